/*
 * Shows a question with one wealth icon and a price, and keeps a callback for each answer.
 * OpenNYSPriceDlg fills the dialog and stores the callbacks; the click handlers then hand the
 * matching one to Answer. The price is only displayed: nothing here checks or takes the balance,
 * so that is left to the callbacks.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>A yes/no question that shows one price.</summary>
public partial class NYSPriceDlg : NMessageBox
{
    public required Label m_TxCaption;
    public required Label m_TxContent;
    public required Label m_txYes;
    public required Label m_TxPrice;

    /// <summary>Indexed by <see cref="WealthType"/>.</summary>
    public Node?[] m_WealthIcons = [];

    public static NYSPriceDlg? sm_Instance => Current<NYSPriceDlg>.Instance;
    public static Node? sm_NYSPriceDlg => sm_Instance?.Node;

    /// <summary>An empty text leaves the template's own in place.</summary>
    public static void OpenNYSPriceDlg(
        string? caption,
        string? content,
        string? yesText,
        WealthType wealthType,
        long count,
        Component? yesObj,
        string? yesFunc,
        Component? noObj = null,
        string? noFunc = null
    )
    {
        // Without a dialog the question is dropped, and neither callback is stored.
        if (Dialogs.Replace<NYSPriceDlg>("bundle/gui/msg/NYSPriceDlgPreFab") is not { } dialog)
            return;

        Override(dialog.m_TxCaption, caption);
        Override(dialog.m_TxContent, content);
        Override(dialog.m_txYes, yesText);
        // The enum's number picks the icon, so the icons must keep the order of WealthType.
        NUtil.ShowOnly(dialog.m_WealthIcons, (int)wealthType);
        dialog.m_TxPrice.Text = NUtil.Grouped(count);
        (dialog.m_EventYes, dialog.m_EventNo) = (NEventDelegate.Of(yesObj, yesFunc), NEventDelegate.Of(noObj, noFunc));

        static void Override(Label label, string? text) => label.Text = string.IsNullOrEmpty(text) ? label.Text : text;
    }

    public static void CloseMessageBox() => Dialogs.Dismiss<NYSPriceDlg>();

    public void OnClick_Yes() => Answer(m_EventYes);

    public void OnClick_No() => Answer(m_EventNo);

    /// <summary>
    /// Closing counts as a no, so the caller's no callback is used here too.
    /// </summary>
    public override void OnClick_Close() => OnClick_No();
}
