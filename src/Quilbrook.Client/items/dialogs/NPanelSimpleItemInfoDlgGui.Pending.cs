/*
 * Meets a request to show an item with ComingSoon.Show, leaving the item unread.
 */
namespace Quilbrook.Items;

public partial class NPanelSimpleItemInfoDlgGui : NGuiBase
{
    public static NPanelSimpleItemInfoDlgGui? sm_Instance => Current<NPanelSimpleItemInfoDlgGui>.Instance;

    public static void Open(NItemInstance item) => ComingSoon.Show();
}
