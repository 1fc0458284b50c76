using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>What lending heroes to the guild does, with the way on to lending them.</summary>
public partial class NPanelGuildTroopSendHelpDlg : NGuiBase
{
    public static NPanelGuildTroopSendHelpDlg? sm_Instance => Current<NPanelGuildTroopSendHelpDlg>.Instance;

    public void OnClick_TroopSend()
    {
        NPanelGuildCastleDlg.sm_Instance?.OnClick_SendTroop();
        OnClick_Close();
    }
}
