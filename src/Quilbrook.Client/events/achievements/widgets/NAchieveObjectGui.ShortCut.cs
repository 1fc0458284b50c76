/*
 * Finds the screen where the shown achievement step can be done and takes the player there.
 * CloseDlgByTryShortCut asks GetTargetSceneStage for a stage, then leaves through LeaveFor, tries
 * a period tab when there is no stage, or uncovers the scene if it is already the right one. For
 * hero steps FindHeroSource may first have to fetch the post list, and leaves this row in the
 * achievement inventory for the reply to press again. The result tells the caller whether to close
 * its own dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Events;

// The way from a step to the screen where it can be done.
public partial class NAchieveObjectGui
{
    /// <summary>The modes that an adventure stage unlocks, with their names.</summary>
    private static readonly Dictionary<NSceneStage, (string Name, NPolicyLockStage Lock)> LockedModes = new()
    {
        [SceneStage_InfiniteSelect] = ("Label_BattleMenu_Infinity", NPolicyLockStage.Tower_Infi),
        [SceneStage_Challenge] = ("Label_BattleMenu_PvP", NPolicyLockStage.Pvp),
        [SceneStage_Daily] = ("Label_BattleMenu_Daily", NPolicyLockStage.Daily),
        [SceneStage_Arena] = ("Label_Arena_Mode", NPolicyLockStage.Arena),
        [SceneStage_ChallengeManual] = ("PvPManual", (NPolicyLockStage)4),
    };

    /// <summary>
    /// For these LeaveFor still resets the session's stages to the lobby, but asks for no scene
    /// change.
    /// </summary>
    private static readonly NSceneStage[] ReachedOnlyByMenu =
    [
        SceneStage_Guild,
        SceneStage_SummonShop,
        SceneStage_Invade,
        SceneStage_Survival,
        SceneStage_Raid,
        SceneStage_RoadTrial,
        SceneStage_Babel,
    ];

    /// <param name="showMessageBox">The player is about to go: prepare the screen, or say why there is no way.</param>
    public NSceneStage GetTargetSceneStage(bool showMessageBox)
    {
        if (AchieveData?.GetDetail(Step) is not { } step)
            return SceneStage_None;
        return step.DetailType switch
        {
            Hero_Get or Hero_Get_Grade => FindHeroSource(showMessageBox),
            Item_Combine or Item_Combine_Count => AchievementTargets.ForRecipes(step, showMessageBox),
            Item_Combine_Grade => AchievementTargets.ForRecipeGrades(step, showMessageBox),
            Item_Get => SceneStage_Aventure,
            _ => AchievementTargets.For(AchieveData, step, showMessageBox),
        };
    }

    /// <summary>Takes the short-cut. False when the caller's dialog should stay open.</summary>
    public bool CloseDlgByTryShortCut()
    {
        if (AchieveData?.GetDetail(Step) is not { } step)
            return true;

        var target = GetTargetSceneStage(showMessageBox: true);
        // False once a tab was opened, because OnClick_Reward would otherwise close the very
        // window that now shows it. Without a tab the result is true, also while a post list is
        // awaited.
        if (target == SceneStage_None)
            return !OpenPeriodTab(step);

        // Without a session this differs too, and LeaveFor then skips its session part.
        if (target != NSession.sm_Session?.m_SceneStage)
        {
            LeaveFor(target);
            return true;
        }
        NAdventureSchoolDlgGui.sm_Instance?.OnClick_Close();
        if (step.DetailType is Hero_Get or Hero_Get_Grade)
        {
            NPostBoxGui.TRY_GROUP = POST_GROUP.LETTER;
            NPostBoxGui.Open();
        }
        return true;
    }

    private static void LeaveFor(NSceneStage target)
    {
        if (NSession.sm_Session is { } session)
        {
            session.ClearSceneStage();
            session.PushSceneStage(SceneStage_Lobby);
            if (session.m_SessionAction == NSessionAction.SessionAction_HeroDetail)
                session.m_SessionAction = NSessionAction.SessionAction_None;
            if (target is SceneStage_Compose or SceneStage_SpecialCompose)
                session.m_SelectCardGuid = "";
        }
        // Tested from left to right: a menu-only stage stops here, a stage missing from
        // LockedModes passes without a gate, and a listed one must be admitted. SceneStage_Arena,
        // for example, is asked about with "Label_Arena_Mode" and NPolicyLockStage.Arena.
        if (!ReachedOnlyByMenu.Contains(target) && (!LockedModes.TryGetValue(target, out var mode) || Gates.Admits(mode.Name, mode.Lock)))
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(target);
    }

    /// <summary>A step that waits for a daily, weekly or monthly achievement leads to that tab of the achievement window.</summary>
    private static bool OpenPeriodTab(NAchieveData.DetailStep step)
    {
        // An Achieve_Clear step names the awaited achievement by its data key, as the first
        // condition value. A missing or empty condition looks up key 0.
        var awaited =
            step.DetailType == Achieve_Clear
                ? NDataManager.sm_Instance?.FindAchieveDataMap((int)(step.m_Condition?.FirstOrDefault() ?? 0))
                : null;
        var tab = awaited?.m_AchieveType switch
        {
            NAchieveType.Daily or NAchieveType.DailyAll => NAchieveDlgGui.AchieveTab.Day,
            NAchieveType.Weekly or NAchieveType.WeeklyAll => NAchieveDlgGui.AchieveTab.Weeks,
            NAchieveType.Monthly or NAchieveType.MonthlyAll => NAchieveDlgGui.AchieveTab.Month,
            _ => NAchieveDlgGui.AchieveTab.None,
        };
        if (tab == NAchieveDlgGui.AchieveTab.None)
            return false;

        if (NAchieveDlgGui.sm_Instance is { } window)
        {
            window.SetTryToggle(tab);
        }
        else
        {
            NAchieveInven.TryAchievePage = tab;
            Dialogs.Open<NAchieveDlgGui>("bundle/gui/achievement/NAchievementDlgPrefab");
        }
        return true;
    }

    /// <summary>
    /// True only if the letter's item has a chance id above 0 and that table pays into the card
    /// inventory. A missing item, table or data manager gives false.
    /// </summary>
    private static bool HoldsHeroDraw(NPostInstance post) =>
        post.PostItemData is { m_ChanceId: > 0 } item
        && NDataManager.sm_Instance?.FindChanceTable(item.m_ChanceId) is { m_RewardReposit: NRewardReposit.CardInven };

    /// <summary>A draw that waits in the post box comes before the shop. A stale post list is fetched first, and its reply tries again.</summary>
    private NSceneStage FindHeroSource(bool isGoing)
    {
        var post = NPostInven.sm_Instance;
        if (post is { m_PostDirty: false } && post.GetPostInstanceList(POST_GROUP.LOTTERY).Exists(HoldsHeroDraw))
            return SceneStage_Lobby;
        // Answers with the shop when a fresh list holds no draw, when there is no post inventory,
        // and when the list is stale but the player is not going yet. Only a stale list with
        // isGoing true gets past, so merely asking for the target sends no request.
        if (post is not { m_PostDirty: true } || !isGoing)
            return AchievementTargets.ForShopPage(NShopPage.ShopPage_CardLottery);

        // Stored before the request, so that the row is in place whenever the reply comes. None
        // then stops the scene change for this attempt.
        NAchieveInven.sm_Instance?.AchieveObjectGuiForShortCut = this;
        post.Request_GetPostList(false);
        return SceneStage_None;
    }
}
