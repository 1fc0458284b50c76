/*
 * Stands as the root of the invasion scene's screens; its update methods have empty bodies.
 */
namespace Quilbrook.Modes;

public partial class NSceneInvadeRootGui : NSceneRootGuiBase
{
    public static NSceneInvadeRootGui? sm_Instance => Current<NSceneInvadeRootGui>.Instance;

    public bool m_RefreshInfo;

    /// <summary>
    /// Starts as null despite its type, so it must be assigned before anyone uses it.
    /// </summary>
    public NInvadeInfoGui m_InvadeInfoGui = null!;

    public NPanelInvadeGatherDlg? InvadeGaterDlg => null;

    public void Check_ModeReservation(int force_index) { }

    public void UpdateTroopList() { }

    public void UpdateModeGui() { }

    public void ClearTroopInGuiList() { }

    public void SetDeckInfoGui(NTroopsNo troopsNo) { }
}
