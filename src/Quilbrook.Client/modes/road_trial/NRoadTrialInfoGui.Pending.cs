/*
 * Gives access to the current panel instance and a troop refresh that does nothing.
 */
namespace Quilbrook.Modes;

public partial class NRoadTrialInfoGui : NGuiBase
{
    public static NRoadTrialInfoGui? sm_Instance => Current<NRoadTrialInfoGui>.Instance;

    public void UpdateGuiByTroopsInfo() { }
}
