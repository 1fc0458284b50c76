/*
 * Gives access to the current dialog, while opening the choice shows only ComingSoon.
 */
namespace Quilbrook.Heroes;

public partial class NBookChoiceDlg : NGuiBase
{
    public static NBookChoiceDlg? sm_Instance => Current<NBookChoiceDlg>.Instance;

    public void UpdateGui() { }

    public static void OpenBookChoice() => ComingSoon.Show();
}
