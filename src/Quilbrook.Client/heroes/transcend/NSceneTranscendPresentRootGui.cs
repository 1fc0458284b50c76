using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The screen of the transcend presentation: the skip button while it plays, then the level cap before and after.</summary>
public partial class NSceneTranscendPresentRootGui : NSceneRootGuiBase
{
    /// <summary>How much faster the presentation runs once skipped.</summary>
    private const float SkipTimeScale = 4;

    public Node? m_guiFrame;
    public Label? m_lbBeforeLevel;
    public Label? m_lbAfterLevel;
    public Node? m_SkipButton;

    public static NSceneTranscendPresentRootGui? sm_Instance => Current<NSceneTranscendPresentRootGui>.Instance;

    public void SetActiveSkipButton(bool active) => m_SkipButton?.Active = active;

    public void OnClick_Skip()
    {
        NSession.TimeScale = SkipTimeScale;
        SetActiveSkipButton(false);
    }

    public void OnClick_ChangeToPreStage() => NTranscendPresentManager.sm_Instance?.ChangeToPreStage();

    protected override void OnStart()
    {
        base.OnStart();
        m_guiFrame?.Active = false;
    }
}
