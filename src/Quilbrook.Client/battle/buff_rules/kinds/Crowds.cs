namespace Quilbrook.Battle;

// Buffs that count the opponents about their wearer.
public partial class NRealTurnBuffInstance
{
    /// <summary>The inconstructable, and the many opponents, come unannounced and count every second the opponents within their range, showing a rise.</summary>
    internal static class Crowd
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = EachSecond(static buff => buff.CountOpponents()),
        };
    }

    private void CountOpponents()
    {
        var count = Owner.Opponents.Within(Value, Owner.Position).Count;
        if (count > m_BuffValue)
            BothLabels(count);
        m_BuffValue = count;
    }
}
