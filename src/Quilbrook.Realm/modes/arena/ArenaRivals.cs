using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The accounts that the arena pits the player against, each with a leader and an arena troop of three, and the guilds of
/// the realm's seed file, each of which enters every season. Nobody can log in to the rivals.
/// </summary>
public static class ArenaRivals
{
    private static readonly int[] Heroes = [2, 12, 22, 32, 42, 52, 112, 152];

    /// <summary>The arena's first company, and the points each begins the season with.</summary>
    private static readonly (string Name, uint Points)[] Seeded = [("Wendel Rook", 12), ("Ysolde Marr", 8), ("Caspian Dunn", 4)];

    /// <summary>How far the arena's company is seeded, under a name apart from the other modes' seedings.</summary>
    private sealed class ArenaSeeding
    {
        public ulong Season;
    }

    /// <summary>Enters the first rivals, and the seeded guilds, into each season once, as it begins.</summary>
    public static void Seed(Transaction transaction, ArenaSeason season)
    {
        var seeding = transaction.Shared<ArenaSeeding>();
        if (seeding.Season == season.Id)
            return;
        seeding.Season = season.Id;
        foreach (var (name, points) in Seeded)
            Enter(transaction, season, name, points);
        foreach (var (guild, i) in transaction.Guilds().All.Select((guild, i) => (guild, i)))
            season.EntryOf(guild.Info.guild_seq, guild.Info.guild_name).Score.Points = (uint)(20 - i * 2);
    }

    /// <summary>The rival of this name, made on first use, in the season with these points.</summary>
    public static Player Enter(Transaction transaction, ArenaSeason season, string nickname, uint points)
    {
        var rival = Rivals.Named(transaction, nickname);
        if (rival.Decks.Members(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1) is [])
            GiveTroop(rival);
        var record = ArenaRecord.Of(rival, season);
        (record.Score.Points, record.Score.Wins, record.Score.LastTime) = (points, Math.Max(1, points / 2), season.Start);
        return rival;
    }

    /// <summary>The leader in front and two heroes of about its level beside it.</summary>
    private static void GiveTroop(Player rival)
    {
        var leader = rival.Heroes.Get(rival.Heroes.Leader);
        var level = HeroRoster.LevelOf(leader);
        var look = Array.IndexOf(Heroes, (int)leader.card_index);
        leader.SetDeckSlotPos(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1, 1);
        for (var slot = 2; slot <= NConstantsCS.Troops.Arena_Troop_Member_Max; slot++)
        {
            var hero = rival.Heroes.Add(Heroes[(look + slot * 3) % Heroes.Length], level: Math.Max(1, level - 6 + slot * 2));
            hero.SetDeckSlotPos(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1, (byte)slot);
        }
    }
}
