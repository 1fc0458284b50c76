/*
 * Lists what a stage's enemy waves need before the battle starts: trap scenes, cutscenes and the
 * heroes of one troop per wave. WaveRegist walks the waves and hands each cutscene to
 * RegistCutScene, which tags bundles and adds preloads for its steps. A null stage lists nothing.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tutorial;

namespace Quilbrook.Assets;

public partial class NLoadingManager
{
    /// <summary>Lists the enemy waves. It draws each wave's troop and tells the session, so that the battle spawns what was loaded.</summary>
    public virtual void WaveRegist(NStageData? stageData)
    {
        foreach (var (index, wave) in (stageData?.m_SpawnWaveTroopList ?? []).Index())
        {
            foreach (var trap in Attempt?.m_WaveTrapList?.Where(wave.m_TrapList.Contains) ?? [])
                AddPreload(NDataManager.sm_Instance?.FindTrapData(trap)?.m_TrapCinePath);
            if (wave.m_WaveCutSceneData is { } cutScene)
                RegistCutScene(cutScene);

            // An empty troop list yields 0, which is still stored for the wave but looks up no
            // rows.
            var troop = wave.m_TroopList.ElementAtOrDefault(Rng.Range(0, wave.m_TroopList.Count));
            NSession.sm_Session?.SetRandTroop(index, troop);
            foreach (var row in HeroRows(troop == 0 ? null : NDataManager.sm_Instance?.FindTroopData(troop)?.m_CardList))
            {
                // Only the first wave's rows go through RegistPooledRow; later waves register just
                // their card skills.
                if (index == 0)
                    RegistPooledRow(row);
                else
                    RegistCardSkill(row);
            }
        }
    }

    private void RegistCutScene(NCutSceneData cutScene)
    {
        AddBundleTagOf(cutScene.m_BaseSyncPath);
        foreach (var step in cutScene.m_CutStepList)
        {
            if (step.m_CutGuiPath > 0)
                AddPreload(step.m_CutGuiPath);
            // Voices are listed only when the attempt shows the story, so a run without it does
            // not load them.
            var voices = step.m_CutTextList.Where(text => Attempt is { m_ShowStory: true } && text.m_VoicePath > 0);
            foreach (var text in voices)
                RegistCutSceneAsset(NDataManager.StringOf(text.m_VoicePath));
            foreach (var sync in step.m_CutSyncList)
            {
                RegistCutSceneAsset(sync.m_SyncPath);
                if (sync.m_Mecanim >= 1)
                    RegistCutSceneAsset(NDataManager.StringOf(sync.m_MecanimPath));
            }
        }
    }

    private void RegistCutSceneAsset(string path)
    {
        AddBundleTagOf(path);
        AddPreload(path);
    }

    /// <summary>
    /// An empty path becomes null, which AddModelTag ignores, so callers need not check for it.
    /// </summary>
    private void AddBundleTagOf(string path) => AddModelTag(path == "" ? null : AssetLoader.sm_Instance?.BundleOfKey(path));
}
