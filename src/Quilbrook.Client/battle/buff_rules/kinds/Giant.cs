namespace Quilbrook.Battle;

// The giant: its wearer grows, and bursts around it, for as long as it lasts.
public partial class NRealTurnBuffInstance
{
    /// <summary>The giant makes its wearer larger by its percent, heals it by its value and lays a burst that puts the skill's own buff on the units that it meets; the wearer's size comes back as it ends.</summary>
    internal static class Giant
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Grow()),
            End = WhenDormant(static buff => ScaleTo(buff.Owner.Node, 1)),
            Touch = static (in reaction) => reaction.Inflict(),
        };
    }

    private const float LargestGiant = 2;

    private void Grow()
    {
        ScaleTo(Owner.Node, Maths.Clamp(HeroScale * (1 + Fraction), HeroScale, LargestGiant));
        HealOwner((int)Value);
        KeepExplosion(Owner, Owner.Position, Power(Owner));
    }
}
