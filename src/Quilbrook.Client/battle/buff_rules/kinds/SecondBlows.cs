using Quilbrook.Data;

namespace Quilbrook.Battle;

// Carriers whose wearer's attacks bring a second blow, a burst or a shot.
public partial class NRealTurnBuffInstance
{
    /// <summary>The protocol follows every third damaging hit with a blow that recovers the wearer.</summary>
    internal static class Protocol
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && buff.CastsOnHit(3))
                    buff.StrikeAndRecover(target);
            },
        };
    }

    /// <summary>The record release fires a shot from its wearer at every fifth base attack's target, which chains on to further units.</summary>
    internal static class ReleaseRecord
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(
                5,
                static (buff, target) => ChainOn(buff.ShootFromOwner(target, buff.Power(buff.Owner), target.Position), buff.WholeValue)
            ),
        };
    }

    /// <summary>The punishment bursts on every third base attack's target, adding a share of the life each unit it meets has left.</summary>
    internal static class Punishment
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHitWhileReady(
                3,
                static (buff, target) => buff.Explode(buff.Caster, target.Position, buff.Power(buff.Caster))
            ),
            Touch = static (in reaction) => reaction.Punish(),
        };
    }

    /// <summary>The black art makes its wearer pay for the base attacks it lands on another unit.</summary>
    internal static class TheBlackArt
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.IsBaseHit && target != buff.Owner)
                    buff.PayForHit(hit, target);
            },
        };
    }

    /// <summary>The weak point attack marks a unit, strikes it again where it is weak, and forgets the mark after a while.</summary>
    internal static class WeakPointAttack
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.Every(buff.GetBuffTime()))
                    buff.ForgetMark();
            },
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.Damages && buff.Marks(target))
                    buff.StrikeWeakPoint(target);
            },
        };
    }

    /// <summary>The reverse bet hands every third base attack's target its active form, which costs the unit a share of its skills' hits.</summary>
    internal static class ReverseBet
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.CastsOnHit(3))
                    buff.Inflict(target, by: buff.Owner, buff.Owner.Position);
                else if (buff.Active && hit.IsSkillHit)
                    buff.LoseBet(buff.Share(hit.Total));
            },
        };
    }

    /// <summary>The new blood bursts on the unit that its wearer's base attack hits, healing allies and searing foes.</summary>
    internal static class NewBlood
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (target != null && hit.IsBase)
                    buff.ExplodeUnscaled(target.Position, target.Node.Rotation, buff.Share(buff.Owner.Magic), NApplyType.All);
            },
            Touch = static (in reaction) => reaction.MendOrSear(),
        };
    }

    /// <summary>The moon sky dance bursts about its wearer with each base attack, by the attack's skill damage.</summary>
    internal static class MoonSkyDance
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Label(buff.Deal),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBase && buff.TypeRow.m_ExpData != null)
                    buff.ExplodeUnscaled(buff.Owner.Position, buff.Owner.Node.Rotation, buff.SkillDamageAlong(hit, buff.Owner).Total);
            },
        };
    }

    /// <summary>The nen enhancement adds a share of its wearer's magic to its base attacks.</summary>
    internal static class NenEnhance
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.IsBaseHit)
                    hit.Add(new Damage(1, 1) * PercentOf(buff.Condition, buff.Owner.Magic));
            },
        };
    }

    /// <summary>Overcoming weight makes its wearer's base attacks hurt more against a unit of more life.</summary>
    internal static class OvercomingWeight
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (target != null && hit.IsBaseHit)
                    buff.FightGiant(ref hit, target.MaxLife - buff.Owner.MaxLife);
            },
        };
    }

    /// <summary>Rohan's shot copies its wearer's physical base attack shots from where its effect stands.</summary>
    internal static class Rohan
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (buff.m_InitEffect.IsAlive && target != null && hit.IsBase && hit.IsPhysical && hit.IsAimedShot)
                    buff.CopyShot(hit, () => buff.m_InitEffect.Get<NBuffEffect>()?.m_BuffObj?.Position);
            },
        };
    }

    /// <summary>The rage swing bursts about its wearer with each base attack.</summary>
    internal static class RageSwing
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Base)
                    buff.Explode(buff.Caster, buff.Owner.Position, buff.Power(buff.Caster), follows: buff.Caster);
            },
        };
    }

    /// <summary>A target with more life than the owner rouses the carrier; the activated form adds a share of the difference.</summary>
    private void FightGiant(ref Hit hit, long lifeGap)
    {
        if (lifeGap < 1)
            return;
        if (Active)
            hit.Add(hit.Ad < 1 ? Damage.Magic(Capped(Share(lifeGap))) : new(Capped(Share(lifeGap)), 0));
        else if (Casts())
            Activate();
    }

    private void LoseBet(int amount)
    {
        var loss = Defended(Owner, Damage.Magic(amount));
        if (TryHurt(Owner, Deal, loss, Caster, notify: false))
            Label(Deal, loss.Total);
    }

    /// <summary>The owner takes a share of its own base attack, as if from the target.</summary>
    private void PayForHit(in Hit hit, NPlayer target)
    {
        if (Damage.Of(Owner, hit.Skill, target, Share(hit.Total), withBuffs: false) is not { Total: >= 1 } price)
            return;
        Owner.TakeDamage(Deal, price.Ad, price.Ap, notiBuff: false, target, hit.Skill);
        Label(Deal, price.Total);
    }

    private void StrikeAndRecover(NPlayer target)
    {
        TryHurt(target, Deal, PlainSkillDamage(Owner, target), Owner, notify: false);
        HealOwner(PreciseShare(m_Ability.Hp), notify: false);
    }

    private void StrikeWeakPoint(NPlayer target)
    {
        m_UpdateSkip = true;
        var amount = Defended(target, SkillDamage(Caster, target).AsPhysical).Total;
        if (TryHurt(target, Deal, new Damage(Limit > 0 ? Capped(amount) : amount, 0), Owner))
            EndEffect(target, fleeting: true);
        m_UpdateSkip = false;
    }
}
