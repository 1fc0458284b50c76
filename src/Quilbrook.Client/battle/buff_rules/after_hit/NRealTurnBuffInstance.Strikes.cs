namespace Quilbrook.Battle;

// What an attacker's hits bring down on the target, or on the attacker itself.
public partial class NRealTurnBuffInstance
{
    private const float DischargeReach = 2.5f;

    private void StrikeAndRecover(NPlayer target)
    {
        TryHurt(target, Deal, PlainSkillDamage(Owner, target), Owner, notify: false);
        HealOwner(PreciseShare(m_Ability.Hp), notify: false);
    }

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

    private void Snipe(NPlayer target)
    {
        TryHurt(target, Deal, SkillDamage(Caster, target), Caster);
        Inflict(ChainedRow, target, Caster, Owner.Position, asActive: true);
    }

    private void StrikeByLife(NPlayer target)
    {
        if (SkillDamage(Caster, target, PreciseShare(target.MaxLife)) is { Total: >= 1 } damage)
            Hurt(target, Deal, new Damage(Capped(damage.Ad), Capped(damage.Ap)), Caster);
    }

    /// <summary>One blow, the harder the higher the target's class.</summary>
    private void StrikeByClass(NPlayer target)
    {
        if (SkillDamage(Caster, target).Total is not (>= 1 and var damage))
            return;
        Hurt(target, NVitalDealType.Static, Capped(damage + Floor(Value * (int)(target.CardData?.m_CardClass ?? 0))), Caster);
        ActEffect(target);
        Expire();
    }

    private void CutDownSummon(NPlayer target)
    {
        if (!target.IsTimedSummon)
            return;
        Hurt(target, NVitalDealType.Static, new Damage((int)target.m_Ability.Hp, 0), by: null, notify: false);
        target.SetPlayerState(NPlayerState.Disable);
    }

    /// <summary>The stacks count the hits.</summary>
    private void Discharge()
    {
        m_OverlapCount = 0;
        var owner = Owner.Node;
        if (KeepExplosion(Owner, owner.Position, PlainPower(Owner)) is { } bolt)
            (bolt.Rotation, bolt.Position) = (owner.Rotation, owner.Position + owner.Forward * (DischargeReach * owner.LocalScale.X));
    }

    /// <summary>The owner takes a share of its own base attack, as if from the target.</summary>
    private void PayForHit(in Hit hit, NPlayer target)
    {
        if (Damage.Of(Owner, hit.Skill, target, Share(hit.Total), withBuffs: false) is not { Total: >= 1 } price)
            return;
        Owner.TakeDamage(Deal, price.Ad, price.Ap, notiBuff: false, target, hit.Skill);
        Label(Deal, price.Total);
    }

    private void LoseBet(int amount)
    {
        var loss = Defended(Owner, Damage.Magic(amount));
        if (TryHurt(Owner, Deal, loss, Caster, notify: false))
            Label(Deal, loss.Total);
    }
}
