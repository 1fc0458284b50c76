namespace Quilbrook.Battle;

// Buffs that change what the advantage of one element over another is worth.
public partial class NRealTurnBuffInstance
{
    /// <summary>The element's destruction takes its percent off the advantage that its wearer's element has, down to none.</summary>
    internal static class ElementDestruction
    {
        internal static readonly BuffRule Rule = new()
        {
            ElementRatio = static (buff, advantageous, ratio) => advantageous ? Maths.Clamp(ratio - buff.Fraction, 0, ratio) : ratio,
        };
    }

    /// <summary>The atom's amplification adds its percent to the advantage that its wearer's element has.</summary>
    internal static class AtomAmplification
    {
        internal static readonly BuffRule Rule = new()
        {
            ElementRatio = static (buff, advantageous, ratio) => advantageous ? ratio + buff.Fraction : ratio,
        };
    }
}
