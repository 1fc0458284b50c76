/*
 * Gives callers the current school dialog, or null, and update calls that have no effect.
 */
namespace Quilbrook.Modes;

public partial class NAdventureSchoolDlgGui : NGuiBase
{
    public static NAdventureSchoolDlgGui? sm_Instance => Current<NAdventureSchoolDlgGui>.Instance;

    public void UpdateGuiByAchieveList() { }

    public void UpdateGui(uint[] taken) { }
}
