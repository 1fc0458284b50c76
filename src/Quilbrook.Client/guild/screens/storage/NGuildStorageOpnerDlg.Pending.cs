/*
 * Reaches the current chooser dialog, as a nullable that callers must check.
 */
namespace Quilbrook.Guild;

public partial class NGuildStorageOpnerDlg : NGuiBase
{
    public static NGuildStorageOpnerDlg? sm_Instance => Current<NGuildStorageOpnerDlg>.Instance;
}
