namespace Quilbrook.Battle;

// Carriers that answer their wearer's base attacks with a burst, a bolt or a second blow at the unit hit.
public partial class NRealTurnBuffInstance
{
    /// <summary>The double blade bursts about the caster every second base attack while its skill is ready; the burst marks the units that it meets.</summary>
    internal static class DoubleBlade
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(WearSized),
            AfterDealing = EveryBaseHitWhileReady(
                2,
                static (buff, _) => buff.Explode(buff.Caster, buff.CasterPosition, buff.Power(buff.Owner))
            ),
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The extreme column bursts on the unit hit by every third base attack while its skill is ready, and gives the units that it meets the chained buff.</summary>
    internal static class ExtremeColumn
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(3, BurstOnTarget),
            Touch = static (in reaction) => reaction.StrikeAndPassOnChained(),
        };
    }

    /// <summary>The entrance to the underworld bursts on the unit hit by every third base attack while its skill is ready, and may give the units that it meets the chained buff.</summary>
    internal static class EntranceToUnderworld
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(3, BurstOnTarget),
            Touch = static (in reaction) => reaction.StrikeAndMayPassOnChained(),
        };
    }

    /// <summary>The frostbite lays a lasting burst on the unit hit by every fifth base attack while its skill is ready; the units that it meets are chilled, and a full chill turns into its chained buff.</summary>
    internal static class Frostbite
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(5, KeepBurstOnTarget),
            StacksUp = static buff =>
            {
                if (buff.Active && buff.IsFull)
                    buff.TurnIntoChained(placedAt: buff.Owner);
            },
            Touch = static (in reaction) => reaction.StrikeAndGrant(),
        };
    }

    /// <summary>The fire ball lays a lasting burst on the unit hit by every fifth base attack while its skill is ready.</summary>
    internal static class BallFire
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = EveryBaseHitWhileReady(5, KeepBurstOnTarget) };
    }

    /// <summary>The electric charge counts its wearer's base attacks in its stacks, and every third lets a bolt go before it.</summary>
    internal static class ElecCharge
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.IsBaseHit && ++buff.m_OverlapCount >= 3)
                    buff.Discharge();
            },
        };
    }

    /// <summary>The call for bombing comes unannounced, and every fifteenth base attack while its skill is ready calls bombs down on the unit hit, one a second.</summary>
    internal static class CallForBombing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterDealing = EveryBaseHitWhileReady(15, static (buff, target) => buff.Activate(about: target, target.Position)),
            Tick = static buff =>
            {
                if (buff.Active && !buff.m_ForceDelete && buff.EverySecond())
                    buff.DropBomb();
            },
        };
    }

    /// <summary>The hail of arrows, and the general paralysis, come unannounced; every fifth base attack while the skill is ready readies their activated form, whose next base attacks strike the units hit by the caster's skill and give them the chained buff.</summary>
    internal static class HailArrow
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!hit.IsBaseHit)
                    return;
                if (buff.Active)
                    buff.StrikeAndAfflict(target);
                else if (buff.CastsOnHit(5))
                    buff.Activate(about: target, target.Position);
            },
        };
    }

    /// <summary>The horror knight may strike the unit that a base attack hits, while its skill is ready, and terrify it with the chained buff's activated form.</summary>
    internal static class HorrorKnight
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.IsBaseHit && buff.IsSkillReady && Rolls(buff.Percent))
                    buff.Terrify(target);
            },
        };
    }

    /// <summary>Ares' strike adds a blow of a share of the target's life to every base attack of its wearer.</summary>
    internal static class AresSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.IsBaseHit)
                    buff.StrikeByLife(target);
            },
        };
    }

    private static void BurstOnTarget(NRealTurnBuffInstance buff, NPlayer target) =>
        buff.Explode(buff.Caster, target.Position, buff.Power(buff.Caster));

    private static void KeepBurstOnTarget(NRealTurnBuffInstance buff, NPlayer target) =>
        buff.KeepExplosion(buff.Caster, target.Position, buff.Power(buff.Caster));

    /// <summary>The blow is measured against the owner's own defence.</summary>
    private void Terrify(NPlayer target)
    {
        UseSkill();
        TryHurt(target, Deal, SkillDamage(Caster, Owner), Owner, notify: false);
        if (Admits(target, ChainedRow, active: true))
            Put(ChainedRow, target, Owner, target, active: true);
    }

    private void StrikeAndAfflict(NPlayer target)
    {
        TryHurt(target, Deal, SkillDamage(Caster, target), Owner, notify: false);
        Inflict(ChainedRow, target, Caster);
    }

    private void StrikeByLife(NPlayer target)
    {
        if (SkillDamage(Caster, target, PreciseShare(target.MaxLife)) is { Total: >= 1 } damage)
            Hurt(target, Deal, new Damage(Capped(damage.Ad), Capped(damage.Ap)), Caster);
    }

    private const float DischargeReach = 2.5f;

    /// <summary>The stacks count the hits.</summary>
    private void Discharge()
    {
        m_OverlapCount = 0;
        var owner = Owner.Node;
        if (KeepExplosion(Owner, owner.Position, PlainPower(Owner)) is { } bolt)
            (bolt.Rotation, bolt.Position) = (owner.Rotation, owner.Position + owner.Forward * (DischargeReach * owner.LocalScale.X));
    }

    /// <summary>Three bombs fall, and one more for each point of the buff's value.</summary>
    private void DropBomb()
    {
        Bombard(m_BuffPos, 4, Owner);
        m_ForceDelete = Count() >= WholeValue + 3;
    }
}
