using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.App;

/// <summary>Changes the player's nickname for one ticket.</summary>
public partial class NPanelNickNameChangeDlg : NGuiBase
{
    public required TextInput m_InputNickname;

    private NItemInstance? m_ChangeTicket;

    public static NPanelNickNameChangeDlg? sm_Instance => Current<NPanelNickNameChangeDlg>.Instance;

    public string RegistID
    {
        get => m_InputNickname.Value;
        set => m_InputNickname.Value = value;
    }

    public static void Open(NItemInstance? itemInst)
    {
        if (itemInst is not null)
            Dialogs.Open<NPanelNickNameChangeDlg>("bundle/gui/item/NPanelNickNameChangeDlg.prefab")?.m_ChangeTicket = itemInst;
    }

    /// <summary>The text key of what is wrong with a nickname, or null when it may be used.</summary>
    public static string? FindNicknameFault(string name) =>
        name == "" ? "Message_NickName_Err1"
        : !NConstants.CheckNicknamePossibleChar(name) ? "Message_NickName_Err2"
        : !NConstants.CheckNicknameLength(name) ? "Message_NickName_Err3"
        : HasBadWord(name) ? "Message_NickName_Err4"
        : null;

    /// <summary>Whether the chat's word filter finds a censored word in the name.</summary>
    private static partial bool HasBadWord(string name);

    public void OnClick_Change()
    {
        if (FindNicknameFault(RegistID) is { } fault)
            NOkMessageBox.Notify(fault);
        else
            NYNMessageBox.Ask(NUtil.Localize("Ask_NickNameChange", RegistID), Try_NickNameChange);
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
