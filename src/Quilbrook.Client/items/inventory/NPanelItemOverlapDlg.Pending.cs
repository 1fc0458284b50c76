/*
 * Exposes the current dialog instance and a lookup by item guid that returns null for any input.
 */
namespace Quilbrook.Items;

public partial class NPanelItemOverlapDlg : NGuiBase
{
    public static NPanelItemOverlapDlg? sm_Instance => Current<NPanelItemOverlapDlg>.Instance;

    public NUpdateItemInfo? FindItemInfo(string? itemGuid) => null;
}
