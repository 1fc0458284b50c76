namespace Quilbrook.Battle;

// Buffs whose rule only says how they come: what they add to their wearer's stats is in their rows.
public partial class NRealTurnBuffInstance
{
    /// <summary>The space blade and the berserk come without a label.</summary>
    internal static class Unannounced
    {
        internal static readonly BuffRule Rule = new() { Begin = BuffRule.Unannounced };
    }

    /// <summary>The attack rise shows a benefit as it comes.</summary>
    internal static class AdUp
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Benefit) };
    }

    /// <summary>The snowstorm and the broken armour show a harm as they come.</summary>
    internal static class Snowstorm
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Harm) };
    }

    /// <summary>The wind aura shows the item's benefit, with its stacks, as it comes.</summary>
    internal static class WindAura
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.ItemLabel(Benefit, buff.m_OverlapCount) };
    }

    /// <summary>Halley's comet shows a benefit in its activated form and a harm in its dormant one.</summary>
    internal static class HalleyComet
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(buff.Active ? Benefit : Harm) };
    }

    /// <summary>The star marker shows a benefit when an ally gave it and a harm when a foe did.</summary>
    internal static class StarMarker
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(buff.IsFromAlly ? Benefit : Harm) };
    }
}
