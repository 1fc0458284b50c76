using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tools;

/// <summary>
/// The accounts of a load, opened over the realm's HTTP calls as the game opens them: chat clients that have signed in, and
/// pairs that queued for the live duel, accepted each other and started their battle, so that the room server holds their room.
/// </summary>
internal static class LoadAccounts
{
    /// <summary>A signed-in account: its number and its session key.</summary>
    public sealed record SignedIn(ulong UserSeq, string SessionKey);

    /// <summary>Signs in new accounts, a few at a time, and gives the chat server's port.</summary>
    public static (List<SignedIn> Accounts, int ChatPort) Chat(RealmProcess realm, int count)
    {
        var accounts = new SignedIn[count];
        var port = 0;
        Unthrottle(realm);
        Parallel.For(
            0,
            count,
            new ParallelOptions { MaxDegreeOfParallelism = 4 },
            () => new RealmClient(realm),
            (index, _, client) =>
            {
                var reply = RealmClient.Accepted(client.Login($"load chat {index}"));
                accounts[index] = Account(client);
                Volatile.Write(ref port, reply.chatServerPort);
                return client;
            },
            client => client.Dispose()
        );
        return ([.. accounts], port);
    }

    /// <summary>Thistle, whose whistle calls up a wolf: a summoner for a troop that must call one up.</summary>
    private const int Summoner = 93;

    /// <summary>Pairs two new accounts at a time for the live duel, and gives both sides of each and the room server's port.</summary>
    /// <param name="summoning">The pair whose first side fields a summoner in the place of its last hero, if any.</param>
    /// <remarks>Orders mean the account that signed in last, so the accounts are opened one after the other.</remarks>
    public static (List<DuelSide> Sides, int RoomPort) Duels(RealmProcess realm, int pairs, int summoning = -1)
    {
        using var client = new RealmClient(realm);
        Unthrottle(realm);
        // A season is settled for an hour each week, and nobody duels then.
        client.Order("clock to Wednesday");
        var sides = new List<DuelSide>();
        var port = 0;
        for (var pair = 0; pair < pairs; pair++)
        {
            var (first, second) = (
                Queued(client, $"load duel {pair} red", pair == summoning ? $"duel deck {Summoner}" : "duel deck"),
                Queued(client, $"load duel {pair} blue", "duel deck")
            );
            // The second's look at the queue pairs it with the first, who has waited longest.
            Use(client, second);
            client.Must(new PvpManualState());
            foreach (var side in new[] { first, second })
            {
                Use(client, side);
                client.Must(new PvpManualGameAccept());
            }
            // Each side joins the room by the key of its own seat.
            var (firstRoom, secondPlays) = (Played(client, first).roomKey, Played(client, second));
            var secondRoom = secondPlays.roomKey;
            port = secondPlays.matchServerPort;
            // Each side's start answers with the other's troop and records, from which a game builds that side.
            var ((firstTeam, firstSheets), (secondTeam, secondSheets)) = (
                Started(client, second, first, secondRoom),
                Started(client, first, second, firstRoom)
            );
            sides.Add(new(first.UserSeq, second.UserSeq, firstRoom, firstTeam, secondTeam) { OwnSheets = firstSheets });
            sides.Add(new(second.UserSeq, first.UserSeq, secondRoom, secondTeam, firstTeam) { OwnSheets = secondSheets });
        }
        return (sides, port);
    }

    /// <summary>A load signs up its hundreds of accounts from one address.</summary>
    private static void Unthrottle(RealmProcess realm)
    {
        using var client = new RealmClient(realm);
        client.Order("throttle off");
    }

    private static SignedIn Queued(RealmClient client, string guest, string deck)
    {
        RealmClient.Accepted(client.Login(guest));
        client.Order(deck);
        client.Must(new PvpManualMatching());
        return Account(client);
    }

    /// <summary>Starts the side's battle, whose answer gives its rival's team and units as the side's game builds them.</summary>
    private static (FB_Team, List<UnitSheet>) Started(RealmClient client, SignedIn side, SignedIn rival, ulong room)
    {
        Use(client, side);
        var start = new PvpManualGameStart { SendPacket = { roomKey = room, targetUserSeq = rival.UserSeq } };
        return DuelTeams.Built(client.Must(start), DateTime.UtcNow);
    }

    private static PvpManualState.Response Played(RealmClient client, SignedIn side)
    {
        Use(client, side);
        var state = client.Must(new PvpManualState());
        return state.pvpManualState == NPvpManualState.Play
            ? state
            : throw new InvalidOperationException($"The duel's pair did not come to play: {state.pvpManualState}.");
    }

    private static SignedIn Account(RealmClient client) =>
        new(NEncoder.StrToULong(client.SessionKey?.Split(':')[0]), client.SessionKey ?? "");

    private static void Use(RealmClient client, SignedIn account) => client.SessionKey = account.SessionKey;
}
