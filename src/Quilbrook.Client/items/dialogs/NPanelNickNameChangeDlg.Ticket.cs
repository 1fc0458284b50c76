using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The items' part of the renaming: the ticket that it is opened with and spends.
public partial class NPanelNickNameChangeDlg
{
    private NItemInstance? m_ChangeTicket;

    public static void Open(NItemInstance? itemInst)
    {
        if (itemInst is not null)
            Dialogs.Open<NPanelNickNameChangeDlg>("bundle/gui/item/NPanelNickNameChangeDlg.prefab")?.m_ChangeTicket = itemInst;
    }

    public void Try_NickNameChange()
    {
        if (m_ChangeTicket is null)
            return;
        if (NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_NickChange(m_ChangeTicket.ItemSeq, RegistID));
        OnClick_Close();
    }
}
