/*
 * Hands out the current bingo dialog as a nullable handle, so callers must allow for null.
 */
namespace Quilbrook.Events;

public partial class NEventBingGoDlg : NGuiBase
{
    public static NEventBingGoDlg? sm_Instance => Current<NEventBingGoDlg>.Instance;

    public void UpdateBinggos() { }
}
