/*
 * Fills the input with the player's stored introduction when the dialog opens, and checks what was
 * typed before it goes to the server. OnStart prepares the input and the length notice.
 * OnClick_Send picks a refusal message, or sends the text and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>Edits what visitors read of the player: 2 to 64 characters, without a forbidden word.</summary>
public partial class NPanelSelfIntroductionDlg : NGuiBase
{
    public const string Key = "bundle/gui/friend/NPanelSelfIntroductionDlg";

    public TextInput? m_Input;
    public Label? m_lbMaxCountMessage;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Input is not null)
        {
            var current = NUserInstance.sm_Instance?.Introduction ?? "";
            m_Input.Value = current.Length > 0 ? current : NUtil.Localize("SelfIntro_Plz");
        }
        m_lbMaxCountMessage?.Text = NUtil.Localize("SelfIntro_Max_Notice", NConstantsCS.Restriction.SELF_INTRODUCTION_LENGHT_MAX);
    }

    public void OnClick_Send()
    {
        var text = m_Input?.Value ?? "";
        // The first test that matches decides the message, so an empty text gets its own message,
        // not the one about length. A null result means that no test refused it.
        var refusal =
            text.Length == 0 ? NUtil.Localize("Message_SelfIntro_Err1")
            : !NConstants.CheckSelfIntroductionLength(text)
                ? NUtil.Localize("Message_SelfIntro_Err3", NConstantsCS.Restriction.SELF_INTRODUCTION_LENGHT_MAX)
            : NBadWordManager.sm_Instance?.IsBadWordContain(text) == true ? NUtil.Localize("Message_SelfIntro_Err4")
            : null;
        if (refusal is not null)
        {
            // A refusal leaves the dialog open with the text still in the input.
            NOkMessageBox.Show(refusal);
            return;
        }
        NSession.Request(session => session.Process_UserEditSelfIntroduction(text));
        OnClick_Close();
    }
}
