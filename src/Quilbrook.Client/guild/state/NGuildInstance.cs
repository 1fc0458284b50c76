using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>A guild as the client last heard of it: the server's record, the members that were fetched, and its castle.</summary>
public partial class NGuildInstance(NetGuildInfo baseInfo)
{
    private const int Gates = 4;

    public NetGuildInfo _BaseInfo = baseInfo;

    public bool m_Dirty_Members = true;
    public DateTime m_Dirty_Members_Time = DateTime.MinValue;
    public readonly Dictionary<ulong, NetGuildMemberInfo> _Members = [];

    /// <summary>The wars that the guild has had today, as the castle's answer counts them.</summary>
    public byte Guild_War_Remaind_Count;

    public NGuildCastleInstance? m_GuildCastleInst = new();

    /// <summary>
    /// Whether each gate's war defenders must be fetched, for gates 1 to 4: all at first, set in a plain loop, where the query's
    /// repeating iterator and the fill under it compiled on the main thread in the frame that first made the player's guild.
    /// </summary>
    public readonly bool[] m_Dirty_GuildWarCastleTroop = AllDirty();

    private static bool[] AllDirty()
    {
        var dirty = new bool[Gates];
        for (var gate = 0; gate < dirty.Length; gate++)
            dirty[gate] = true;
        return dirty;
    }

    /// <summary>Replaced whole when a newer record arrives.</summary>
    public NetGuildInfo BaseInfo
    {
        get => _BaseInfo;
        set => _BaseInfo = value;
    }

    public ulong Seq => _BaseInfo.guild_seq;
    public string GuildName => _BaseInfo.guild_name ?? "";
    public string Master_Nickname => _BaseInfo.guild_master_nickname ?? "";

    public string Notice
    {
        get => _BaseInfo.guild_notice ?? "";
        set => _BaseInfo.guild_notice = value;
    }

    public string Intro
    {
        get => _BaseInfo.guild_intro ?? "";
        set => _BaseInfo.guild_intro = value;
    }

    public byte Autoreg
    {
        get => _BaseInfo.guild_autoreg;
        set => _BaseInfo.guild_autoreg = value;
    }

    public ulong Exp
    {
        get => _BaseInfo.guild_exp;
        set => _BaseInfo.guild_exp = value;
    }

    /// <summary>The guild's gold; the wire carries it unsigned.</summary>
    public long Gold
    {
        get => (long)Math.Min(_BaseInfo.guild_gold, long.MaxValue);
        set => _BaseInfo.guild_gold = (ulong)Math.Max(value, 0);
    }

    public byte TaxRatio
    {
        get => _BaseInfo.guild_taxratio;
        set => _BaseInfo.guild_taxratio = value;
    }

    public ulong RankPoint
    {
        get => _BaseInfo.rank_point;
        set => _BaseInfo.rank_point = value;
    }

    public ulong Rank
    {
        get => _BaseInfo.rank;
        set => _BaseInfo.rank = value;
    }

    public uint ConditionUserLevel
    {
        get => _BaseInfo.condition_user_level;
        set => _BaseInfo.condition_user_level = value;
    }

    public uint ConditionUserBattlePoint
    {
        get => _BaseInfo.condition_user_battle_point;
        set => _BaseInfo.condition_user_battle_point = value;
    }

    public NGuildWarState War_State
    {
        get => _BaseInfo.guild_war_state;
        set => _BaseInfo.guild_war_state = value;
    }

    public byte Guild_Member_Count => _BaseInfo.guild_membercnt;

    public int Member_Count => _BaseInfo.guild_membercnt;

    public byte SendTroops_Count => _BaseInfo.send_troops_count;

    public int Level => NDataManager.GetGuildLevel(_BaseInfo.guild_exp);

    /// <summary>
    /// The members as a new list, or null when none were fetched. A plain loop, where copying the map's members compiled the
    /// copy of its values on the main thread in the frame in which the guild's scene first listed them.
    /// </summary>
    public List<NetGuildMemberInfo>? Memebers
    {
        get
        {
            if (_Members.Count == 0)
                return null;
            var members = new List<NetGuildMemberInfo>(_Members.Count);
            foreach (var member in _Members.Values)
                members.Add(member);
            return members;
        }
    }

    public NetGuildMemberInfo? FindMember(ulong user) => _Members.GetValueOrDefault(user);

    public NGuildGrade GetGuildGrade(ulong user) => FindMember(user)?.guild_member_grade ?? NGuildGrade.Normal;

    /// <summary>Takes the war league's figures from another copy of this guild's record.</summary>
    public void UpdateWarRank(NetGuildInfo? record)
    {
        if (record is null)
            return;
        (_BaseInfo.guild_war_rank, _BaseInfo.guild_war_mmr, _BaseInfo.guild_war_lp) = (
            record.guild_war_rank,
            record.guild_war_mmr,
            record.guild_war_lp
        );
        (_BaseInfo.guild_war_win_count, _BaseInfo.guild_war_lose_count, _BaseInfo.guild_war_draw_count) = (
            record.guild_war_win_count,
            record.guild_war_lose_count,
            record.guild_war_draw_count
        );
        (_BaseInfo.guild_war_successive_win_count, _BaseInfo.guild_war_successive_lose_count) = (
            record.guild_war_successive_win_count,
            record.guild_war_successive_lose_count
        );
    }

    /// <summary>Holds the member count to the members that are held.</summary>
    internal void CountMembers() => _BaseInfo.guild_membercnt = (byte)Math.Min(_Members.Count, byte.MaxValue);
}
