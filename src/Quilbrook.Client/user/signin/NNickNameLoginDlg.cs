using Quilbrook.App;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.User;

/// <summary>Starts a new guest account, or signs in by user number where the server allows that.</summary>
public partial class NNickNameLoginDlg : NGuiBase
{
    /// <summary>Takes a user number, despite its name.</summary>
    public required TextInput m_InputNickname;

    public void OnClick_Login()
    {
        if (!Invariant.TryParse(m_InputNickname.Value, out ulong userSeq))
            NOkMessageBox.Notify("UserSeq_Err");
        else if (userSeq != 0)
        {
            NSession.Request(session => session.Process_UserFind(userSeq, ""));
            OnClick_Close();
        }
    }

    public void OnClick_NewAccount()
    {
        if (NSession.sm_Session is { } session)
        {
            NConfigManager.UserGuid = Guid.NewGuid().ToString();
            Log.Info(nameof(OnClick_NewAccount));

            // A remembered hub name would send the guest back to the login form at the next start, and so lose the account.
            MPrefsData.RemoveAcc();
            NSession.ClearPacket();
            session.StartRoutine(session.Process_UserLogin(NConfigManager.UserGuid));
        }
        OnClick_Close();
    }

    /// <summary>The hub's dialog holds this one and may show it again.</summary>
    public override void OnNotify_Close()
    {
        if (Node.GetInParent<MLoginDialog>() is { } hub)
            hub.OnClick_CloseNickNameLogin();
        else
            base.OnNotify_Close();
    }
}
