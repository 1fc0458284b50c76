using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Social;
using static Quilbrook.Events.NAchieveDlgGui;

namespace Quilbrook.Lobby;

// The achievements' part of the lobby's notices: what a completed achievement or school task says, and its page.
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

    private static string TellSchoolTask(List<NAchieveInven.AchieveInstance> tasks) =>
        NUtil.Localize("Lobby_Notify_School", tasks[0].m_Data?.GetAchieveDesc(tasks[0].Step))
        + Others("Fomat_School_Notice_Add", tasks.Count);

    private string TellAchievement(List<NAchieveInven.AchieveInstance> completed)
    {
        var first = m_achievementNotify = completed[0];
        return NUtil.Localize("Lobby_Notify_Achievement", first.m_Data?.GetAchieveTarget(first.Step))
            + Others("Fomat_Achievement_Notice_Add", completed.Count);
    }
}
