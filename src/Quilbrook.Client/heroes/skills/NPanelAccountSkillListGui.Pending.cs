/*
 * Gives callers the skill list's instance and a RefreshGui that changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NPanelAccountSkillListGui : NGuiBase
{
    public static NPanelAccountSkillListGui? sm_Instance => Current<NPanelAccountSkillListGui>.Instance;

    public void RefreshGui() { }
}
