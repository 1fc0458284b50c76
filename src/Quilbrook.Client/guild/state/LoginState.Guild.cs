/*
 * Copies the guild fields of a login reply into the guild's store, so screens know the guild's
 * number, name and grade before its full record is fetched.
 */
using Quilbrook.Guild;
using Quilbrook.Net;
using Reply = WebPacket.UserLogin.Response;

namespace Quilbrook.User;

// The login's answer names the player's guild, which the guild's store keeps.
internal static partial class LoginState
{
    private static void FillGuild(Reply reply)
    {
        var guild = IGuildTargets.Now.Guilds;
        guild.GuildSeq = reply.guild_seq;
        guild.m_GuildName = reply.guild_name;
        guild.m_GuildGrade = (NGuildGrade)reply.guild_grade;
        guild.GuildLevel = (int)reply.guild_level;
        // The last two times are the server's, taken from the user's record.
        guild.LastRepairTime = reply.user_info.castle_repair_time;
        guild.LastEngineerSendTime = reply.user_info.engineer_send_time;
    }
}
