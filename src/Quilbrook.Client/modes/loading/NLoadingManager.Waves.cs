/*
 * Works out what the enemy waves need loaded: for each wave its traps, its cut scene and the
 * heroes of one troop drawn at random.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Assets;

public partial class NLoadingManager
{
    /// <summary>Lists the enemy waves. It draws each wave's troop and tells the session, so that the battle spawns what was loaded.</summary>
    public virtual void WaveRegist(NStageData? stageData)
    {
        foreach (var (index, wave) in (stageData?.m_SpawnWaveTroopList ?? []).Index())
        {
            var traps = wave.m_TrapList;
            foreach (var trap in Attempt?.m_WaveTrapList ?? [])
                if (traps.Contains(trap))
                    AddPreload(NDataManager.sm_Instance?.FindTrapData(trap)?.m_TrapCinePath);
            RegistWaveCutScene(wave);

            // An empty troop list gives 0, which is still reported to the session but brings in no
            // heroes.
            var troop = wave.m_TroopList.ElementAtOrDefault(Rng.Range(0, wave.m_TroopList.Count));
            NSession.sm_Session?.SetRandTroop(index, troop);
            foreach (var hero in troop == 0 ? [] : NDataManager.sm_Instance?.FindTroopData(troop)?.m_CardList ?? [])
            {
                if (HeroRow(hero) is not { } row)
                    continue;
                // Only the first wave's heroes are also pooled; later waves get just their models
                // and skill effects listed.
                if (index == 0)
                    RegistPooledRow(row);
                else
                    RegistCardSkill(row);
            }
        }
    }
}
