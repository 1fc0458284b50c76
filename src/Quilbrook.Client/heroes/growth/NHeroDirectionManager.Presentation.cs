using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

// The presentation that feeds the grown hero one consumed material after another, and the camera that watches it.
public partial class NHeroDirectionManager
{
    public enum EnhanceStep
    {
        None,
        Start,
        Gui,
        Wait,
        End,
    }

    /// <summary>The pause after a material has been counted, and before the next one.</summary>
    public const float EffectWaitProcTime = 0.25f;
    public const float EffectWaitWaitTime = 0.15f;

    protected const float ResultDelay = 2;

    /// <summary>Played on a material as it is consumed, and on the hero as it takes it.</summary>
    public Template? m_DirectMat;
    public Template? m_DirectOwner;

    /// <summary>Where the camera stands during the presentation, and where it rests.</summary>
    public required Node m_CamPos1;
    public required Node m_CamPos2;
    public required Node m_CamTar2;

    private bool m_CamInit;

    public EnhanceStep Step { get; set; }

    /// <summary>The wait of the current step runs.</summary>
    public bool StepFalg { get; set; }

    public int EffectStartIndex { get; set; }

    public float EffectWaitTime { get; set; }

    /// <summary>The scene's screen, which counts each material into its bar.</summary>
    protected virtual IGrowthGauge? GrowthScreen => null;

    public override void OnBackKey()
    {
        if (!IsScenePresentation)
            ChangeToPreSceneStage();
    }

    /// <summary>Returns to the scene that opened this one, which shows the hero's detail again.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.m_ToSceneStage = session.PopSceneStage();
        session.m_SessionAction = SessionAction_HeroDetail;
        LoadToSceneStage();
    }

    /// <summary>Plays the effects for the material at the index, and tells how long to wait for them.</summary>
    public virtual float SetNextEffect(int index) => 0;

    /// <summary>Opens the scene's result, after the wait.</summary>
    public virtual IEnumerator PushResultDlg(float wait)
    {
        RestCamera();
        yield break;
    }

    /// <summary>After the wait, the dialog that shows what a growth changed on the hero, in the given mode.</summary>
    protected IEnumerator ShowChangeResult(float wait, NHeroChangeInfoDlg.Mode mode, string dialog)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        NHeroChangeInfoDlg.ChangeMode = mode;
        PushDialog(dialog, CachingType.Mortality_LoadStep);
        RestCamera();
    }

    /// <summary>Counts the current material into the screen, and tells how long to wait for it.</summary>
    protected virtual float ProcessMaterial() => EffectWaitProcTime;

    /// <summary>Keeps the camera's focus on what it looks at; the scenes with a depth of field override it.</summary>
    protected virtual void FollowCamera() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_CamInit && m_StartUpCutScene is not { IsPlaying: true })
        {
            m_CamInit = true;
            RestCamera();
        }
        FollowCamera();
        if (Step != EnhanceStep.None)
            RunStep();
    }

    /// <summary>Waits out the current step, then takes the next and does what it does.</summary>
    private void RunStep()
    {
        if (NSession.sm_Session is null)
        {
            EndEnhancePresent();
            return;
        }
        EffectWaitTime -= NUtil.GameDeltaTime;
        if (EffectWaitTime <= 0 && StepFalg)
            (StepFalg, Step) = (false, Step + 1);
        if (StepFalg)
            return;
        StepFalg = true;
        EffectWaitTime = Step switch
        {
            EnhanceStep.Start => SetNextEffect(EffectStartIndex),
            EnhanceStep.Gui => ProcessMaterial(),
            EnhanceStep.Wait => EffectWaitWaitTime,
            _ => NextMaterial(),
        };
    }

    private float NextMaterial()
    {
        if (++EffectStartIndex >= BackUpMatCount)
        {
            EndEnhancePresent();
            return 0;
        }
        Step = EnhanceStep.Start;
        return SetNextEffect(EffectStartIndex);
    }
}
