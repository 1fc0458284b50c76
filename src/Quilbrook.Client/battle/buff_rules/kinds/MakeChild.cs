namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>The smallest share of its size that a child keeps.</summary>
    private const float SmallestChild = 0.2f;

    /// <summary>Making a child shrinks its wearer and keeps it from its ultimate until it ends.</summary>
    internal static class MakeChild
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Shrink(),
            End = static buff =>
            {
                ScaleTo(buff.Owner.Node, 1);
                buff.Ai.m_LockUltimate = false;
            },
        };
    }

    private void Shrink()
    {
        ScaleTo(Owner.Node, Math.Max(Maths.Clamp(1 - Fraction, SmallestChild, 1) * HeroScale, SmallestChild));
        Ai.m_LockUltimate = true;
    }
}
