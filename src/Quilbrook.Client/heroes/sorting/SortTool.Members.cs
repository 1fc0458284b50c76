/*
 * Orders guild members by the key and direction in two shared static fields, read again at each
 * comparison, so neither may change during a sort.
 */
using Quilbrook.Net;

namespace GameSort;

public enum NGuildMemberSort
{
    Authority,
    BattlePoint,
    Contribution,
    Tax,
    Max,
}

public static partial class SortTool
{
    public static bool sm_MemberSortHigh = true;
    public static NGuildMemberSort sm_MemberSort = NGuildMemberSort.Authority;

    /// <summary>Orders guild members by the chosen key. High first, ties go to who got there first and then from A to Z.</summary>
    public static int SortNetMember(NetGuildMemberInfo? a, NetGuildMemberInfo? b)
    {
        // A null beside a member goes last in either direction, because this returns before
        // Directed can flip the result.
        if (a is null || b is null)
            return a is null ? 1 : -1;
        var order = RankOf(a).CompareTo(RankOf(b));
        // The names are compared as b to a because Directed negates the order when high comes
        // first: for Ann and Bob the reversed 1 becomes -1, and Ann leads.
        return Directed(
            order != 0 ? order : string.Compare(b.user_nickname, a.user_nickname, StringComparison.InvariantCulture),
            sm_MemberSortHigh
        );
    }

    /// <summary>
    /// Ticks are negated so that the earlier date ranks higher: 10 and 20 become -10 and -20.
    /// </summary>
    private static (uint Value, long Earliness) RankOf(NetGuildMemberInfo member) =>
        sm_MemberSort switch
        {
            NGuildMemberSort.Authority => (AuthorityOf((NGuildGrade)member.guild_member_grade), 0),
            NGuildMemberSort.BattlePoint => (member.battle_point, 0),
            NGuildMemberSort.Contribution => (member.contributiveness, -member.contributiveness_update_dt.Ticks),
            NGuildMemberSort.Tax => (member.tax, -member.tax_update_dt.Ticks),
            _ => default,
        };

    private static uint AuthorityOf(NGuildGrade grade) =>
        grade switch
        {
            NGuildGrade.Master => 5,
            NGuildGrade.SubMaster => 4,
            _ => 0,
        };
}
