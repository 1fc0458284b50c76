using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Curses that hurt their wearer for acting.
public partial class NRealTurnBuffInstance
{
    /// <summary>The inner burn hurts its wearer, with each skill that costs it mana, by a share of the mana spent for each stack.</summary>
    internal static class BurnInside
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (buff.m_Ability.GetSpendMana(skill) is >= 1 and var mana)
                    buff.BurnBySpending(mana);
            },
        };
    }

    /// <summary>The cold skin gives its activated form to a unit that hits its wearer; the activated form hurts with every base attack by the caster's skill, as magic.</summary>
    internal static class ColdSkin
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (buff.Active && skill.m_SkillType == NSkillType.Base)
                    buff.TryHurt(buff.Owner, buff.Deal, buff.PlainSkillDamage(buff.Caster, buff.Owner).AsMagic, buff.Caster, notify: false);
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (!buff.Active && hit.Other is { } attacker && buff.Admits(attacker, buff.m_BuffData, active: true))
                    buff.ImposeWithoutItem(attacker, buff.Caster, attacker);
            },
        };
    }

    /// <summary>Ella's curse turns each damaging shot of its wearer back on the wearer itself.</summary>
    internal static class EllaSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (IsShot(skill) && !skill.m_DamageDisable)
                    buff.Backfire(skill);
            },
        };
    }

    private void BurnBySpending(int mana)
    {
        var amount = Floor(ExactShare(mana) * Stacks);
        Hurt(Owner, Deal, amount, Owner, notify: false);
        Label(Harm, amount);
    }

    private void Backfire(NSkillData skill) =>
        TryHurt(Owner, Deal, Damage.Of(Owner, Owner.m_SkillInven.FindSkillInst(skill), against: Owner), Caster, notify: false);
}
