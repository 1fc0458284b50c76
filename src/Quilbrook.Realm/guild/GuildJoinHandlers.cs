/*
 * Brings players into guilds by two paths, chosen by guild_autoreg: at 1 JoinPublic enters the
 * caller at once, at 0 Ask files a request that a member with the Join right settles through
 * Accept or Reject. A request is looked up in two places, the guild's Applicants and the Sent list
 * in the asker's GuildRecord, so a change to one side must keep the other in mind. Withdraw clears
 * both, and Sent and Received show each side its own view. Capacity and peace are tested on entry,
 * in JoinPublic and Accept, not when asking.
 */
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Entering a public guild, asking another to join, and the answers of those who hold the right.</summary>
public static class GuildJoinHandlers
{
    /// <summary>The conditions are tested on the caller's level and on the power of the deck that the realm holds.</summary>
    public static void JoinPublic(Player player, GuildJoinPublic.Request request)
    {
        Require(player.Guild() is null, ERROR_GUILD_JOIN_PUBLIC_GUILD_SEQ_NOT_ZERO);
        player.RequireRejoinable();
        var guild = Require(player.Guilds().Find(request.guild_seq), ERROR_GUILD_SEQ);
        Require(guild.Info.guild_autoreg == 1, ERROR_GUILD_JOIN_PUBLIC_NOT_PUBLIC);
        // Meeting a condition exactly is enough: a guild asking for level 20 takes a player of
        // level 20.
        Require(player.Account.Level >= guild.Info.condition_user_level, ERROR_GUILD_JOIN_PUBLIC_CONDITION_LEVEL);
        Require(player.DeckPower() >= guild.Info.condition_user_battle_point, ERROR_GUILD_JOIN_PUBLIC_CONDITION_BATTLEPOINT);
        // The newcomer needs a free place: with a capacity of 30, a guild of 29 passes and one of
        // 30 is refused.
        Require(guild.Members.Count < guild.Capacity, ERROR_GUILD_JOIN_PUBLIC_MEMBER_CNT);
        Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_JOIN_PUBLIC_GUILD_WAR_STATE);
        player.Enter(guild);
        guild.Log(NGuildHistory.Guild_History_Join_Public, player.Now, player.Nickname);
    }

    public static void Ask(Player player, GuildJoinReq.Request request)
    {
        Require(player.Guild() is null, ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ);
        player.RequireRejoinable();
        var guild = Require(player.Guilds().Find(request.guild_seq), ERROR_GUILD_SEQ);
        var record = player.State<GuildRecord>();
        // The daily count restarts on the first request of a new date, and must do so before the
        // limit is tested, or yesterday's requests would count against today.
        if (record.RequestDay != player.Now.Date)
            (record.RequestDay, record.RequestsThatDay) = (player.Now.Date, 0);
        Require(guild.Applicants.Count < GUILD_JOIN_RECV_USER_MAX, ERROR_GUILD_JOIN_REQ_GUILD_REQ_MAX);
        Require(record.RequestsThatDay < GUILD_JOIN_REQ_USER_DAILY_MAX, ERROR_GUILD_JOIN_REQ_USER_REQ_MAX);
        // The test ignores is_reject, so a refused request that is still listed blocks a new one
        // to the same guild until Withdraw removes it.
        Require(!record.Sent.Exists(sent => sent.guild_seq == guild.Info.guild_seq), ERROR_GUILD_JOIN_REQ_ALREADY_REQ);
        Require(guild.Info.guild_autoreg == 0, ERROR_GUILD_JOIN_REQ_PUBLIC);
        Require(player.Account.Level >= guild.Info.condition_user_level, ERROR_GUILD_JOIN_REQ_CONDITION_LEVEL);
        Require(player.DeckPower() >= guild.Info.condition_user_battle_point, ERROR_GUILD_JOIN_REQ_CONDITION_BATTLEPOINT);
        // Counted only once every test has passed, so a refused attempt uses up none of the day's
        // requests. Withdrawing does not give one back.
        record.RequestsThatDay++;
        player.Apply(guild);
        guild.Log(NGuildHistory.Guild_History_Join_Req, player.Now, player.Nickname);
    }

    /// <summary>Withdraws the request to a guild, and forgets those that were refused.</summary>
    public static GuildJoinReqCancle.Response Withdraw(Player player, GuildJoinReqCancle.Request request)
    {
        // Refused entries go whichever guild they belong to; pending ones go only for the guild
        // named.
        player.State<GuildRecord>().Sent.RemoveAll(sent => sent.guild_seq == request.guild_seq || sent.is_reject != 0);
        // History gets a line only if an applicant was really removed, so withdrawing twice, or
        // after a refusal, logs nothing more.
        if (player.Guilds().Find(request.guild_seq) is { } guild && guild.Applicants.RemoveAll(asked => asked.Seq == player.Seq) > 0)
            guild.Log(NGuildHistory.Guild_History_Join_Req_Cancle, player.Now, player.Nickname);
        return new() { guild_seq = request.guild_seq };
    }

    /// <summary>The caller's requests, with each guild's experience and whether it refused.</summary>
    public static GuildJoinReqList.Response Sent(Player player, GuildJoinReqList.Request request)
    {
        var guilds = player.Guilds();
        var sent = player.State<GuildRecord>().Sent;
        // Requests to guilds that no longer exist are dropped first; the loop below relies on this
        // when it takes each lookup as not null.
        sent.RemoveAll(entry => guilds.Find(entry.guild_seq) is null);
        foreach (var entry in sent)
        {
            // The stored entries themselves are refreshed, so name, Master, introduction, marks
            // and rank follow the guild as it is now, not as it was when asked.
            var info = player.Transaction.Describe(guilds.Find(entry.guild_seq)!);
            (entry.guild_name, entry.guild_master_nickname, entry.guild_intro) = (
                info.guild_name,
                info.guild_master_nickname,
                info.guild_intro
            );
            (entry.guild_mark_layer1, entry.guild_mark_layer2, entry.rank) = (info.guild_mark_layer1, info.guild_mark_layer2, info.rank);
            // Experience is capped to fit the narrower field; a plain unchecked cast would turn
            // 4,294,967,296 into 0.
            entry.guild_point = (uint)Math.Min(info.guild_exp, uint.MaxValue);
        }
        return new() { guild_list = [.. sent] };
    }

    /// <summary>
    /// The players asking to join the caller's own guild, whatever guild the request names. A member without the right to
    /// admit them sees none: the management dialog, where every member finds the leave button, asks for them as it opens.
    /// </summary>
    public static GuildJoinReqRecvList.Response Received(Player player, GuildJoinReqRecvList.Request request)
    {
        var guild = player.OwnGuild();
        if (!guild.Allows(player.Seq, NGuildAuthority.Join))
            return new() { user_list = [] };
        // Applicants whose player cannot be found give null and are dropped by OfType. A player
        // whose leader is not among their heroes is shown with card index 0.
        return new()
        {
            user_list =
            [
                .. guild
                    .Applicants.Select(asked => player.Transaction.FindPlayer(asked.Seq))
                    .OfType<Player>()
                    .Select(asked => new NetGuildJoinReqRecvInfo
                    {
                        user_seq = asked.Seq,
                        nick_name = asked.Nickname,
                        user_exp = asked.Account.Exp,
                        user_level = (uint)asked.Account.Level,
                        battle_point = asked.DeckPower(),
                        master_card_index = asked.Heroes.All.FirstOrDefault(hero => hero.card_seq == asked.Heroes.Leader)?.card_index ?? 0,
                        last_login_time = GuildMembership.WholeSeconds(asked.Account.LastSeen),
                    }),
            ],
        };
    }

    public static GuildJoinReqAccept.Response Accept(Player player, GuildJoinReqAccept.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Join);
        // A request that is no longer held and a player who cannot be found get the same answer,
        // that the asker cancelled.
        Require(guild.Applicants.Exists(asked => asked.Seq == request.approve_user_seq), ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL);
        var newcomer = Require(player.Transaction.FindPlayer(request.approve_user_seq), ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL);
        // Guild, capacity and war state may have changed since the asking, so they are tested now.
        // The level and power conditions are not tested again; Ask applied them.
        Require(newcomer.Guild() is null, ERROR_GUILD_JOIN_REQ_ACCEPT_EXISTS);
        Require(guild.Members.Count < guild.Capacity, ERROR_GUILD_JOIN_REQ_ACCEPT_MAX_COUNT);
        Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_JOIN_REQ_ACCEPT_GUILD_WAR_STATE);
        newcomer.Enter(guild);
        guild.Log(NGuildHistory.Guild_History_Join_Req_Accept, player.Now, player.Nickname, newcomer.Nickname);
        return new() { last_login_dt = GuildMembership.WholeSeconds(newcomer.Account.LastSeen) };
    }

    /// <summary>Refuses a pending request; the asker sees it as refused until withdrawing it.</summary>
    public static void Reject(Player player, GuildJoinReqReject.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Join);
        // The removal is also the test: when nothing was removed there was no pending request, so
        // refusing the same player twice fails the second time.
        Require(guild.Applicants.RemoveAll(asked => asked.Seq == request.reject_user_seq) > 0, ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL);
        // If the player cannot be found, the request stays removed, but nobody is told and no
        // history is written.
        if (player.Transaction.FindPlayer(request.reject_user_seq) is not { } refused)
            return;
        refused.Refuse(guild);
        guild.Log(NGuildHistory.Guild_History_Join_Req_Reject, player.Now, player.Nickname, refused.Nickname);
    }
}
