using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// Bases of other players that are always there to be invaded: each rival defends with three troops of three heroes and a
/// defence tool, and its mine refills what invaders take. Nobody can log in to them.
/// </summary>
public static class InvadeRivals
{
    private static readonly int[] Heroes = [2, 12, 22, 32, 42, 52, 62, 72, 112, 122, 152];

    /// <summary>The rivals' names, and the ore that each base starts with.</summary>
    private static readonly (string Name, uint Ore)[] Seeded =
    [
        ("Wendeline Crook", 3200),
        ("Garrick Burl", 4100),
        ("Imogen Sallow", 2600),
        ("Fitch Harrow", 3600),
    ];

    /// <summary>How far the invasion's company is seeded, under a name apart from the other modes' seedings.</summary>
    private sealed class InvadeSeeding
    {
        public bool Done;
    }

    /// <summary>Opens the rivals' bases, once for the realm.</summary>
    public static void Seed(Transaction transaction)
    {
        var seeding = transaction.Shared<InvadeSeeding>();
        if (seeding.Done)
            return;
        seeding.Done = true;
        foreach (var (name, ore) in Seeded)
            Enter(transaction, name, ore);
    }

    /// <summary>The rival of this name with its base, made on first use.</summary>
    public static Player Enter(Transaction transaction, string nickname, uint ore = 3000)
    {
        var rival = Rivals.Named(transaction, nickname);
        var home = InvadeBase.Of(rival);
        if (!InvadeBase.Defends(rival))
        {
            GiveTroops(rival);
            (home.Ore, home.Mine) = (ore, 10);
        }
        return rival;
    }

    /// <summary>Three troops of three heroes about the leader's level, and a tool in the first slot of each.</summary>
    private static void GiveTroops(Player rival)
    {
        var leader = rival.Heroes.Get(rival.Heroes.Leader);
        var level = HeroRoster.LevelOf(leader);
        // Each rival's own number picks its heroes, so that two rivals with the same leader still defend differently.
        var look = (int)(rival.Seq % (ulong)Heroes.Length);
        var home = rival.State<InvadeBase>();
        foreach (var troop in (NTroopsNo[])[NTroopsNo.TroopsNo_1, NTroopsNo.TroopsNo_2, NTroopsNo.TroopsNo_3])
        {
            rival.Decks.Formations.SetFormation(TroopType.Troop_Invade, troop, NFormationType.FormationType_32);
            for (var slot = 1; slot <= 3; slot++)
            {
                var index = Heroes[(look + (int)troop * 3 + slot) % Heroes.Length];
                var hero = rival.Heroes.Add(index, level: Math.Max(1, level - 8 + slot * 2 + (int)troop * 2));
                hero.SetDeckSlotPos(TroopType.Troop_Invade, troop, (byte)slot);
            }
            if (home.Weapons is [])
                continue;
            var tool = home.Weapons[((int)troop - 1) % home.Weapons.Count];
            tool.lv = (byte)Math.Min(5 + look * 2 + (int)troop, NConstantsCS.InvadeDefine.INVADE_WEAPON_MAX_LEVEL);
            home.Placements.Add(
                new()
                {
                    weapon_idx = tool.weapon_idx,
                    troop_num = (byte)troop,
                    troop_slot = 1,
                }
            );
        }
    }
}
