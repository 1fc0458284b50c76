using System.Net;
using System.Net.Sockets;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The chat server, in the realm's process on the loopback address. It greets each connection with the seed of its cipher,
/// logs the player in by the session key that the game server gave, and relays lines among the players of a general
/// channel of their zone, or of their guild's channel.
/// </summary>
public sealed partial class ChatServer : SocketServer<ChatConnection>
{
    public const string Host = "127.0.0.1";

    /// <summary>
    /// A client keeps itself alive every 30 seconds once logged in, and logs in as soon as it is greeted: one not logged in by
    /// then is closed, and one that has missed three keep-alives.
    /// </summary>
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(30);

    /// <summary>
    /// What a client sends: its login, channel changes, lines and keep-alives, a few a minute; a client that floods is hung up on.
    /// A person types a line in a few seconds, and the game announces a gain at most once a second.
    /// </summary>
    public static readonly SocketLimits Usual = new()
    {
        Silence = 3 * KeepAlive,
        FramesPerSecond = 5,
        FrameBurst = 20,
        TickEvery = TimeSpan.FromSeconds(5),
        LargestFrame = 2 * LargestHonestFrame(),
    };

    /// <summary>Lines a second that one sender may say, and how many at once; the rest are dropped.</summary>
    public static readonly (double PerSecond, double Burst) UsualLines = (1, 5);

    /// <summary>
    /// Logins by keys that no account holds, for one account from one source, that cost nothing: a game whose session ended
    /// may try its old key a few times. Each after them doubles the wait before that source's next key for the account is
    /// looked at, from two seconds up to an hour, so that session keys cannot be guessed at speed.
    /// </summary>
    public const int GuessesAtOnce = 10;

    private readonly GameServer game;
    private readonly (double PerSecond, double Burst) lines;
    private readonly Backoff<(string Account, IPAddress Source)> guesses;

    /// <param name="listener">Listens already, so that the game server could be told its port.</param>
    /// <param name="limits">What it holds; <see cref="Usual"/> by default.</param>
    /// <param name="lines">How fast one sender may say lines; <see cref="UsualLines"/> by default.</param>
    /// <param name="unthrottled">Whether a source may try keys as often as it likes for now.</param>
    public ChatServer(
        GameServer game,
        TcpListener listener,
        SocketLimits? limits = null,
        (double PerSecond, double Burst)? lines = null,
        Func<bool>? unthrottled = null
    )
        : base(listener, limits ?? Usual, game.Time) =>
        (this.game, this.lines, guesses) = (
            game,
            lines ?? UsualLines,
            new(GuessesAtOnce, RealmServices.FirstWait, RealmServices.LongestWait, game.Time.Machine, unthrottled)
        );

    protected override string Name => "The chat server";

    /// <summary>A listener on a free port of the loopback address.</summary>
    public static TcpListener Listen() => KeptListener.Free();

    /// <summary>A listener on the port that the realm's chat had before, so that clients that logged in then find it again.</summary>
    public static TcpListener Listen(Store store) => KeptListener.Kept<ChatEndpoint>(store);

    public static int PortOf(TcpListener listener) => KeptListener.PortOf(listener);

    /// <summary>
    /// The largest frame that a game sends: a line of the chat's length behind a language code, with the longest time text that
    /// the server passes on, or its login under a name as long, in characters of three bytes each; enciphered, as the login is.
    /// The server takes twice as much, for a builder that lays a table out otherwise.
    /// </summary>
    private static int LargestHonestFrame()
    {
        static StringOffset Wide(FlatBufferBuilder builder, int length) => builder.CreateString(new string('\u4e00', length));
        var cipher = CommonMethod.DecodingPacketKey(uint.MaxValue);
        var line = Frame(
            nameof(CS_Chatting_Ntf),
            builder =>
            {
                var (text, time) = (
                    Wide(builder, ChatRules.LongestCode + 1 + NConstantsCS.Chat.MAX_CHAT_LENGTH),
                    Wide(builder, LongestTime)
                );
                return CS_Chatting_Ntf.CreateCS_Chatting_Ntf(builder, ChatType.Normal, 0, text, uint.MaxValue, uint.MaxValue, time).Value;
            },
            cipher
        );
        var login = Frame(
            nameof(CS_Login_Req),
            builder =>
            {
                var (auth, name) = (builder.CreateString(""), Wide(builder, NConstantsCS.Chat.MAX_CHAT_LENGTH));
                var key = builder.CreateString($"{ulong.MaxValue}:{Secrets.NewToken()}");
                return CS_Login_Req
                    .CreateCS_Login_Req(builder, ChattingServer.Common.Constants.VERSION, auth, name, key, ulong.MaxValue)
                    .Value;
            },
            cipher
        );
        return Math.Max(line.Length, login.Length);
    }

    protected override ChatConnection Connect(Socket socket) => new(socket, Limits, Services, lines);

    protected override void Greet(ChatConnection connection) =>
        connection.Send(Frame(nameof(SC_Hello_Ntf), builder => SC_Hello_Ntf.CreateSC_Hello_Ntf(builder, connection.Seed).Value));

    /// <summary>Closes connections that never logged in, and tells guilds of their wars.</summary>
    protected override void Tick()
    {
        Where(connection => connection.Member is null && connection.Age >= KeepAlive).ForEach(connection => connection.Close());
        TellWarStates();
    }

    /// <summary>The connections that have logged in and match, taken under the lock and used outside it.</summary>
    private List<ChatConnection> Members(Predicate<ChatConnection> match) =>
        Where(connection => connection.Member is not null && match(connection));

    /// <summary>
    /// Queues a frame to the connections that have logged in and match, under the lock by which they log in and change
    /// channels, whose answers are queued under it too: so a member hears what was said in a channel while it was there, and
    /// never a line of a channel after the answer that took it out. Queuing waits for no client. Gives how many heard it.
    /// </summary>
    private int Tell(Predicate<ChatConnection> match, byte[] frame)
    {
        lock (Gate)
        {
            var audience = Members(match);
            audience.ForEach(member => member.Send(frame));
            return audience.Count;
        }
    }

    private static byte[] Frame(string name, Func<FlatBufferBuilder, int> table, SocketCipher? cipher = null)
    {
        var builder = new FlatBufferBuilder(128);
        builder.Finish(table(builder));
        return SocketFrame.Write(name, builder.SizedByteArray(), cipher);
    }

    private static byte[] Line(ChatMember sender, ChatType type, sbyte getType, string message, uint index, string time) =>
        Frame(
            nameof(SC_Chatting_Ntf),
            builder =>
            {
                var (nickname, text, seq, at) = (
                    builder.CreateString(sender.Nickname),
                    builder.CreateString(message),
                    builder.CreateString(NEncoder.ULongToStr(sender.Seq)),
                    builder.CreateString(time)
                );
                return SC_Chatting_Ntf
                    .CreateSC_Chatting_Ntf(builder, nickname, type, getType, text, index, seq, sender.LeaderIndex, at)
                    .Value;
            }
        );
}

/// <summary>Where the realm's chat listened last.</summary>
public sealed class ChatEndpoint : ListenerEndpoint;
