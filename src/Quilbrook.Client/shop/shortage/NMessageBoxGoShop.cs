/*
 * OpenMessagGoShop shows the message and stores what should happen if the player declines. Closing
 * passes that event on to Answer, while the shop button passes null and an action that leads to
 * the shop instead.
 */
using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>A message with a button that leads to the shop.</summary>
public partial class NMessageBoxGoShop : NMessageBox
{
    public required Label m_TextMessage;

    public static NMessageBoxGoShop? sm_Instance => Current<NMessageBoxGoShop>.Instance;

    public string MESSAGE
    {
        get => m_TextMessage.Text;
        set => m_TextMessage.Text = value;
    }

    /// <param name="closeEvent">Runs when the player stays away from the shop.</param>
    public static NMessageBoxGoShop? OpenMessagGoShop(string message, NEventDelegate? closeEvent = null)
    {
        // Null tells the caller that no box opened; closeEvent is then neither stored nor run.
        if (Dialogs.Replace<NMessageBoxGoShop>("bundle/gui/msg/NPanelMessageBoxGoShop") is not { } box)
            return null;

        (box.MESSAGE, box.m_EventNo) = (message, closeEvent);
        return box;
    }

    public void OnClick_GoShop() => Answer(null, GoToShop);

    public override void OnClick_Close() => Answer(m_EventNo);

    private static void GoToShop()
    {
        // With the shop's root gui already present a redraw is enough, and the stage is not loaded
        // a second time.
        if (NSceneShopRootGui.sm_Instance is { } shop)
            shop.UpdateSceneShopRootGui();
        else
            NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_Shop);
    }
}
