namespace Quilbrook.Battle;

// Buffs that act as they run out.
public partial class NRealTurnBuffInstance
{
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

    /// <summary>One of the owner's items loses its buffs.</summary>
    private void MeltAnItem()
    {
        if (AnyOf(Owner.WornItems) is not { } item)
            return;
        foreach (var buff in m_Ability.m_BuffInstList)
            buff.m_ForceDelete |= buff.m_ByItemInst?.ItemIndex == item.ItemIndex;
        Label(Harm, prefix: PrefixOf(item));
        ActEffect(Owner);
    }
}
