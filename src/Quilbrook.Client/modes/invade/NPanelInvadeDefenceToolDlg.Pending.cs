namespace Quilbrook.Modes;

public partial class NPanelInvadeDefenceToolDlg : NGuiBase
{
    public NTroopsNo m_SelectTroopsNo;

    public void SetSelectDefenceTool(NDefenceToolInstance tool) { }
}
