namespace Quilbrook.App;

/// <summary>A box that takes one answer: it runs that answer's callback and closes. The callbacks live and die with the box.</summary>
public abstract class NMessageBox : NGuiBase
{
    protected NEventDelegate? m_EventYes;
    protected NEventDelegate? m_EventNo;

    private bool m_bOnClick;

    /// <summary>The caption of nearly every box.</summary>
    public static string NotifyCaption => NUtil.Localize("Label_Common_Notify");

    /// <summary>Closes without an answer. Buttons that are tapped while the box fades do nothing.</summary>
    public override void OnClick_Close()
    {
        m_bOnClick = true;
        base.OnClick_Close();
    }

    protected void Answer(NEventDelegate? callback, Action? before = null)
    {
        if (m_bOnClick)
            return;
        m_bOnClick = true;
        before?.Invoke();
        callback?.Execute();
        base.OnClick_Close();
    }

    protected void SetTexts(string caption, string content)
    {
        NamedLabel("spCaptionText")?.Text = caption;
        NamedLabel("spContentText")?.Text = content;
    }

    protected Label? NamedLabel(string name) => NUtil.FindGameObjectInChild(Node, name)?.Get<Label>();

    protected static string OrLocalized(string? text, string defaultKey) => string.IsNullOrEmpty(text) ? NUtil.Localize(defaultKey) : text;
}
