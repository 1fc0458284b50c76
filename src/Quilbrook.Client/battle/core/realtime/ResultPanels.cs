using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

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
    /// known, seconds before they show: the banner that pops in and the result, where the frames that first showed them drew
    /// and sent five megabytes each.
    /// </summary>
    public static void DrawAhead(NGameMode mode, bool won)
    {
        if (won && ClearPanelOf(mode) is { } clear)
            DrawAhead(clear);
        DrawAhead(!won && !HasOwnRewardPanel(mode) ? GameOverPanel : RewardPanelOf(mode));
    }

    /// <summary>
    /// The same for the presentation of the rewards that follows the common result, once the rewards are known, with its
    /// chests: the frame that opened it drew and sent the five megabytes of the hall behind it. A won hero stands in rays of
    /// his own, four megabytes with their glow, which are drawn only where one is won.
    /// </summary>
    public static void DrawPresentationAhead(NResultGameData result)
    {
        var winsHero =
            Holds(result.baseInfo?.reward_data_list, NRewardReposit.CardInven)
            || Holds(result.baseInfo?.event_reward_data_list, NRewardReposit.CardInven);
        DrawAhead(NPanelRewardGui.PresentationKey, winsHero ? null : node => node.Name == WonHero);
        // Every chest of the presentation bursts open in the gold chest's rays.
        if (!NConfigManager.SimpleReward)
            DrawAhead(NConstants.InGame_RewardGold_Path);
    }

    /// <summary>
    /// The entries of the items that the mode's result lists, the common result's or its own panel's, copied once the reply
    /// has told them.
    /// </summary>
    public static void CopyRewardEntriesAhead(NGameMode mode, NResultGameData result)
    {
        if (IAssetSource.Current.Cached<Template>(RewardPanelOf(mode)) is { IsBuilt: true } template)
            template.Root.Get<NPanelRewardGui>()?.CopyItemEntriesAhead(result);
    }

    /// <summary>The branch of the presentation that shows a won hero.</summary>
    private const string WonHero = "Hero";

    private static bool Holds(List<NetRewardData>? rewards, NRewardReposit kind)
    {
        foreach (var reward in rewards ?? [])
            if (reward.RewardReposit == kind)
                return true;
        return false;
    }

    /// <summary>
    /// Has the common result's pictures drawn unseen while the fight loads, its slots filled with the deck's heroes as the result
    /// fills them: its first frame drew and sent some seven hundred kilobytes, the heroes' portraits and their cards' grounds,
    /// the panel's frame and its buttons. Only where the loading has built the panel, which the modes that show it have.
    /// </summary>
    public static void DrawDeckUnseen(NGameMode mode)
    {
        if (!HasOwnRewardPanel(mode) && IAssetSource.Current.Cached<Template>(CommonRewardPanel) is { IsBuilt: true } template)
            UnseenPanels.Draw(template, static copy => copy.Get<NPanelRewardGui>()?.ShowDeckUnseen());
    }

    /// <summary>
    /// Has the glyphs of the texts of the other panels that may present the battle's end laid up while the fight loads, where
    /// the loading has built them: the frames in which the victory's banner popped in and came to rest drew its title's some
    /// three hundred and eighty kilobytes of glyphs, at twice their size, at their own and at rest. The common result lays up
    /// its texts with its pictures.
    /// </summary>
    public static void LayUpTextAhead(NGameMode mode)
    {
        string?[] panels = [ClearPanelOf(mode), HasOwnRewardPanel(mode) ? RewardPanelOf(mode) : GameOverPanel];
        foreach (var panel in panels)
            if (panel is not null && IAssetSource.Current.Cached<Template>(panel) is { IsBuilt: true } template)
                UnseenPanels.LayUpText(template);
    }

    /// <summary>Its pictures, and the copy that its showing brings to life, where that frame copied some five hundred components.</summary>
    private static void DrawAhead(string panel, Func<Node, bool>? leavesOut = null)
    {
        if (BattleEffects.Load(panel) is not { } template)
            return;
        template.CopyAhead();
        Graphic.DrawAhead(template, leavesOut);
    }
}
