using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// Accounts of other players that the league pits the player against: each has a leader and a league troop of five heroes.
/// Nobody can log in to them.
/// </summary>
public static class LeagueRivals
{
    private static readonly int[] Heroes = [2, 12, 22, 32, 42, 52, 112, 152];

    /// <summary>The league's first company, and the points each begins the season with.</summary>
    private static readonly (string Name, uint Points)[] Seeded =
    [
        ("Bryony Thatch", 860),
        ("Alder Quince", 820),
        ("Perrin Moss", 800),
        ("Sable Wick", 780),
    ];

    /// <summary>The names of the league's first company.</summary>
    public static IEnumerable<string> Company => Seeded.Select(rival => rival.Name);

    /// <summary>How far the league's company is seeded, under a name apart from the other modes' seedings.</summary>
    private sealed class LeagueSeeding
    {
        public ulong Season;
    }

    /// <summary>Enters the first rivals into each season, once, as the season begins.</summary>
    public static void Seed(Transaction transaction, LeagueSeason season)
    {
        var seeding = transaction.Shared<LeagueSeeding>();
        if (seeding.Season == season.Id)
            return;
        seeding.Season = season.Id;
        foreach (var (name, points) in Seeded)
            Enter(transaction, name, points);
    }

    /// <summary>The rival of this name, made on first use, joined to the running season with these points.</summary>
    public static Player Enter(Transaction transaction, string nickname, uint points)
    {
        var rival = Rivals.Named(transaction, nickname);
        if (rival.Decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) is [])
            GiveTroop(rival);
        var record = LeagueRecord.Of(rival, LeagueSeason.Current(transaction));
        (record.Joined, record.Points, record.BestGroup) = (true, points, NDataManager.FindPvpTierGroupByLP(points));
        return rival;
    }

    /// <summary>The rival's leader in front, and four other heroes of about its level behind, so that each troop is its own.</summary>
    private static void GiveTroop(Player rival)
    {
        var leader = rival.Heroes.Get(rival.Heroes.Leader);
        var level = HeroRoster.LevelOf(leader);
        var look = Array.IndexOf(Heroes, (int)leader.card_index);
        rival.Decks.ResetFormations();
        rival.Decks.Formations.SetFormation(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, NFormationType.FormationType_23);
        leader.SetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, 1);
        rival.Heroes.PvpLeader = leader.card_seq;
        for (var slot = 2; slot <= Decks.Size; slot++)
        {
            var hero = rival.Heroes.Add(Heroes[(look + slot * 3) % Heroes.Length], level: Math.Max(1, level - 12 + slot * 2));
            hero.SetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, (byte)slot);
        }
    }
}
