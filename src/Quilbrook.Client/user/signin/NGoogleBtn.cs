namespace Quilbrook.User;

/// <summary>A platform's sign-in button: a square icon, then a label, in a body that is just wide enough.</summary>
public partial class NGoogleBtn : Component
{
    /// <summary>The margin after the label, as a share of the icon's width.</summary>
    private const float Margin = 0.23f;

    public required Sprite m_GoogleIcon;
    public required Sprite m_Btn;
    public required Label m_label;

    // A GUI unit is this client's density-independent pixel.
    public static float DpToPx(float dp) => dp * Screen.Scale;

    public static float PxToDp(float px) => px / Screen.Scale;

    public void SetEnable(bool enable)
    {
        foreach (var button in m_Btn.Node.GetAll<Button>())
            button.Enabled = enable;
    }

    public void SetText(string text) => m_label.Text = text;

    protected override void OnFrame()
    {
        m_GoogleIcon.Width = m_GoogleIcon.Height = m_Btn.Height;
        m_Btn.Flow = Flow.Row;
        m_Btn.Width = m_GoogleIcon.Width + (int)(m_GoogleIcon.Width * Margin) + m_label.Width;
    }
}
