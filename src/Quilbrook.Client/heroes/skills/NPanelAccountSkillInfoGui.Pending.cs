/*
 * Gives callers the skill panel's instance; Set accepts a row and a type and changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NPanelAccountSkillInfoGui : NGuiBase
{
    public static NPanelAccountSkillInfoGui? sm_Instance => Current<NPanelAccountSkillInfoGui>.Instance;

    public void Set(NAccountSkillData row, byte skillType) { }
}
