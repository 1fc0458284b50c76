using Quilbrook.Data;

namespace Quilbrook.Realm;

/// <summary>What the account holds, as the journeys compare it with the client's copy.</summary>
public static class HoldingsOrders
{
    /// <summary>
    /// One line for each currency ("currency Gold 500"), for each item row in the bag with the count of its stacks
    /// ("item 1012 3"), for each hero with its row, experience and transcendence ("hero 4211 7 120 0"), and for the gold of
    /// the player's guild ("guild gold 93500"), and for the live duel's record of the season ("duel points 805", "duel wins 1").
    /// </summary>
    public static string Holdings(Player player) =>
        string.Join(
            '\n',
            [
                .. Currency.All.Select(currency => $"currency {currency.Type} {Held(player, currency.Type)}"),
                .. player
                    .Items.Unworn.GroupBy(item => item.item_index)
                    .OrderBy(row => row.Key)
                    .Select(row => $"item {row.Key} {row.Sum(item => (long)item.item_count)}"),
                .. player
                    .Heroes.All.OrderBy(hero => hero.card_seq)
                    .Select(hero => $"hero {hero.card_seq} {hero.card_index} {hero.card_exp} {hero.card_transcendence}"),
                .. player.Guild() is { } guild ? [$"guild gold {guild.Info.guild_gold}"] : Array.Empty<string>(),
                .. Duel(DuelRecord.Of(player, LeagueSeason.Current(player.Transaction))),
            ]
        );

    private static string[] Duel(DuelRecord record) =>
        [$"duel points {record.Points}", $"duel wins {record.Wins}", $"duel losses {record.Losses}", $"duel draws {record.Draws}"];

    /// <summary>The daily stones are the day's free start, as the sign-in tells the game, not a balance of the wallet's.</summary>
    private static uint Held(Player player, WealthType type) =>
        type == WealthType.Stone ? player.State<DailyVisits>().FreeStarts() : player.Wallet[type];
}
