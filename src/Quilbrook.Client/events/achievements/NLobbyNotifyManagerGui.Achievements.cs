/*
 * Answers the lobby's questions about waiting achievements and school tasks from the two notify
 * lists of NAchieveInven. The Has methods tell whether there is something to say, and the Tell
 * methods build the text from the first entry and the number waiting. TellAchievement also
 * remembers its entry, which IsSystemAchievement and TurnToAchievementPage then use, so the text
 * must be built before the button is handled.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Social;
using static Quilbrook.Events.NAchieveDlgGui;

namespace Quilbrook.Lobby;

// The achievements' part of the lobby's notices: whether an achievement or a school task waits, what the first says, and
// where its confirm button leads.
public partial class NLobbyNotifyManagerGui
{
    private static AchieveTab? AchievementPage(NAchieveType type) =>
        type switch
        {
            NAchieveType.Daily or NAchieveType.DailyAll => AchieveTab.Day,
            NAchieveType.Weekly or NAchieveType.WeeklyAll => AchieveTab.Weeks,
            NAchieveType.Monthly => AchieveTab.Month,
            NAchieveType.Normal => AchieveTab.Normal,
            NAchieveType.Adventure => AchieveTab.Adventure,
            NAchieveType.Event => AchieveTab.Event,
            _ => null,
        };

    /// <summary>
    /// Filled by TellAchievement and not reset by ClearAchievementNotices, so the confirm button
    /// still knows its achievement after the lists are emptied.
    /// </summary>
    private NAchieveInven.AchieveInstance? m_achievementNotify;

    private static NAchieveInven? Achievements => NAchieveInven.sm_Instance;

    private static partial bool HasAchievementNotice() => Achievements is { IsRemainNotify: true };

    private static partial bool HasSchoolNotice() => Achievements is { IsRemainSchoolNotify: true };

    private static partial bool HasAchieveNotice() => Achievements is { IsRemainAchieveNotify: true };

    private static partial void ClearAchievementNotices()
    {
        Achievements?.m_AchieveNotifyList.Clear();
        Achievements?.m_SchoolNotifyList.Clear();
    }

    private partial bool IsSystemAchievement() => m_achievementNotify?.AchieveType == NAchieveType.System;

    private static partial string? ClosedSchoolDialog() => NAdventureSchoolDlgGui.sm_Instance is null ? Gates.SchoolDialog : null;

    private static partial void TurnPostToGifts() => NPostBoxGui.TRY_GROUP = POST_GROUP.GIFT;

    private partial bool TurnToAchievementPage()
    {
        if (m_achievementNotify is not { } achievement)
            return false;
        // A type without a tab of its own, such as System, leaves the chosen tab as it was.
        NAchieveInven.TryAchievePage = AchievementPage(achievement.AchieveType) ?? NAchieveInven.TryAchievePage;
        return true;
    }

    private static partial string TellSchoolTask()
    {
        // Needs the store and at least one entry, so HasSchoolNotice must hold first; an empty
        // list would throw at tasks[0].
        var tasks = Achievements!.m_SchoolNotifyList;
        return NUtil.Localize("Lobby_Notify_School", tasks[0].m_Data?.GetAchieveDesc(tasks[0].Step))
            + Others("Fomat_School_Notice_Add", tasks.Count);
    }

    private partial string TellAchievement()
    {
        // HasAchieveNotice must hold first, not merely HasAchievementNotice, which is also true
        // when just a school task waits.
        var completed = Achievements!.m_AchieveNotifyList;
        var first = m_achievementNotify = completed[0];
        return NUtil.Localize("Lobby_Notify_Achievement", first.m_Data?.GetAchieveTarget(first.Step))
            + Others("Fomat_Achievement_Notice_Add", completed.Count);
    }
}
