using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// The game's toasts, shown one each half second in five stacked slots, and the notice and event pages that the gateway names
/// at start-up, less those that the player chose not to see again today.
/// </summary>
public partial class NNotifyInven : Component
{
    public const string NotifyObjGui_Path = "bundle/gui/etc/NNotifyObjGuiPrefab";
    private const float ShowEvery = 0.5f;
    public const int Slots = 5;

    public static NNotifyInven? sm_Instance => Current<NNotifyInven>.Instance;

    public sealed class NNotifyInfo
    {
        public NNotifyType m_NotifyType;
        public string m_String = "";
    }

    public readonly List<NNotifyObjGui> m_NotifyObjGuiList = [];
    public readonly List<NNotifyInfo> m_NotifyInfoList = [];
    public float m_ProcTime;
    public int m_OrderingCnt;
    public readonly List<NOTICE_URL_INFO> m_EventUrlList = [];
    public readonly List<NOTICE_URL_INFO> m_NoticeUrlList = [];
    public int m_EventPage;
    public int m_GameNoticePage;
    public bool m_Noticeflag;

    public List<NOTICE_URL_INFO> DATA_EVENT_URL_LIST => m_EventUrlList;
    public List<NOTICE_URL_INFO> DATA_NOTICE_URL_LIST => m_NoticeUrlList;
    public bool NoticeFlag => m_Noticeflag;

    /// <summary>Queues a toast, unless the player has turned that kind off.</summary>
    public void AddNotify(NNotifyType notifyType, string str)
    {
        if (
            (notifyType == NNotifyType.Achievement && !NConfigManager.EnableAchieve)
            || (notifyType == NNotifyType.ItemCombine && !NConfigManager.EnableCombine)
        )
            return;
        m_NotifyInfoList.Add(new() { m_NotifyType = notifyType, m_String = str });
    }

    public int GetNotifyObjGuiListCount() => m_NotifyInfoList.Count;

    /// <summary>
    /// Has the toast of the account's next level, which a fight's experience may bring at its end, copied and its glyphs laid
    /// up on other cores while the fight loads: the frame that showed it built the toast and drew its glyphs, some two hundred
    /// kilobytes on the window's thread.
    /// </summary>
    public static void LayUpLevelUpAhead()
    {
        if (NUserInstance.sm_Instance is not { UserLevel: var level } || level >= NUserInstance.MaxUserLevel)
            return;
        if (Dialogs.LoadTemplate(NotifyObjGui_Path, default) is not { } template)
            return;
        template.CopyAhead();
        var text = NNotifyObjGui.TextOf(NNotifyType.UserLevelUp, "", level + 1);
        UnseenPanels.LayUpText(template, copy => copy.Get<NNotifyObjGui>()?.ShowUnseen(text));
    }

    protected override void OnFrame()
    {
        if (m_NotifyInfoList.Count == 0)
            return;
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < ShowEvery)
            return;
        var next = m_NotifyInfoList[0];
        m_NotifyInfoList.RemoveAt(0);
        m_ProcTime = 0;
        _AddNotify(next);
    }

    /// <summary>Shows a toast now; one that comes while the battle's interface is hidden is dropped.</summary>
    public void _AddNotify(NNotifyInfo notifyInfo)
    {
        if (NSceneGameRootGui.sm_Instance is { ShowGameGui: false })
            return;
        if (NManagerBase.sm_BaseInstance?.PushDialog(NotifyObjGui_Path) is not { } shown)
            return;
        if (shown.Get<NNotifyObjGui>() is not { } toast)
        {
            shown.Destroy();
            return;
        }
        toast.InitNotify(notifyInfo.m_NotifyType, notifyInfo.m_String, m_OrderingCnt);
        m_OrderingCnt = (m_OrderingCnt + 1) % Slots;
        m_NotifyObjGuiList.Add(toast);
    }

    public void ClearNotifyObj(NNotifyObjGui notifyObjGui)
    {
        m_NotifyObjGuiList.Remove(notifyObjGui);
        if (m_NotifyObjGuiList.Count == 0)
            m_OrderingCnt = 0;
    }

    /// <summary>Sorts the gateway's pages: type 1 is a notice, any other an event page.</summary>
    public void OnRecvNoticeInfo(List<NetUrlInfo>? noticeUrlList)
    {
        if (noticeUrlList is null)
            return;
        var (events, notices) = (new List<NOTICE_URL_INFO>(), new List<NOTICE_URL_INFO>());
        foreach (var record in noticeUrlList.OfType<NetUrlInfo>())
            (record.type == 1 ? notices : events).Add(new(record.URL ?? "", record.Link ?? ""));
        OnNoticeReady(events, notices);
    }

    /// <summary>Keeps the pages that the player has not put away for today, event pages first.</summary>
    public void OnNoticeReady(List<NOTICE_URL_INFO> events, List<NOTICE_URL_INFO> notices)
    {
        m_EventUrlList.Clear();
        m_NoticeUrlList.Clear();
        m_EventUrlList.AddRange(events.Where(IsShownToday));
        m_NoticeUrlList.AddRange(notices.Where(IsShownToday));
        m_Noticeflag = true;
    }

    private static bool IsShownToday(NOTICE_URL_INFO page)
    {
        var key = NGameNoticeWebPage.KeyOf(page.URL);
        if (Preferences.Has(key))
            return !NGameNoticeWebPage.IsHiddenToday(page.URL);
        Preferences.SetString(key, "");
        return true;
    }
}
