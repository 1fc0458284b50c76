/*
 * Declares the invasion's info, gathering, enhancement and history screens. Their update methods
 * have empty bodies, so a call to one returns at once and redraws nothing.
 */
namespace Quilbrook.Modes;

public partial class NInvadeInfoGui : NGuiBase
{
    public void UpdateGui() { }
}

public partial class NPanelInvadeGatherDlg : NGuiBase;

public partial class NPanelInvadeGatheEnhanceDlg : NGuiBase
{
    public static NPanelInvadeGatheEnhanceDlg? sm_Instance => Current<NPanelInvadeGatheEnhanceDlg>.Instance;

    public void UpdateInvadeGatheEnhanceDlg() { }
}

public partial class NInvadeHistoryListGui : NGuiBase
{
    public static NInvadeHistoryListGui? sm_Instance => Current<NInvadeHistoryListGui>.Instance;

    public void UpdateList() { }
}
