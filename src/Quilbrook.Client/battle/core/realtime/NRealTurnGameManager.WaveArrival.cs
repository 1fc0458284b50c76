namespace Quilbrook.Battle;

// What a freshly spawned wave is given: the boss gauge, the stage's element, and a moment's hesitation.
public partial class NRealTurnGameManager
{
    private const int StagesPerDailyElement = 4;

    private static readonly NAttribute[] DailyElements =
    [
        NAttribute.Earth,
        NAttribute.Fire,
        NAttribute.Water,
        NAttribute.Light,
        NAttribute.Wind,
        NAttribute.Dark,
    ];

    public override void OnNotify_OnEnemySpawnDeck()
    {
        Hud?.ClaerBossVitalGaugeObj();
        if (FindGaugedBoss() is { } boss)
            Hud?.CreateBossVitalGauge(boss);
        if (StageElement() is { } element)
            Enemy?.Units.ForEach(unit => unit.m_Attribute = element);
        StaggerAutomaticSkills();
    }

    private NPlayer? FindGaugedBoss() =>
        Enemy?.FindPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss)
        ?? (GetGameMode().IsRaid ? Enemy?.FindPlayerByClass(NConstantsCS.Troops.Mob_Class_Raid) : null);

    /// <summary>The element that the stage forces on its enemies, if any.</summary>
    private NAttribute? StageElement()
    {
        var day = (GetStageIndex() - NConstantsCS.DailyDungeon.START_STAGE_INDEX) / StagesPerDailyElement;
        return GetGameMode() switch
        {
            NGameMode.Infinity => NInfiniteInven.sm_Instance?.m_TowerData?.m_Attribute,
            NGameMode.DailyDungeon when day >= 0 && day < DailyElements.Length => DailyElements[day],
            _ => null,
        };
    }

    /// <summary>Keeps the units from all firing their skills in the same instant. Against players, ultimates come later.</summary>
    private void StaggerAutomaticSkills()
    {
        var againstPlayers = GetGameMode() is { IsDuel: true } or NGameMode.GuildWar;
        foreach (var ai in NCardManager.AllUnits.Select(unit => unit.m_Ai).OfType<NBattleBehaviourAi>())
        {
            ai.m_UseSkillWaitTime = Rng.Range(0.5f, 2.5f);
            ai.m_UseUltiWaitTime = againstPlayers ? Rng.Range(5f, 8f) : Rng.Range(1f, 5f);
        }
    }
}
