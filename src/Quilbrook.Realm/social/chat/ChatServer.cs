using System.Net;
using System.Net.Sockets;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;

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
    };

    /// <summary>Lines a second that one sender may say, and how many at once; the rest are dropped.</summary>
    public static readonly (double PerSecond, double Burst) UsualLines = (1, 5);

    private readonly GameServer game;
    private readonly (double PerSecond, double Burst) lines;

    /// <param name="listener">Listens already, so that the game server could be told its port.</param>
    /// <param name="limits">What it holds; <see cref="Usual"/> by default.</param>
    /// <param name="lines">How fast one sender may say lines; <see cref="UsualLines"/> by default.</param>
    public ChatServer(GameServer game, TcpListener listener, SocketLimits? limits = null, (double PerSecond, double Burst)? lines = null)
        : base(listener, limits ?? Usual, game.ClockLead) => (this.game, this.lines) = (game, lines ?? UsualLines);

    protected override string Name => "The chat server";

    /// <summary>A listener on a free port of the loopback address.</summary>
    public static TcpListener Listen() => Listen(0);

    /// <summary>
    /// A listener on the port that the realm's chat had before, so that clients that logged in then find it again after a
    /// restart, or on a free one when that is taken.
    /// </summary>
    public static TcpListener Listen(Store store)
    {
        var kept = store.InTransaction(() => new Records(store, 0).Get<ChatEndpoint>().Port);
        TcpListener listener;
        try
        {
            listener = Listen(kept);
        }
        catch (SocketException)
        {
            listener = Listen(0);
        }
        store.InTransaction(() =>
        {
            var records = new Records(store, 0);
            records.Get<ChatEndpoint>().Port = PortOf(listener);
            records.Save();
            return 0;
        });
        return listener;
    }

    private static TcpListener Listen(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        return listener;
    }

    public static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    protected override ChatConnection Connect(Socket socket) => new(socket, Limits, Warnings, lines);

    protected override void Greet(ChatConnection connection) =>
        connection.Send(Frame(nameof(SC_Hello_Ntf), builder => SC_Hello_Ntf.CreateSC_Hello_Ntf(builder, connection.Seed).Value));

    /// <summary>Closes connections that never logged in, and tells guilds of their wars.</summary>
    protected override void Tick(DateTime now)
    {
        var late = DateTime.UtcNow - KeepAlive;
        Where(connection => connection.Member is null && connection.Since < late).ForEach(connection => connection.Close());
        TellWarStates();
    }

    /// <summary>The connections that have logged in and match, taken under the lock and used outside it.</summary>
    private List<ChatConnection> Members(Predicate<ChatConnection> match) =>
        Where(connection => connection.Member is not null && match(connection));

    private static byte[] Frame(string name, Func<FlatBufferBuilder, int> table)
    {
        var builder = new FlatBufferBuilder(128);
        builder.Finish(table(builder));
        return SocketFrame.Write(name, builder.SizedByteArray());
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
public sealed class ChatEndpoint
{
    public int Port;
}
