/*
 * Blows and follow-up buffs that hits set off. The strikes measure their damage with SkillDamage
 * and deal it through TryHurt or Hurt, and some then pass the chained buff to the target whether
 * or not the blow did anything. Discharge instead spends the stacks on an explosion.
 */
namespace Quilbrook.Battle;

// What an attacker's hits bring down on the target, or on the attacker itself.
public partial class NRealTurnBuffInstance
{
    private const float DischargeReach = 2.5f;

    /// <summary>The blow is measured against the owner's own defence.</summary>
    private void Terrify(NPlayer target)
    {
        UseSkill();
        TryHurt(target, Deal, SkillDamage(Caster, Owner), Owner, notify: false);
        // Put comes only after Admits has agreed to the active form.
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
        // Damage under 1 is dropped. The two parts are capped separately, not as a sum.
        if (SkillDamage(Caster, target, PreciseShare(target.MaxLife)) is { Total: >= 1 } damage)
            Hurt(target, Deal, new Damage(Capped(damage.Ad), Capped(damage.Ap)), Caster);
    }

    /// <summary>The stacks count the hits.</summary>
    private void Discharge()
    {
        m_OverlapCount = 0;
        var owner = Owner.Node;
        // The reach grows with the owner's scale: at a scale of 2 the bolt stands 5 ahead.
        if (KeepExplosion(Owner, owner.Position, PlainPower(Owner)) is { } bolt)
            (bolt.Rotation, bolt.Position) = (owner.Rotation, owner.Position + owner.Forward * (DischargeReach * owner.LocalScale.X));
    }
}
