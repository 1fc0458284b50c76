namespace Quilbrook.App;

public delegate void OkMessageBoxEvent();

/// <summary>What the one-button boxes share. Each class of them shows one box at a time.</summary>
public abstract class NOkBox<TBox> : NMessageBox
    where TBox : NOkBox<TBox>
{
    /// <summary>Raised when the player confirms a box of this class, ahead of the box's own callback.</summary>
    public static event OkMessageBoxEvent? DidMessageBoxOKEvent;

    public static TBox? sm_Instance => Current<TBox>.Instance;

    public static Node? sm_OkMessageBox => sm_Instance?.Node;

    /// <summary>Removes the open box without running its callback.</summary>
    public static void CloseMessageBox() => Dialogs.Dismiss<TBox>();

    public void Execute() => Answer(m_EventYes, () => DidMessageBoxOKEvent?.Invoke());

    protected static TBox? Open(string key, string caption, string content, string? buttonText, NEventDelegate? callback) =>
        Dialogs.Replace<TBox>(key)?.Fill(caption, content, buttonText, callback);

    protected TBox Fill(string caption, string content, string? buttonText, NEventDelegate? callback)
    {
        SetTexts(caption, content);
        NamedLabel("Label_Ok")?.Text = OrLocalized(buttonText, "Tag_Confirm");
        m_EventYes = callback;
        return (TBox)this;
    }
}
