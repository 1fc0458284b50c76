using System.Net;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Newtonsoft.Json.Linq;
using Quilbrook.App;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using ZQPvpManualServer.Protocol;
using ChatHello = ChattingServer.Protocol.SC_Hello_Ntf;

namespace Quilbrook.Tools;

/// <summary>
/// Players who come while a hostile load's floods run, each as a game plays: it signs up at the hub, or signs in again, logs in
/// to the game, logs in to the chat and hears its own line in a channel of its own, and duels the round's other player. Each
/// round has a regular from 127.0.0.1, who signs up once and then comes back, and a newcomer from another loopback address.
/// Every step that the realm refuses, or does not answer in time, counts.
/// </summary>
/// <param name="controlKey">The key of the realm's control port, whose orders ready the games' duels.</param>
internal sealed class HonestGames(Uri gateway, int chatPort, int duelPort, string? controlKey) : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(6);
    private const string Password = "an honest password";
    private const int OwnChannel = 90;

    private readonly List<string> refusals = [];
    private Thread? playing;
    private volatile bool stopped;
    private int played;

    /// <summary>The regular's hub name, which a guesser may try from elsewhere.</summary>
    public const string Regular = "Regular";

    /// <summary>The regular's account, once it has logged in.</summary>
    public ulong RegularSeq { get; private set; }

    /// <summary>The games that played a round.</summary>
    public int Played => Volatile.Read(ref played);

    /// <summary>What the realm refused them, a line each.</summary>
    public IReadOnlyList<string> Refusals
    {
        get
        {
            lock (refusals)
                return [.. refusals];
        }
    }

    public void Start()
    {
        playing = new Thread(Play) { IsBackground = true, Name = "honest games" };
        playing.Start();
    }

    /// <summary>Lets the round under way end.</summary>
    public void Dispose()
    {
        stopped = true;
        playing?.Join();
    }

    private void Play()
    {
        for (var round = 0; !stopped; round++)
        {
            var began = DateTime.UtcNow;
            Round(round);
            while (!stopped && DateTime.UtcNow - began < Every)
                Thread.Sleep(50);
        }
    }

    private void Round(int round)
    {
        var newcomer = IPAddress.Parse($"127.0.{round % 4}.{20 + round % 200}");
        using var regular = new Game(gateway, IPAddress.Loopback, Regular, signsUp: round == 0, controlKey);
        using var stranger = new Game(gateway, newcomer, $"Newcomer{round}", signsUp: true, controlKey);
        foreach (var game in new[] { regular, stranger })
            Step(game, "signs in", () => game.SignIn());
        RegularSeq = regular.Seq;
        foreach (var game in new[] { regular, stranger })
            Step(game, "chats", () => game.Chat(chatPort, $"en|honest {round}", OwnChannel));
        if (regular.Seq != 0 && stranger.Seq != 0)
            Step(regular, "duels", () => Game.Duel(regular, stranger, duelPort));
        Interlocked.Add(ref played, 2);
    }

    private void Step(Game game, string what, Action step)
    {
        if (game.Refused)
            return;
        try
        {
            step();
        }
        catch (Exception refused)
        {
            game.Refused = true;
            lock (refusals)
                refusals.Add($"{game.Name} from {game.From} {what}: {refused.Message}");
        }
    }

    /// <summary>One player's game: its web calls, chat and duel connections all from its own address.</summary>
    private sealed class Game(Uri gateway, IPAddress from, string name, bool signsUp, string? controlKey) : IDisposable
    {
        private readonly RealmClient web = new(gateway, from, controlKey);

        public string Name => name;
        public IPAddress From => from;
        public ulong Seq { get; private set; }
        public bool Refused { get; set; }

        public void Dispose() => web.Dispose();

        public void SignIn()
        {
            var form = JObject.FromObject(new { username = name, password = Password }).ToString();
            if (signsUp)
                Expect(web.Send("/hub/o/user/register", form) is (200, _), "the hub refused the sign-up");
            var (status, body) = web.Send("/hub/o/auth/login-username?type=local", form);
            Expect(status == 200, $"the hub refused the sign-in: {body}");
            var hub = JObject.Parse(body);
            Accepted(web.Login((string)hub["user"]!["id"]!, (string)hub["accessToken"]!));
            if (signsUp)
                Accepted(web.Call(new UserNickRegist { SendPacket = { nick_name = name } }));
            Seq = NEncoder.StrToULong(web.SessionKey?.Split(':')[0]);
        }

        /// <summary>Logs in to the chat, moves to a channel of its own and hears its own line there.</summary>
        public void Chat(int port, string line, ulong channel)
        {
            using var chat = new SocketWire(from, port);
            var seed = ChatHello.GetRootAsSC_Hello_Ntf(new(chat.Next(nameof(ChattingServer.Protocol.SC_Hello_Ntf)).Body)).Seed;
            var cipher = CommonMethod.DecodingPacketKey(seed);
            chat.Cipher = cipher;
            chat.Send(ChatFlooder.Login(web.SessionKey ?? "", cipher));
            var login = SC_Login_Res.GetRootAsSC_Login_Res(new(chat.Next(nameof(SC_Login_Res)).Body)).Result;
            Expect(login == ChatResultCode.OK, $"the chat refused the login: {login}");
            chat.Send(
                ChatFlooder.Frame(
                    nameof(CS_ChangeChannel_Req),
                    b => CS_ChangeChannel_Req.CreateCS_ChangeChannel_Req(b, ChannelType.General, channel).Value
                )
            );
            var moved = SC_ChangeChannel_Res.GetRootAsSC_ChangeChannel_Res(new(chat.Next(nameof(SC_ChangeChannel_Res)).Body)).ChannelId;
            Expect(moved == channel, $"the chat kept it in channel {moved}");
            chat.Send(ChatFlooder.Line(line));
            var heard = SC_Chatting_Ntf.GetRootAsSC_Chatting_Ntf(new(chat.Next(nameof(SC_Chatting_Ntf)).Body)).Message;
            Expect(heard == line, $"the chat relayed {heard}");
        }

        /// <summary>Pairs the two for a live duel, starts it, and takes both seats until the room plays.</summary>
        public static void Duel(Game first, Game second, int port)
        {
            foreach (var game in new[] { first, second })
            {
                // A duel stakes a dagger, of which a player who duels each round would run short.
                game.web.Order($"as {game.Name} grant Dagger 1");
                game.web.Order($"as {game.Name} duel deck");
                Accepted(game.web.Call(new PvpManualMatching()));
            }
            Accepted(second.web.Call(new PvpManualState()));
            foreach (var game in new[] { first, second })
                Accepted(game.web.Call(new PvpManualGameAccept()));
            var (firstState, secondState) = (
                Accepted(first.web.Call(new PvpManualState())),
                Accepted(second.web.Call(new PvpManualState()))
            );
            Expect(
                firstState.pvpManualState == NPvpManualState.Play && secondState.pvpManualState == NPvpManualState.Play,
                $"the pair did not come to play: {firstState.pvpManualState}, {secondState.pvpManualState}"
            );
            var secondTeam = first.Start(second, firstState.roomKey);
            var firstTeam = second.Start(first, secondState.roomKey);
            using var firstSeat = first.Seat(port, firstState.roomKey);
            using var secondSeat = second.Seat(port, secondState.roomKey);
            foreach (
                var (seat, room, own, other) in new[]
                {
                    (firstSeat, firstState.roomKey, firstTeam, secondTeam),
                    (secondSeat, secondState.roomKey, secondTeam, firstTeam),
                }
            )
                seat.Send(
                    new CS_RoomGameReady_Req
                    {
                        RoomID = room,
                        TeamA = own,
                        TeamB = other,
                    }.ToFrame()
                );
            foreach (var seat in new[] { firstSeat, secondSeat })
            {
                var state = FlatMessage.Read<SC_RoomState_Ntf>(seat.Next(nameof(SC_RoomState_Ntf)).Body)?.RoomState;
                Expect(state == NPvpManualRoomState.Play, $"the room would not start the battle: {state}");
            }
        }

        /// <summary>The rival's team, as the start's answer about it gives.</summary>
        private FB_Team Start(Game rival, ulong room) =>
            DuelTeams.Of(
                Accepted(web.Call(new PvpManualGameStart { SendPacket = { roomKey = room, targetUserSeq = rival.Seq } })),
                DateTime.UtcNow
            );

        private SocketWire Seat(int port, ulong room)
        {
            var seat = new SocketWire(from, port);
            seat.Next(nameof(ZQPvpManualServer.Protocol.SC_Hello_Ntf));
            seat.Send(new CS_RoomJoin_Req { RoomID = room }.ToFrame());
            var joined = FlatMessage.Read<SC_RoomJoin_Res>(seat.Next(nameof(SC_RoomJoin_Res)).Body)?.Result;
            Expect(joined == PacketResultCode.OK, $"the room refused the join: {joined}");
            return seat;
        }

        private static T Accepted<T>(T reply)
            where T : ResponsePacketHeader
        {
            Expect(
                reply.ret_code == WebResultCode.OK,
                $"the realm refused {typeof(T).DeclaringType?.Name ?? typeof(T).Name}: {reply.ret_code}"
            );
            return reply;
        }

        private static void Expect(bool holds, string otherwise)
        {
            if (!holds)
                throw new InvalidOperationException(otherwise);
        }
    }
}
