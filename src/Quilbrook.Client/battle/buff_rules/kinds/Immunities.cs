namespace Quilbrook.Battle;

// Buffs that turn hits away.
public partial class NRealTurnBuffInstance
{
    /// <summary>The physical immunity keeps its wearer's damaging physical hits from landing.</summary>
    internal static class ImmuneAD
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsPhysical)
                    hit.Cancel();
            },
        };
    }

    /// <summary>The spell immunity keeps its wearer's damaging spells from landing.</summary>
    internal static class ImmuneAP
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsSpell)
                    hit.Cancel();
            },
        };
    }

    /// <summary>The shot immunity turns away every damaging shot at its wearer.</summary>
    internal static class ImmProj
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsShot)
                    buff.TurnAsideByItem(ref hit, Benefit);
            },
        };
    }

    /// <summary>The unbeatable turns away every hit on its wearer.</summary>
    internal static class Unbeatable
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = TurnAway };
    }

    /// <summary>Justice's protection heals its wearer by the skill as it comes, and turns away every hit on it.</summary>
    internal static class JusticeProtect
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.HealBySkill(), BeforeTaking = TurnAway };
    }

    /// <summary>The hardness turns away every skill's harmful hit on its wearer from afar.</summary>
    internal static class Hardness
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = TurnAsideFromAfar };
    }

    /// <summary>The immortality keeps its wearer alive through any hit.</summary>
    internal static class Immortality
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = static (buff, ref hit) => buff.Survive(ref hit) };
    }

    /// <summary>The dragon skin dampens every hit on its wearer.</summary>
    internal static class DragonSkin
    {
        internal static readonly BuffRule Rule = new() { BeforeTaking = static (buff, ref hit) => buff.Dampen(ref hit) };
    }

    /// <summary>The blindness makes its wearer's base attacks miss by chance.</summary>
    internal static class Blind
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBase && Rolls(buff.Percent))
                    buff.TurnAside(ref hit, Benefit);
            },
        };
    }

    /// <summary>The dazzle makes every base attack of its wearer miss.</summary>
    internal static class Dazzling
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBase)
                    buff.TurnAside(ref hit, buff.Deal);
            },
        };
    }

    private static void TurnAway(NRealTurnBuffInstance buff, ref Hit hit) => buff.TurnAside(ref hit, buff.Deal);
}
