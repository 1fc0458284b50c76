using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The wheel of fortune: a ticket spins it, and a spin may raise the reward level by one. The reward of the level reached is
/// claimed by post, which takes the level back to nothing.
/// </summary>
public static class RouletteHandlers
{
    /// <summary>
    /// Spends a ticket. The level's odds are Data3/Data4 below level 2, Data5/Data7 at 2 and Data8/Data10 at 3: the chance
    /// in percent of a promotion, then of another element; the rest is an empty field. UserData3 is the spin's result.
    /// </summary>
    public static EventRoulette.Response Spin(Player player, EventRoulette.Request request)
    {
        var definition = player.Transaction.Shared<EventCalendar>().RequireOpen(NEventType.RouletteGame, player.Now);
        var progress = player.State<EventProgress>();
        var own = progress.Of(definition);
        Require(own.UserData1 >= 1, ERROR_EVENT_ROULETTE_COUMT);
        Require(own.UserData2 < RouletteRules.Levels(definition).Count, ERROR_EVENT_ROULETTE_MAX_LEVEL);
        var (promote, other) = RouletteRules.Odds(definition, own.UserData2);
        own.UserData3 = player.State<EventGameChance>().Spin(player.Dice, promote, other);
        own.UserData1--;
        if (own.UserData3 == RouletteRules.Promoted)
            own.UserData2++;
        own.UserData4 = player.Dice.Between(1, int.MaxValue - 1);
        return new() { netEventInfo = progress.View(definition) };
    }
}
