using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>Changes the player's nickname for one ticket.</summary>
public partial class NPanelNickNameChangeDlg : NGuiBase
{
    public required TextInput m_InputNickname;

    public static NPanelNickNameChangeDlg? sm_Instance => Current<NPanelNickNameChangeDlg>.Instance;

    public string RegistID
    {
        get => m_InputNickname.Value;
        set => m_InputNickname.Value = value;
    }

    /// <summary>The text key of what is wrong with a nickname, or null when it may be used.</summary>
    public static string? FindNicknameFault(string name) =>
        name == "" ? "Message_NickName_Err1"
        : !NConstants.CheckNicknamePossibleChar(name) ? "Message_NickName_Err2"
        : !NConstants.CheckNicknameLength(name) ? "Message_NickName_Err3"
        : HasBadWord(name) ? "Message_NickName_Err4"
        : null;

    /// <summary>Whether the word filter finds a censored word in the name.</summary>
    private static bool HasBadWord(string name) => NBadWordManager.sm_Instance?.IsBadWordContain(name) == true;

    public void OnClick_Change()
    {
        if (FindNicknameFault(RegistID) is { } fault)
            NOkMessageBox.Notify(fault);
        else
            NYNMessageBox.Ask(NUtil.Localize("Ask_NickNameChange", RegistID), Try_NickNameChange);
    }
}
