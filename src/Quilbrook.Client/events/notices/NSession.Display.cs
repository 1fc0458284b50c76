using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Net;

// The lobby's light status poll: the running events, and which features have news.
public partial class NSession
{
    private const uint SevenDayEventBoard = 5;
    private const uint SevenDayRubyBoard = 6;

    public IEnumerator Process_NotifyDisplay() =>
        Send(new WebPacket.NotifyDisplay { IsScreenCover = false }, ApplyDisplay, failed: () => DirtyDisplay = true);

    private static void ApplyNews(WebPacket.NotifyDisplay.Response reply)
    {
        NPanelScoreBoardDlg.sm_IsNew = reply.is_score_board_new_mark;
        if (NUserInstance.sm_Instance is { } user)
            (user.LastRaid, user.Ad_ViewCount) = (reply.raid_seq, reply.ad_count);
        if (NPostInven.sm_Instance is { } post)
        {
            var hasNewPost = post.m_LastPostSeq < reply.post_seq;
            post.m_PostDirty |= hasNewPost;
            post.m_NewPostFromServer = hasNewPost || post.m_LastPostCardSeq < reply.post_card_seq;
            post.Update_ADPost();
        }
        NFriendInven.sm_Instance?.TakeNews(reply.friend_datetime, reply.relation_recv_reg_date, reply.relation_req_reg_date);
        NGuildInven.sm_Instance?.IsNew = reply.is_guild_new_mark;
        NRoadTrialInven.sm_Instance?.m_NewRewardFlag = reply.is_road_trail_reward;
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
    }

    private static void ApplyEvents(List<NetEventInfo> running)
    {
        if (NEventInven.sm_Instance is not { } events)
            return;
        events.m_EventInfoList = running;
        NSceneLobbyRootGui.sm_Instance?.UpdateEvent();
        if (events.m_StartTime <= 0)
            events.InitTodayJoinTime();
    }

    private void ApplyDisplay(WebPacket.NotifyDisplay.Response reply)
    {
        (DirtyDisplay, LastDisplayTime) = (true, GetServerTimeNow());
        ApplyNews(reply);
        var packages = NShopPackageInven.sm_Instance;
        packages?.m_bEnablePopup = reply.display is { IsCRMDisplay: true };
        packages?.Show_CRM(NCRMProductData.CONDITION_TYPE.None);
        ApplyEvents(reply.eventInfoList);
        NEventAttendanceDlg.sm_Instance?.UpdateGui();
        if (packages is not null)
            RefreshPackageBoards(packages);
        NEventDlg.sm_Instance?.UpdateGui();
    }

    private void RefreshPackageBoards(NShopPackageInven packages)
    {
        NUserInstance.sm_Instance?.UpdateChangeLoginTime();
        packages.ProcessAttendenceUpdate();
        List<uint> stale = [];
        if (packages.m_Dirty7DayEvent && packages.IsNeedCheck7Day())
            stale.Add(SevenDayEventBoard);
        if (packages.m_Dirty7DayRuby)
            stale.Add(SevenDayRubyBoard);
        if (stale is not [])
            StartRoutine(Process_AttendenceCheckList(stale));
    }
}
