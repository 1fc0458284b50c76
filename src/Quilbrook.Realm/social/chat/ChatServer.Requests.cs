using System.Net;
using ChattingServer.Common;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Realm;

// What a client may ask. Its buffers are verified before they are read, and whatever it names is checked against the
// realm: who it is comes from its session key, its guild from the guilds' records.
public sealed partial class ChatServer
{
    private const int Channels = RoomDefine.MAX_ROOM;
    private const int LongestTime = 40;

    protected override void Handle(ChatConnection connection, FlatBufferRequestInfo frame)
    {
        switch (frame.Key)
        {
            case nameof(CS_Login_Req) when frame.Header.IsEncrypt && CS_Login_Req.VerifyCS_Login_Req(frame.Body):
                Login(connection, CS_Login_Req.GetRootAsCS_Login_Req(new(frame.Body)));
                break;
            case nameof(CS_Login_Req):
                Refuse(connection);
                break;
            case nameof(CS_ChangeChannel_Req)
                when connection.Member is { } member && CS_ChangeChannel_Req.VerifyCS_ChangeChannel_Req(frame.Body):
                ChangeChannel(connection, member, CS_ChangeChannel_Req.GetRootAsCS_ChangeChannel_Req(new(frame.Body)));
                break;
            case nameof(CS_Chatting_Ntf) when connection.Member is { } member && CS_Chatting_Ntf.VerifyCS_Chatting_Ntf(frame.Body):
                Relay(connection, member, CS_Chatting_Ntf.GetRootAsCS_Chatting_Ntf(new(frame.Body)));
                break;
            case nameof(CS_UserDeportation_Req)
                when connection.Member is { } member && CS_UserDeportation_Req.VerifyCS_UserDeportation_Req(frame.Body):
                Expel(connection, member, CS_UserDeportation_Req.GetRootAsCS_UserDeportation_Req(new(frame.Body)));
                break;
        }
    }

    /// <summary>A refused login is answered and the connection closed; an accepted one ends the account's older connection.</summary>
    private void Login(ChatConnection connection, CS_Login_Req login)
    {
        var key = login.UserSeq;
        var (member, guild) = login.Version == Constants.VERSION ? Identify(connection.Address, key, login.GuildChannel) : (null, 0UL);
        if (member is null || connection.Member is not null)
        {
            Refuse(connection);
            return;
        }
        Watch(guild);
        List<ChatConnection> older;
        lock (Gate)
        {
            older = [.. Connections.Where(other => other != connection && other.Member?.Seq == member.Seq)];
            (connection.Member, connection.General, connection.Guild) = (member, RoomyChannel(member.Zone), guild);
            Proven(connection);
            connection.Send(LoginAnswer(ChatResultCode.OK, (ulong)connection.General, guild));
        }
        older.ForEach(other => other.Close());
    }

    private static void Refuse(ChatConnection connection)
    {
        connection.Send(LoginAnswer(ChatResultCode.ERROR_NOT_FOUND_USER, 0, 0));
        connection.CloseAfterSending();
    }

    /// <summary>
    /// The signed-in account of a session key, never logged, and its guild when it asked for its own. A key that no account
    /// holds counts against the account that it names together with the source that sent it, and once a few have failed,
    /// that source waits longer after each before its next key for that account is looked at; any other is looked at as
    /// ever, so a guesser slows only itself, and every game of its machine logs in by its own account's key. All of it is one
    /// transaction, which every other login waits for, so that many connections at once guess no faster than one.
    /// </summary>
    private (ChatMember? Member, ulong Guild) Identify(IPAddress from, string? key, ulong guildAsked) =>
        game.Run<(ChatMember?, ulong)>(transaction =>
        {
            var tries = (Named(key), Networks.SourceOf(from));
            if (guesses.Begin(tries) > TimeSpan.Zero)
                return (null, 0);
            if (transaction.FindSignedIn(key) is not { } player)
            {
                guesses.Failed(tries);
                return (null, 0);
            }
            guesses.Succeeded(tries);
            if (player.State<Membership>().TurnAway() is not null)
                return (null, 0);
            var leader = player.Heroes.Find(player.Heroes.Leader)?.card_index ?? 0;
            var member = new ChatMember(player.Seq, ZoneOf(transaction, player.Seq), player.Nickname, leader);
            return (member, IsMember(player, guildAsked) ? guildAsked : 0);
        });

    /// <summary>The account that a session key names before its secret, as far as an account's number can go.</summary>
    private static string Named(string? key) => key?.Split(':')[0] is { } seq && seq.Length <= 20 ? seq : "";

    private static bool IsMember(Player player, ulong guild) => guild != 0 && player.Guild()?.Info.guild_seq == guild;

    /// <summary>The first general channel of the zone with room, so that players meet.</summary>
    private int RoomyChannel(string zone)
    {
        for (var channel = 1; channel < Channels; channel++)
            if (
                Connections.Count(other => other.Member?.Zone == zone && other.General == channel)
                < Constants.MAX_CONCURRENT_USER_GENERAL_CHANNEL
            )
                return channel;
        return Channels;
    }

    /// <summary>
    /// Always answered, under the lock that the move is made under: a refused general change names the channel the player
    /// stays in, a refused guild join 0.
    /// </summary>
    private void ChangeChannel(ChatConnection connection, ChatMember member, CS_ChangeChannel_Req change)
    {
        var (type, asked) = (change.Type, change.ChannelId);
        var joins =
            type == ChannelType.Guild
            && asked != 0
            && game.Run(transaction => transaction.FindPlayer(member.Seq) is { } player && IsMember(player, asked));
        if (joins)
            Watch(asked);
        lock (Gate)
        {
            ulong now = 0;
            if (type == ChannelType.General)
            {
                var fits =
                    asked is >= 1 and <= Channels
                    && Connections.Count(other => other.Member?.Zone == member.Zone && other.General == (int)asked)
                        < Constants.MAX_CONCURRENT_USER_GENERAL_CHANNEL;
                connection.General = fits ? (int)asked : connection.General;
                now = (ulong)connection.General;
            }
            else if (type == ChannelType.Guild)
                now = connection.Guild = joins ? asked : 0;
            connection.Send(
                Frame(
                    nameof(SC_ChangeChannel_Res),
                    builder => SC_ChangeChannel_Res.CreateSC_ChangeChannel_Res(builder, ChatResultCode.OK, type, now).Value
                )
            );
        }
    }

    /// <summary>
    /// Relays a general or gain line to the sender's general channel and a guild line to its guild's, the sender's own
    /// connection included. Tips and notices are the game's own and are dropped, and so are lines outside any channel and
    /// those that a sender says faster than a person could.
    /// </summary>
    private void Relay(ChatConnection connection, ChatMember member, CS_Chatting_Ntf line)
    {
        var type = line.ChatType;
        if (type is not (ChatType.Normal or ChatType.GainItem or ChatType.GainCard or ChatType.Guild) || !connection.MaySay())
            return;
        var (general, guild) = (connection.General, connection.Guild);
        if (type == ChatType.Guild && guild == 0)
            return;
        var frame = Line(
            member,
            type,
            0,
            ChatRules.Shortened(line.Message ?? ""),
            line.Index,
            ChatRules.Cut(line.ChatDateTime ?? "", LongestTime)
        );
        Tell(other => type == ChatType.Guild ? other.Guild == guild : other.Member!.Zone == member.Zone && other.General == general, frame);
    }

    /// <summary>
    /// Takes an expelled member out of the guild's channel: only for one who may expel in that guild, and only once the
    /// game server has taken the member out of the guild.
    /// </summary>
    private void Expel(ChatConnection connection, ChatMember member, CS_UserDeportation_Req request)
    {
        var result = ChatResultCode.ERROR_NOT_FOUND_USER;
        if (
            ulong.TryParse(request.UserSeq, System.Globalization.NumberStyles.None, Invariant.Culture, out var target)
            && connection.Guild != 0
        )
        {
            var guild = connection.Guild;
            var allowed = game.Run(transaction =>
                transaction.Guilds().Find(guild) is { } found
                && found.Allows(member.Seq, NGuildAuthority.Deportation)
                && found.Member(target) is null
            );
            if (allowed)
            {
                result = ChatResultCode.OK;
                Deport(target, guild);
            }
        }
        connection.Send(
            Frame(nameof(SC_UserDeportation_Res), builder => SC_UserDeportation_Res.CreateSC_UserDeportation_Res(builder, result).Value)
        );
    }

    /// <summary>Takes an account out of a guild's channel and tells it so, under the lock that the guild's lines go out under.</summary>
    private void Deport(ulong seq, ulong guild)
    {
        var notice = Frame(
            nameof(SC_UserDeportation_Ntf),
            builder => SC_UserDeportation_Ntf.CreateSC_UserDeportation_Ntf(builder, ChannelType.Guild).Value
        );
        lock (Gate)
            foreach (var expelled in Members(other => other.Member!.Seq == seq && other.Guild == guild))
            {
                expelled.Guild = 0;
                expelled.Send(notice);
            }
    }

    private static byte[] LoginAnswer(ChatResultCode result, ulong general, ulong guild) =>
        Frame(nameof(SC_Login_Res), builder => SC_Login_Res.CreateSC_Login_Res(builder, result, general, guild).Value);
}
