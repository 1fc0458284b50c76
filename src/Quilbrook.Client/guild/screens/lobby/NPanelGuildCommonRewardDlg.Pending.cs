/*
 * Exposes the current reward dialog and an update with an empty body.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildCommonRewardDlg : NGuiBase
{
    public static NPanelGuildCommonRewardDlg? sm_Instance => Current<NPanelGuildCommonRewardDlg>.Instance;

    public void UpdateGui() { }
}
