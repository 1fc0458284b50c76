namespace Quilbrook.Battle;

// Buffs of thunder: clouds, hammers and strikes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The thunder cloud drops bolts around its wearer every few tenths of a second.</summary>
    internal static class ThunderCloud
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.Every(0.3f) && buff.Caster != null)
                    buff.Bombard(buff.Owner.Position, 6);
            },
        };
    }

    /// <summary>The thunder hammer bursts where its wearer's base attacks land, and its burst hands the units it meets the hammer's active form.</summary>
    internal static class ThunderHammer
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.Label(Harm);
                    buff.WearActEffect(buff.Owner);
                }
            ),
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && target != null && hit.HasHarm && hit.IsBase)
                    buff.Explode(buff.Caster, target.Position, buff.SkillDamageAlong(hit, buff.Caster).Total);
            },
            Touch = static (in reaction) => reaction.Grant(),
        };
    }

    /// <summary>The thunder's invalidation keeps its wearer's benefits off.</summary>
    internal static class ThunderInvalidate
    {
        internal static readonly BuffRule Rule = new() { Tick = static buff => buff.KeepPurging() };
    }

    /// <summary>The thunder strike bursts on the unit that its wearer's base attack hits, and its burst burns the mana of the units it meets.</summary>
    internal static class ThunderStrike
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (target != null && target != buff.Owner && hit.IsBase)
                    buff.ExplodeUnscaled(target.Position, Quaternion.Identity, buff.PlainPower(buff.Owner), about: target);
            },
            Touch = static (in reaction) => reaction.StrikeAndBurnMana(),
        };
    }
}
