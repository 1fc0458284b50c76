using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.User;

// The events' part of the account's screens and replies: the achievements that the sign-in marks, the post box and the
// score board that the gifts redraw, the page that the options open, and what a level gained or a new day counts.
internal sealed partial class LiveUserTargets
{
    public partial IAchievementNews? SignInAchievements => NAchieveInven.sm_Instance;

    public partial IAchievementNews Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

    public partial IPostBox? PostBox => NPostBoxGui.sm_NPostBoxGui;

    public partial IScoreBoard? ScoreBoard => NPanelScoreBoardDlg.sm_Instance;

    public partial void MarkScoreBoard(bool isNew) => NPanelScoreBoardDlg.sm_IsNew = isNew;

    public partial void ExpectPost() => NPostInven.ExpectPost();
}

public partial class NGameOptionGui
{
    public partial void OpenWebPage(string url, string? title, bool isBackButton)
    {
        NWebPage.Open(url, isBackButton);
        if (!string.IsNullOrEmpty(title))
            Current<NWebPage>.Instance?.TITLE = title;
    }

    public partial void UpdateAccountLinkReward()
    {
        var step = NDataManager.sm_Instance?.FindAchieveDataMap(m_AccountLinkIndex)?.GetDetail(NAchieveDetailType.Account_Interlock);
        if (step?.m_RewardData is { } reward)
            ShowLinkReward(reward);
    }

    private static partial bool IsLinkAchieved() =>
        NAchieveInven.sm_Instance?.IsArchiveComplete(NAchieveDetailType.Account_Interlock) == true;
}

public partial class NUserInstance
{
    private static partial void RestartEventDay() => NEventInven.sm_Instance?.OnChangeLoginTime();
}
