/*
 * Hands out the current event dialog as a nullable handle that callers must check before
 * redrawing.
 */
namespace Quilbrook.Events;

public partial class NEventDlg : NGuiBase
{
    public static NEventDlg? sm_Instance => Current<NEventDlg>.Instance;

    public void UpdateGui() { }

    public void UpdateNewMark() { }
}
