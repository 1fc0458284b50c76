/*
 * Hurries the compose presentation: OnClick_Skip raises the session's time scale and hides the
 * button, which starts hidden and appears only through SetActiveSkipButton.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The screen over the compose presentation: a button that hurries it.</summary>
public partial class NSceneHeroComposeDirectionGui : NSceneRootGuiBase
{
    private const float SkipTimeScale = 4;

    public Node? m_SkipButton;

    public static NSceneHeroComposeDirectionGui? sm_Instance => Current<NSceneHeroComposeDirectionGui>.Instance;

    public void SetActiveSkipButton(bool active) => m_SkipButton?.Active = active;

    public void OnClick_Skip()
    {
        // The scale is static on NSession, so it is not tied to this screen.
        NSession.TimeScale = SkipTimeScale;
        SetActiveSkipButton(false);
    }

    protected override void OnCreate() => SetActiveSkipButton(false);
}
