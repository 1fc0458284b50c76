using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// The client's copy of the player's friends, of the requests received and sent, and of the recommended players or the
/// last search. Each list is fetched again only once it has been marked stale; every friend call mirrors its effect here.
/// </summary>
public partial class NFriendInven : Component, IAccountStore
{
    /// <summary>A list that has been fetched counts as stale after this many seconds.</summary>
    private const double StaleSeconds = 60;

    public string m_TryReceiverGuid { get; set; } = "";

    /// <summary>The newest friendship that the server knows of.</summary>
    public DateTime m_FriendLast;

    /// <summary>The newest request received; the minimum date when there is none.</summary>
    public DateTime m_RelationRecv;

    public DateTime m_RelationReq;

    public readonly List<NFriendInstance> m_GameFriendDictionary = [];
    public readonly List<NFriendInstance> m_RequestRecvFriendDictionary = [];
    public readonly List<NFriendInstance> m_RequestSendFriendDictionary = [];
    public readonly List<NFriendInstance> m_RecommendFriendDictionary = [];

    /// <summary>The recommendations' list holds the player found by a search, in place of the recommendations.</summary>
    public bool m_RecommendIsSearch;

    public readonly bool[] m_Dirty = [true, true, true, true];
    public readonly DateTime[] LastDirtyTime = new DateTime[(int)FriendListType.Max];

    public static NFriendInven? sm_Instance => Current<NFriendInven>.Instance;

    /// <summary>A request is waiting, or a friend came after the one the player last saw.</summary>
    /// <remarks>The preferences keep whole seconds, so a time within a second of the stored one is not later.</remarks>
    public bool IsNew => m_RelationRecv != DateTime.MinValue || (m_FriendLast - NConfigManager.LastFriendRegTime).TotalSeconds >= 1;

    public void Clear()
    {
        m_TryReceiverGuid = "";
        for (var type = FriendListType.GameFriend; type < FriendListType.Max; type++)
        {
            ListOf(type)!.Clear();
            m_Dirty[(int)type] = true;
        }
    }

    /// <summary>The lobby's poll names the newest friendship and requests; a list with news is fetched again when next shown.</summary>
    public void TakeNews(DateTime friendLast, DateTime relationRecv, DateTime relationReq)
    {
        if (friendLast != m_FriendLast)
            SetDirty(FriendListType.GameFriend, true);
        if (relationRecv != m_RelationRecv)
            SetDirty(FriendListType.RequestRecv, true);
        if (relationReq != m_RelationReq)
            SetDirty(FriendListType.RequestSend, true);
        (m_FriendLast, m_RelationRecv, m_RelationReq) = (friendLast, relationRecv, relationReq);
    }

    /// <summary>The list of that type; none for any other.</summary>
    public List<NFriendInstance>? ListOf(FriendListType type) =>
        type switch
        {
            FriendListType.GameFriend => m_GameFriendDictionary,
            FriendListType.RequestRecv => m_RequestRecvFriendDictionary,
            FriendListType.RequestSend => m_RequestSendFriendDictionary,
            FriendListType.Recommend => m_RecommendFriendDictionary,
            _ => null,
        };

    /// <summary>Updates the player's record in that list where there is one, and appends a new one where not.</summary>
    public void AddFriendInst(NetFriendInfo? friendInst, FriendListType type)
    {
        if (friendInst is null)
        {
            Log.Info("AddFriendInst::friendInst is null.");
            return;
        }
        if (ListOf(type) is not { } list)
            return;
        if (list.Find(known => known.friend_id == friendInst.user_seq) is { } record)
            record.UpdateInstNet(friendInst);
        else
            list.Add(Of(friendInst));
    }

    /// <summary>The first record of that nickname, compared exactly, among friends and requests.</summary>
    public NFriendInstance? FindFriend(FriendListType type, string nickname) =>
        type == FriendListType.Recommend ? null : ListOf(type)?.Find(record => record.friend_name == nickname);

    public int GetFriendCount(FriendListType type) => type == FriendListType.Recommend ? 0 : ListOf(type)?.Count ?? 0;

    public bool GetDirty(FriendListType type) => type is >= 0 and < FriendListType.Max && m_Dirty[(int)type];

    public void SetDirty(FriendListType type, bool dirty)
    {
        if (type is >= 0 and < FriendListType.Max)
            m_Dirty[(int)type] = dirty;
    }

    /// <summary>Marks each list stale a minute after it was last seen fresh; runs every frame of the friend screen.</summary>
    public void UpdateDirtyNotify()
    {
        var now = NSession.TimeNow;
        for (var type = 0; type < (int)FriendListType.Max; type++)
        {
            if ((now - LastDirtyTime[type]).TotalSeconds > StaleSeconds)
                m_Dirty[type] = true;
            if (m_Dirty[type])
                LastDirtyTime[type] = now;
        }
    }

    public void SendPacket_FriendList() => NSession.Request(session => session.Process_FriendList());

    public void SendPacket_FriendRequestRecvList() => NSession.Request(session => session.Process_FriendRequestRecvList());

    public void SendPacket_FriendRequestSendList() => NSession.Request(session => session.Process_FriendRequestSendList());

    public void SendPacket_FriendRecommendList() => NSession.Request(session => session.Process_FriendRecommendList());

    /// <summary>Starts the fetch of that list.</summary>
    public void SendPacket(FriendListType type)
    {
        switch (type)
        {
            case FriendListType.GameFriend:
                SendPacket_FriendList();
                break;
            case FriendListType.RequestRecv:
                SendPacket_FriendRequestRecvList();
                break;
            case FriendListType.RequestSend:
                SendPacket_FriendRequestSendList();
                break;
            case FriendListType.Recommend:
                SendPacket_FriendRecommendList();
                break;
        }
    }

    private static NFriendInstance Of(NetFriendInfo info)
    {
        var record = new NFriendInstance();
        record.UpdateInstNet(info);
        return record;
    }
}
