/*
 * Moves life and mana between a buff's owner, its caster and the opponents. The methods work on
 * the owner and ability that the instance holds, and several return without effect when there is
 * no caster. Heals by Power and gains of mana need at least 1, while the two drains need more than
 * 0. ScatterOverOpponents and DrainToCaster both end in Drain and differ in who receives.
 */
using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Life and mana that change hands as a buff begins.
public partial class NRealTurnBuffInstance
{
    /// <summary>The caster's skill strikes the owner with a given amount, as if the owner had done it to itself.</summary>
    private void TakeForcedHit(int amount)
    {
        if (Caster is { } caster)
            Hurt(Owner, Deal, SkillDamage(caster, Owner, amount).AsMagic, by: Owner);
    }

    /// <summary>
    /// The damage is the target's current life cut to a whole number, or 0 without a target.
    /// </summary>
    private void TakeTargetsLife() => Hurt(Owner, Deal, (int)(Target?.m_Ability.Hp ?? 0), Caster, notify: false);

    private void HealBySkill(bool notify = true)
    {
        if (Power(Caster) is >= 1 and var amount)
            ForceHeal(Owner, amount, Caster, notify);
    }

    private void FeedCaster()
    {
        if (Caster is not { } caster)
            return;
        // The heal is sized by the owner's maximum life, not the caster's.
        TryHeal(caster, Capped(Share(Owner.MaxLife)), caster);
        WearActEffect(caster);
    }

    private void HealFriendOrBurnFoe()
    {
        if (IsFromAlly)
        {
            HealBySkill();
            WearBeginEffect(Owner);
            Label(Benefit);
            return;
        }
        TryHurt(Owner, NVitalDealType.ApDamage, SkillDamage(Caster, Owner).AsMagic, Caster);
        WearActEffect(Owner);
        Label(Harm);
    }

    /// <summary>The caster pays life to send a heal to the owner.</summary>
    private void GiveCastersLife(NVitalDealType stance)
    {
        if (Caster is not { } caster || caster == Owner)
            return;
        var cost = PercentOf(Condition, caster.MaxLife);
        // Life must exceed the cost, so that the payment leaves the caster some: at a cost of 100,
        // a caster with 100 life is refused and one with 101 keeps 1.
        if (caster.m_Ability.Hp <= cost)
            return;

        if (Power(caster) + Capped(Share(Owner.MaxLife)) is >= 1 and var gift)
            NProjectile.SpawnProjectile(
                caster,
                Owner,
                m_BySkillInst,
                null,
                NApplyType.Team,
                true,
                BuffType,
                caster.GetHitPosition(),
                NearlyUpward(),
                Vector3.One,
                default,
                gift
            );
        AdjustLife(caster, -cost);
        Label(stance, cost, caster);
    }

    private void GainMana(int amount, NVitalDealType kind = Benefit, string prefix = "")
    {
        if (amount < 1)
            return;
        m_Ability.Mana += amount;
        Label(kind, amount, Owner, prefix);
    }

    private void GiveManaToCaster()
    {
        // The caster is given what LoseMana returns rather than WholeValue itself.
        var taken = Owner.LoseMana(WholeValue);
        if (Caster is { } caster)
            GiveMana(caster, taken);
    }

    private void ClearTheSky()
    {
        if (!Cleanses())
            return;
        Label(Benefit);
        RenewActEffect(Owner, fleeting: true);
    }

    /// <summary>Takes an amount from the owner and shares it out among its opponents, the fallen included.</summary>
    private void ScatterOverOpponents(float amount)
    {
        // The count check also guards the division. An amount of 100 over 3 opponents hands Drain
        // about 33.33 as the exact part and 33 as the whole one.
        if (amount > 0 && Caster != null && Owner.Opponents?.Units is { Count: > 0 } opponents)
            Drain(opponents, amount / opponents.Count, (int)(amount / opponents.Count));
    }

    private void DrainToCaster(float amount)
    {
        if (amount > 0 && Caster is { } caster)
            Drain([caster], amount, (int)amount);
    }

    private void ShowerAllies()
    {
        // The routine is not kept in m_Coroutine, so the StopRoutine in BuffEnd is not aimed at it
        // when the buff expires right after.
        m_Ability.StartRoutine(
            BuffBegin_SpawnBuffProjectileCo(
                TypeRow.m_ProjData,
                Owner.Allies.Fighters,
                Owner.GetHitPosition(),
                0,
                NApplyType.None,
                VolleyPause
            )
        );
        Expire();
    }
}
