using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The promote presentation: the hero in its old form while the cut scene plays, then in its new one, and its gains.</summary>
public partial class NPromotePresentManager : NManagerBase
{
    private const float PresentWithoutCutScene = 3;

    public NPlayer? m_MainPlayer;

    /// <summary>A unit without a model, whose stats are those of the old form.</summary>
    public NPlayer? m_MaterialPlayer;
    public Timeline? m_CutScene;
    public NMainCamera? m_MainCamera;
    public Node? m_EndCamPos;
    public Node? m_EndCamTar;

    public static NPromotePresentManager? sm_Instance => Current<NPromotePresentManager>.Instance;

    public IEnumerator PromotePresent(float waitTime)
    {
        var screen = NScenePromotePresentRootGui.sm_Instance;
        screen?.SetActiveSkipButton(true);
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        screen?.SetActiveSkipButton(false);
        if (m_MainPlayer is { } main)
        {
            if (NCardTroopInven.SelectedHero is { } promoted)
            {
                main.StandAs(promoted);
                main.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
            }
            screen?.UpdatePromotePresentRootGuiForCard(main);
        }
        if (m_MainCamera is { } camera && m_EndCamPos is { } eye && m_EndCamTar is { } target)
        {
            camera.SetCameraMove(eye.Position, target.Position);
            camera.SetNextCameraState(NCameraState.CameraState_Idle);
        }
        NSession.TimeScale = 1;
        NNotice.Show("Label_Hero_Evolution_Success");
        IsScenePresentation = false;
        yield return null;
    }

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

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_PromotePresent);
        IsScenePresentation = true;
        base.OnStart();
        if (m_MainPlayer is { } main && NSession.sm_Session?.m_SelectCardInstList is [var before, ..])
            main.StandAs(before);
        m_CutScene?.Play();
        StartRoutine(PromotePresent(m_CutScene?.Duration ?? PresentWithoutCutScene));
    }
}
