namespace Quilbrook.Battle;

// Buffs that add a share to, or take it off, the hits that their wearer deals or takes, within the row's limit.
public partial class NRealTurnBuffInstance
{
    /// <summary>The physical blow's rise adds a share to the physical part of every hit that its wearer deals.</summary>
    internal static class PhysicalBlowUp
    {
        internal static readonly BuffRule Rule = new() { BeforeDealing = static (buff, ref hit) => hit.Ad += buff.ShareOfPart(hit.Ad) };
    }

    /// <summary>The physical blow's fall takes a share off the physical part of every hit that its wearer deals.</summary>
    internal static class PhysicalBlowDown
    {
        internal static readonly BuffRule Rule = new() { BeforeDealing = static (buff, ref hit) => hit.Ad -= buff.ShareOfPart(hit.Ad) };
    }

    /// <summary>The magical blow's rise adds a share to the magical part of every hit that its wearer deals.</summary>
    internal static class MagicalBlowUp
    {
        internal static readonly BuffRule Rule = new() { BeforeDealing = static (buff, ref hit) => hit.Ap += buff.ShareOfPart(hit.Ap) };
    }

    /// <summary>The magical blow's fall takes a share off the magical part of every hit that its wearer deals.</summary>
    internal static class MagicalBlowDown
    {
        internal static readonly BuffRule Rule = new() { BeforeDealing = static (buff, ref hit) => hit.Ap -= buff.ShareOfPart(hit.Ap) };
    }

    /// <summary>The blow's rise adds a share to every damaging hit that its wearer deals.</summary>
    internal static class IT_HitDamageIncBuff
    {
        internal static readonly BuffRule Rule = new() { BeforeDealing = static (buff, ref hit) => hit.Add(buff.Rise(hit, hit.Damages)) };
    }

    /// <summary>The blow's fall takes a share off every damaging hit that its wearer deals.</summary>
    internal static class IT_HitDamageDecBuff
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) => hit.Subtract(buff.Fall(hit, hit.Damages)),
        };
    }

    /// <summary>The skill blow's rise adds a share to every skill's hit that its wearer deals.</summary>
    internal static class IT_SkillDamageIncBuff
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) => hit.Add(buff.Rise(hit, hit.IsSkillHit)),
        };
    }

    /// <summary>The skill blow's fall takes a share off every skill's hit that its wearer deals.</summary>
    internal static class IT_SkillDamageDecBuff
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) => hit.Subtract(buff.Fall(hit, hit.IsSkillHit)),
        };
    }

    /// <summary>The physical wound's rise adds a share to the physical part of every hit that its wearer takes.</summary>
    internal static class PhysicalWoundUp
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = static (buff, ref hit) => hit.Ad += buff.ShareOfPart(hit.Ad) };
    }

    /// <summary>The physical wound's fall takes a share off the physical part of every hit that its wearer takes.</summary>
    internal static class PhysicalWoundDown
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = static (buff, ref hit) => hit.Ad -= buff.ShareOfPart(hit.Ad) };
    }

    /// <summary>The wound's rise adds a share to every harmful hit that its wearer takes.</summary>
    internal static class OnHitDamageIncBuff
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) => hit.Add(hit.HasHarm ? buff.Share(hit) : default),
        };
    }

    /// <summary>The wound's fall softens every harmful hit that its wearer takes by a share.</summary>
    internal static class OnHitDamageDecBuff
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = static (buff, ref hit) => SoftenHarm(ref hit, buff.Share(hit)) };
    }

    /// <summary>The stacked wound's rise adds a share for each stack to every harmful hit that its wearer takes.</summary>
    internal static class OnHitDamageIncStack
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) => hit.Add(hit.HasHarm ? buff.ShareOfStacked(hit) : default),
        };
    }

    /// <summary>The stacked wound's fall softens every harmful hit that its wearer takes by a share for each stack.</summary>
    internal static class OnHitDamageDecStack
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) => SoftenHarm(ref hit, buff.ShareOfStacked(hit)),
        };
    }

    /// <summary>Softens a harmful hit; a heal is left as it is.</summary>
    private static void SoftenHarm(ref Hit hit, Damage relief)
    {
        if (hit.HasHarm)
            hit.Soften(relief);
    }

    /// <summary>The share held to the buff's maximum, where a maximum of 0 means none.</summary>
    private int LimitedShare(int amount) => (int)(Limit > 0 ? Capped(ExactShare(amount)) : ExactShare(amount));

    /// <summary>The limited share of one part of a hit, which only a part that does harm has.</summary>
    private int ShareOfPart(int part) => part >= 1 ? LimitedShare(part) : 0;

    // What a rise adds to, and a fall takes off, a hit that they work on; the magical part of a rise is not held to the maximum.
    private Damage Rise(in Hit hit, bool worksOn) => worksOn ? new(LimitedShare(hit.Ad), (int)ExactShare(hit.Ap)) : default;

    private Damage Fall(in Hit hit, bool worksOn) => worksOn ? new(LimitedShare(hit.Ad), LimitedShare(hit.Ap)) : default;
}
