/*
 * Shows the coming-soon notice for a storage request, whatever the mode or user, and redraws
 * nothing.
 */
namespace Quilbrook.Guild;

public partial class NGuildStorageDlg : NGuiBase
{
    public enum Mode
    {
        In,
        Out,
    }

    public static NGuildStorageDlg? sm_Instance => Current<NGuildStorageDlg>.Instance;

    public void UpdateGui() { }

    public static void OpenStorage(Mode mode, ulong toUser) => ComingSoon.Show();
}
