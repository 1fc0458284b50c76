/*
 * Accepts a hero for the troop dialog and does nothing with it.
 */
namespace Quilbrook.Modes;

public partial class NPanelInvadeTroopDlg : NGuiBase
{
    public void InitInvadeTroop(NCardInstance hero) { }
}
