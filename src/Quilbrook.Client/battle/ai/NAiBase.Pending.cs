/*
 * Makes the AI a component and answers the ultimate check with false for any skill, null included.
 */
namespace Quilbrook.Battle;

public partial class NAiBase : Component
{
    public bool IsUltimateSkill(NSkillData? skillData) => false;
}
