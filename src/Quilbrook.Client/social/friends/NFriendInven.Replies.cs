using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

// What each friend call's answer changes here and on the open screens, so that they change at once without a new fetch.
public partial class NFriendInven
{
    private static IFriendTargets Targets => IFriendTargets.Now;

    private static IFriendScreen? Screen => Targets.FriendScreen;

    public void RecvPacket_FriendList(WebPacket.FriendList.Response reply)
    {
        Rebuild(FriendListType.GameFriend, reply.friend_list);
        var newest = NewestOf(reply.friend_list);
        if (newest == DateTime.MinValue && NSession.sm_Session is { } session)
            newest = session.GetServerTimeNow();
        m_FriendLast = NConfigManager.LastFriendRegTime = newest;
        Screen?.UpdaeFriendList(FriendListType.GameFriend);
        Targets.RecipientPicker?.UpdateGuiFrame();
    }

    /// <summary>
    /// The latest date that a friend was added on. Every entry counts, also one whose player is listed again later with an
    /// older date. A plain loop, where the query's iterators and the default comparer of dates were compiled on the main
    /// thread in the first frame of the friends' scene.
    /// </summary>
    private static DateTime NewestOf(List<NetFriendInfo> friends)
    {
        var newest = DateTime.MinValue;
        foreach (var entry in friends)
            if (entry?.reg_date is { } added && added > newest)
                newest = added;
        return newest;
    }

    public void RecvPacket_FriendRequestRecvList(WebPacket.FriendRequestRecvList.Response reply)
    {
        Rebuild(FriendListType.RequestRecv, reply.friend_list);
        Screen?.UpdaeFriendList(FriendListType.RequestRecv);
    }

    public void RecvPacket_FriendRequestSendList(WebPacket.FriendRequestSendList.Response reply)
    {
        Rebuild(FriendListType.RequestSend, reply.friend_list);
        Screen?.UpdaeFriendList(FriendListType.RequestSend);
    }

    public void RecvPacket_FriendRecommendList(WebPacket.FriendRecommendList.Response reply)
    {
        Rebuild(FriendListType.Recommend, reply.friend_list);
        m_RecommendIsSearch = false;
        Screen?.UpdaeFriendList(FriendListType.Recommend);
    }

    /// <summary>The one player found replaces the recommendations; when nobody was found, no view is redrawn.</summary>
    public void RecvPacket_FriendSearch(WebPacket.FriendSearch.Response reply)
    {
        m_RecommendFriendDictionary.Clear();
        if (reply.friendInfo is not { user_seq.Length: > 0 } found)
            return;
        AddFriendInst(found, FriendListType.Recommend);
        m_RecommendIsSearch = true;
        Screen?.UpdaeFriendList(FriendListType.Recommend);
    }

    /// <summary>The invited player moves from the recommendations to the sent requests.</summary>
    public void OnInviteSent(string friendId, string nickname)
    {
        if (m_RecommendFriendDictionary.Find(record => record.friend_id == friendId) is { } found)
        {
            m_RequestSendFriendDictionary.Add(found);
            Targets.Notice("Message_Friend_Invite_Success", found.friend_name);
            m_RecommendFriendDictionary.Remove(found);
        }
        else if (nickname.Length > 0)
            Targets.Notice("Message_Friend_Invite_Success", nickname);
        else if (Targets.Visit.m_FriendInfo is { } visited && visited.user_seq == friendId)
            Targets.Notice("Message_Friend_Invite_Success", visited.nick_name);
        if (Screen is { } screen)
        {
            screen.RemoveFriendInfoBaseGui(FriendListType.Recommend, NEncoder.StrToULong(friendId));
            screen.UpdaeFriendList(FriendListType.RequestSend);
        }
        Targets.VisitMenu?.UpdateFriendState(NFriendState.SendRequest);
        Targets.GuildMembers?.UpdateGuildMemberFrameGui();
    }

    /// <summary>The requester becomes a friend, to whom honor may be sent at once.</summary>
    public void OnInviteAccepted(string friendId)
    {
        var now = NSession.TimeNow;
        if (m_RequestRecvFriendDictionary.Find(record => record.friend_id == friendId) is { } request)
        {
            var friend = new NetFriendInfo
            {
                user_seq = request.friend_id,
                nick_name = request.friend_name,
                user_exp = request.friend_user_exp,
                reg_date = now,
                master_card_index = (uint)request.friend_leader,
                last_access_date = request.friend_last_access_time,
                state = NFriendState.Friend,
                last_send_honor_date = DateTime.MinValue,
            };
            AddFriendInst(friend, FriendListType.GameFriend);
            m_RequestRecvFriendDictionary.Remove(request);
        }
        NConfigManager.LastFriendRegTime = now;
        if (Screen is not { } screen)
            return;
        screen.UpdaeFriendList(FriendListType.RequestRecv);
        screen.UpdaeFriendList(FriendListType.GameFriend);
        screen.UpdateNewmark();
        screen.ResetLastUpdateTime(FriendListType.GameFriend);
    }

    /// <summary>A request rejected or cancelled: its row goes, whatever the server had.</summary>
    public void Remove(FriendListType type, string friendId)
    {
        ListOf(type)?.RemoveAll(record => record.friend_id == friendId);
        Screen?.UpdaeFriendList(type);
    }

    public void OnDeleted(string friendId)
    {
        if (m_GameFriendDictionary.Find(record => record.friend_id == friendId) is not { } friend)
            return;
        m_GameFriendDictionary.Remove(friend);
        Screen?.RemoveFriend(FriendListType.GameFriend, friend);
    }

    /// <summary>Honor has gone to that player: the friend's button waits for tomorrow, the visit's for a day.</summary>
    /// <param name="alwaysVisit">A single send updates the visit whether or not the player is a friend here.</param>
    public void OnHonorSent(ulong seq, DateTime sendTime, bool alwaysVisit = false)
    {
        var friend = m_GameFriendDictionary.Find(record => record.Seq == seq);
        if (friend is not null)
        {
            friend.friend_send_coin_time = NSession.TimeNow;
            Screen?.UpdaeFriendInfo(FriendListType.GameFriend, friend);
        }
        if (friend is null && !alwaysVisit)
            return;
        Targets.VisitMenu?.UpdateHonorTime(sendTime);
        Targets.Visit.m_FriendInfo?.last_send_honor_date = sendTime;
    }

    /// <summary>Honor may go today to at least one friend.</summary>
    public bool IsPossibleSendHonorFriend => m_GameFriendDictionary.Exists(friend => friend.IsSendHonorReady);

    private List<NFriendInstance> Rebuild(FriendListType type, IEnumerable<NetFriendInfo?>? entries)
    {
        var list = ListOf(type)!;
        list.Clear();
        foreach (var entry in entries ?? [])
            if (entry is not null)
                AddFriendInst(entry, type);
        return list;
    }
}
