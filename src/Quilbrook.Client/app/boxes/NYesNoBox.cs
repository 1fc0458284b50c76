/*
 * Builds yes/no boxes in which closing counts as no. The static openers of the derived classes
 * wrap their callbacks and hand them to Open, which replaces the current box of that class, writes
 * the texts and stores both callbacks. Each answer then goes through the inherited Answer, which
 * runs one callback at most and closes the box.
 */
namespace Quilbrook.App;

/// <summary>What the two-button boxes share whose close button and back key answer no. Each class shows one box at a time.</summary>
public abstract class NYesNoBox<TBox> : NMessageBox
    where TBox : NYesNoBox<TBox>
{
    /// <summary>
    /// Both labels may be left unset, and Open then skips them.
    /// </summary>
    public Label? m_Label_Yes;
    public Label? m_Label_No;

    public static TBox? sm_Instance => Current<TBox>.Instance;

    public static Node? sm_YNMessageBox => sm_Instance?.Node;

    /// <summary>Removes the open box without running a callback.</summary>
    public static void CloseMessageBox() => Dialogs.Dismiss<TBox>();

    public void OnClick_Yes() => Answer(m_EventYes);

    /// <summary>
    /// Answer closes through NGuiBase's method, so this override is not entered again. After a yes
    /// it does nothing, and the no callback stays unrun.
    /// </summary>
    public override void OnClick_Close() => Answer(m_EventNo);

    protected static TBox? Open(
        string key,
        string caption,
        string content,
        NEventDelegate? yes,
        NEventDelegate? no,
        string? yesText = null,
        string? noText = null
    )
    {
        // When no box comes up, neither callback runs.
        if (Dialogs.Replace<TBox>(key) is not { } box)
            return null;
        // Finds the caption and content labels by node name, so renaming those nodes in a template
        // leaves its own texts showing.
        box.SetTexts(caption, content);
        box.m_Label_Yes?.Text = OrLocalized(yesText, "Label_Yes");
        // A null noText writes the text of Label_No into an assigned label. A template keeps its
        // own wording only while m_Label_No is unset.
        box.m_Label_No?.Text = OrLocalized(noText, "Label_No");
        (box.m_EventYes, box.m_EventNo) = (yes, no);
        return box;
    }
}

/// <summary>The usual yes/no question.</summary>
public partial class NYNMessageBox : NYesNoBox<NYNMessageBox>
{
    private const string Key = "Resources/Prefabs/UI/MsgBox/NYNMessageBoxPreFab.prefab";

    /// <summary>Asks a finished question under the usual caption.</summary>
    public static void Ask(string text, Action onYes, Action? onNo = null, string? yesText = null, string? noText = null) =>
        Open(Key, NotifyCaption, text, NEventDelegate.Of(onYes), NEventDelegate.Of(onNo), yesText, noText);

    /// <summary>
    /// The callbacks are given as a component and a method name. The compiler does not check a
    /// plain string, so pass nameof to keep it right when the method is renamed.
    /// </summary>
    public static void OpenMessageBox(
        string cationText,
        string contentText,
        Component? yesCallbackObj,
        string? yesCallbackFunc,
        Component? noCallbackObj = null,
        string? noCallbackFunc = null,
        string? yesText = null,
        string? noText = null
    ) =>
        Open(
            Key,
            cationText,
            contentText,
            NEventDelegate.Of(yesCallbackObj, yesCallbackFunc),
            NEventDelegate.Of(noCallbackObj, noCallbackFunc),
            yesText,
            noText
        );
}

/// <summary>A yes/no question whose no button keeps its template's text.</summary>
public partial class NYNMessageBoxV2 : NYesNoBox<NYNMessageBoxV2>
{
    private const string Key = "Resources/Prefabs/UI/MsgBox/NYNMessageBoxV2PreFab.prefab";

    /// <summary>
    /// Takes no text for the no button, so Open receives null for it.
    /// </summary>
    public static void OpenMessageBox(
        string cationText,
        string contentText,
        Component? yesCallbackObj,
        string? yesCallbackFunc,
        Component? noCallbackObj = null,
        string? noCallbackFunc = null,
        string? yesText = null
    ) =>
        Open(
            Key,
            cationText,
            contentText,
            NEventDelegate.Of(yesCallbackObj, yesCallbackFunc),
            NEventDelegate.Of(noCallbackObj, noCallbackFunc),
            yesText
        );
}

/// <summary>A yes/no question with a price in rubies.</summary>
public partial class NYNRubyMessageBox : NYesNoBox<NYNRubyMessageBox>
{
    /// <summary>
    /// The price is only displayed, in the label named txRuby, and nothing here charges it. If the
    /// box or that label is missing, the price is skipped.
    /// </summary>
    public static void OpenMessageBox(
        string cationText,
        string contentText,
        int ruby,
        NEventDelegate? eventYes,
        NEventDelegate? eventNo = null
    ) =>
        Open("bundle/gui/msg/NYNRubyMessageBoxPreFab.prefab", cationText, contentText, eventYes, eventNo)
            ?.NamedLabel("txRuby")
            ?.Text = NUtil.Grouped(ruby);
}
