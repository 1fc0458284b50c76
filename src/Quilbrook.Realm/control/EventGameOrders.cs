using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders that fix what the event games leave to chance.</summary>
public static class EventGameOrders
{
    /// <summary><c>dice roll 4</c>: the player's next throw on the dice board rolls a 4.</summary>
    public static void DiceRoll(Player player, int roll)
    {
        Require(roll is >= 1 and <= 6, ERROR_WRONG_XML_DATA);
        player.State<EventGameChance>().NextRoll = roll;
    }

    /// <summary><c>roulette spin 1</c>: the player's next spin of the wheel promotes (1), hits an empty field (2) or another element (3).</summary>
    public static void RouletteSpin(Player player, int result)
    {
        Require(result is >= RouletteRules.Promoted and <= RouletteRules.OtherElement, ERROR_WRONG_XML_DATA);
        player.State<EventGameChance>().NextSpin = result;
    }
}
