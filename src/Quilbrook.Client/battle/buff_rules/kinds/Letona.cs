namespace Quilbrook.Battle;

// Letona's skills.
public partial class NRealTurnBuffInstance
{
    private const int SwallowedSkills = 3;

    /// <summary>Letona's swallowing takes in a skill's hit whole, healing its wearer by a share of it, and is spent after three.</summary>
    internal static class LetonaSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.IsSkillHit)
                    buff.SwallowSkill(ref hit);
            },
        };
    }

    /// <summary>Letona's ultimate lays an aura that follows the caster and deals its fixed amount to the units it meets.</summary>
    internal static class LetonaUlt
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Aura(buff.Caster, buff.m_BuffPos, buff.Power(buff.Caster), follows: buff.Caster),
            Touch = static (in reaction) => reaction.DealFixed(),
        };
    }

    private void SwallowSkill(ref Hit hit)
    {
        if (Share(hit.Total) is > 0 and var life)
            TryHeal(Owner, life, by: hit.Other);
        hit.Cancel();
        m_ForceDelete = Count() >= SwallowedSkills;
        ItemLabel(Benefit, Round(m_BuffValue1));
    }
}
