namespace Quilbrook.Battle;

// Buffs that act as they run out.
public partial class NRealTurnBuffInstance
{
    private const int ProphecyCurse = 31552;
    private const int OtherProphecyCurse = 35152;

    private void HealAndTell(int amount, NVitalDealType kind, int? shown = null)
    {
        if (HealOwner(amount))
            Label(kind, shown ?? amount);
    }

    private void Drown()
    {
        var damage = SkillDamage(Owner, forced: Round(ExactShare(Owner.MaxLife)));
        if (damage.Total >= 1)
            Hurt(Owner, damage.Kind, Capped(damage.Total), Caster, notify: false);
    }

    // csharpier-ignore
    private void FulfilProphecy()
    {
        switch (m_InitEffect.Live?.Get<NBuffSkeinOfProphecy>()?.PickUpIndex)
        {
            case 0 when !m_Ability.GetInvincibility() && Caster != null: TakeTargetsLife(); break;
            case 1: ForceHeal(Owner, SkillDamage(Caster, Owner).Total, Caster); break;
            case 2: Inflict(FindRow(ProphecyCurse), Owner, Caster); break;
            case 3: Inflict(FindRow(OtherProphecyCurse), Owner, Caster); break;
            case 4 when Caster != null: Hurt(Owner, Deal, SkillDamage(Caster, Owner), Caster); break;
        }
    }
}
