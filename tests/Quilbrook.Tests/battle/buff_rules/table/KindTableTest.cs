using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Battle;

/// <summary>Which hits a carrier watches: its unit's base attacks, its cast skills, or both.</summary>
public enum Shape
{
    BaseAttack,
    CastSkill,
    AnyHit,
}

/// <summary>The three hits of the hero that the rules tell apart.</summary>
public enum Blow
{
    /// <summary>A base attack, physical and up close.</summary>
    BaseSlash,

    /// <summary>A base attack, magical and shot.</summary>
    BaseBolt,

    /// <summary>A cast skill, physical and bursting.</summary>
    CastWhirl,
}

/// <summary>Who ends up holding the active form of a carrier's own row when it fires.</summary>
public enum Holder
{
    UnitHit,
    Owner,

    /// <summary>The foe, whose hit on the owner set the carrier off.</summary>
    Attacker,
}

/// <summary>
/// The rig of the kinds' tables: the hero and the foe of <see cref="BuffRuleTest"/>, a hit of either shape, and what a
/// carrier has handed out. The hero's cast skill is its blast, which also serves as the skill that gives its carriers.
/// </summary>
public abstract class KindTableTest : BuffRuleTest
{
    protected NSkillData Cast => Rows.Whirl;

    protected NSkillData HitOf(Shape shape) => shape == Shape.CastSkill ? Cast : Rows.Slash;

    protected NSkillData SkillOf(Blow blow) =>
        blow switch
        {
            Blow.BaseSlash => Rows.Slash,
            Blow.BaseBolt => Spell,
            _ => Cast,
        };

    /// <summary>The other shape of hit, which a carrier of <paramref name="shape"/> must not hear.</summary>
    protected NSkillData OtherHitOf(Shape shape) => shape == Shape.CastSkill ? Rows.Slash : Cast;

    /// <summary>Lands a hit on the foe with its life topped up first, so that a long row never kills it.</summary>
    protected void Strike(NSkillData skill)
    {
        Them.m_Ability.Hp = Them.m_Ability.GetTotalLifeMax();
        Hit(Us, Them, skill);
    }

    /// <summary>
    /// The active instances of a kind that a unit was handed and that no frame has yet cleared away, including those that
    /// ended themselves at once.
    /// </summary>
    protected static int Handed(NPlayer unit, NBuffType kind) =>
        unit.m_Ability.m_BuffInstList.Count(buff => buff.BuffType == kind && buff.m_BuffActivate);

    protected NPlayer UnitOf(Holder holder) => holder == Holder.Owner ? Us : Them;

    /// <summary>The giving skill can be cast now.</summary>
    protected bool IsReady(NSkillData skill) =>
        Us.m_Ai.SkillPermission(skill) is NSkillPermission.SkillPermission_Success or NSkillPermission.SkillPermission_State;
}
