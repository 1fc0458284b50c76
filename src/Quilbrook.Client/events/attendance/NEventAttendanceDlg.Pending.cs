/*
 * Exposes the current dialog through sm_Instance, beside three calls with empty bodies.
 */
namespace Quilbrook.Events;

public partial class NEventAttendanceDlg : NGuiBase
{
    public static NEventAttendanceDlg? sm_Instance => Current<NEventAttendanceDlg>.Instance;

    public void UpdateGui() { }

    public void RecvReward() { }

    public void CloseCo() { }
}
