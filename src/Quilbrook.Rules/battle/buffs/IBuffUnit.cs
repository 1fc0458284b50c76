using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>What a buff's numbers read of the unit that carries it, gave it or is its target.</summary>
public interface IBuffUnit
{
    NTeamFlag GetTeamFlag();

    NCardData? CardData { get; }

    /// <summary>The unit's stat block.</summary>
    IBuffStats Stats { get; }

    /// <summary>The unit's base attack.</summary>
    NSkillData? BaseSkill { get; }

    /// <summary>The skill that the unit is using.</summary>
    NSkillData? ActiveSkill { get; }

    /// <summary>What a skill deals in the unit's hands, its attack and its magic together, with the unit's buffs.</summary>
    float SkillDamageOf(NSkillInstance? skill);
}
