using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>Which panels present the end of a battle in each mode.</summary>
internal static class ResultPanels
{
    private const string CommonRewardPanel = "bundle/gui/ingame/NPanelRewardGuiPreFab.prefab";

    public static string? ClearPanelOf(NGameMode mode) =>
        mode switch
        {
            NGameMode.Adventure or NGameMode.Story => "bundle/gui/ingame/NPanelGameClearGuiPreFab.prefab",
            NGameMode.CrystalDungeon
            or NGameMode.Infinity
            or NGameMode.Dragon
            or NGameMode.Quest
            or NGameMode.DailyDungeon
            or NGameMode.Event
            or NGameMode.Babel
            or NGameMode.Event_AdvCollect => "bundle/gui/ingame/NPanelBattleGameClearGuiPreFab.prefab",
            _ => null,
        };

    public static string RewardPanelOf(NGameMode mode) =>
        mode switch
        {
            NGameMode.Invade => "bundle/gui/invade/NPanelInvadeRewardGui.prefab",
            NGameMode.GuildWar => "bundle/gui/guild/NPanelGuildRewardGui.prefab",
            NGameMode.DeathTemple => "bundle/gui/survival/NPanelSurvivalRewardGui.prefab",
            NGameMode.RoadTrial => "bundle/gui/roadTrial/NPanelRoadTrialRewardGui_Global.prefab",
            NGameMode.Arena => "bundle/gui/arena/NPanelArenaRewardGuiPreFab.prefab",
            { IsRaid: true } => "bundle/gui/raid/NPanelRaidRewardGuiPreFab_Global.prefab",
            { IsDuel: true } => "bundle/gui/challenge/NPanelChallengeRewardGuiPreFab.prefab",
            _ => CommonRewardPanel,
        };

    /// <summary>Such a panel presents a defeat too; the other modes have the game-over panel for that.</summary>
    public static bool HasOwnRewardPanel(NGameMode mode) => RewardPanelOf(mode) != CommonRewardPanel;
}
