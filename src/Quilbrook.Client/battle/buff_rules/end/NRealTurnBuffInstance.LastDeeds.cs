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

    /// <summary>Each opponent that lost its hand takes the skill's damage; for each that won, the caster takes a share of it.</summary>
    private void SettleBets()
    {
        if (m_InitEffect.Live?.Get<NBuffBakara>() is not { m_WinnerList: { } winners } table || Caster is not { } caster)
            return;
        foreach (var (winner, seat) in winners.Zip(table.m_EnemyAttachList))
        {
            if (
                winner == 0
                || seat.m_AttachObj.Live?.Get<NPlayer>() is not { } opponent
                || SkillDamage(caster, opponent) is not { Total: > 0 } stake
            )
                continue;
            var (loser, by, amount) =
                winner == NBuffBakara.CasterWins ? (opponent, caster, stake.Total) : (caster, opponent, Share(stake.Total));
            ActEffect(loser, fleeting: true);
            Hurt(loser, stake.Kind, new Damage(amount, 0), by);
        }
    }
}
