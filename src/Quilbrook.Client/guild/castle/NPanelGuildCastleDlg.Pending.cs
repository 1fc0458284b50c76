/*
 * Hands out the NPanelGuildCastleDlg that Current holds, or null while there is none.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildCastleDlg : NGuiBase
{
    public static NPanelGuildCastleDlg? sm_Instance => Current<NPanelGuildCastleDlg>.Instance;

    public void UpdateGuildCastleDlg() { }

    public void RefreshCastleInfo(bool bForce) { }

    public void OnClick_EnemyGuild() { }
}
