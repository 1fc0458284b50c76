/*
 * Shows a yes or no question whose answers are delegates stored on the box, which the click
 * handlers pass to Answer. The overload that takes components and function names wraps each pair
 * in a delegate and calls the other, which does the opening.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>Asks whether to go on although a currency is at its cap and further gains would be lost.</summary>
public partial class NSkipWealthDlg : NMessageBox
{
    public required Label m_TxCaption;
    public required Label m_TxMessage;
    public required Label m_TxYes;

    public static NSkipWealthDlg? sm_Instance => Current<NSkipWealthDlg>.Instance;

    public static void OpenMessageBox(
        WealthType use,
        Component? callbackObj,
        string? callbackFunc,
        Component? noCallbackObj = null,
        string? noCallbackFunc = null
    ) => OpenMessageBox(use, NEventDelegate.Of(callbackObj, callbackFunc), NEventDelegate.Of(noCallbackObj, noCallbackFunc));

    public static void OpenMessageBox(WealthType use, NEventDelegate? yes, NEventDelegate? no = null)
    {
        // None is tested first, so it leaves a box that is already open untouched. When no box can
        // be opened, neither callback runs.
        if (use == WealthType.None || Dialogs.Replace<NSkipWealthDlg>("bundle/gui/shop/NSkipWealthDlgPreFab.prefab") is not { } box)
            return;
        (box.m_EventYes, box.m_EventNo) = (yes, no);
        (box.m_TxCaption.Text, box.m_TxYes.Text) = (NotifyCaption, NUtil.Localize("Label_Common_Continue"));
        // The currency's own name is localized first and then put into the message. Any other
        // currency leaves the label's text as it was.
        if (use is WealthType.Gold or WealthType.Ruby)
            box.m_TxMessage.Text = NUtil.Localize(
                "Label_Wealth_Continue",
                NUtil.Localize(use == WealthType.Gold ? "WealthType_Gold" : "WealthType_Ruby")
            );
    }

    public static void CloseMessageBox() => Dialogs.Dismiss<NSkipWealthDlg>();

    public void OnClick_Yes() => Answer(m_EventYes);

    public void OnClick_No() => Answer(m_EventNo);
}
