using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The mercenaries as the client knows them: the player's own registered hero, the one hired, the hire's end and cool-down,
/// profits and counts, the spawn level, the offers and the ranking. The server decides everything; this store decides
/// when to ask again: the info once after sign-in or a failure, the lists at most every thirty seconds.
/// </summary>
public partial class NMercenaryInven : Component, IAccountStore
{
    public const float DIRTY_TIME_DELAY = 30;

    public NMercenaryInfo m_RegistInfo = new();
    public NMercenaryInfo m_HireInfo = new();
    public DateTime m_HireExpire_dt;
    public DateTime m_HireCool_dt;
    public bool m_DirtyInfo = true;
    public List<NetFriendMercenaryInfo> m_NetFriendInfos = [];
    public DateTime DirtyFriendListTime;
    public readonly Dictionary<ulong, NMercenaryInfo> m_FriendMercenaryInfos = [];
    public uint ProfitsGold;
    public DateTime DirtyProfitsTime;
    public uint TotalHireCount;
    public uint HireCount;
    public byte m_Enhance;
    public List<NetMercenaryRankInfo> m_RankList = [];
    public DateTime DirtyRankTime;

    public static NMercenaryInven? sm_Instance => Current<NMercenaryInven>.Instance;

    /// <summary>The spawn level, always between 0 and the highest.</summary>
    public byte Enhance
    {
        get => m_Enhance;
        set => m_Enhance = Math.Min(value, NConstantsCS.Mercenary.ENHANCE_MAX);
    }

    public void Clear()
    {
        m_RegistInfo.Clear();
        m_HireInfo.Clear();
        m_FriendMercenaryInfos.Clear();
        m_DirtyInfo = true;
        (DirtyFriendListTime, DirtyProfitsTime, DirtyRankTime) = (DateTime.MinValue, DateTime.MinValue, DateTime.MinValue);
        (m_HireExpire_dt, m_HireCool_dt) = (DateTime.MinValue, DateTime.MinValue);
        (ProfitsGold, TotalHireCount, HireCount, m_Enhance) = (0, 0, 0, 0);
    }

    /// <summary>Asks for the whole record when it is due, or at once when told so; true when a request went out.</summary>
    public bool Request_MercenaryInfo(bool bImmediately)
    {
        m_DirtyInfo |= bImmediately;
        if (!m_DirtyInfo || NSession.sm_Session is not { } session)
            return false;
        m_DirtyInfo = false;
        DirtyProfitsTime = session.GetServerTimeNow();
        session.StartRoutine(session.Process_MercenaryInfo());
        return true;
    }

    public bool Request_MercenaryProfits(bool bForce) =>
        Throttled(ref DirtyProfitsTime, bForce, session => session.Process_MercenaryProfits());

    public bool Request_FriendMercenaryList(bool bForce)
    {
        if (!bForce && !IsDue(DirtyFriendListTime))
            return false;
        m_FriendMercenaryInfos.Clear();
        return Throttled(ref DirtyFriendListTime, force: true, session => session.Process_FriendMercenaryList());
    }

    public bool Request_MercenaryRankInfo(bool bForce) =>
        Throttled(ref DirtyRankTime, bForce, session => session.Process_MercenaryRankInfo());

    public NMercenaryInfo? GetFriendMercenaryInfo(ulong userSeq) => userSeq == 0 ? null : m_FriendMercenaryInfos.GetValueOrDefault(userSeq);

    public void SetFriendMercenaryInfo(NMercenaryInfo? info)
    {
        if (info is not null)
            m_FriendMercenaryInfos[info.owenr_seq] = info;
    }

    public void SetRegistMercenary(NCardInstance? hero, uint price) => (m_RegistInfo.card, m_RegistInfo.downPayment) = (hero, price);

    public void SetHireMercenary(NCardInstance? hero, uint price) => (m_HireInfo.card, m_HireInfo.downPayment) = (hero, price);

    /// <summary>Takes the hero and price of that lender's offer as the hire; nothing when the offer was never fetched.</summary>
    public void SetHireMercenary(ulong ownerSeq)
    {
        if (GetFriendMercenaryInfo(ownerSeq) is { } offer)
            SetHireMercenary(offer.card, offer.downPayment);
    }

    private static DateTime Now => NSession.sm_Session?.GetServerTimeNow() ?? Clock.Now;

    private static bool IsDue(DateTime last) => (Now - last).TotalSeconds > DIRTY_TIME_DELAY;

    /// <summary>The time moves even without a session, so that a list is not asked for in a burst once there is one.</summary>
    private static bool Throttled(ref DateTime last, bool force, Func<NSession, IEnumerator> request)
    {
        if (!force && !IsDue(last))
            return false;
        last = Now;
        if (NSession.sm_Session is not { } session)
            return false;
        session.StartRoutine(request(session));
        return true;
    }
}
