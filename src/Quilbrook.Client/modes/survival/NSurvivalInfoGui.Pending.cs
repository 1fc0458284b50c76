/*
 * Gives access to the current panel; UpdateGuiByTroopsInfo has an empty body here.
 */
namespace Quilbrook.Modes;

public partial class NSurvivalInfoGui : NGuiBase
{
    public static NSurvivalInfoGui? sm_Instance => Current<NSurvivalInfoGui>.Instance;

    public void UpdateGuiByTroopsInfo() { }
}
