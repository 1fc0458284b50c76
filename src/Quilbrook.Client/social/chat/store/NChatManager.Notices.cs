namespace Quilbrook.Social;

// Operator notices: each piece in turn, in the chat and in the overlay, for as long as the notice asks.
public partial class NChatManager
{
    private readonly List<NNoticeInfo> m_NoticeInfos = [];
    private Routine? m_NoticeOper;

    /// <summary>Queues a notice; commas part it into notices of their own, and empty pieces are left out.</summary>
    public static void Add_Notice(string notice, int interval, string popup, string page)
    {
        if (string.IsNullOrEmpty(notice))
            return;
        var store = IChatTargets.Now.Chat;
        foreach (var piece in notice.Split(',').Where(piece => piece != ""))
            store.m_NoticeInfos.Add(new(piece, interval, popup, page));
        if (store.m_NoticeOper is not null)
            return;
        // Notices that stay up for no time are done before the routine could be kept.
        var routine = store.StartRoutine(store.NoticeOper());
        store.m_NoticeOper = store.m_NoticeInfos.Count > 0 ? routine : null;
    }

    private IEnumerator NoticeOper()
    {
        while (m_NoticeInfos.Count > 0)
        {
            var notice = m_NoticeInfos[0];
            var line = new tsChatData { chat_type = (sbyte)NChatType.Notice, chat = notice.notice };
            var targets = IChatTargets.Now;
            Store(line);
            targets.Window?.Add_Chat(line);
            targets.ShowNotice(notice);
            if (notice.interval > 0)
                yield return Wait.Seconds(notice.interval);
            m_NoticeInfos.Remove(notice);
        }
        IChatTargets.Now.EndNotices();
        m_NoticeOper = null;
    }
}
