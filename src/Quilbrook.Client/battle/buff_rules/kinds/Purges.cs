using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that strip their wearer, in every frame, of whatever may be purged.
public partial class NRealTurnBuffInstance
{
    /// <summary>The judgment purges its wearer for as long as it lasts.</summary>
    internal static class Judgment
    {
        internal static readonly BuffRule Rule = new() { Tick = static buff => buff.KeepPurging() };
    }

    /// <summary>The invalidation purges its wearer for as long as it lasts, and shows itself only on a unit whose base attack shoots.</summary>
    internal static class Invalidation
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Ai.GetBaseSkill()?.m_TargetingType == NTargetingType.Projectile)
                    buff.Label(stance);
            },
            Tick = static buff => buff.KeepPurging(),
        };
    }

    /// <summary>Aida's silence starts every cooldown of its wearer that is not running, and purges it for as long as it lasts.</summary>
    internal static class AidaSkill02
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.StartAllCooldowns();
                buff.Label(Benefit);
            },
            Tick = static buff => buff.KeepPurging(),
        };
    }

    private void StartAllCooldowns()
    {
        var skills = Owner.m_SkillInven;
        foreach (var skill in skills.m_ActiveSkillInstList.Append(skills.m_UltimateSkillInst))
            if (skill is { m_Cooling: false })
                skill.SetCooldown(skill.GetSkillCoolTime(m_Ability));
    }
}
