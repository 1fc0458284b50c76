using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the angel altar's scene: the camera that follows the presentation of an offering.
public partial class NAngelAltarManager
{
    public NMainCamera? m_MainCam;

    /// <summary>The answer has come: the picks are spent, and the presentation of the hero received begins.</summary>
    public void StartEnhancePresent(NCardInstance? resultHero)
    {
        Picks?.Clear();
        NPopupNoTouchBox.OpenPopupNoTouchBoxV2();
        NSceneAngelAltarRootGui.sm_Instance?.SetTweenFade(true);
        m_Dummy = resultHero;
        ShowResult();
        (Step, StepFalg, EffectWaitTime) = (PresentStep.Start, false, 0);
        if (m_MainCam is { } camera && m_CamPos1 is { } eye && m_Target is { } target)
            camera.SetCameraMove(eye.Position, target.Position);
        IsScenePresentation = true;
    }

    /// <summary>The presentation is over: the altar is reset, the camera rests again, and the hero received shows.</summary>
    public IEnumerator PushResultDlg(float wait)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        if (NSceneAngelAltarRootGui.sm_Instance is { } screen)
        {
            screen.SetTweenFade(false);
            screen.Init();
        }
        if (m_MainCam is { } camera && m_CamPos2 is { } eye && m_CamTar2 is { } target)
            camera.SetCameraMove(eye.Position, target.Position);
        IsScenePresentation = false;
        PushResultGui();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsToday(NConfigManager.LastSacrificeTime) && NConfigManager.LastSacrificeCardIndex > 0)
        {
            (NConfigManager.LastSacrificeCardIndex, m_Dummy) = (0, null);
            ShowResult();
        }
        if (
            !m_CamInit
            && m_StartUpCutScene is not { IsPlaying: true }
            && m_MainCam is { } camera
            && m_CamPos2 is { } eye
            && m_CamTar2 is { } target
        )
        {
            camera.SetCameraMove(eye.Position, target.Position);
            m_CamInit = true;
        }
        if (Step != PresentStep.None)
            Present();
    }
}
