using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Accounts of other players that the realm keeps so that shared content has company. Nobody can log in to them.</summary>
public static class Rivals
{
    /// <summary>Longer than any id that a login may name.</summary>
    private static readonly string Unclaimable = new('~', 129);

    private static readonly int[] Leaders = [2, 12, 22, 32, 42, 52, 112, 152];

    public static readonly string[] Seeded = ["Marigold Vane", "Tobin Quell", "Hesper Lark", "Osric Fennel"];

    /// <summary>The login id of an account that the realm plays itself, which no login can claim.</summary>
    public static string LoginIdOf(string nickname) => Unclaimable + nickname;

    /// <summary>The rival of this name, made on first use with a leader and a level of its own.</summary>
    public static Player Named(Transaction transaction, string nickname)
    {
        var id = LoginIdOf(nickname);
        if (transaction.FindPlayerKnownAs(id) is { } known)
            return known;
        // A player who has taken the name keeps it; the rival then goes unnamed.
        var name = transaction.FindPlayerNamed(nickname) is null ? nickname : null;
        var rival = transaction.FindPlayer(
            $"INSERT INTO accounts (zone, social_id, nickname) VALUES ({transaction.Zone}, {id}, {name}) RETURNING seq"
        )!;
        var look = (int)(StableHash(nickname) % (uint)Leaders.Length);
        rival.Heroes.Leader = rival.Heroes.Add(Leaders[look], level: 20 + look * 5).card_seq;
        rival.Account.Exp = (uint)NDataManager.GetUserLevelExp(15 + look * 4);
        return rival;
    }

    /// <summary>The hero that stands for an account in lists of players.</summary>
    public static uint LeaderIndex(Player player) => player.Heroes.Find(player.Heroes.Leader)?.card_index ?? 0;

    /// <summary>
    /// The formation in which the player's troop of that type fights another player, and the player's own level of it, as the
    /// player's game builds that troop: a troop without a formation of its own stands in the first one.
    /// </summary>
    public static (NFormationType Formation, byte Level) FormationOf(Player player, TroopType troop)
    {
        var formations = player.Decks.Formations;
        var formation = formations.GetFormation(troop, NTroopsNo.TroopsNo_1) is var chosen and not NFormationType.FormationType_None
            ? chosen
            : NFormationType.FormationType_32;
        var level = formation switch
        {
            NFormationType.FormationType_32 => formations.fmt_32_level,
            NFormationType.FormationType_23 => formations.fmt_23_level,
            NFormationType.FormationType_41 => formations.fmt_41_level,
            NFormationType.FormationType_14 => formations.fmt_14_level,
            _ => 1,
        };
        return (formation, (byte)Math.Clamp(level, 1, byte.MaxValue));
    }

    /// <summary>
    /// The heroes, each with what it wears, with whom another player meets the account's troop of this type, and the formation
    /// they stand in: the troop itself, or, while the account has put none together, its main deck in the places it holds
    /// there, as a player who has built only that deck is seen in a visit and fought in a match until it builds the other.
    /// </summary>
    public static (List<NetCardInfo> Heroes, NFormationType Formation, byte Level) Standing(Player player, TroopType troop)
    {
        var own = player.Decks.Members(troop, NTroopsNo.TroopsNo_1);
        if (own is not [] || troop == TroopType.Troop_Base)
        {
            var (formation, level) = FormationOf(player, troop);
            return (own.ConvertAll(player.Heroes.Dressed), formation, level);
        }
        var main = player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1);
        var (mainFormation, mainLevel) = FormationOf(player, TroopType.Troop_Base);
        return (main.ConvertAll(hero => StandingIn(player, hero, troop)), mainFormation, mainLevel);
    }

    private static NetCardInfo StandingIn(Player player, NetCardInfo hero, TroopType troop)
    {
        var dressed = player.Heroes.Dressed(hero);
        dressed.SetDeckSlotPos(troop, NTroopsNo.TroopsNo_1, hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1));
        return dressed;
    }

    private static uint StableHash(string text) => text.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);
}
