/*
 * Checks two jobs of NNotifyInven: showing queued toasts one after another, and sorting the
 * realm's notice pages into those to show. The toast test queues several kinds, then steps time to
 * watch them appear, stack and leave. The page test first saves dates in the preferences, then
 * delivers a list of pages and reads the two resulting lists.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Lobby;

namespace Quilbrook.Tests.Events;

public sealed class NotifyTests : ClientTest
{
    private static NNotifyInven Toasts => NNotifyInven.sm_Instance ?? new Node("Notices").Add<NNotifyInven>();

    [Fact]
    public void ToastsComeHalfASecondApartInStackedSlotsAndTheOffKindsAreDropped()
    {
        (NConfigManager.EnableAchieve, NConfigManager.EnableCombine) = (false, true);
        // Dropped on arrival because EnableAchieve is off, so three of the four toasts are
        // counted.
        Toasts.AddNotify(NNotifyType.Achievement, "Hidden");
        Toasts.AddNotify(NNotifyType.UserLevelUp, "");
        Toasts.AddNotify(NNotifyType.ItemCombine, "Sword");
        // A kind outside the named ones is still queued; it later shows with neither text nor
        // icon.
        Toasts.AddNotify((NNotifyType)99, "");
        Assert.Equal(3, Toasts.GetNotifyObjGuiListCount());

        StepSeconds(0.4f);
        Assert.Empty(Toasts.m_NotifyObjGuiList);
        // Brings the total to 1.6 seconds: at half-second steps the toasts appear near 0.5, 1.0
        // and 1.5.
        StepSeconds(1.2f);
        Assert.Equal([0, 1, 2], Toasts.m_NotifyObjGuiList.Select(toast => toast.m_Ordering));
        Assert.Contains("Sword can now be combined.", Texts);
        Assert.Equal(("", ""), (Toasts.m_NotifyObjGuiList[2].m_Str.Text, Toasts.m_NotifyObjGuiList[2].m_Icon.SpriteName));
        var (first, second) = (Toasts.m_NotifyObjGuiList[0].m_WgFrame, Toasts.m_NotifyObjGuiList[1].m_WgFrame);
        // A smaller Y is higher on the screen here.
        Assert.True(second.Node.LocalPosition.Y < first.Node.LocalPosition.Y, "each toast stands above the one before");

        StepSeconds(6);
        Assert.Empty(Toasts.m_NotifyObjGuiList);
        // The slot counter returns to 0 once the stack is empty, so slots don't climb from one
        // batch to the next.
        Assert.Equal(0, Toasts.m_OrderingCnt);
    }

    [Fact]
    public void APageThatThePlayerPutAwayTodayIsSkippedAndOneOfAnotherDayShown()
    {
        var (today, yesterday, fresh) = ("http://news.example/today", "http://news.example/yesterday", "http://news.example/new");
        // Each page has its own key, holding the day it was put away. The "D" format has no time
        // of day, so the comparison is by whole days; format and culture must match those the
        // store uses.
        Preferences.SetString(NGameNoticeWebPage.KeyOf(today), Clock.Now.ToString("D", System.Globalization.CultureInfo.InvariantCulture));
        Preferences.SetString(
            NGameNoticeWebPage.KeyOf(yesterday),
            Clock.Now.AddDays(-1).ToString("D", System.Globalization.CultureInfo.InvariantCulture)
        );

        // Type 1 pages go to the notice list and type 2 pages to the event list, which keeps the
        // link as well.
        Toasts.OnRecvNoticeInfo([
            new() { type = 1, URL = today },
            new() { type = 1, URL = yesterday },
            new()
            {
                type = 2,
                URL = fresh,
                Link = "http://news.example/more",
            },
        ]);

        Assert.True(Toasts.NoticeFlag);
        Assert.Equal([yesterday], Toasts.m_NoticeUrlList.Select(page => page.URL));
        Assert.Equal([new NOTICE_URL_INFO(fresh, "http://news.example/more")], Toasts.m_EventUrlList);
        // Receiving the event page is enough to create its preference key.
        Assert.True(Preferences.Has(NGameNoticeWebPage.KeyOf(fresh)));
    }
}
