/*
 * Answers a player's requests about guild members by reading and changing the shared guild record
 * directly. Apart from the list, which looks up whatever guild the request names, the handlers
 * start from the guild the caller belongs to. Those that change something run their Require checks
 * first, then write the grade or rights and add a line to the guild's log. Expulsion hands the
 * removal itself to GuildMembership.Leave, which also clears lent heroes and starts the rejoin
 * wait.
 */
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The members of the caller's guild: their list, their grades, their expulsion, and the sub-masters' rights.</summary>
public static class GuildMemberHandlers
{
    /// <summary>
    /// Looks up the guild by the requested number, so it need not be the caller's own; an unknown
    /// number gives a null list.
    /// </summary>
    public static GuildMemberList.Response List(Player player, GuildMemberList.Request request) =>
        new()
        {
            guild_members = player.Guilds().Find(request.guild_seq) is { } guild
                ? [.. guild.Members.Select(player.Transaction.Describe)]
                : null,
        };

    /// <summary>When the newest member joined, and, while any wait, when the newest request came.</summary>
    public static GuildMemberNotify.Response Notify(Player player, GuildMemberNotify.Request request)
    {
        var guild = player.OwnGuild();
        // Max throws on an empty sequence of dates. The members include at least the caller, but
        // the applicants may be none, hence the count test and the default date.
        return new()
        {
            guild_member_reg_time = GuildMembership.WholeSeconds(guild.Members.Max(member => member.Joined)),
            guild_join_reg_time =
                guild.Applicants.Count == 0 ? default : GuildMembership.WholeSeconds(guild.Applicants.Max(asked => asked.At)),
        };
    }

    /// <summary>Only the master changes grades. The guild goes only to one seen lately, and its old master becomes a member.</summary>
    public static void ChangeGrade(Player player, GuildMemberGradeChange.Request request)
    {
        var guild = player.OwnGuild();
        Require(guild.Member(player.Seq)!.Grade == NGuildGrade.Master, ERROR_GUILD_PERMISSION);
        var target = guild.RequireMember(request.user_seq);
        // The "or" joins patterns, not conditions, so the self test applies to all three grades.
        // This also keeps a master from stepping down without naming a successor.
        Require(
            target.Seq != player.Seq && request.grade is NGuildGrade.Master or NGuildGrade.SubMaster or NGuildGrade.Normal,
            ERROR_GUILD_PERMISSION
        );
        // A target who is already a sub-master is not counted again, so repeating the grade passes
        // even when the places are full.
        if (request.grade == NGuildGrade.SubMaster && target.Grade != NGuildGrade.SubMaster)
            Require(
                guild.Members.Count(member => member.Grade == NGuildGrade.SubMaster) < GUILD_SUB_MASTER_MAX,
                ERROR_GUILD_SUB_MASTER_MAX
            );
        if (request.grade == NGuildGrade.Master)
        {
            // A target with no account gets the default date, which lies far too long ago, so the
            // handover is refused before either grade is touched.
            var seen = player.Transaction.FindPlayer(target.Seq)?.Account.LastSeen ?? default;
            Require(player.Now - seen < TimeSpan.FromDays(GUILD_MEMBER_GRADE_OVER_DAY), ERROR_GUILD_GRADE_CHANGE_DATE_OVER);
            guild.Member(player.Seq)!.Grade = NGuildGrade.Normal;
        }
        target.Grade = request.grade;
        guild.Log(
            NGuildHistory.Guild_History_Member_Grade_Change,
            player.Now,
            Name(player, target.Seq),
            ((int)request.grade).ToString(Invariant.Culture)
        );
    }

    /// <summary>One with the right expels a plain member, and never during a war.</summary>
    public static void Expel(Player player, GuildMemberDeportation.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Deportation);
        var target = guild.RequireMember(request.deportation_user_seq);
        // Masters and sub-masters must first be lowered to the normal grade before they can be
        // expelled.
        Require(target.Grade == NGuildGrade.Normal, ERROR_GUILD_PERMISSION);
        Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_MEMBER_DEPORTATION_GUILD_WAR_STATE);
        guild.Log(NGuildHistory.Guild_History_Member_Deportation, player.Now, Name(player, target.Seq));
        if (player.Transaction.FindPlayer(target.Seq) is { } expelled)
            expelled.Leave(guild);
    }

    public static GuildSubMasterPermission.Response Rights(Player player, GuildSubMasterPermission.Request request) =>
        new() { permission = player.OwnGuild().Permission };

    public static void EditRights(Player player, GuildSubMasterPermissionEdit.Request request)
    {
        var guild = player.OwnGuild();
        Require(guild.Member(player.Seq)!.Grade == NGuildGrade.Master, ERROR_GUILD_PERMISSION);
        guild.Permission = request.permission;
        guild.Log(NGuildHistory.Guild_History_Sub_Master_Permission, player.Now, player.Nickname);
    }

    /// <summary>The caller's guild and grade; no guild at all is 0.</summary>
    public static GuildMyInfoUpdate.Response Mine(Player player, GuildMyInfoUpdate.Request request) =>
        player.Guild() is { } guild ? new() { guild_seq = guild.Info.guild_seq, grade = (byte)guild.Member(player.Seq)!.Grade } : new();

    /// <summary>
    /// A missing account gives an empty name, so the log entry keeps its number of fields.
    /// </summary>
    private static string Name(Player player, ulong seq) => player.Transaction.FindPlayer(seq)?.Nickname ?? "";
}
