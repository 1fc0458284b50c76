using System.Net.Sockets;
using System.Security.Cryptography;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>
/// The live duel's room server, on a port of the loopback address that it keeps: it takes the rooms that the game server pairs, seats
/// one connection for each of the two players, each by its own seat's key, and relays between them by the rules of
/// <see cref="DuelRoom"/>. A frame that cannot be read is dropped and the connection kept; a connection that sends too fast
/// has the excess dropped, and one that floods is hung up on. The rooms' waits go by the realm's waits' clock, and the chat's
/// times by its game time (<see cref="RealmTime"/>). However a duel ends, its result is stored before either game hears it
/// (<see cref="Decided"/>), and every room has a deadline: one whose games never get ready is void, and one whose duel is over
/// is forgotten once its settlements no longer wait for it, or after a while.
/// </summary>
public sealed class DuelRoomServer : SocketServer<DuelConnection>
{
    public const string Address = "127.0.0.1";

    /// <summary>Clients wait 60 s for the room to start the battle; the room gives up on a missing ready well before.</summary>
    public static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);

    /// <summary>A client tries a lost connection again every 5 s of game time.</summary>
    public static readonly TimeSpan ReconnectGrace = TimeSpan.FromSeconds(12);

    /// <summary>
    /// A begun duel whose two games have both sent nothing for as long as a duel lasts is over: an honest game sends its
    /// units' deeds and their life's regeneration every second of the battle, which its time limit ends.
    /// </summary>
    public static readonly TimeSpan QuietLimit = TimeSpan.FromSeconds(NConstantsCS.Pvp.PVP_GAME_LIMIT_TIME);

    /// <summary>
    /// A room whose duel is over is kept this long for the settlements that read it, which the games ask for as soon as
    /// they show the result; then it is forgotten, with whatever connections it still had.
    /// </summary>
    public static readonly TimeSpan EndedRoomKept = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Two games start their battle and get ready within a few seconds of both accepting, and a slow machine within a minute;
    /// a room in which neither has by then has a duel that counts for neither.
    /// </summary>
    public static readonly TimeSpan OpenTimeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A client joins its room as soon as it is connected, and is kept while the room is; one that has not joined by the time
    /// a room gives up on a ready, or that outlived its room as long, is closed. Its pace is twice the most that an honest game
    /// sends in a second, and its burst two seconds of that pace, eight times the most that a slow machine's frame sends at once.
    /// </summary>
    public static readonly SocketLimits Usual = new()
    {
        Silence = ReadyTimeout,
        FramesPerSecond = 2 * DuelFramePace.HonestPerSecond,
        FrameBurst = 4 * DuelFramePace.HonestPerSecond,
        LargestFrame = 2 * LargestHonestFrame(),
    };

    private readonly Dictionary<ulong, DuelRoom> rooms = [];

    /// <summary>Each open room under both of its seats' keys, by which the games join it.</summary>
    private readonly Dictionary<ulong, DuelRoom> bySeat = [];
    private readonly Dictionary<ulong, DuelBot> bots = [];

    /// <summary>The stand-in seated last for each account, kept after its room has closed.</summary>
    private readonly Dictionary<ulong, DuelBot> lastBots = [];

    /// <param name="time">The realm's clocks, which the game server shares.</param>
    /// <param name="limits">What it holds; <see cref="Usual"/> by default.</param>
    /// <param name="listener">Listens already, on the port that the games were told; a free one by default.</param>
    public DuelRoomServer(RealmTime time, SocketLimits? limits = null, TcpListener? listener = null)
        : base(listener ?? KeptListener.Free(), limits ?? Usual, time) { }

    protected override string Name => "The duel room server";

    /// <summary>What the rooms refused, with the frames.</summary>
    public DuelRefusals Refusals { get; } = new();

    /// <summary>
    /// Raised once when a room's duel has ended, with the room's key, outside every lock of the rooms and before the games are
    /// told: its handler stores the result for both players, so that a realm that stops next has counted the duel as they hear it.
    /// </summary>
    public event Action<ulong>? Decided;

    /// <summary>Opens the room of a pair, once; a bot's seat connects to it as a client would.</summary>
    public void Open(ulong key, int seed, DuelRoom.Seat first, DuelRoom.Seat second, ulong bot = 0)
    {
        lock (Gate)
        {
            if (rooms.ContainsKey(key))
                return;
            Add(new DuelRoom(key, seed, first, second, Refusals)).Await(Time.Elapsed + OpenTimeout);
            if (bot != 0)
                bots[key] = lastBots[bot] = new DuelBot(Port, DuelSeatKey.Of(key, bot), bot);
        }
    }

    /// <summary>
    /// Opens again the room of a duel that a stopped realm cut off and has settled as void, so that its games, which keep
    /// connecting to it, hear that it counts for nothing; it is forgotten as any room whose duel is over.
    /// </summary>
    public void Reopen(ulong key, int seed, DuelRoom.Seat first, DuelRoom.Seat second)
    {
        lock (Gate)
        {
            if (rooms.ContainsKey(key))
                return;
            var room = Add(new DuelRoom(key, seed, first, second));
            room.Cancel(Time.Elapsed);
            room.TakeDecision();
            room.Announce();
        }
    }

    private DuelRoom Add(DuelRoom room)
    {
        rooms[room.Key] = room;
        foreach (var seat in room.Seats)
            bySeat[seat.Key] = room;
        return room;
    }

    /// <summary>The stand-in seated last for this account, if any.</summary>
    public DuelBot? BotSeated(ulong userSeq)
    {
        lock (Gate)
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
        DuelRoom? room;
        DuelBot? bot;
        lock (Gate)
        {
            if (rooms.Remove(key, out room))
                foreach (var seat in room.Seats)
                    bySeat.Remove(seat.Key);
            bots.Remove(key, out bot);
        }
        if (bot is null)
            return;
        // A stand-in that was just told the end still hears it, as a game would: the server hangs up on it once it is quiet.
        var told = false;
        if (room is not null)
            lock (room.Gate)
                told = room.Announced;
        if (!told)
            bot.Leave();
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
        lock (room.Gate)
        {
            if (room.Seats.FirstOrDefault(seat => seat.UserSeq == userSeq) is not { Done: false } seat)
                return;
            if (departs)
                room.Depart(seat);
            seat.Done = true;
        }
        Conclude(room);
        CloseIfDone(room);
    }

    /// <summary>Forgets a room once no player's settlement waits for it any more, and its end, if it had one, has been told.</summary>
    private void CloseIfDone(DuelRoom room)
    {
        ulong bot;
        lock (Gate)
            bot = bots.GetValueOrDefault(room.Key)?.UserSeq ?? 0;
        bool done;
        lock (room.Gate)
            done = (room.Announced || !room.Ended) && room.Seats.All(seat => seat.Done || seat.UserSeq == bot);
        if (done)
            Close(room.Key);
    }

    /// <summary>Once a room's duel has ended: the result is stored, and then the games are told.</summary>
    private void Conclude(DuelRoom room)
    {
        bool decided;
        lock (room.Gate)
            decided = room.TakeDecision();
        if (!decided)
            return;
        Log.Guard(() => Decided?.Invoke(room.Key), $"The settlement of the duel of room {room.Key}");
        lock (room.Gate)
            room.Announce();
        CloseIfDone(room);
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
            Conclude(room);
            lock (Gate)
                if (bots.Remove(room.Key, out var bot))
                    bot.Leave();
        }
        Drop(userSeq);
    }

    public override void Dispose()
    {
        base.Dispose();
        lock (Gate)
            foreach (var bot in bots.Values)
                bot.Leave();
    }

    private void Each(ulong userSeq, Action<DuelConnection> act)
    {
        foreach (var connection in Where(_ => true))
            if (connection.Room is { } room && Holds(room, userSeq, connection))
                act(connection);
    }

    private static bool Holds(DuelRoom room, ulong userSeq, IDuelLink link)
    {
        lock (room.Gate)
            return room.Seats.Any(seat => seat.UserSeq == userSeq && seat.Link == link);
    }

    /// <summary>The open room of a pair, whose gate a test holds as a realm that stalls would hold its frames.</summary>
    internal DuelRoom? Room(ulong key) => Find(key);

    /// <summary>The connections seated for an account, which a test watches.</summary>
    internal List<DuelConnection> SeatedFor(ulong userSeq)
    {
        List<DuelConnection> seated = [];
        Each(userSeq, seated.Add);
        return seated;
    }

    private DuelRoom? Find(ulong key)
    {
        lock (Gate)
            return rooms.GetValueOrDefault(key);
    }

    private List<DuelRoom> Rooms()
    {
        lock (Gate)
            return [.. rooms.Values];
    }

    /// <summary>
    /// The largest frame that a game sends: its ready, both sides of a full deck with every number at its widest, or a chat line
    /// of the chat's length under a name as long, in characters of three bytes each. The server takes twice as much, for a
    /// builder that lays a table out otherwise and for an action that names the units of a crowded field as its targets.
    /// </summary>
    private static int LargestHonestFrame()
    {
        FB_Team Side() =>
            new()
            {
                UserSeq = ulong.MaxValue,
                Cards =
                [
                    .. Enumerable
                        .Repeat(0, Decks.Size)
                        .Select(_ => new FB_Card
                        {
                            CardSeq = ulong.MaxValue,
                            CardIndex = uint.MaxValue,
                            Hp = uint.MaxValue,
                        }),
                ],
            };
        var ready = new CS_RoomGameReady_Req
        {
            RoomID = ulong.MaxValue,
            TeamA = Side(),
            TeamB = Side(),
        };
        var line = new CS_DuelChat_Req
        {
            UserSeq = ulong.MaxValue,
            Message = new string('\u4e00', NConstantsCS.Chat.MAX_CHAT_LENGTH),
            NickName = new string('\u4e00', NConstantsCS.Chat.MAX_CHAT_LENGTH),
            TimeDt = "00:00",
            MasterCardIndex = uint.MaxValue,
        };
        return Math.Max(ready.ToFrame().Length, line.ToFrame().Length);
    }

    protected override DuelConnection Connect(Socket socket) => new(socket, Limits, Services);

    protected override void Greet(DuelConnection connection) =>
        connection.Send(new SC_Hello_Ntf { Seed = (uint)RandomNumberGenerator.GetInt32(1, int.MaxValue) });

    /// <summary>A seated connection is kept however quiet it is while its room's duel is on.</summary>
    protected override bool Needed(DuelConnection connection)
    {
        if (connection.Room is not { } room || Find(room.Key) != room)
            return false;
        lock (room.Gate)
            return !room.Ended;
    }

    /// <summary>
    /// Closes connections that never joined a room, ends the rooms' waits that ran out, and forgets the rooms whose duels were
    /// over long enough ago. Each room reads the waits' clock under its own lock, so that nothing it took meanwhile is later.
    /// </summary>
    protected override void Tick()
    {
        Where(connection => connection.Room is null && connection.Age >= ReadyTimeout).ForEach(connection => connection.Close());
        foreach (var room in Rooms())
        {
            bool ended,
                stale;
            lock (room.Gate)
            {
                var now = Time.Elapsed;
                (ended, stale) = (room.Tick(now, ReadyTimeout, ReconnectGrace, QuietLimit), room.Stale(now, EndedRoomKept));
            }
            if (ended)
                Conclude(room);
            if (stale)
                Close(room.Key);
        }
    }

    protected override void Handle(DuelConnection connection, FlatBufferRequestInfo frame)
    {
        if (!Relay(connection, frame))
            Warnings.Warn("duel frame", $"The duel room dropped a frame {frame.Key} that it could not read.");
    }

    /// <summary>Each room relays under a lock of its own, so that one room's traffic never waits for another's.</summary>
    private bool Relay(DuelConnection from, FlatBufferRequestInfo frame)
    {
        if (frame.Key == nameof(CS_RoomJoin_Req))
            return Read<CS_RoomJoin_Req>(frame, join => Join(from, join.RoomID));
        if (from.Room is not { } room)
            return true;
        DuelBot? bot = null;
        if (frame.Key == nameof(CS_RoomGameReady_Req))
            lock (Gate)
                bot = bots.GetValueOrDefault(room.Key);
        bool read;
        CS_RoomGameReady_Req? mirrored = null;
        lock (room.Gate)
        {
            var (at, now) = (Time.Elapsed, Now);
            room.Heard(from, at, from.Held);
            read = Relay(room, from, frame, at, now, bot, ready => mirrored = ready);
        }
        // The stand-in's seat is a client of its own, whose socket is written outside the room's lock like every other.
        if (mirrored is not null)
            bot!.Mirror(mirrored);
        Conclude(room);
        return read;
    }

    /// <param name="at">When the frame came, on the waits' clock.</param>
    /// <param name="now">When it came, in game time, which a chat line shows.</param>
    /// <param name="mirror">Takes the player's ready that a stand-in's seat is to answer with its mirror.</param>
    private static bool Relay(
        DuelRoom room,
        DuelConnection from,
        FlatBufferRequestInfo frame,
        TimeSpan at,
        DateTime now,
        DuelBot? bot,
        Action<CS_RoomGameReady_Req> mirror
    ) =>
        frame.Key switch
        {
            nameof(CS_RoomGameReady_Req) => Read<CS_RoomGameReady_Req>(frame, ready => Ready(room, from, ready, at, bot, mirror)),
            nameof(CS_RoomAction_Req) => Read<CS_RoomAction_Req>(frame, action => room.Act(from, action, at)),
            nameof(CS_Damage_Req) => Read<CS_Damage_Req>(frame, hit => room.Damage(from, hit, at)),
            nameof(CS_Spawn_Req) => Read<CS_Spawn_Req>(frame, spawn => room.Spawn(from, spawn, at)),
            nameof(CS_UnSpawn_Req) => Read<CS_UnSpawn_Req>(frame, unspawn => room.UnSpawn(from, unspawn)),
            nameof(CS_Resurrection_Req) => Read<CS_Resurrection_Req>(frame, revive => room.Resurrect(from, revive, at)),
            nameof(CS_DuelChat_Req) => Read<CS_DuelChat_Req>(frame, chat => room.Chat(from, chat, now)),
            _ => true,
        };

    /// <summary>A bot's seat answers the player's ready with its mirror.</summary>
    private static void Ready(
        DuelRoom room,
        DuelConnection from,
        CS_RoomGameReady_Req ready,
        TimeSpan now,
        DuelBot? bot,
        Action<CS_RoomGameReady_Req> mirror
    )
    {
        if (room.Ready(from, ready, now) is { } seat && bot is not null && seat.UserSeq != bot.UserSeq)
            mirror(ready);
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
    private void Join(DuelConnection from, ulong seatKey)
    {
        DuelRoom? room;
        lock (Gate)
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
        Proven(from);
        // A game that kept its connection from an earlier duel has left that room, as a lost connection would.
        if (earlier is not null && earlier != room)
            lock (earlier.Gate)
                earlier.Leave(from, Time.Elapsed);
    }

    protected override void Closed(DuelConnection connection)
    {
        if (connection.Room is { } room)
            lock (room.Gate)
                room.Leave(connection, Time.Elapsed);
    }
}

/// <summary>Where the realm's duel rooms listened last.</summary>
public sealed class DuelEndpoint : ListenerEndpoint;
