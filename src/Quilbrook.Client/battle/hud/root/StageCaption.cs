using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NUtil;

namespace Quilbrook.Battle;

/// <summary>How each game mode names its stage on the battle screen.</summary>
public static partial class StageCaption
{
    private const int StagesPerWeekday = 4;

    public static string Title(NGameMode mode, NStageData? stage) =>
        (mode, stage) switch
        {
            (NGameMode.Invade or NGameMode.RoadTrial, _) => RivalTitle(mode),
            (NGameMode.DeathTemple, _) => Localize("Fomat_DeathTemple_Floor", (NEnemyManager.sm_Instance?.m_WaveIndex ?? 0) + 1),
            (_, null) => "",
            (NGameMode.Infinity, _) => Localize("Fomat_Infi_AngelTower_Floor", stage.m_Slot),
            (NGameMode.Dragon, _) => Localize("Fomat_Infi_DragonTower_Floor", stage.m_Slot),
            (NGameMode.Babel, _) => Localize("Babel_Floor", stage.m_Slot),
            (NGameMode.DailyDungeon, _) => DailyTitle(stage),
            (NGameMode.Event_AdvCollect, _) => $"{stage.GetStageName()} [{Localize("Event_Collection")}]",
            _ => stage.GetStageName(),
        };

    /// <summary>The buff that the mode lays on the fight, in words; null when there is none.</summary>
    public static string? Rule(NGameMode mode, NStageData? stage) =>
        mode switch
        {
            NGameMode.Babel when stage is not null => Describe(stage.m_StageIndex, 1),
            NGameMode.Event_AdvCollect => EventTeamRule(NEventType.Collection),
            NGameMode.Event_Raid => EventTeamRule(NEventType.Raid),
            _ => null,
        };

    private static string DailyTitle(NStageData stage)
    {
        var day = (stage.m_StageIndex - NConstantsCS.DailyDungeon.START_STAGE_INDEX) / StagesPerWeekday;
        var weekday = day is >= 0 and <= 6 ? (DayOfWeek)((day + 1) % 7) : DayOfWeek.Monday;
        var difficulty = stage.m_LevelOfDifficulty == NLevelOfDifficulty.Epic ? "Hard" : stage.m_LevelOfDifficulty.ToString();
        return $"{Localize($"Chapter{weekday}")}-{Localize($"Label_Difficulty_{difficulty}_Color")}";
    }

    /// <summary>The event's buff grows with the number of its heroes in the deck.</summary>
    private static string? EventTeamRule(NEventType type)
    {
        if (NCardTroopInven.sm_Instance is not { } heroes || BattleEvents.HeroGroups(type) is not { } groups)
            return null;
        var count = heroes
            .TroopDic.GetDeckCardArray(heroes.SelectedTroopType, heroes.SelectedTroopsNo)
            .Count(hero => hero is { Card_Seq: not 0, CardData: { } row } && groups.Contains(row.m_CardGroup));
        return count > 0 ? Describe(NConstants.EVENT_TEAM_BUFF, count) : null;
    }

    private static string? Describe(int buffIndex, int level) =>
        NDataManager.sm_Instance?.FindBuffData(buffIndex)?.GetBuffTypeDesc(0, 0, 0, level);

    /// <summary>The invasion's and the road trial's caption, which names the player fought; empty without one.</summary>
    private static partial string RivalTitle(NGameMode mode);
}
