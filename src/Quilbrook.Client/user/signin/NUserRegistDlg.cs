using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>Asks a new account for its nickname.</summary>
public partial class NUserRegistDlg : NGuiBase
{
    /// <summary>The input's placeholder, which counts as no name.</summary>
    private const string m_InitString = "터치해서 입력";
    private const float LeaveDelay = 0.4f;

    public required TextInput m_Input;
    public NGuiAttachment? m_GuiAttachment;

    /// <summary>The scene node that the dialog follows, if any.</summary>
    public string m_AttachmentName = "";

    public string RegistID
    {
        get => m_Input.Value;
        set => m_Input.Value = value;
    }

    /// <summary>The text key of the first rule that a nickname breaks, or null.</summary>
    public static string? BrokenRule(string name) => NPanelNickNameChangeDlg.FindNicknameFault(name == m_InitString ? "" : name);

    public void OnClick_TryRegist()
    {
        if (BrokenRule(RegistID) is { } rule)
            NOkMessageBox.Notify(rule);
        else
            NYNMessageBox.Ask(NUtil.Localize("Message_NickName_Req", RegistID), Try_Regist);
    }

    public void Try_Regist()
    {
        NUserInstance.sm_Instance?.ResetLastPicks();
        FreshTroops();
        NSession.Request(session => session.Process_UserNickRegist(RegistID));
    }

    /// <summary>Marks the troops as unchanged but for the first base troop, which the new account starts with.</summary>
    private static partial void FreshTroops();

    public override void OnClick_Close()
    {
        LeaveRegistration(LeaveDelay);
        base.OnClick_Close();
    }

    /// <summary>Has the registration scene go back to the title after the delay.</summary>
    private static partial void LeaveRegistration(float delay);

    protected override void OnStart()
    {
        base.OnStart();
        m_Input.IsFocused = true;
        if (m_GuiAttachment is not { } attachment)
            return;

        attachment.m_AttachObj = m_AttachmentName == "" ? null : Node.Find(m_AttachmentName);
        attachment.Enabled = attachment.m_AttachObj is not null;
    }
}
