using System.Net;
using System.Net.Sockets;
using Quilbrook.App;
using Quilbrook.Realm;

namespace Quilbrook.Tools;

/// <summary>
/// Clients that attack the realm while a load runs: a crowd of connections that say nothing to each server, spread over
/// addresses of this machine, 127.0.0.1's own /24 among them; a chat member who floods its channel and a duel side that cheats;
/// and, given the realm's gateway, guessers of passwords and chat keys. The load's honest clients share a channel with the
/// flooder and a room with the cheater, and must hear their own frames as if neither were there; honest games that come
/// meanwhile (<see cref="HonestGames"/>) must have every step answered.
/// </summary>
/// <param name="liesAboutHits">Whether the cheater also hits for more than any hero can deal, or only tries the other seat.</param>
/// <param name="gateway">The realm's, for the crowd of its web server, the guessers and the honest games; none without it.</param>
/// <param name="controlKey">The key of the realm's control port, whose orders the load and its honest games give.</param>
public sealed class HostileLoad(int idlePerServer, bool liesAboutHits = true, Uri? gateway = null, string? controlKey = null) : IDisposable
{
    /// <summary>The addresses that each crowd comes from.</summary>
    private static readonly IPAddress[] Crowd =
    [
        .. Enumerable.Range(0, 10).Select(index => IPAddress.Parse($"127.0.{index % 3}.{100 + index}")),
    ];

    private readonly List<Socket> crowd = [];
    private HonestGames? honest;
    private Guessers? guessers;
    private ChatFlooder? flooder;
    private DuelCheater? cheater;
    private DuelForger? forger;
    private int chatPort,
        duelPort;

    /// <summary>The chat numbers of the flooder, whose lines the honest clients do not count.</summary>
    internal HashSet<string> Strangers { get; } = [];

    /// <summary>How often the chat hung up on the flooder.</summary>
    public int FlooderHungUp => flooder?.HungUp ?? 0;

    /// <summary>How often the room seated the cheater's second game.</summary>
    public int SeatsTaken => cheater?.SeatsTaken ?? 0;

    /// <summary>What the forger's watching side was told that the forging side's heroes cannot do.</summary>
    public int CheatsWon => forger?.Won ?? 0;

    /// <summary>The frames that the forger sent.</summary>
    public int Forgeries => forger?.Sent ?? 0;

    /// <summary>The forger's revivals and summons that the room relayed, each as a skill of its side gives it, once.</summary>
    public (int Revivals, int Summons) ForgedGiven => forger?.Given ?? (0, 0);

    /// <summary>
    /// The forger's hits at the edge of what the room takes: how many it sent, how many of them the room relayed and refused, and
    /// how many of its hits one over a bound the room relayed.
    /// </summary>
    public (int Sent, int Taken, int Refused, int Over) ForgedEdge =>
        (forger?.Edges ?? 0, forger?.Taken ?? 0, forger?.Refused ?? 0, forger?.OverTaken ?? 0);

    /// <summary>The honest games that played, and what the realm refused them.</summary>
    public int HonestPlayed => honest?.Played ?? 0;

    public IReadOnlyList<string> HonestRefusals => honest?.Refusals ?? [];

    /// <summary>The guesses of passwords and chat keys sent.</summary>
    public int Guesses => guessers?.Tries ?? 0;

    /// <summary>The flooder's account, which talks in the channel given.</summary>
    internal void Flood(LoadAccounts.SignedIn account, int port, ulong channel)
    {
        (chatPort, flooder) = (port, new ChatFlooder(account.SessionKey, port, channel));
        Strangers.Add(NEncoder.ULongToStr(account.UserSeq));
    }

    /// <summary>The cheater's side of a pair, whose other side is an honest client of the load.</summary>
    internal void Cheat(DuelSide side, int port) => (duelPort, cheater) = (port, new DuelCheater(side, port, liesAboutHits));

    /// <summary>The forger's pair: one side forges its heroes' deeds, the other watches.</summary>
    internal void Forge(DuelSide forging, DuelSide watching, int port) => forger = new DuelForger(forging, watching, port);

    /// <summary>Takes the cheater's and the forger's seats, as the honest clients take theirs.</summary>
    internal void Connect()
    {
        cheater?.Connect();
        forger?.Connect();
    }

    /// <summary>Once every honest client has its place: the crowds gather, the flooder talks and the cheater cheats.</summary>
    internal void Begin()
    {
        Gather(chatPort);
        Gather(duelPort);
        flooder?.Start();
        cheater?.Start();
        forger?.Start();
        if (gateway is null)
            return;
        // The load made its accounts as fast as it could; from now on the realm counts as it does for people.
        using (var control = new RealmClient(gateway, controlKey: controlKey))
            control.Order("throttle on");
        Gather(gateway.Port);
        honest = new HonestGames(gateway, chatPort, duelPort, controlKey);
        guessers = new Guessers(gateway, chatPort, () => honest.RegularSeq);
        honest.Start();
        guessers.Start();
    }

    public void Dispose()
    {
        honest?.Dispose();
        guessers?.Dispose();
        flooder?.Dispose();
        cheater?.Dispose();
        forger?.Dispose();
        crowd.ForEach(socket => socket.Dispose());
    }

    /// <summary>Connects the crowd of one server and leaves it silent; what the server turns away stays turned away.</summary>
    private void Gather(int port)
    {
        var connecting = Enumerable
            .Range(0, idlePerServer)
            .Select(index =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(Crowd[index % Crowd.Length], 0));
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
