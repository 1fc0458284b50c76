/*
 * Reaches the current pause dialog through sm_Instance, which may be null.
 */
namespace Quilbrook.Battle;

public partial class NGamePauseDlg : NGuiBase
{
    public static NGamePauseDlg? sm_Instance => Current<NGamePauseDlg>.Instance;
}
