using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>
/// The live duel's room server, on a free port of the loopback address: it takes the rooms that the game server pairs, seats
/// one connection for each of the two players, each by its own seat's key, and relays between them by the rules of <see cref="DuelRoom"/>. A frame that cannot be
/// read is dropped and the connection kept; a connection that sends too fast has the excess dropped.
/// </summary>
public sealed class DuelRoomServer : IDisposable
{
    public const string Address = "127.0.0.1";

    /// <summary>Clients wait 60 s for the room to start the battle; the room gives up on a missing ready well before.</summary>
    public static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);

    /// <summary>A client tries a lost connection again every 5 s of game time.</summary>
    public static readonly TimeSpan ReconnectGrace = TimeSpan.FromSeconds(12);

    private static readonly Lazy<DuelRoomServer> Started = new(() => new DuelRoomServer());

    /// <summary>Guards the rooms, connections and stand-ins. A room's own gate may be taken inside it, never it inside a room's.</summary>
    private readonly Lock gate = new();
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<ulong, DuelRoom> rooms = [];

    /// <summary>Each open room under both of its seats' keys, by which the games join it.</summary>
    private readonly Dictionary<ulong, DuelRoom> bySeat = [];
    private readonly List<Connection> connections = [];
    private readonly Dictionary<ulong, DuelBot> bots = [];

    /// <summary>The stand-in seated last for each account, kept after its room has closed.</summary>
    private readonly Dictionary<ulong, DuelBot> lastBots = [];
    private readonly CancellationTokenSource stop = new();
    private readonly Timer ticker;

    private DuelRoomServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAll);
        ticker = new Timer(_ => Tick(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    /// <summary>The realm's one room server, started on first use.</summary>
    public static DuelRoomServer Shared => Started.Value;

    public int Port { get; }

    /// <summary>
    /// Raised when a room has given up waiting for a player, with that account's number, outside every lock of the rooms,
    /// so that the duel's settlement can count the loss at once rather than when the account next calls.
    /// </summary>
    public event Action<ulong>? Departed;

    /// <summary>Closes the room server with the realm, if it was ever started.</summary>
    public static void StopIfStarted()
    {
        if (Started.IsValueCreated)
            Started.Value.Dispose();
    }

    /// <summary>Opens the room of a pair, once; a bot's seat connects to it as a client would.</summary>
    public void Open(ulong key, int seed, DuelRoom.Seat first, DuelRoom.Seat second, ulong bot = 0)
    {
        lock (gate)
        {
            if (rooms.ContainsKey(key))
                return;
            var room = rooms[key] = new DuelRoom(key, seed, first, second);
            foreach (var seat in room.Seats)
                bySeat[seat.Key] = room;
            if (bot != 0)
                bots[key] = lastBots[bot] = new DuelBot(Port, DuelSeatKey.Of(key, bot), bot);
        }
    }

    /// <summary>The stand-in seated last for this account, if any.</summary>
    public DuelBot? BotSeated(ulong userSeq)
    {
        lock (gate)
            return lastBots.GetValueOrDefault(userSeq);
    }

    public DuelOutcome? Outcome(ulong key)
    {
        if (Find(key) is not { } room)
            return null;
        lock (room.Gate)
            return room.Outcome();
    }

    /// <summary>Forgets a room: its duel was settled, or one of its players queued again.</summary>
    public void Close(ulong key)
    {
        lock (gate)
        {
            if (rooms.Remove(key, out var room))
                foreach (var seat in room.Seats)
                    bySeat.Remove(seat.Key);
            if (bots.Remove(key, out var bot))
                bot.Leave();
        }
    }

    /// <summary>
    /// The account is done with its room: it leaves for good unless the duel is over or <paramref name="departs"/> is false,
    /// and the room is forgotten once no player's settlement waits for it, so that the second report of a duel reads the
    /// same record as the first.
    /// </summary>
    public void Leave(ulong key, ulong userSeq, bool departs = true)
    {
        if (Find(key) is not { } room)
            return;
        ulong bot;
        lock (gate)
            bot = bots.GetValueOrDefault(key)?.UserSeq ?? 0;
        lock (room.Gate)
        {
            if (room.Seats.FirstOrDefault(seat => seat.UserSeq == userSeq) is not { Done: false } seat)
                return;
            if (departs)
                room.Depart(seat);
            seat.Done = true;
            if (!room.Seats.All(other => other.Done || other.UserSeq == bot))
                return;
        }
        Close(key);
    }

    /// <summary>Hangs up on every connection of an account's seat, as a lost network would.</summary>
    public void Drop(ulong userSeq) => Each(userSeq, connection => connection.Close());

    /// <summary>The account leaves its room for good, without the wait for it to come back.</summary>
    public void Quit(ulong userSeq)
    {
        foreach (var room in Rooms())
        {
            lock (room.Gate)
            {
                if (room.Seats.FirstOrDefault(seat => seat.UserSeq == userSeq) is not { } seat)
                    continue;
                room.Depart(seat);
            }
            lock (gate)
                if (bots.Remove(room.Key, out var bot))
                    bot.Leave();
        }
        Drop(userSeq);
    }

    public void Dispose()
    {
        stop.Cancel();
        ticker.Dispose();
        listener.Stop();
        lock (gate)
            foreach (var connection in connections.ToList())
                connection.Close();
    }

    private void Each(ulong userSeq, Action<Connection> act)
    {
        List<Connection> all;
        lock (gate)
            all = [.. connections];
        foreach (var connection in all)
            if (connection.Room is { } room && Holds(room, userSeq, connection))
                act(connection);
    }

    private static bool Holds(DuelRoom room, ulong userSeq, IDuelLink link)
    {
        lock (room.Gate)
            return room.Seats.Any(seat => seat.UserSeq == userSeq && seat.Link == link);
    }

    private DuelRoom? Find(ulong key)
    {
        lock (gate)
            return rooms.GetValueOrDefault(key);
    }

    private List<DuelRoom> Rooms()
    {
        lock (gate)
            return [.. rooms.Values];
    }

    private void Tick()
    {
        List<ulong> gone = [];
        foreach (var room in Rooms())
            lock (room.Gate)
                if (room.Tick(DateTime.UtcNow, ReadyTimeout, ReconnectGrace) is not 0 and var seq)
                    gone.Add(seq);
        foreach (var seq in gone)
            try
            {
                Departed?.Invoke(seq);
            }
            catch (Exception fault)
            {
                // The timer's thread must not end the process; the settlement happens at the account's next call instead.
                Log.Exception(fault, $"The settlement of a duel that player {seq} left");
            }
    }

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(stop.Token);
                var connection = new Connection(this, socket);
                lock (gate)
                    connections.Add(connection);
                connection.Start();
            }
            catch (Exception exception) when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private void Receive(Connection connection, FlatBufferRequestInfo frame)
    {
        if (!Handle(connection, frame))
            Log.Warning($"The duel room dropped a frame {frame.Key} that it could not read.");
    }

    /// <summary>Each room relays under a lock of its own, so that one room's traffic never waits for another's.</summary>
    private bool Handle(Connection from, FlatBufferRequestInfo frame)
    {
        if (frame.Key == nameof(CS_RoomJoin_Req))
            return Read<CS_RoomJoin_Req>(frame, join => Join(from, join.RoomID));
        if (from.Room is not { } room)
            return true;
        var now = DateTime.UtcNow;
        DuelBot? bot = null;
        if (frame.Key == nameof(CS_RoomGameReady_Req))
            lock (gate)
                bot = bots.GetValueOrDefault(room.Key);
        lock (room.Gate)
            return Relay(room, from, frame, now, bot);
    }

    private static bool Relay(DuelRoom room, Connection from, FlatBufferRequestInfo frame, DateTime now, DuelBot? bot) =>
        frame.Key switch
        {
            nameof(CS_RoomGameReady_Req) => Read<CS_RoomGameReady_Req>(frame, ready => Ready(room, from, ready, now, bot)),
            nameof(CS_RoomAction_Req) => Read<CS_RoomAction_Req>(frame, action => room.Act(from, action)),
            nameof(CS_Damage_Req) => Read<CS_Damage_Req>(frame, hit => room.Damage(from, hit)),
            nameof(CS_Spawn_Req) => Read<CS_Spawn_Req>(frame, spawn => room.Spawn(from, spawn)),
            nameof(CS_UnSpawn_Req) => Read<CS_UnSpawn_Req>(frame, unspawn => room.UnSpawn(from, unspawn)),
            nameof(CS_Resurrection_Req) => Read<CS_Resurrection_Req>(frame, revive => room.Resurrect(from, revive)),
            nameof(CS_DuelChat_Req) => Read<CS_DuelChat_Req>(frame, chat => room.Chat(from, chat, DateTime.Now)),
            _ => true,
        };

    /// <summary>A bot's seat answers the player's ready with its mirror.</summary>
    private static void Ready(DuelRoom room, Connection from, CS_RoomGameReady_Req ready, DateTime now, DuelBot? bot)
    {
        if (room.Ready(from, ready, now) is { } seat && bot is not null && seat.UserSeq != bot.UserSeq)
            bot.Mirror(ready);
    }

    private static bool Read<T>(FlatBufferRequestInfo frame, Action<T> take)
        where T : FlatMessage, new()
    {
        if (FlatMessage.Read<T>(frame.Body) is not { } message)
            return false;
        take(message);
        return true;
    }

    /// <summary>A game joins by its own seat's key, which its matching reply named as the room's.</summary>
    private void Join(Connection from, ulong seatKey)
    {
        DuelRoom? room;
        lock (gate)
            room = bySeat.GetValueOrDefault(seatKey);
        if (room is null)
        {
            from.Send(new SC_RoomJoin_Res { Result = PacketResultCode.Room_NotFind });
            return;
        }
        var earlier = from.Room;
        lock (room.Gate)
        {
            if (room.Join(from, seatKey) is not PacketResultCode.OK and var refused)
            {
                from.Send(new SC_RoomJoin_Res { Result = refused });
                return;
            }
            from.Room = room;
            from.Send(new SC_RoomJoin_Res { SeedId = room.Seed, RoomCount = (byte)room.Seats.Count(seat => seat.Link is not null) });
        }
        // A game that kept its connection from an earlier duel has left that room, as a lost connection would.
        if (earlier is not null && earlier != room)
            lock (earlier.Gate)
                earlier.Leave(from, DateTime.UtcNow);
    }

    private void Closed(Connection connection)
    {
        lock (gate)
            connections.Remove(connection);
        if (connection.Room is { } room)
            lock (room.Gate)
                room.Leave(connection, DateTime.UtcNow);
    }

    /// <summary>One client's connection: it is greeted, read on a thread of its own, and held to a relay rate.</summary>
    private sealed class Connection : IDuelLink
    {
        /// <summary>Messages a second that a client may send, and how many it may send at once.</summary>
        private const double Rate = 120;
        private const double Burst = 240;

        private readonly DuelRoomServer server;
        private readonly RelaySocket socket;
        private double allowance = Burst;
        private DateTime last = DateTime.UtcNow;
        private int closed;

        public DuelRoom? Room;

        public Connection(DuelRoomServer server, Socket socket)
        {
            // A relay goes out at once, rather than waiting for the client to acknowledge the one before.
            socket.NoDelay = true;
            (this.server, this.socket) = (server, new RelaySocket(socket));
        }

        public void Start()
        {
            Send(new SC_Hello_Ntf { Seed = (uint)RandomNumberGenerator.GetInt32(1, int.MaxValue) });
            new Thread(Run) { IsBackground = true, Name = "duel room" }.Start();
        }

        public void Send(FlatMessage message) => socket.Send(message.ToFrame());

        public void Close()
        {
            if (Interlocked.Exchange(ref closed, 1) == 1)
                return;
            socket.Close();
            server.Closed(this);
        }

        private void Run()
        {
            var frames = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter());
            socket.Receive(data => frames.Push(data, Take));
            Close();
        }

        private void Take(FlatBufferRequestInfo frame)
        {
            var now = DateTime.UtcNow;
            allowance = Math.Min(Burst, allowance + (now - last).TotalSeconds * Rate);
            last = now;
            if (allowance < 1)
                return;
            allowance -= 1;
            server.Receive(this, frame);
        }
    }
}
