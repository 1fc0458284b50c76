/*
 * Reaches the current guild shop page, as a nullable to check.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildShopDlg : NGuiBase
{
    public static NPanelGuildShopDlg? sm_Instance => Current<NPanelGuildShopDlg>.Instance;
}
