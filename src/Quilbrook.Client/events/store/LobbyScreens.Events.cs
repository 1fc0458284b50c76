/*
 * Connects the lobby and title screens to the event, achievement, notice and post stores. Clicks
 * open dialogs, UpdateEvent copies the running events into the session's flags, and small static
 * methods answer what the marks and the lobby manager ask. The title's notice pages share a page
 * counter in the notification store: PageInit advances it, and closing a page uses it to decide
 * whether another follows. The popup manager's methods queue the school and the post box.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using Tavro;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstants;

namespace Quilbrook.Lobby;

// The events' part of the lobby: the buttons that open the post box, the events, the achievements, the score board, the
// bingo, the collection, the attendance and the news; the marks and flags that the events, the achievements, the notice
// board and the post light; the attendance boards that open by themselves; the achievements that the lobby asks for; the
// title's notice and event pages; and the post box that a way back returns to.
public partial class NSceneLobbyRootGui
{
    public void OnClick_AdvSchoolDlg() => OpenFromMenu<NAdventureSchoolDlgGui>(Gates.SchoolDialog);

    public void OnClick_OpenPostDlg() => OpenFromMenu<NPostBoxGui>(Unqueued(PostDlg_Path));

    public void OnClick_SpecialEvent() => OpenFromMenu<NEventDlg>(NSpecialEventDlg_Path);

    public void OnClick_AchieveDlg() => OpenFromMenu<NAchieveDlgGui>(NAchieveWindow_Path);

    public void OnClick_ScoreBoard() => OpenFromMenu<NPanelScoreBoardDlg>(NPanelScoreBoardDlg_Path);

    public void OnClick_OpenBingGo() => Dialogs.OpenOnce<NEventBingGoDlg>(NEventBinggoDlg_Path);

    public void OnClick_AdvCollection() => Dialogs.OpenOnce<NPanelEventAdvCollectionDlg>(NPanelEventAdvCollectionDlg_Path);

    public void OnClick_OpenAttendence()
    {
        // The dialog opens only when the user has a default attendance; otherwise a message says
        // that there is none.
        if (NUserInstance.sm_Instance?.FindAttendence(NAttendanceData.NAttendanceType.Default) is null)
            NOkMessageBox.Notify("NotExistAttendence");
        else
            OpenFromMenu<NAttendanceDlg>(NAttendanceWindow_Path);
    }

    /// <summary>Opens the news; the notice board's newest notice then counts as read.</summary>
    public void OnClick_Notice()
    {
        // Max keeps the stored stamp from moving back when the board's latest is older. It must be
        // set before UpdateNewMarks, because NoticeIsNew compares against it.
        NConfigManager.latest_stamp = Math.Max(NConfigManager.latest_stamp, NNoticeBoardInven.GetLatestStamp());
        NWebPage.Open(MUrl.NewsUrl, isBackbutton: false);
        UpdateNewMarks();
        CloseTgFolder();
    }

    public void OnClick_SurvayEvent()
    {
        NAchieveInven.sm_Instance?.UpdateAchieveCondition(NAchieveDetailType.Survey, 0);
        Platform.OpenUrl(MUrl.SurveyUrl);
    }

    /// <summary>Sets the session's event flags, whose handlers show the buttons.</summary>
    public void UpdateEvent()
    {
        // Without the event store or the session nothing is changed, so the flags and the button
        // keep their last state.
        if (NEventInven.sm_Instance is not { } events || NSession.sm_Session is not { } session)
            return;
        session.EventFlag = events.GetEnableEventListByTabCount() > 0;
        // This event needs more than being enabled: the button shows only within the event's hours
        // as well.
        m_objEventBurningAdvanture.Active = events.GetEnableEvent(NEventType.MultipleReward) is { } running && events.IsEnableHour(running);
        session.EldoradoFlag = events.GetEnableEvent(NEventType.Eldorado) is not null;
        session.CollectionFlag = events.GetEnableEvent(NEventType.Collection) is not null;
    }

    /// <summary>
    /// Compares the first school achievement in state None with the lesson that the school dialog
    /// last stored. If step 3 of a course was stored and the player is now at step 4, the task is
    /// unseen; a change of course counts too. With no such achievement the answer is false.
    /// </summary>
    private static partial bool HasUnseenSchoolTask() =>
        NAchieveInven.sm_Instance?.m_AchieveInstances.Find(entry => entry is { State: NAchieveState.None, IsAdvSchoolAchieve: true })
            is { } task
        && (task.Data_ID != NConfigManager.LastSchoolIndex || task.Step != NConfigManager.LastSchoolStep);

    private static partial void RedrawAchievementPopup() => NAchievePopup.sm_Instance?.UpdateGui();

    private static partial void QueryNoticeBoard() => NNoticeBoardInven.sm_Instance?.QueryOnce();
}

public static partial class NewMarks
{
    /// <summary>
    /// Strictly greater, so a stamp equal to the stored one counts as read.
    /// </summary>
    private static partial bool NoticeIsNew() => NNoticeBoardInven.GetLatestStamp() > NConfigManager.latest_stamp;

    /// <summary>
    /// Null means that the store does not exist yet, which differs from false, nothing to collect.
    /// </summary>
    private static partial bool? AchievementIsDone() => NAchieveInven.sm_Instance?.IsRemainAchieveComplete;

    private static partial bool ScoreBoardIsNew() => NPanelScoreBoardDlg.sm_IsNew;

    private static partial bool? SchoolTaskIsDone() => NAchieveInven.sm_Instance?.IsRemainAdvSchoolComplete;

    private static partial bool? PostIsUnread() => NPostInven.sm_Instance?.IsUnreadPost();

    private static partial bool? EventHasReward() => NEventInven.sm_Instance?.IsNewReward();
}

public partial class NRtLobbyManager
{
    private static partial void CloseAttendanceBoards()
    {
        Dialogs.Dismiss<NAttendanceDlg>();
        Dialogs.Dismiss<NEventAttendanceDlg>();
    }

    private static partial bool IsAttendanceBoardOpen() => NAttendanceDlg.sm_Instance is not null;

    private static partial bool IsEventAttendanceBoardOpen() => NEventAttendanceDlg.sm_Instance is not null;

    /// <summary>
    /// Gives the path of the dialog to reopen for a way back. Null covers both a dialog that is
    /// still open and an origin not listed here.
    /// </summary>
    private static partial string? ClosedDialogOf(InLotteryForm origin) =>
        origin switch
        {
            InLotteryForm.Post when NPostBoxGui.sm_NPostBoxGui is null => NConstants.PostDlg_Path,
            InLotteryForm.Achievement when NAchieveDlgGui.sm_Instance is null => NConstants.NAchieveWindow_Path,
            InLotteryForm.AdvSchool when NAdventureSchoolDlgGui.sm_Instance is null => Gates.SchoolDialog,
            InLotteryForm.Binggo when NEventBingGoDlg.sm_Instance is null => NConstants.NEventBinggoDlg_Path,
            _ => null,
        };

    private static partial bool RequestAchievements(bool forTutorial) =>
        NAchieveInven.sm_Instance?.Request_AchieveList(bForeTuto: forTutorial) == true;
}

public abstract partial class NLobbyManager
{
    public partial void OpenEventWebPage(string url) => Dialogs.Open<NEventWebpage>(NEventWebPage_Path)?.SetURL(url);
}

public partial class NTitleManager
{
    /// <summary>
    /// Null while there is no store, false when its list is empty, true from the first page on.
    /// </summary>
    private static partial bool? HasEventPages() => NNotifyInven.sm_Instance is { } notices ? notices.m_EventUrlList is [_, ..] : null;

    private static partial bool HasNoticePages() => NNotifyInven.sm_Instance?.m_NoticeUrlList is [_, ..];

    private partial void OpenAdPage() => Dialogs.Open<NAdWebPage>(m_EventDlgPath)?.PageInit();
}

public partial class NSceneTitleRootGui
{
    /// <summary>
    /// A missing store also holds the sign-in; only a store whose flag is false lets it go on.
    /// </summary>
    private static partial bool NoticesHoldSignIn() => NNotifyInven.sm_Instance is not { m_Noticeflag: false };
}

public partial class NGameNoticeWebPage
{
    /// <summary>Takes the next page of the list.</summary>
    public void PageInit()
    {
        // The counter moves on even when the list has no page at that place. With two pages, the
        // first call reads index 0 and leaves 1, the second reads index 1 and leaves 2.
        if (
            NNotifyInven.sm_Instance is not { } notices
            || notices.m_NoticeUrlList.ElementAtOrDefault(notices.m_GameNoticePage++) is not { } page
        )
            return;
        m_url = page.URL;
        setLinkUrl(page.Link);
        // A page without an address still gets its link, but the view loads nothing.
        if (m_url != "")
            m_view.SetURL(m_url, show: false);
    }

    public override void OnClick_Close()
    {
        // The choice is saved first, while this page still exists.
        if (m_TglDontShow.Value)
            SaveData();
        // The counter already points past this page. With two pages it is 1 after the first, so
        // another opens; after the second it is 2 and the chain ends. The routine runs on the
        // title, because this page's node is destroyed right after.
        if (
            NNotifyInven.sm_Instance is { } notices
            && notices.m_GameNoticePage < notices.m_NoticeUrlList.Count
            && NTitleManager.sm_Instance is { } title
        )
            title.StartRoutine(title.OpenGameNoticePage());
        Node.Destroy();
    }
}

public partial class NPopupManager
{
    public void Add_AdvSchool(string path, float wait = UsualWait)
    {
        // An open school is not queued again.
        if (NAdventureSchoolDlgGui.sm_Instance is null)
            RegistPopup(new AdvSchoolPopup(path, wait));
    }

    public void Add_Post(string path, NPostInstance? post, int selectIndex, float wait = UsualWait)
    {
        // A null post queues nothing, so a PostPopup built here has a post to show.
        if (post is not null)
            RegistPopup(new PostPopup(path, post, selectIndex, wait));
    }

    /// <summary>
    /// Carries the post and the selected index along with the path until the popup's turn comes; it
    /// is tied to the lobby scene.
    /// </summary>
    public sealed class PostPopup(string path, NPostInstance post, int selectIndex, float wait) : NPopupInfo(path, SceneStage_Lobby, wait)
    {
        public readonly NPostInstance postInst = post;
        public readonly int m_SelectIdx = selectIndex;
    }
}
