/*
 * Starts with no slots and answers false to adding, removing and the full check, so no hero is
 * ever taken; the redraw does nothing.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildSendDeckTroopDlg : NGuiBase
{
    public static NPanelGuildSendDeckTroopDlg? sm_Instance => Current<NPanelGuildSendDeckTroopDlg>.Instance;

    public NUpdateCardInstInfo[] m_CardInstInfoList = [];

    public bool AddSelectCard(NCardInstance hero) => false;

    public bool RemoveSelectCard(NCardInstance hero) => false;

    public bool IsFullTroopSend() => false;

    public void UpdateGuildSendDeckTroopDlg() { }
}
