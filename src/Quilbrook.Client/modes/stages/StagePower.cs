using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Estimates how strong a stage's enemies are. Their equipment is partly drawn at random, so two estimates may differ.</summary>
public static class StagePower
{
    private const int BossWeight = 4;

    /// <summary>All waves together; a survival wave counts once for each time that it comes.</summary>
    public static int OfStage(NStageData? stage) =>
        stage?.m_SpawnWaveTroopList.Sum(wave =>
            OfWave(stage, wave, wave.m_WavePurpose == NWavePurpose.SurvivalWave ? Math.Max(wave.m_PurposeValue, 1) : 1)
        )
        ?? 0;

    /// <summary>The mean of the troops that the wave may send.</summary>
    public static int OfWave(NStageData stage, NSpawnTroopData wave, int times = 1)
    {
        var troops = StageFoes.TroopsOf(wave).ToList();
        return troops.Sum(troop => OfTroop(troop, stage.m_StageLevel)) * times / Math.Max(troops.Count, 1);
    }

    private static int OfTroop(NTroopData troop, int level)
    {
        List<NCardInstance> foes = [];
        var (inFront, behind) = (0, 0);
        foreach (var row in StageFoes.MembersOf(troop))
        {
            var (foe, slot) = (new NCardInstance(row), (byte)(foes.Count + 1));
            foe.SetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1, slot);
            foe.LevelNoLimit = level;
            NCardManager.EquipPlayer(troop, foe, slot, NCardManager.IsFrontLine(troop.m_CampType, slot) ? inFront++ : behind++, null);
            foes.Add(foe);
        }
        var weight = troop.m_ClassList.Contains((int)NConstantsCS.Troops.Mob_Class_Boss) ? BossWeight : 1;
        return weight * NCardManager.GetTotalDeckBattleAbility(foes, null, true, NTeamFlag.Enemy);
    }
}
