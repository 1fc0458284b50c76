using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Tools;

/// <summary>
/// Clients that attack the realm's socket servers while a load runs: a crowd of connections that say nothing, each server's
/// from a network of its own as another machine's would be, a chat member who floods its channel and a duel side that cheats.
/// The load's honest clients share a channel with the flooder and a room with the cheater, and must hear their own frames as
/// if neither were there.
/// </summary>
/// <param name="liesAboutHits">Whether the cheater also hits for more than any hero can deal, or only tries the other seat.</param>
public sealed class HostileLoad(int idlePerServer, bool liesAboutHits = true) : IDisposable
{
    private static readonly IPAddress ChatCrowd = IPAddress.Parse("127.0.1.2"),
        DuelCrowd = IPAddress.Parse("127.0.2.3");

    private readonly List<Socket> crowd = [];
    private ChatFlooder? flooder;
    private DuelCheater? cheater;
    private int chatPort,
        duelPort;

    /// <summary>The chat numbers of the flooder, whose lines the honest clients do not count.</summary>
    internal HashSet<string> Strangers { get; } = [];

    /// <summary>How often the chat hung up on the flooder.</summary>
    public int FlooderHungUp => flooder?.HungUp ?? 0;

    /// <summary>How often the room seated the cheater's second game.</summary>
    public int SeatsTaken => cheater?.SeatsTaken ?? 0;

    /// <summary>The flooder's account, which talks in the channel given.</summary>
    internal void Flood(LoadAccounts.SignedIn account, int port, ulong channel)
    {
        (chatPort, flooder) = (port, new ChatFlooder(account.SessionKey, port, channel));
        Strangers.Add(NEncoder.ULongToStr(account.UserSeq));
    }

    /// <summary>The cheater's side of a pair, whose other side is an honest client of the load.</summary>
    internal void Cheat(DuelSide side, int port) => (duelPort, cheater) = (port, new DuelCheater(side, port, liesAboutHits));

    /// <summary>Takes the cheater's seat, as the honest clients take theirs.</summary>
    internal void Connect() => cheater?.Connect();

    /// <summary>Once every honest client has its place: the crowds gather, the flooder talks and the cheater cheats.</summary>
    internal void Begin()
    {
        Gather(ChatCrowd, chatPort);
        Gather(DuelCrowd, duelPort);
        flooder?.Start();
        cheater?.Start();
    }

    public void Dispose()
    {
        flooder?.Dispose();
        cheater?.Dispose();
        crowd.ForEach(socket => socket.Dispose());
    }

    /// <summary>Connects the crowd of one server and leaves it silent; what the server turns away stays turned away.</summary>
    private void Gather(IPAddress from, int port)
    {
        var connecting = Enumerable
            .Range(0, idlePerServer)
            .Select(_ =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                crowd.Add(socket);
                return socket.ConnectAsync(IPAddress.Loopback, port);
            })
            .ToArray();
        try
        {
            Task.WaitAll(connecting, TimeSpan.FromSeconds(30));
        }
        catch (AggregateException) { }
    }
}
