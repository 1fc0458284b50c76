/*
 * Gives the ranking pages one shape for two kinds of server row. The base class reads a live
 * ranking row that may be missing, and the derived class overrides the properties to read a hall
 * of fame row instead. Readers can hold either as the base type.
 */
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A ranked player, as the ranking pages show one.</summary>
public class NPvpUserRankInfo(NetPvpRankingInfo? row = null)
{
    /// <summary>
    /// Null is allowed: the properties below then fall back to 0 or an empty text.
    /// </summary>
    public NetPvpRankingInfo? _PvPRankingInfo = row;

    public virtual ulong rank => _PvPRankingInfo?.rank ?? 0;
    public virtual ulong user_seq => _PvPRankingInfo?.user_seq ?? 0;
    public virtual uint user_exp => _PvPRankingInfo?.user_exp ?? 0;
    public virtual uint lp_point => _PvPRankingInfo?.lp_point ?? 0;
    public virtual uint master_card_index => _PvPRankingInfo?.master_card_index ?? 0;
    public virtual string nick_name => _PvPRankingInfo?.nick_name ?? "";
    public virtual double last_time => _PvPRankingInfo?.last_time ?? 0;
    public virtual string guild_name => _PvPRankingInfo?.guild_name ?? "";
    public virtual uint SeasonNumber => 0;
}

/// <summary>A player in the hall of fame of a past season.</summary>
public class NPvpHofRankInfo(NetHallOfFameInfo row) : NPvpUserRankInfo
{
    /// <summary>
    /// The base constructor gets no row here, so a property left without an override, such as
    /// last_time, gives its fallback of 0.
    /// </summary>
    public NetHallOfFameInfo _HallOfFameInfo = row;

    public override ulong rank => _HallOfFameInfo.rank;
    public override ulong user_seq => _HallOfFameInfo.user_seq;
    public override uint user_exp => _HallOfFameInfo.user_exp;
    public override uint lp_point => _HallOfFameInfo.lp_point;
    public override uint master_card_index => _HallOfFameInfo.master_card_index;
    public override string nick_name => _HallOfFameInfo.nick_name ?? "";
    public override string guild_name => _HallOfFameInfo.guild_name ?? "";
    public override uint SeasonNumber => _HallOfFameInfo.season_number;
}
