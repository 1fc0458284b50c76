/*
 * Asks for a store review and stores the answer in NConfigManager. Each button, and closing the
 * dialog, ends in Answer, which sets both review flags and then closes the dialog. Review_Later,
 * as it stood on opening, decides which buttons OnStart shows.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Lobby;

/// <summary>Asks the player to review the game in the store. One who has put it off before is offered to end the asking.</summary>
public partial class NMessageBoxReview : NGuiBase
{
    public required Label m_ReviewMessage;
    public required Node m_BtnBad;
    public required Node m_BtnFinalClose;
    public Node? m_BtnLater;

    public static NMessageBoxReview? sm_Instance => Current<NMessageBoxReview>.Instance;

    public static NMessageBoxReview? OpenMessagReview()
    {
        Log.Info("Show Message Review Popup");
        return Dialogs.Replace<NMessageBoxReview>("bundle/gui/msg/NPanelMessageBoxReView");
    }

    public static void CloseMessageBox() => Dialogs.Dismiss<NMessageBoxReview>();

    public void OnClick_Good()
    {
        Platform.OpenUrl(NDataManager.sm_Instance?.m_PolicyData?.m_GoogleStoreMarketURL);
        Answer(later: false);
    }

    public void OnClick_Bad() => Answer(later: false);

    public void OnClick_FinalClose() => Answer(later: false);

    public void OnClick_Later() => Answer(later: true);

    /// <summary>
    /// Closing counts as putting it off the first time and as a final answer the next: with
    /// Review_Later false it stores true, with true it stores false.
    /// </summary>
    public override void OnClick_Close() => Answer(later: !NConfigManager.Review_Later);

    protected override void OnStart()
    {
        base.OnStart();
        LobbyLessons.CloseLesson();
        NRtLobbyManager.CloseArrivalPopups();
        m_ReviewMessage.Text = NUtil.Localize("Message_Include_Review_Global");
        m_BtnLater?.Active = false;
        (m_BtnBad.Active, m_BtnFinalClose.Active) = (!NConfigManager.Review_Later, NConfigManager.Review_Later);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The tutorial resumes only here, once the dialog is gone, however it was closed.
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    private void Answer(bool later)
    {
        (NConfigManager.Review_Possible, NConfigManager.Review_Later) = (false, later);
        // Calls the base version, because this class's own OnClick_Close would call Answer again
        // without end.
        base.OnClick_Close();
    }
}
