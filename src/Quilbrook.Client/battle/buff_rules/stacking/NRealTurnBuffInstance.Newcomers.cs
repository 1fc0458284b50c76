using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What a buff does when any other is put on its unit.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst)
    {
        if (!Enter(Hook.BuffAdded))
            return;
        Meet(newBuffInst);
        Leave(Hook.BuffAdded);
    }

    // csharpier-ignore
    private void Meet(NBuffInstance newcomer)
    {
        if (Rule?.Meet is { } meet)
        {
            meet(this, newcomer);
            return;
        }
        switch (BuffType)
        {
            case AtomCopy when newcomer.IsHarmful: SendBack(newcomer); break;
            case AtomDecomposition when !newcomer.IsHarmful: Dissolve(newcomer); break;
            case AbyssCurse when !newcomer.IsHarmful: TurnToPain(newcomer); break;
            case WriteBook when !Active && newcomer.IsHarmful: WriteDown(newcomer); break;
        }
    }

    /// <summary>Puts a copy of a debuff on the unit that cast it. A copy that comes straight back goes no further.</summary>
    private void SendBack(NBuffInstance debuff)
    {
        if (debuff.CastPlayer is not { } sender || !Enter(Hook.SendingBack))
            return;
        var (row, active) = (debuff.m_BuffData, debuff.m_BuffActivate);
        if (AdmitsFrom(Owner, sender, row, active))
            sender.m_Ability.AddBuffInstance(
                Owner,
                sender,
                row,
                debuff.m_BySkillInst,
                debuff.m_ByItemInst,
                debuff.m_BuffPos,
                active,
                buffNoti: false
            );
        Leave(Hook.SendingBack);
    }

    private void Dissolve(NBuffInstance benefit)
    {
        benefit.m_ForceDelete = true;
        var amount = Share(CasterAttack);
        if (TryHurt(Owner, Deal, amount, Caster, notify: false))
            Label(Deal, amount);
    }

    private void TurnToPain(NBuffInstance benefit)
    {
        benefit.m_ForceDelete = true;
        var amount = SkillDamage(benefit.CastPlayer, Owner).Total;
        Hurt(Owner, Deal, amount, Caster);
        Label(Harm, amount);
    }

    /// <summary>Keeps the skill of a debuff in the activated form, to be read out later.</summary>
    private void WriteDown(NBuffInstance debuff)
    {
        if (debuff.BuffType is WriteBook or ReadBook or Glide || Owner.m_SkillInven.IsSkillCool(BySkillData))
            return;
        if (debuff.m_BySkillInst is not { m_SkillData: { m_SkillType: not NSkillType.Base } row } skill)
            return;

        UseSkill();
        Label(Benefit, prefix: row.GetSkillName());
        Owner.Gauge?.ClearBuffGrid(GetBuffTypeIndex());
        if (Activate(at: m_BuffPos) is { } page)
            (page.m_BuffValue, page.m_BySkillInst) = (debuff.m_BuffActivate ? 1 : 0, new NSkillInstance(skill));
    }
}
