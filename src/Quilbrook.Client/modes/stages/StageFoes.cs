using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Who waits in a stage. Ids that name no row are passed over.</summary>
public static class StageFoes
{
    private const int StagesPerDailyElement = 4;

    /// <summary>The element of each weekday's daily dungeon, from Monday to Saturday; Sunday's foes keep their own.</summary>
    private static readonly NAttribute[] DailyElements =
    [
        NAttribute.Earth,
        NAttribute.Fire,
        NAttribute.Water,
        NAttribute.Light,
        NAttribute.Wind,
        NAttribute.Dark,
    ];

    /// <summary>
    /// The element that a stage gives all its foes in battle, if any: the tower's, or the weekday's in a daily dungeon.
    /// What shows a stage's foes before the fight shows them in it too.
    /// </summary>
    public static NAttribute? ForcedElement(NGameMode mode, int stageIndex)
    {
        var day = (stageIndex - NConstantsCS.DailyDungeon.START_STAGE_INDEX) / StagesPerDailyElement;
        return mode switch
        {
            NGameMode.Infinity => NInfiniteInven.sm_Instance?.m_TowerData?.m_Attribute,
            NGameMode.DailyDungeon when day >= 0 && day < DailyElements.Length => DailyElements[day],
            _ => null,
        };
    }

    public static NAttribute? ForcedElement(NStageData stage) => ForcedElement(stage.m_GameMode, stage.m_StageIndex);

    // Plain loops over the ids, where the queries' iterators over them were compiled on the main thread in the frame that
    // first showed a stage's foes: a tower floor's information, say.

    /// <summary>Each kind once, in the order of the waves.</summary>
    public static IEnumerable<NCardData> Of(NStageData stage)
    {
        var foes = new List<NCardData>();
        foreach (var wave in stage.m_SpawnWaveTroopList)
        foreach (var troop in TroopsOf(wave))
        foreach (var foe in MembersOf(troop))
            if (!foes.Contains(foe))
                foes.Add(foe);
        return foes;
    }

    public static IEnumerable<NTroopData> TroopsOf(NSpawnTroopData wave)
    {
        foreach (var id in wave.m_TroopList)
            if (NDataManager.sm_Instance?.FindTroopData(id) is { } troop)
                yield return troop;
    }

    public static IEnumerable<NCardData> MembersOf(NTroopData troop)
    {
        foreach (var id in troop.m_CardList)
            if (RowOf(id) is { } row)
                yield return row;
    }

    /// <summary>The monsters and the bosses of one clear, for which each wave draws one of its troops.</summary>
    public static (ushort Monsters, ushort Bosses) DrawKills(NStageData stage)
    {
        var classes = (
            from wave in stage.m_SpawnWaveTroopList
            let troop = NDataManager.sm_Instance?.FindTroopData(wave.m_TroopList.ElementAtOrDefault(Rng.Range(0, wave.m_TroopList.Count)))
            where troop is not null
            from member in troop.m_CardList.Zip(troop.m_ClassList)
            where RowOf(member.First) is not null
            select member.Second
        ).ToList();
        var bosses = classes.Count(rank => rank == NConstantsCS.Troops.Mob_Class_Boss);
        return ((ushort)(classes.Count - bosses), (ushort)bosses);
    }

    private static NCardData? RowOf(int cardIndex) => cardIndex == 0 ? null : NDataManager.sm_Instance?.FindCardData(cardIndex);
}
