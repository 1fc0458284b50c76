using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>What a sub-master may do when the guild's permission record allows it. A master may do all of it.</summary>
public enum NGuildAuthority
{
    None,
    Deportation,
    Join,
    Laboratory,
    Notice,
    JoinCondition,
    SendTroop,
    Dungeon,
    Gold,
    War,
}

public static class NGuildAuthorities
{
    /// <summary>The flag of the permission record that grants a right; false for a value that names none.</summary>
    public static bool Grants(this NetGuildPermission permission, NGuildAuthority right) =>
        right switch
        {
            NGuildAuthority.Deportation => permission.deportation,
            NGuildAuthority.Join => permission.join,
            NGuildAuthority.Laboratory => permission.laboratory,
            NGuildAuthority.Notice => permission.notice,
            NGuildAuthority.JoinCondition => permission.joincondition,
            NGuildAuthority.SendTroop => permission.sendtroop,
            NGuildAuthority.Dungeon => permission.dungeon,
            NGuildAuthority.Gold => permission.gold,
            NGuildAuthority.War => permission.war,
            _ => false,
        };

    /// <summary>Whether a member of this grade holds the right under the guild's permission record.</summary>
    public static bool Holds(this NGuildGrade grade, NGuildAuthority right, NetGuildPermission permission) =>
        grade switch
        {
            NGuildGrade.Master => true,
            NGuildGrade.SubMaster => permission.Grants(right),
            _ => false,
        };
}
