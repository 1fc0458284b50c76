using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Hurting and healing. An amount that is not notified raises no hooks of other buffs.
public partial class NRealTurnBuffInstance
{
    /// <summary>How the buff's own damage is shown.</summary>
    private NVitalDealType Deal => GetDealType();

    /// <summary>Gives a unit life if its buffs let it; otherwise shows what it missed.</summary>
    internal static bool TryHeal(NPlayer unit, int amount, NPlayer? by, NSkillInstance? skill, bool notify = true, bool print = true)
    {
        var isAllowed = unit.m_Ability.GetRecoverEnableState(amount);
        if (isAllowed)
            unit.TakeDamage(NVitalDealType.Recover, -amount, 0, notify, by, skill, print);
        else
            ShowText("Bf_NotRecover", unit, amount);
        return isAllowed;
    }

    private bool TryHeal(NPlayer unit, int amount, NPlayer? by, bool notify = true) => TryHeal(unit, amount, by, m_BySkillInst, notify);

    private bool HealOwner(int amount, bool notify = true) => TryHeal(Owner, amount, Caster, notify);

    /// <summary>A heal that no buff can refuse.</summary>
    private void ForceHeal(NPlayer unit, int amount, NPlayer? by, bool notify = true) =>
        Hurt(unit, NVitalDealType.Recover, new Damage(-amount, 0), by, notify);

    /// <summary>What the giving skill deals in a unit's hands, as both units' buffs rework it.</summary>
    private Damage SkillDamage(NPlayer? dealer, NPlayer? against = null, int forced = 0) =>
        Damage.Of(dealer, m_BySkillInst, against, forced);

    /// <summary>The same, without the say of any buff.</summary>
    private Damage PlainSkillDamage(NPlayer? dealer, NPlayer? against = null, int forced = 0) =>
        Damage.Of(dealer, m_BySkillInst, against, forced, withBuffs: false);

    /// <summary>
    /// What the giving skill deals in a unit's hands, aimed at no one, as the shot or blast of the hit that the owner is dealing
    /// carries it; so the buffs that rework it cannot take a copied shot for the skill's own.
    /// </summary>
    private Damage SkillDamageAlong(in Hit hit, NPlayer? dealer) => Damage.Of(dealer, m_BySkillInst, shot: hit.Shot, blast: hit.Blast);

    /// <summary>The giving skill's damage as one number, for explosions, projectiles and heals to carry.</summary>
    private int Power(NPlayer? dealer) => SkillDamage(dealer).Total;

    private int PlainPower(NPlayer? dealer) => PlainSkillDamage(dealer).Total;

    /// <summary>What a unit's buffs leave of damage that comes from the caster.</summary>
    private Damage Defended(NPlayer unit, Damage damage, NSkillInstance? skill = null)
    {
        unit.m_Ability.OnBuffNotify_TryOnHitDamage(
            Caster,
            skill ?? m_BySkillInst,
            damage.Ad,
            damage.Ap,
            damage.Kind,
            out var ad,
            out var ap,
            out var kind,
            out _
        );
        return new(ad, ap, kind);
    }

    private void Hurt(NPlayer unit, NVitalDealType kind, Damage damage, NPlayer? by, bool notify = true) =>
        unit.TakeDamage(kind, damage.Ad, damage.Ap, notify, by, m_BySkillInst);

    private void Hurt(NPlayer unit, NVitalDealType kind, int amount, NPlayer? by, bool notify = true) =>
        Hurt(unit, kind, Damage.Magic(amount), by, notify);

    /// <summary>Hurts a unit, unless the damage is below 1.</summary>
    private bool TryHurt(NPlayer unit, NVitalDealType kind, Damage damage, NPlayer? by, bool notify = true)
    {
        if (damage.Total >= 1)
            Hurt(unit, kind, damage, by, notify);
        return damage.Total >= 1;
    }

    private bool TryHurt(NPlayer unit, NVitalDealType kind, int amount, NPlayer? by, bool notify = true) =>
        TryHurt(unit, kind, Damage.Magic(amount), by, notify);

    /// <summary>Takes a unit out of the fight, with no death for buffs to answer.</summary>
    private void Banish(NPlayer unit)
    {
        Hurt(unit, NVitalDealType.None, new Damage((int)unit.m_Ability.Hp, Banishment.Amount), Caster, notify: false);
        unit.SetPlayerState(NPlayerState.Disable);
    }

    /// <summary>Changes a unit's life silently; in a live duel the change has to pass through the room.</summary>
    private void AdjustLife(NPlayer unit, long change)
    {
        if (BattleStatus.IsLiveDuel)
            Hurt(unit, NVitalDealType.None, new Damage((int)-change, 0), Caster, notify: false);
        else
            unit.m_Ability.Hp += change;
    }

    private void GiveMana(NPlayer to, int amount, NVitalDealType kind = Benefit)
    {
        to.m_Ability.Mana += amount;
        ItemLabel(kind, amount, to);
    }

    private void BurnMana(NPlayer of, int amount)
    {
        of.m_Ability.Mana -= amount;
        ItemLabel(Harm, amount, of);
    }
}
