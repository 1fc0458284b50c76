using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>What a unit's stats and buffs read of the unit: its side and hero, its skills and the fight it stands in.</summary>
public interface IStatUnit
{
    /// <summary>The side that the unit fights for now, which a buff may have turned.</summary>
    NTeamFlag GetTeamFlag();

    /// <summary>The side that the unit came onto the field for.</summary>
    NTeamFlag Team { get; }

    /// <summary>The unit's own hero.</summary>
    NCardInstance? CardInst { get; }

    NCardData? CardData { get; }

    /// <summary>The mode of the fight that the unit stands in.</summary>
    NGameMode Mode { get; }

    /// <summary>The fight that the unit stands in is against monsters.</summary>
    bool AgainstMonsters { get; }

    /// <summary>The unit's stat block.</summary>
    IBuffStats Stats { get; }

    /// <summary>The unit's base attack.</summary>
    NSkillData? BaseSkill { get; }

    /// <summary>The skill that the unit is using.</summary>
    NSkillData? ActiveSkill { get; }

    bool IsUltimateSkill(NSkillData? skill);

    /// <summary>The level at which the unit holds a skill; null for one it does not hold.</summary>
    int? SkillLevelOf(NSkillData skill);

    /// <summary>What a skill deals in the unit's hands, its attack and its magic together, with the unit's buffs.</summary>
    float SkillDamageOf(NSkillInstance? skill);
}
