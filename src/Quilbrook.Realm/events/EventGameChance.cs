namespace Quilbrook.Realm;

/// <summary>What the next throw of the dice board and the next spin of the wheel give, when an order has fixed it.</summary>
public sealed class EventGameChance : PlayerState
{
    public int NextRoll;
    public int NextSpin;

    public int Roll(RealmDice dice)
    {
        var roll = NextRoll is >= 1 and <= 6 ? NextRoll : dice.Between(1, 6);
        NextRoll = 0;
        return roll;
    }

    /// <summary>A promotion with the chance of <paramref name="promote"/> percent, else another element, else an empty field.</summary>
    public int Spin(RealmDice dice, int promote, int other)
    {
        var draw = dice.Between(0, 99);
        var result =
            NextSpin is >= RouletteRules.Promoted and <= RouletteRules.OtherElement ? NextSpin
            : draw < promote ? RouletteRules.Promoted
            : draw < promote + Math.Min(100 - promote, other) ? RouletteRules.OtherElement
            : RouletteRules.Nothing;
        NextSpin = 0;
        return result;
    }
}
