/*
 * Gives access to the current reward dialog, whose clear notification changes nothing.
 */
namespace Quilbrook.Tutorial;

public partial class NTutoRewardDlg : NGuiBase
{
    public static NTutoRewardDlg? sm_Instance => Current<NTutoRewardDlg>.Instance;

    public void OnRecvTutorialClear() { }
}
