using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that answer their wearer's skills.
public partial class NRealTurnBuffInstance
{
    /// <summary>The rapid blow hands its wearer its active form whenever it casts a skill.</summary>
    internal static class RapidBlow
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base)
                    buff.Activate(buff.Owner);
            },
        };
    }

    /// <summary>Thor's shield hands every ally its active form whenever its wearer casts a skill, and the form adds to the multiplier of the ally's elements.</summary>
    internal static class ThorShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base)
                    buff.GrantToAll(buff.Owner.Allies.Fighters, buff.Caster, buff.Owner);
            },
            ElementRatio = static (buff, _, ratio) => buff.Active ? ratio + buff.Fraction : ratio,
        };
    }

    /// <summary>The trap jail hurts its wearer by a share of the caster's attack with each base attack.</summary>
    internal static class TrapJail
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Base)
                    buff.TryHurt(
                        buff.Owner,
                        buff.Deal,
                        buff.SkillDamage(buff.Caster, buff.Owner, buff.Share(buff.CasterAttack)),
                        buff.Caster,
                        notify: false
                    );
            },
        };
    }

    /// <summary>The sword energy release adds a share of the caster's missing life to its ultimate's magic, and ends once the skill is done.</summary>
    internal static class SwordEnergyRelease
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_HideBuffIcon = true,
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Row != null && buff.Caster?.m_Ai.IsUltimateSkill(hit.Row) == true)
                    hit.Ap += buff.Share(buff.Caster.MissingLife);
            },
            AfterSkill = static (buff, _) => buff.Expire(),
        };
    }
}
