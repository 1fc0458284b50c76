using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.EventGame;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The coin pusher: the game runs on the client, which reports in batches what it spent and won. The realm believes no more
/// than it can account for: coins up to those held, stars up to what the coins spent (and the free showers) could have
/// scored, and prize coins up to the slot results that it drew itself and that were not reported yet.
/// </summary>
public static class CoinPusherHandlers
{
    // The player's record: what the page shows, then the realm's own bookkeeping.
    private const int Coins = 1;
    private const int Stars = 2;
    private const int Boxes = 5;
    private const int Rubies = 6;
    private const int GoldBars = 7;
    private const int CoinsSpent = 10;
    private const int StarsEarned = 11;
    private const int BoxesOwed = 12;
    private const int RubiesOwed = 13;
    private const int GoldBarsOwed = 14;
    private const int Showers = 15;
    private const int LastAllotmentDay = 16;

    /// <summary>Five normal coins that score drop a star; a shower drops a free coin every 0.1 s for 3 s.</summary>
    private const int CoinsPerStar = 5;
    private const int CoinsPerShower = 30;

    /// <summary>The slot's results and their weights.</summary>
    private static readonly (NRollingReward Result, int Weight)[] Slot =
    [
        (NRollingReward.Seven, 8),
        (NRollingReward.Goldbar, 12),
        (NRollingReward.Box, 6),
        (NRollingReward.Ruby, 10),
        (NRollingReward.Wall, 14),
        (NRollingReward.Nothing, 50),
    ];

    public static EventCoindozer.Response Report(Player player, EventCoindozer.Request request)
    {
        var (definition, own) = Record(player);
        // Coins spent beyond those held are clamped rather than refused, so that the prizes of the batch are not lost.
        var spent = (int)Math.Min(request.Need_Coin, (uint)own.UserData(Coins));
        own.SetUserData(Coins, own.UserData(Coins) - spent);
        own.SetUserData(CoinsSpent, own.UserData(CoinsSpent) + spent);

        var earnable = (own.UserData(CoinsSpent) + CoinsPerShower * own.UserData(Showers)) / CoinsPerStar - own.UserData(StarsEarned);
        var stars = (int)Math.Min(request.Add_Star, (uint)Math.Max(earnable, 0));
        own.SetUserData(StarsEarned, own.UserData(StarsEarned) + stars);
        Add(own, Stars, stars, EVENT_GAME_DOZER_STAR_MAX);

        Win(own, Boxes, BoxesOwed, request.Box_Reward, EVENT_GAME_DOZER_ADD_BOX_MAX);
        Win(own, Rubies, RubiesOwed, request.Ruby_Reward, EVENT_GAME_DOZER_ADD_RUBY_MAX);
        Win(own, GoldBars, GoldBarsOwed, request.Goldbar_Reward, EVENT_GAME_DOZER_ADD_GOLD_BAR_MAX);
        return new() { netEventInfo = player.State<EventProgress>().View(definition) };
    }

    /// <summary>A star buys a spin, whose result the realm remembers so that its prize coins can be reported.</summary>
    public static EventCoindozerRoulette.Response Roll(Player player, EventCoindozerRoulette.Request request)
    {
        var (definition, own) = Record(player);
        Require(own.UserData(Stars) >= 1, ERROR_EVENT_COINDOZER_STAR_COUNT);
        own.SetUserData(Stars, own.UserData(Stars) - 1);
        var rigging = player.State<CoinPusherRigging>();
        var result = rigging.Next ?? player.Dice.Pick(Slot, entry => entry.Weight).Result;
        rigging.Next = null;
        var owed = result switch
        {
            NRollingReward.Box => BoxesOwed,
            NRollingReward.Ruby => RubiesOwed,
            NRollingReward.Goldbar => GoldBarsOwed,
            NRollingReward.Seven => Showers,
            _ => 0,
        };
        if (owed > 0)
            own.SetUserData(owed, own.UserData(owed) + 1);
        return new() { netEventInfo = player.State<EventProgress>().View(definition), RollingReward = result };
    }

    /// <summary>
    /// The event's daily coins: the first look of each realm day fills the player's coins up to the event's Data1, which is
    /// the only way that coins come, so that a player who has spent them all knows when more will come.
    /// </summary>
    internal static void GiveDailyCoins(NetEventInfo own, NetEventInfo definition, DateTime now)
    {
        var today = (int)(now.Date - DateTime.UnixEpoch).TotalDays;
        if (own.UserData(LastAllotmentDay) == today)
            return;
        own.SetUserData(LastAllotmentDay, today);
        own.SetUserData(Coins, Math.Max(own.UserData(Coins), Math.Min(definition.Data1, EVENT_GAME_DOZER_COIN_MAX)));
    }

    /// <summary>Prize coins count up to the results drawn for them; those beyond the cap are spent all the same.</summary>
    private static void Win(NetEventInfo own, int count, int owed, uint reported, int cap)
    {
        var won = (int)Math.Min(reported, (uint)own.UserData(owed));
        own.SetUserData(owed, own.UserData(owed) - won);
        Add(own, count, won, cap);
    }

    private static void Add(NetEventInfo own, int count, int amount, int cap) =>
        own.SetUserData(count, Math.Min(own.UserData(count) + amount, cap));

    private static (NetEventInfo Definition, NetEventInfo Own) Record(Player player)
    {
        var definition = player.Transaction.Shared<EventCalendar>().RequireBegun(NEventType.CoinDozer, player.Now, ERROR_EVENT_INFO);
        return (definition, player.State<EventProgress>().Of(definition));
    }
}
