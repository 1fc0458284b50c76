namespace Quilbrook.Battle;

/// <summary>A unit's answer to a request to use a skill.</summary>
public enum NSkillPermission
{
    SkillPermission_Fail,
    SkillPermission_Success,
    SkillPermission_NoSkill,
    SkillPermission_Mana,
    SkillPermission_Hp,
    SkillPermission_Cool,
    SkillPermission_Grade,
    SkillPermission_CardGroup,
    SkillPermission_State,
    SkillPermission_Reserve,
    SkillPermission_Death,
    SkillPermission_Lock,
}
