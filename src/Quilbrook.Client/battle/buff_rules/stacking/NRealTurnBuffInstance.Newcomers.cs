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
            case WriteBook when !Active && newcomer.IsHarmful: WriteDown(newcomer); break;
        }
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
