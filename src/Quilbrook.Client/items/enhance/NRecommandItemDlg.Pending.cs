/*
 * Gives other code the current NRecommandItemDlg through sm_Instance.
 */
namespace Quilbrook.Items;

public partial class NRecommandItemDlg : NGuiBase
{
    public static NRecommandItemDlg? sm_Instance => Current<NRecommandItemDlg>.Instance;
}
