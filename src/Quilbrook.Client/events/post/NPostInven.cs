using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.Restriction;

namespace Quilbrook.Events;

/// <summary>
/// The post box's copy of the server's posts: the ordinary ones and the heroes that wait outside the hero list, each fetched
/// page by page from the highest number held, and changed when a reply confirms a take, an opening or a sale.
/// </summary>
public partial class NPostInven : Component, IAccountStore, IShopPost
{
    public static NPostInven? sm_Instance => Current<NPostInven>.Instance;

    /// <summary>The post whose choose-one ticket is open, and the candidate picked there (-1 for none).</summary>
    public NPostInstance? m_PostInstanace;
    public int m_SelectIdx = -1;

    public readonly Dictionary<ulong, NPostInstance> m_PostMap = [];
    public NPostInstance? m_DummyAdPost;
    public readonly List<ulong> m_TryPostGuidList = [];
    public DateTime m_LastOpenPostTime;
    public ulong m_LastPostSeq;
    public readonly Dictionary<byte, NetPostCnt> m_NetPostCounts = [];
    public NEventDelegate m_EventDelegate = new();
    public NPostInstance? m_Send_TakeInstance;

    /// <summary>The server has posts that the client has not fetched.</summary>
    public bool m_NewPostFromServer;
    public bool m_PostDirty = true;

    public readonly Dictionary<ulong, NPostInstance> m_PostCardMap = [];
    public DateTime m_LastOpenPostCardTime;
    public ulong m_LastPostCardSeq;
    public bool m_PostCardDirty = true;

    public Dictionary<ulong, NPostInstance> PostMap => m_PostMap;
    public List<ulong> TryPostGuidList => m_TryPostGuidList;
    public ulong LastPostSeq => m_LastPostSeq;
    public NEventDelegate EventDelegate => m_EventDelegate;
    public Dictionary<ulong, NPostInstance> PostCardMap => m_PostCardMap;
    public ulong LastPostCardSeq => m_LastPostCardSeq;

    public bool NewPostFromServer
    {
        get => m_NewPostFromServer;
        set => m_NewPostFromServer = value;
    }

    public bool PostDirty
    {
        get => m_PostDirty;
        set => m_PostDirty = value;
    }

    public bool PostCardDirty
    {
        get => m_PostCardDirty;
        set => m_PostCardDirty = value;
    }

    protected override void OnCreate() => Clear();

    /// <summary>Forgets the posts before another login. The counts, the new-post flag and an open ticket stay.</summary>
    public void Clear()
    {
        m_PostMap.Clear();
        m_DummyAdPost = null;
        m_TryPostGuidList.Clear();
        m_EventDelegate = new();
        (m_LastPostSeq, m_PostDirty, m_LastOpenPostTime) = (0, true, DateTime.MinValue);
        ClearCardPost();
    }

    public void ClearCardPost()
    {
        m_PostCardMap.Clear();
        (m_PostCardDirty, m_LastOpenPostCardTime, m_LastPostCardSeq) = (true, DateTime.MinValue, 0);
    }

    /// <summary>Fetches the posts after the highest one held, when forced or when the list has grown stale.</summary>
    /// <returns>Whether a request went out.</returns>
    public bool Request_GetPostList(bool force)
    {
        if (!m_PostDirty && IsStale(m_LastOpenPostTime))
            m_PostDirty = true;
        if (!force && !m_PostDirty)
            return false;
        (m_PostDirty, m_LastOpenPostTime) = (false, NSession.TimeNow);
        NSession.Request(session => session.Process_PostAllRequest(false));
        return true;
    }

    /// <summary>The same for the heroes, of which no more are fetched once a page's worth waits.</summary>
    public bool Request_GetPostCardList(bool force)
    {
        if (!m_PostCardDirty)
        {
            if (m_PostCardMap.Count >= PostCardShowMaxCnt)
                return false;
            if (IsStale(m_LastOpenPostCardTime))
                m_PostCardDirty = true;
        }
        if (!force && !m_PostCardDirty)
            return false;
        (m_PostCardDirty, m_LastOpenPostCardTime) = (false, NSession.TimeNow);
        NSession.Request(session => session.Process_GetPostCardList(false));
        return true;
    }

    private static bool IsStale(DateTime fetched) => (NSession.TimeNow - fetched).TotalSeconds >= PostUpdateTime;

    public void OnRecvPostAllRequest_PostInven(WebPacket.GetPostList.Response? reply)
    {
        foreach (var record in Fresh(reply?.postList, m_PostMap))
            AddPostInst(Made(record, isNotReceivedCard: false));
        (m_PostDirty, m_LastOpenPostTime) = (false, NSession.TimeNow);
    }

    public void OnRecvPostAllRequest_PostCardInven(WebPacket.GetPostCardList.Response? reply)
    {
        foreach (var record in Fresh(reply?.postList, m_PostCardMap))
            AddCardPostInst(Made(record, isNotReceivedCard: true));
        (m_PostCardDirty, m_LastOpenPostCardTime) = (false, NSession.TimeNow);
    }

    /// <summary>The records of a page that are neither held already nor expired since they were sent.</summary>
    private static IEnumerable<NetPostInfo> Fresh(List<NetPostInfo>? page, Dictionary<ulong, NPostInstance> held)
    {
        foreach (var record in page?.OfType<NetPostInfo>() ?? [])
        {
            if (record.expireTime > PostMinValue && record.expireTime < NSession.TimeNow)
                Logs.Log($"OnRecvPostAllRequest_PostInven: expireTime: postSeq: {record.postSeq}");
            else if (held.ContainsKey(record.postSeq))
                Logs.Log($"OnRecvPostAllRequest_PostInven: already exist: postSeq: {record.postSeq}");
            else
                yield return record;
        }
    }

    private static NPostInstance Made(NetPostInfo record, bool isNotReceivedCard)
    {
        var post = new NPostInstance();
        post.UpdateByPostInstNet(record, isNotReceivedCard);
        return post;
    }

    /// <summary>Takes the server's counts of the ordinary groups, or of the hero group.</summary>
    public void UpdateNetPostCount(List<NetPostCnt>? counts, bool isCardGroup)
    {
        // Plain loops, where the query over the groups compiled its filter and list on the main thread in the frame that first
        // counted the posts, as a summon's draw was bought.
        var gone = new List<byte>(m_NetPostCounts.Count);
        foreach (var group in m_NetPostCounts.Keys)
            if ((group == (byte)POST_GROUP.CARD) == isCardGroup)
                gone.Add(group);
        foreach (var group in gone)
            m_NetPostCounts.Remove(group);
        foreach (var count in counts ?? [])
            m_NetPostCounts[count.postGroup] = count;
    }

    public uint FindPostCount(byte group) => m_NetPostCounts.GetValueOrDefault(group)?.postcnt ?? 0;

    /// <summary>The ordinary posts of a group that have not expired.</summary>
    public List<NPostInstance> GetPostInstanceList(POST_GROUP group) =>
        [.. m_PostMap.Values.Where(post => post.m_PostGroup == (byte)group && !post.HasExpired(NSession.TimeNow))];

    public NPostInstance[] GetPostInstance(POST_GROUP group) => [.. GetPostInstanceList(group)];

    public NPostInstance? FindPostInst(ulong seq) => m_PostMap.GetValueOrDefault(seq);

    public void AddPostInst(NPostInstance? post)
    {
        if (post is null)
            Logs.Log("AddPostInst::postInst is null.");
        else if (m_PostMap.TryAdd(post.m_PostGuid, post) && post.m_PostType != NPostType.ADView)
            m_LastPostSeq = Math.Max(m_LastPostSeq, post.m_PostGuid);
    }

    public void RemovePostInst(NPostInstance? post)
    {
        if (post is not null)
            m_PostMap.Remove(post.m_PostGuid);
    }

    public NPostInstance? FindCardPostInst(ulong seq) => m_PostCardMap.GetValueOrDefault(seq);

    public void AddCardPostInst(NPostInstance? post)
    {
        if (post is null)
            Logs.Log("AddPostInst::postInst is null.");
        else if (m_PostCardMap.TryAdd(post.m_PostGuid, post))
            m_LastPostCardSeq = Math.Max(m_LastPostCardSeq, post.m_PostGuid);
    }

    public void RemoveCardPostInst(NPostInstance? post)
    {
        if (post is not null)
            m_PostCardMap.Remove(post.m_PostGuid);
    }

    public void RemoveCardPostInst(ulong seq) => m_PostCardMap.Remove(seq);

    public void OnRecvTakePost_PostInven(IEnumerable<ulong>? seqs)
    {
        foreach (var seq in seqs ?? [])
            OnRecvTakePost_PostInven(seq);
    }

    public void OnRecvTakePost_PostInven(ulong seq)
    {
        if (seq == 0)
            return;
        m_PostMap.Remove(seq);
        ForgetIfEmpty();
        UpdateNewPostFromServer();
    }

    /// <summary>Drops the ordinary posts whose time has run out.</summary>
    public void UpdateExpire()
    {
        foreach (var post in m_PostMap.Values.Where(post => post.HasExpired(NSession.TimeNow)).ToList())
            m_PostMap.Remove(post.m_PostGuid);
        ForgetIfEmpty();
        UpdateNewPostFromServer();
    }

    /// <summary>
    /// A reply has sent something to the post box: the list is read again when next wanted, and until then the lobby's mark
    /// says that something waits, as it does for what the realm's notices announce. The post box lives as long as the
    /// session, so a reply that finds none is a fault.
    /// </summary>
    public static void ExpectPost()
    {
        var post = ReplyTargets.Required(sm_Instance);
        post.m_PostDirty = post.m_NewPostFromServer = true;
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
    }

    /// <summary>The lobby's post mark: posts not fetched yet, or not read.</summary>
    public bool IsUnreadPost() => m_NewPostFromServer || m_PostMap.Values.Any(post => !post.m_IsRead);

    public void UpdateNewPostFromServer()
    {
        if (m_PostMap.Count > 0 && m_PostMap.Values.All(post => post.m_IsRead))
            m_NewPostFromServer = false;
    }

    private void ForgetIfEmpty()
    {
        if (m_PostMap.Count == 0)
            m_NewPostFromServer = false;
    }

    /// <summary>Makes the post that offers an advertisement's reward; false when there is one, or nothing to offer.</summary>
    public bool Create_ADPost()
    {
        if (m_DummyAdPost is not null || NDataManager.sm_Instance is not { } data)
            return false;
        if (data.FindRewardData(ADREWARD.AD_REWARD_INDEX) is not { } reward)
            return false;
        NDataManager.GetRewardRepresentative(reward, out var item, out var count);
        if (item is null)
            return false;
        var record = new NetPostInfo
        {
            postGroup = (byte)POST_GROUP.GIFT,
            senderSeq = 1,
            type = NPostType.ADView,
            expireTime = DateTime.MinValue,
            message = NUtil.Localize("PostADView_Msg"),
            package = new()
            {
                RewardReposit = NRewardReposit.ItemInven,
                RewardWay = NRewardWay.ADReward,
                RewardIndex = (uint)item.m_ItemIndex,
                RewardCount = (uint)count,
            },
        };
        AddPostInst(m_DummyAdPost = Made(record, isNotReceivedCard: false));
        return true;
    }

    public bool Remove_ADPost()
    {
        if (m_DummyAdPost is not { } post)
            return false;
        RemovePostInst(post);
        m_DummyAdPost = null;
        return true;
    }

    /// <summary>Called after the server's notices and an advertisement's reward; no advertisement post is kept up to date here.</summary>
    public bool Update_ADPost() => false;

    public void AddTryPostGuidList(ulong seq)
    {
        if (!m_TryPostGuidList.Contains(seq))
            m_TryPostGuidList.Add(seq);
    }

    public void RemoveTryPostGuidList(ulong seq) => m_TryPostGuidList.Remove(seq);

    public bool FindTryPostGuidList(ulong seq) => m_TryPostGuidList.Contains(seq);

    public ulong GetTryPostGuid() => m_TryPostGuidList.FirstOrDefault();

    public void ClearTryPostGuidList() => m_TryPostGuidList.Clear();

    /// <summary>Forgets the choose-one ticket that was open.</summary>
    public void ClearChoice() => (m_PostInstanace, m_SelectIdx) = (null, -1);
}
