/*
 * Gives callers the current school popup, or null; UpdateGui has no effect.
 */
namespace Quilbrook.Modes;

public partial class NAdventureSchoolPopup : NGuiBase
{
    public static NAdventureSchoolPopup? sm_Instance => Current<NAdventureSchoolPopup>.Instance;

    public void UpdateGui() { }
}
