using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The promote presentation: the hero in its old form while the cut scene plays, then in its new one, and its gains.</summary>
public partial class NPromotePresentManager : NManagerBase
{
    private const float PresentWithoutCutScene = 3;

    public Timeline? m_CutScene;
    public Node? m_EndCamPos;
    public Node? m_EndCamTar;

    public static NPromotePresentManager? sm_Instance => Current<NPromotePresentManager>.Instance;

    /// <summary>Returns past the promote screen to the hero's detail.</summary>
    public void ChangeToPreStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.RemoveSceneStage(SceneStage_Promote);
        var target = session.PopSceneStage();
        session.m_SessionAction = SessionAction_HeroDetail;
        LoadToSceneStage(target);
    }

    public override void OnBackKey()
    {
        if (!IsScenePresentation)
            ChangeToPreStage();
    }
}
