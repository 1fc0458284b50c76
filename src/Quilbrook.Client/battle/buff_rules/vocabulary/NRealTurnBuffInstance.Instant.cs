using Quilbrook.Data;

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

    private void TakeTargetsLife() => Hurt(Owner, Deal, (int)(Target?.m_Ability.Hp ?? 0), Caster, notify: false);

    private void HealBySkill(bool notify = true)
    {
        if (Power(Caster) is >= 1 and var amount)
            ForceHeal(Owner, amount, Caster, notify);
    }

    private void GainMana(int amount, NVitalDealType kind = Benefit, string prefix = "")
    {
        if (amount < 1)
            return;
        m_Ability.Mana += amount;
        Label(kind, amount, Owner, prefix);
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
        if (amount > 0 && Caster != null && Owner.Opponents?.Units is { Count: > 0 } opponents)
            Drain(opponents, amount / opponents.Count, (int)(amount / opponents.Count));
    }

    private void DrainToCaster(float amount)
    {
        if (amount > 0 && Caster is { } caster)
            Drain([caster], amount, (int)amount);
    }
}
