/*
 * Gives access to the current popup and accepts refresh calls without acting on them.
 */
namespace Quilbrook.Events;

public partial class NAchievePopup : NGuiBase
{
    public static NAchievePopup? sm_Instance => Current<NAchievePopup>.Instance;

    public void UpdateGui(uint[]? taken = null) { }
}
