namespace Quilbrook.Modes;

/// <summary>Who waits in a stage. Ids that name no row are passed over.</summary>
public static class StageFoes
{
    /// <summary>Each kind once, in the order of the waves.</summary>
    public static IEnumerable<NCardData> Of(NStageData stage) =>
        stage.m_SpawnWaveTroopList.SelectMany(TroopsOf).SelectMany(MembersOf).Distinct();

    public static IEnumerable<NTroopData> TroopsOf(NSpawnTroopData wave) =>
        wave.m_TroopList.Select(id => NDataManager.sm_Instance?.FindTroopData(id)).OfType<NTroopData>();

    public static IEnumerable<NCardData> MembersOf(NTroopData troop) => troop.m_CardList.Select(RowOf).OfType<NCardData>();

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
