using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>Which panels present the end of a battle in each mode.</summary>
internal static class ResultPanels
{
    private const string CommonRewardPanel = "bundle/gui/ingame/NPanelRewardGuiPreFab.prefab";

    public const string GameOverPanel = "bundle/gui/ingame/NPanelGameOverPreFab.prefab";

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

    /// <summary>
    /// Has the panels that present a battle's end copied, and their large pictures drawn, on other cores once the end is
    /// known, seconds before they show: the banner that pops in, the result, and the presentation of the rewards that follows
    /// the common result with its chests, where the frames that first showed them drew and sent five megabytes each.
    /// </summary>
    public static void DrawAhead(NGameMode mode, bool won)
    {
        if (won && ClearPanelOf(mode) is { } clear)
            DrawAhead(clear);
        if (!won && !HasOwnRewardPanel(mode))
            DrawAhead(GameOverPanel);
        else
            DrawAhead(RewardPanelOf(mode));
        if (!won || HasOwnRewardPanel(mode))
            return;
        DrawAhead(NPanelRewardGui.PresentationKey);
        // Every chest of the presentation bursts open in the gold chest's rays.
        if (!NConfigManager.SimpleReward)
            DrawAhead(NConstants.InGame_RewardGold_Path);
    }

    /// <summary>Its pictures, and the copy that its showing brings to life, where that frame copied some five hundred components.</summary>
    private static void DrawAhead(string panel)
    {
        if (BattleEffects.Load(panel) is not { } template)
            return;
        template.CopyAhead();
        Graphic.DrawAhead(template);
    }
}
