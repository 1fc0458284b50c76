using Quilbrook.Heroes;

namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>
    /// Writing once more is a carrier whose skill, at a base attack, notes the next debuff that its target gets and puts it on
    /// again once it is over.
    /// </summary>
    internal static class WriteOnceMore
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = static buff =>
            {
                if (buff.Active && buff.m_BackBySkillInst is { } skill)
                    buff.RepeatWhenOver(skill);
            },
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.Casts())
                    buff.Inflict(target, by: buff.Owner);
            },
            Meet = static (buff, newcomer) =>
            {
                if (buff.Active && buff.m_BackBySkillInst == null && newcomer.IsHarmful && buff.Casts())
                    buff.NoteForRepeat(newcomer);
            },
        };
    }

    private void NoteForRepeat(NBuffInstance debuff)
    {
        (m_BuffValue, m_BuffValue1) = (debuff.m_BuffActivate ? 1 : 0, debuff.m_BuffData.m_BuffIndex);
        (m_BackBySkillInst, m_BuffPos) = (debuff.m_BySkillInst, debuff.m_BuffPos);
    }

    /// <summary>Waits, without ageing, until the noted debuff is over, and then puts it on again.</summary>
    private void RepeatWhenOver(NSkillInstance skill)
    {
        var wasActive = m_BuffValue > 0;
        if (m_Ability.FindBuffInst(skill.m_SkillData, wasActive) != null)
        {
            (m_ProcTime, m_ProcTimeSec) = (0, 0);
            return;
        }
        m_Ability.AddBuffInstance(Caster, Owner, FindRow(Round(m_BuffValue1)), skill, null, m_BuffPos, wasActive);
        Label(Harm, m_OverlapCount);
        Expire();
    }
}
