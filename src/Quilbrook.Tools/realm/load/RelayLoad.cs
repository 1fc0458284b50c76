using System.Diagnostics;
using Quilbrook.App;
using Quilbrook.Realm;

namespace Quilbrook.Tools;

/// <summary>How many clients a load has, how long they send and how fast.</summary>
/// <param name="Duels">Pairs of live-duel clients, each pair in a room of its own.</param>
/// <param name="ChatClients">Chat clients, spread over the general channels.</param>
public sealed record RelayLoadSize(
    int Duels,
    int ChatClients,
    TimeSpan Length,
    double DuelFramesPerSecond = 20,
    double ChatLinesPerSecond = 0.5,
    int ChatChannels = 10
);

/// <summary>What a load's clients heard, counted at each receiver, and the most memory that the realm held meanwhile.</summary>
public sealed record RelayLoadResult(RelayCount Duel, RelayCount Chat, double RealmMegabytes);

/// <summary>
/// Live duels and chat clients against one realm on loopback, for a bounded time: headless clients that speak the game's own
/// wire send numbered frames at a steady rate, and every receiver checks that it heard each frame of its room once, in order.
/// </summary>
public static class RelayLoad
{
    private static readonly TimeSpan Seating = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Draining = TimeSpan.FromSeconds(10);
    private const int Pacers = 4;

    /// <param name="hostile">Attackers that join in once the load's clients have their places, and that the caller disposes.</param>
    public static RelayLoadResult Run(RealmProcess realm, RelayLoadSize size, HostileLoad? hostile = null)
    {
        var duels = DuelSeats(realm, size, hostile);
        var chats = ChatSeats(realm, size, hostile);
        LoadSeat[] seats = [.. duels, .. chats];
        try
        {
            // Only now that every seat knows its room do they connect, so that what they hear is counted from the first frame.
            Array.ForEach(seats, seat => seat.Connect());
            hostile?.Connect();
            Seat(seats);
            hostile?.Begin();
            var megabytes = Pace(seats, size, realm);
            Drain(seats);
            return new(
                RelayCount.Sum(duels.Select(seat => seat.Tally.Count())),
                RelayCount.Sum(chats.Select(seat => seat.Tally.Count())),
                megabytes
            );
        }
        finally
        {
            Array.ForEach(seats, seat => seat.Dispose());
        }
    }

    /// <summary>
    /// Both seats of each paired duel, which find a relay's sender by the account or the hero that it names. With attackers,
    /// one pair more has the cheater on one side and an honest seat, alone in its count, on the other, and another the forger
    /// and its watcher, neither of whom counts.
    /// </summary>
    private static List<DuelSeat> DuelSeats(RealmProcess realm, RelayLoadSize size, HostileLoad? hostile)
    {
        // The forger's side calls up what its summoner may, and raises what its heroes may.
        var (sides, port) = hostile is null
            ? LoadAccounts.Duels(realm, size.Duels)
            : LoadAccounts.Duels(realm, size.Duels + 2, summoning: size.Duels);
        if (hostile is not null)
        {
            hostile.Cheat(sides[^2], port);
            hostile.Forge(sides[^4], sides[^3], port);
            sides.RemoveAt(sides.Count - 2);
            sides.RemoveRange(sides.Count - 3, 2);
        }
        var capacity = Capacity(size.DuelFramesPerSecond, size.Length);
        var (byAccount, byHero) = (new Dictionary<ulong, LoadSeat>(), new Dictionary<ulong, LoadSeat>());
        var seats = sides.ConvertAll(side => new DuelSeat(side, port, capacity, byAccount.GetValueOrDefault, byHero.GetValueOrDefault));
        foreach (var (seat, side) in seats.Zip(sides))
        {
            byAccount[seat.UserSeq] = seat;
            foreach (var hero in side.Own)
                byHero[hero] = seat;
        }
        foreach (var room in seats.Chunk(2))
            Array.ForEach(room, seat => seat.Tally = new(room));
        return seats;
    }

    /// <summary>
    /// The chat clients, dealt over the general channels in turn, which find a line's sender by the number it names. With
    /// attackers, one account more floods the first channel.
    /// </summary>
    private static List<ChatSeat> ChatSeats(RealmProcess realm, RelayLoadSize size, HostileLoad? hostile)
    {
        var (accounts, port) = LoadAccounts.Chat(realm, size.ChatClients + (hostile is null ? 0 : 1));
        if (hostile is not null)
        {
            hostile.Flood(accounts[^1], port, channel: 1);
            accounts.RemoveAt(accounts.Count - 1);
        }
        var capacity = Capacity(size.ChatLinesPerSecond, size.Length);
        var bySeq = new Dictionary<string, LoadSeat>();
        var seats = accounts.ConvertAll(account => new ChatSeat(
            account.UserSeq,
            account.SessionKey,
            port,
            capacity,
            seq => bySeq.GetValueOrDefault(seq ?? ""),
            hostile?.Strangers
        ));
        foreach (var channel in seats.Select((seat, index) => (seat, index)).GroupBy(each => each.index % size.ChatChannels + 1))
        {
            var members = channel.Select(each => each.seat).ToList();
            foreach (var seat in members)
            {
                (seat.Channel, seat.Tally) = ((ulong)channel.Key, new(members));
                bySeq[NEncoder.ULongToStr(seat.UserSeq)] = seat;
            }
        }
        return seats;
    }

    /// <summary>Room for every frame at the rate, and a margin for a pacer that catches up.</summary>
    private static int Capacity(double perSecond, TimeSpan length) => (int)(perSecond * length.TotalSeconds * 1.5) + 16;

    /// <summary>Waits until every client has joined its room or channel.</summary>
    private static void Seat(LoadSeat[] seats)
    {
        var watch = Stopwatch.StartNew();
        while (seats.Any(seat => !seat.Ready))
        {
            if (seats.FirstOrDefault(seat => seat.Failure is not null) is { } failed)
                throw new InvalidOperationException(failed.Failure);
            if (watch.Elapsed > Seating)
                throw new TimeoutException($"{seats.Count(seat => !seat.Ready)} of the load's clients never took their places.");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends from a few threads, each seat at its own steady rate from a phase of its own, and gives the realm's largest memory.</summary>
    private static double Pace(LoadSeat[] seats, RelayLoadSize size, RealmProcess realm)
    {
        var watch = Stopwatch.StartNew();
        var pacers = Enumerable
            .Range(0, Pacers)
            .Select(pacer => new Thread(() => Send([.. seats.Where((_, index) => index % Pacers == pacer)])) { Name = "load pacer" })
            .ToList();
        pacers.ForEach(pacer => pacer.Start());
        var megabytes = realm.Megabytes;
        while (pacers.Any(pacer => pacer.IsAlive))
        {
            megabytes = Math.Max(megabytes, realm.Megabytes);
            pacers[0].Join(TimeSpan.FromMilliseconds(500));
        }
        return Math.Max(megabytes, realm.Megabytes);

        void Send(LoadSeat[] mine)
        {
            var interval = mine.Select(seat => 1 / (seat is DuelSeat ? size.DuelFramesPerSecond : size.ChatLinesPerSecond)).ToArray();
            // Spread evenly over the first interval, so that the seats do not all send at once.
            var due = interval.Select((each, index) => each * index / mine.Length).ToArray();
            while (watch.Elapsed < size.Length)
            {
                var now = watch.Elapsed.TotalSeconds;
                for (var index = 0; index < mine.Length; index++)
                    if (due[index] <= now && mine[index].SendNext())
                        due[index] += interval[index];
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Gives the relays still on their way a moment to arrive; what has not come by then is lost.</summary>
    private static void Drain(LoadSeat[] seats)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Draining && seats.Any(seat => !seat.Tally.Complete))
            Thread.Sleep(20);
    }
}
