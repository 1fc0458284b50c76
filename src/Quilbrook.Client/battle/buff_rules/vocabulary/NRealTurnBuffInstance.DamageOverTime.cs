using Quilbrook.Data;

namespace Quilbrook.Battle;

// Damage by the second, and by the step.
public partial class NRealTurnBuffInstance
{
    /// <summary>How the giving skill itself shows its damage.</summary>
    private NVitalDealType SkillDeal => BySkillData?.GetVitalDealType() ?? Deal;

    /// <summary>The owner's buffs meet the damage as a spell, even if they have met it once already as the skill's.</summary>
    private void SufferSpell(Damage damage, int times = 1) =>
        TryHurt(Owner, SkillDeal, Defended(Owner, damage with { Kind = NVitalDealType.Buff }, m_Ability.m_ItemSkillAp) * times, Caster);

    private void SufferAsItIs(Damage damage) => TryHurt(Owner, damage.Kind, damage, Caster);

    /// <summary>An amount that the owner's buffs may lessen, but not its resistance.</summary>
    private void SufferFixed(int amount) => TryHurt(Owner, Deal, Defended(Owner, Damage.Magic(amount)).AsMagic, Caster);

    private void Wither(int amount)
    {
        if (amount >= 1)
            SufferSpell(SkillDamage(Caster, Owner, amount));
    }

    private void Sear(NPlayer unit, int amount) =>
        TryHurt(unit, NVitalDealType.ApDamage, Defended(unit, SkillDamage(Caster, unit, amount)), Caster, notify: false);

    /// <summary>Measures the owner's way; true each time that it has covered the distance.</summary>
    private bool Walks(float distance)
    {
        var walked = m_BuffValue + Vector3.Distance(m_BuffPos, Owner.Position);
        StartMeasuringWalk(walked >= distance ? 0 : walked);
        return walked >= distance;
    }
}
