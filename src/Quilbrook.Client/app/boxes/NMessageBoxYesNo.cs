/*
 * Opens a yes/no box, fills its texts and stores one callback for each answer. Ask and the shorter
 * OpenMessageBoxYesNo overloads all lead to the one with six parameters, adding the usual caption
 * or null button texts on the way. The two buttons then go through the inherited Answer, which
 * runs the matching callback once and closes the box.
 */
namespace Quilbrook.App;

/// <summary>A yes/no question that the back key withdraws without an answer. Its texts can be changed after opening.</summary>
public partial class NMessageBoxYesNo : NMessageBox
{
    public required Label m_TextMessage;
    public required Label m_lbTitle;
    public required Label m_lbYes;
    public required Label m_lbNo;

    public static NMessageBoxYesNo? sm_Instance => Current<NMessageBoxYesNo>.Instance;

    public string MESSAGE
    {
        get => m_TextMessage.Text;
        set => m_TextMessage.Text = value;
    }

    public string TxTitle
    {
        set => m_lbTitle.Text = value;
    }

    public string TxYes
    {
        set => m_lbYes.Text = value;
    }

    public string TxNo
    {
        set => m_lbNo.Text = value;
    }

    /// <summary>Asks a finished question under the usual caption.</summary>
    public static NMessageBoxYesNo? Ask(string text, Action onYes, Action? onNo = null) =>
        OpenMessageBoxYesNo(text, NEventDelegate.Of(onYes), NEventDelegate.Of(onNo));

    public static NMessageBoxYesNo? OpenMessageBoxYesNo(string txMessage, NEventDelegate? yesEvent, NEventDelegate? noEvent = null) =>
        OpenMessageBoxYesNo(NotifyCaption, txMessage, yesEvent, noEvent);

    public static NMessageBoxYesNo? OpenMessageBoxYesNo(
        string title,
        string txMessage,
        NEventDelegate? yesEvent,
        NEventDelegate? noEvent
    ) => OpenMessageBoxYesNo(title, txMessage, null, null, yesEvent, noEvent);

    /// <summary>
    /// A null or empty button text falls back to its localized default: "Buy" with null shows Buy
    /// beside the text of Label_Yes's counterpart, Label_No.
    /// </summary>
    public static NMessageBoxYesNo? OpenMessageBoxYesNo(
        string title,
        string txMessage,
        string? txBtnYes,
        string? txBtnNo,
        NEventDelegate? yesEvent,
        NEventDelegate? noEvent
    )
    {
        // Without a box the callbacks are dropped and the caller gets null, so code that uses the
        // result must check it.
        if (Dialogs.Replace<NMessageBoxYesNo>("Resources/Prefabs/UI/MsgBox/NPanelMessageBoxYesNo.prefab") is not { } box)
            return null;
        (box.TxTitle, box.MESSAGE) = (title, txMessage);
        (box.TxYes, box.TxNo) = (OrLocalized(txBtnYes, "Label_Yes"), OrLocalized(txBtnNo, "Label_No"));
        (box.m_EventYes, box.m_EventNo) = (yesEvent, noEvent);
        return box;
    }

    /// <summary>
    /// Only the first answer counts. A tap on no while the box fades after yes is ignored.
    /// </summary>
    public void OnClick_Yes() => Answer(m_EventYes);

    public void OnClick_No() => Answer(m_EventNo);

    /// <summary>
    /// Runs neither callback, and marks the box as answered so that later taps do nothing.
    /// </summary>
    public void CloseMessageBox() => OnClick_Close();
}
