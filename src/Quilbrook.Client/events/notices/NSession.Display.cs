/*
 * Polls the server for the lobby's status and hands the reply to the stores and screens that
 * IEventTargets.Now supplies. ApplyDisplay runs on success: news marks first, then the package
 * popup, the running events, the event board, the package boards and the event window. The events
 * are stored before the board and window redraw.
 */
using Quilbrook.Events;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Net;

// The lobby's light status poll: the running events, and which features have news.
public partial class NSession
{
    private const uint SevenDayEventBoard = 5;
    private const uint SevenDayRubyBoard = 6;

    public IEnumerator Process_NotifyDisplay() =>
        Send(new WebPacket.NotifyDisplay { IsScreenCover = false }, ApplyDisplay, failed: () => DirtyDisplay = true);

    private static void ApplyNews(IEventTargets targets, WebPacket.NotifyDisplay.Response reply)
    {
        targets.MarkScoreBoard(reply.is_score_board_new_mark);
        var (user, post) = (targets.User, targets.Post);
        (user.LastRaid, user.Ad_ViewCount) = (reply.raid_seq, reply.ad_count);
        var hasNewPost = post.m_LastPostSeq < reply.post_seq;
        // The dirty mark is only ever added here, so a poll without a new post keeps one set
        // earlier, while the next flag is rewritten each time. With last post 40 and reply 42 both
        // become true; with 42 and 42, only a newer card post sets the second.
        post.m_PostDirty |= hasNewPost;
        post.m_NewPostFromServer = hasNewPost || post.m_LastPostCardSeq < reply.post_card_seq;
        post.Update_ADPost();
        targets.Friends.TakeNews(reply.friend_datetime, reply.relation_recv_reg_date, reply.relation_req_reg_date);
        targets.Guild.IsNew = reply.is_guild_new_mark;
        targets.RoadTrial.m_NewRewardFlag = reply.is_road_trail_reward;
        targets.LobbyScreen?.UpdateNewMarks();
    }

    private static void ApplyEvents(IEventTargets targets, List<NetEventInfo> running)
    {
        var events = targets.Events;
        events.m_EventInfoList = running;
        targets.LobbyScreen?.UpdateEvent();
        // A start time already above zero is kept, so later polls don't initialise it again.
        if (events.m_StartTime <= 0)
            events.InitTodayJoinTime();
    }

    private void ApplyDisplay(WebPacket.NotifyDisplay.Response reply)
    {
        var targets = IEventTargets.Now;
        (DirtyDisplay, LastDisplayTime) = (true, GetServerTimeNow());
        ApplyNews(targets, reply);
        var packages = targets.Packages;
        packages.m_bEnablePopup = reply.display is { IsCRMDisplay: true };
        packages.Show_CRM(NCRMProductData.CONDITION_TYPE.None);
        ApplyEvents(targets, reply.eventInfoList);
        targets.EventBoard?.UpdateGui();
        RefreshPackageBoards(targets.User, packages);
        targets.EventWindow?.UpdateGui();
    }

    private void RefreshPackageBoards(NUserInstance user, NShopPackageInven packages)
    {
        user.UpdateChangeLoginTime();
        packages.ProcessAttendenceUpdate();
        List<uint> stale = [];
        if (packages.m_Dirty7DayEvent && packages.IsNeedCheck7Day())
            stale.Add(SevenDayEventBoard);
        if (packages.m_Dirty7DayRuby)
            stale.Add(SevenDayRubyBoard);
        // Boards 5 and 6 share one request, and none starts when neither is stale. Board 5 needs
        // its dirty flag and the seven-day check, board 6 its flag alone.
        if (stale is not [])
            StartRoutine(Process_AttendenceCheckList(stale));
    }
}
