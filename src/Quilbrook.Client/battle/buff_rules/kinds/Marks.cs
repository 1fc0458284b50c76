using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// Marks that make the hits on their wearer cost it more.
public partial class NRealTurnBuffInstance
{
    /// <summary>The hunting mark hurts its wearer again by a share of every hit of a skill other than the one that marked it.</summary>
    internal static class HuntingMark
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (buff.IsOtherSkill(hit))
                    buff.TryHurt(buff.Owner, buff.Deal, buff.Share(hit).Total, buff.Caster, notify: false);
            },
        };
    }

    /// <summary>The ice mark shatters at a damaging water hit of another skill, hurting its wearer by the caster's skill and giving it the chained buff.</summary>
    internal static class IceMark
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages && hit.Skill != buff.m_BySkillInst && IsOfElement(hit, NAttribute.Water))
                    buff.ShatterIce();
            },
        };
    }

    private void ShatterIce()
    {
        Expire();
        TryHurt(Owner, Deal, PlainSkillDamage(Caster), Caster);
        SufferChained();
    }

    /// <summary>The Amazon's venom doubles the magic of every hit on its wearer while it is poisoned.</summary>
    internal static class Amazonsk02
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Ap >= 1 && buff.IsPoisoned)
                    hit.Ap *= 2;
            },
        };
    }

    private bool IsPoisoned =>
        (
            Owner.Dormant(Poison)
            ?? Owner.Dormant(PollutionArea)
            ?? Owner.Dormant(NBuffType.KissOfSnake)
            ?? Owner.Activated(NBuffType.PoisonousHerb)
        ) != null;
}
