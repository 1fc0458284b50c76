using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What a skill's description reads of the unit's stat block.
public partial class NAbilityBase : ISkillFigures
{
    public float DamageRatio(NSkillData skill) =>
        this is { m_Player.Live: not null, m_CardInst.CardData: { } hero } ? GetSkillRatio(hero.m_JobType, skill) : 1;
}
