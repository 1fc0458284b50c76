/*
 * Exposes the current guild lobby and an update with an empty body.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildLobbyDlg : NGuiBase
{
    public static NPanelGuildLobbyDlg? sm_Instance => Current<NPanelGuildLobbyDlg>.Instance;

    public void UpdateGuildNewMark() { }
}
