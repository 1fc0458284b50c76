/*
 * Exposes the current start dialog, its server-wait flag and its update calls.
 */
namespace Quilbrook.Modes;

public partial class NStartAdventureGameDlg : Component
{
    public static NStartAdventureGameDlg? sm_Instance => Current<NStartAdventureGameDlg>.Instance;

    public bool m_WaitForServer;

    public void UpdateChangeTroopNo() { }

    public void UpdateDeckPowerInfo() { }
}
