using Quilbrook.Data;

namespace Quilbrook.Battle;

// What a freshly spawned wave is given: the boss gauge, the stage's element, and a moment's hesitation.
public partial class NRealTurnGameManager
{
    public override void OnNotify_OnEnemySpawnDeck()
    {
        Hud?.ClaerBossVitalGaugeObj();
        if (FindGaugedBoss() is { } boss)
            Hud?.CreateBossVitalGauge(boss);
        if (ForcedElement(GetGameMode(), GetStageIndex()) is { } element)
            Enemy?.Units.ForEach(unit => unit.m_Attribute = element);
        StaggerAutomaticSkills();
    }

    /// <summary>The element that a stage gives all its foes, if any; the modes know it.</summary>
    private static partial NAttribute? ForcedElement(NGameMode mode, int stageIndex);

    private NPlayer? FindGaugedBoss() =>
        Enemy?.FindPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss)
        ?? (GetGameMode().IsRaid ? Enemy?.FindPlayerByClass(NConstantsCS.Troops.Mob_Class_Raid) : null);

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
