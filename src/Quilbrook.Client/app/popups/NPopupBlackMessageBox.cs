/*
 * Shows one message in an overlay that expires once its running time passes the delay given on
 * opening. Opening dismisses the box already up, so each message starts with its own time.
 */
namespace Quilbrook.App;

/// <summary>A dark notice that goes after a given delay.</summary>
public partial class NPopupBlackMessageBox : NTimedPopup
{
    public required Label m_lbMessage;
    public float m_DelayTime = 10;

    public static Node? sm_PopupBloackMessageBox => Current<NPopupBlackMessageBox>.Instance?.Node;

    /// <summary>
    /// The delay must be exceeded, not just reached; 10 seconds apply until SetMessageBoxInfo sets
    /// another.
    /// </summary>
    protected override bool HasExpired => m_ProcTime > m_DelayTime;

    public static void OpenPopupBlackMessageBox(float delayTime, string message)
    {
        ClosePopupBlackMessageBox();
        Dialogs
            .Overlay<NPopupBlackMessageBox>("Resources/Prefabs/UI/MsgBox/NPopupBlackMessageBoxPreFab.prefab", "OpenPopupMessageBox")
            ?.SetMessageBoxInfo(delayTime, message);
    }

    public static void ClosePopupBlackMessageBox() => Dialogs.Dismiss<NPopupBlackMessageBox>();

    public void SetMessageBoxInfo(float delayTime, string message) => (m_DelayTime, m_lbMessage.Text) = (delayTime, message);
}
