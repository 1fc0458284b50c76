using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>Shows the privacy page, and lets the player go on once the agreement is ticked.</summary>
public partial class NUserTermsDlg : NGuiBase
{
    public const string Key = "bundle/gui/title/NUserTermsDlg";

    private const float DimmedAlpha = 0.3f;

    public required Button m_BtnOk;
    public required TweenAlpha m_TwAlphaBtnOk;
    public required Toggle m_TermToggle2;

    public void OkButtonEnable(bool enable)
    {
        if (m_BtnOk.Enabled == enable)
            return;

        // Dimming starts above full, so that the button lingers for a moment.
        m_TwAlphaBtnOk.Play(enable ? DimmedAlpha : 1.5f, enable ? 1 : DimmedAlpha);
        m_BtnOk.Enabled = enable;
    }

    public void OnClick_TermCheck() => OkButtonEnable(m_TermToggle2.Value);

    public void OnClick_Ok()
    {
        NConfigManager.UserTerms = 1;
        OnClick_Close();
        SignIn();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OkButtonEnable(false);
    }

    /// <summary>Goes on to the platform's sign-in on the title.</summary>
    private static partial void SignIn();
}
