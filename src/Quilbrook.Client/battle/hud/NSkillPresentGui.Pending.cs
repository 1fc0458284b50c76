/*
 * Takes a team, an optional card and a skill, and uses none of them.
 */
namespace Quilbrook.Battle;

public partial class NSkillPresentGui : NGuiBase
{
    public void InitSkillPresentGui(NTeamFlag teamFlag, NCardData? cardData, NSkillData skillData) { }
}
