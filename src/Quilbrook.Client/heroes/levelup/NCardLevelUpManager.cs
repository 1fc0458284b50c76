using static Quilbrook.Net.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The level-up scene: the hero on its stage, the camera, and the presentation that feeds it one material after another.</summary>
public partial class NCardLevelUpManager : NHeroDirectionManager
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

    private const float MaterialFadeTime = 0.5f;
    private const float MaterialFlashTime = 0.2f;
    private const float ResultDelay = 2;
    private const string ResultDlgPath = "bundle/gui/herolevelup/NCardLevelUpResultDlg";

    // Over-bright, so that the material glows white before it fades.
    private static readonly Color MaterialFlash = new(5, 2.5f, 2.5f, 1);

    /// <summary>Played on a material as it is consumed, and on the hero as it takes the experience.</summary>
    public Template? m_DirectMat;
    public Template? m_DirectOwner;

    /// <summary>Where the camera stands during the presentation, and where it rests.</summary>
    public required Node m_CamPos1;
    public required Node m_CamPos2;
    public required Node m_CamTar2;
    public required NMainCamera m_MainCam;

    public float m_MatWaitDuration = 0.05f;

    private bool m_CamInit;

    public static NCardLevelUpManager? sm_Instance => Current<NCardLevelUpManager>.Instance;

    /// <summary>The hero's experience before and after the last level-up, which the answer writes.</summary>
    public static int sm_LastSelectExpPoint { get; set; }

    public static int sm_NextSelectExpPoint { get; set; }

    /// <summary>The experience of the material counted last.</summary>
    public static int sm_LastPersentPoint { get; set; }

    public EnhanceStep Step { get; set; }

    /// <summary>The wait of the current step runs.</summary>
    public bool StepFalg { get; set; }

    public int EffectStartIndex { get; set; }

    public float EffectWaitTime { get; set; }

    private static NSceneCardLevelUpRootGui? Screen => NSceneCardLevelUpRootGui.sm_Instance;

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

    /// <summary>Starts the presentation of the level-up that the realm has just answered.</summary>
    public void StartEnhancePresent()
    {
        Screen?.DirectStart();
        (EffectStartIndex, Step, StepFalg) = (0, EnhanceStep.Start, false);
        if (m_TargetPlayer.Live is { } hero)
            m_MainCam.SetCameraMove(m_CamPos1.Position, hero.GetHitPosition());
        IsScenePresentation = true;
    }

    public void EndEnhancePresent()
    {
        Screen?.DirectEnd();
        (Step, StepFalg) = (EnhanceStep.None, false);
        Init_MaterialPlayers();
        m_TargetPlayer.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
        if (Screen is { EnhanceSuccess: true })
            StartRoutine(PushResultDlg(ResultDelay));
        else
        {
            IsScenePresentation = false;
            RestCamera();
        }
    }

    /// <summary>Consumes the material at the index before the player's eyes, and tells how long to wait for it.</summary>
    public float SetNextEffect(int index)
    {
        if (index >= BackUpMatCount)
            return 0;
        if (m_MaterialPlayers.ElementAtOrDefault(index) is { } material && m_DirectMat is not null)
        {
            PlayRaised(material, m_DirectMat);
            material.SetFlash(MaterialFlash, MaterialFlashTime);
            material.SetFadeModel(true, MaterialFadeTime);
        }
        if (m_DirectOwner is not null)
            PlayRaised(m_TargetPlayer, m_DirectOwner);
        return m_MatWaitDuration;
    }

    public IEnumerator PushResultDlg(float wait)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        NHeroChangeInfoDlg.ChangeMode = NHeroChangeInfoDlg.Mode.LevelUp;
        PushDialog(ResultDlgPath, CachingType.Mortality_LoadStep);
        RestCamera();
    }

    /// <summary>Puts the picked materials on the places before the hero, in the order of the picks.</summary>
    public void UpdateMaterialPlayers()
    {
        for (var i = 0; i < m_MaterialPlayers.Length; i++)
        {
            var (unit, hero) = (m_MaterialPlayers[i], SelectedMaterials.ElementAtOrDefault(i));
            if (hero is null)
            {
                (unit.m_CardInstance, unit.Node.Active) = (null, false);
                unit.ClearModel();
            }
            else if (unit.m_CardInstance != hero)
            {
                unit.Node.Active = true;
                unit.BuildPlayer(hero);
                unit.StandAtEase();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Step = EnhanceStep.None;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroLevelUp);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        Build_TargetPlayer();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_CamInit && m_StartUpCutScene is not { IsPlaying: true })
        {
            m_CamInit = true;
            RestCamera();
        }
        m_MainCam.SetDofDist(Vector3.Distance(m_CamTar2.Position, m_MainCam.Node.Position));
        if (Step != EnhanceStep.None)
            RunStep();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AssetLoader.UnloadUnUsed();
        NSession.sm_Session?.m_SelectItemInstList.Clear();
    }

    private void RestCamera() => m_MainCam.SetCameraMove(m_CamPos2.Position, m_CamTar2.Position);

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

    private float ProcessMaterial()
    {
        if (Screen is { } screen && GetMaterialCard(EffectStartIndex) is { } material)
            screen.DirectProcess(material);
        return EffectWaitProcTime;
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

    private static void PlayRaised(NPlayer unit, Template effect) =>
        unit.m_CineHandle.PlayCine(effect, Vector3.One)?.LocalPosition += Vector3.Up * unit.GetHitHeight();
}
