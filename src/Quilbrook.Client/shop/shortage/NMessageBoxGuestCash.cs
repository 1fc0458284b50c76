/*
 * The box carries a product index from its opening to the player's answer. Going on requests a
 * purchase id for that index, while linking the account opens the options instead and buys
 * nothing.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>Warns a guest, before a purchase with real money, that the account lives on this device only.</summary>
public partial class NMessageBoxGuestCash : NMessageBox
{
    public int mProductIndex;

    public static NMessageBoxGuestCash? sm_Instance => Current<NMessageBoxGuestCash>.Instance;

    public static NMessageBoxGuestCash? OpenMessagGuestCash(int productIndex)
    {
        var box = Dialogs.Replace<NMessageBoxGuestCash>("bundle/gui/msg/NPanelMessageBoxGuestCash");
        box?.mProductIndex = productIndex;
        return box;
    }

    public void OnClick_Purchase() => Answer(null, Purchase);

    public void OnClick_AccountLink() => Answer(null, OpenAccountTab);

    private void Purchase()
    {
        // An index of 0 or less names no product, so no request is sent and the input is not
        // blocked.
        if (mProductIndex <= 0)
            return;

        // Input is blocked before the request goes out, without a time limit on the wait.
        NPopupNoTouchBox.OpenPopupNoTouchBox(bUnlimitWait: true);
        NSession.Request(session => session.Process_ShopRequestPurchaseID(mProductIndex));
    }

    private void OpenAccountTab()
    {
        // The start tab is set only while no options gui exists.
        if (NGameOptionGui.sm_Instance is null)
            NGameOptionGui.sm_InitTab = NGameOptionGui.AccountTab;
        OpenOptionDlg();
    }
}
