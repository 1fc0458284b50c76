using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

public partial class NMercenaryInven
{
    private static readonly NGameMode[] ModesWithMercenaries =
    [
        NGameMode.Adventure,
        NGameMode.CrystalDungeon,
        NGameMode.Infinity,
        NGameMode.Dragon,
        NGameMode.DeathTemple,
        NGameMode.Raid,
    ];

    /// <summary>A hire still counts at its expiry's very second.</summary>
    public bool IsEffectiveHire =>
        m_HireInfo.card is not null && m_HireExpire_dt != DateTime.MinValue && m_HireExpire_dt >= NSession.TimeNow;

    /// <summary>How long the hire lasts yet; the smallest span when it is over.</summary>
    public TimeSpan RemainTime =>
        IsEffectiveHire && m_HireExpire_dt > NSession.TimeNow ? m_HireExpire_dt - NSession.TimeNow : TimeSpan.MinValue;

    /// <summary>Whether the hire lasts; a hire that is over leaves no hero behind.</summary>
    public bool UpdateHireEffective()
    {
        if (!IsEffectiveHire)
            SetHireMercenary(null, 0);
        return IsEffectiveHire;
    }

    /// <summary>The seconds for which a mercenary stays on the field.</summary>
    public static float GetSpawnTime(int enhance_level) =>
        NConstants.MERCENARY_DEFUALT_SPAWN_TIME + NConstants.MERCENARY_ENHANCE_SPAWN_TIME_FACTOR * enhance_level;

    /// <summary>The rubies that so many more spawn levels cost.</summary>
    public static uint GetEnhanceRuby(int levels) => (uint)Math.Max(0, levels) * NConstantsCS.Mercenary.ENHANCE_RUBY_FACTOR;

    /// <summary>The offers: the most hired first, never the player's own, then the friends' not listed yet; each lender once.</summary>
    public void SetHireList(List<NetFriendMercenaryInfo?>? offers, List<NetMercenaryRankInfo?>? topRanks)
    {
        m_NetFriendInfos ??= [];
        m_NetFriendInfos.Clear();
        var ownName = NUserInstance.sm_Instance?.m_NickName;
        foreach (var rank in topRanks ?? [])
        {
            if (rank is null || (ownName is not null && string.Equals(rank.nick_name, ownName, StringComparison.Ordinal)))
                continue;
            m_NetFriendInfos.Add(rank.AsOffer());
        }
        foreach (var offer in offers ?? [])
            if (offer is not null && !m_NetFriendInfos.Exists(listed => listed.user_seq == offer.user_seq))
                m_NetFriendInfos.Add(offer);
    }

    /// <summary>The ranking, the most hired first.</summary>
    public void SetRanks(List<NetMercenaryRankInfo>? ranks)
    {
        var list = ranks ?? [];
        if (list.Count >= 2)
            list.Sort((one, other) => (other?.hired_cnt ?? 0).CompareTo(one?.hired_cnt ?? 0));
        m_RankList = list;
    }
}
