using Quilbrook.Data;

namespace Quilbrook.Battle;

// Winds, storms and sand.
public partial class NRealTurnBuffInstance
{
    /// <summary>The storm curtain hands its wearer its active form with a base attack while its skill is ready, and the form whips the opponents that hit the wearer.</summary>
    internal static class StormCurtain
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearSizedEffect()),
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.Casts())
                    buff.Grant(buff.Owner, by: buff.Owner);
            },
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (buff.Active && buff.IsOpponent(attacker) && buff.Caster != null)
                    buff.Whip(attacker, (int)(buff.Fraction * hit.Total * buff.Stacks));
            },
        };
    }

    /// <summary>The storm fencing hands its wearer its active form, where it stands, with every skill's hit.</summary>
    internal static class StormFencing
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill)
                    buff.Grant(buff.Owner, by: buff.Owner, at: buff.Owner.Position);
            },
        };
    }

    /// <summary>The west wind keeps its wearer cleansed.</summary>
    internal static class WestWind
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Benefit), Tick = ShowCleansings };
    }

    /// <summary>The valley of wind blows a gust about the caster with every skill's hit of its wearer, and the gust hands the allies it meets the active form.</summary>
    internal static class ValleyOfWind
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearSizedEffect()),
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill)
                    ScaleTo(buff.Explode(buff.Caster, buff.CasterPosition, 0, NApplyType.Team), buff.Value);
            },
            Touch = static (in reaction) => reaction.Inflict(),
        };
    }

    /// <summary>The sand vortex turns aside every skill's hit that does not come from close by.</summary>
    internal static class SandVortex
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Harm), BeforeTaking = TurnAsideFromAfar };
    }

    private void Whip(NPlayer attacker, int amount)
    {
        if (TryHurt(attacker, Deal, amount, Caster, notify: false))
            Label(Deal, amount, Caster);
    }
}
