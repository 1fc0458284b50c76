using static Quilbrook.Net.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>
/// The potential scene: the hero on its stage, and the presentation that counts the consumed items and then the consumed
/// heroes into its potential, one after another.
/// </summary>
public partial class NCardPotentialManager : NHeroDirectionManager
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

    private const float ResultDelay = 2;
    private const string ResultDlgPath = "bundle/gui/heropotential/NPotentialResultDlg";

    /// <summary>Played on the hero as it takes each material; the materials themselves play nothing.</summary>
    public Template? m_DirectMat;
    public Template? m_DirectOwner;

    /// <summary>Where the camera stands during the presentation, and where it rests.</summary>
    public required Node m_CamPos1;
    public required Node m_CamPos2;
    public required Node m_CamTar2;
    public required NMainCamera m_MainCam;

    public float m_MatWaitDuration = 0.05f;

    /// <summary>The items that the last answer consumed, which the presentation counts before the heroes.</summary>
    public List<NItemInstance> m_BackupMaterialItem = [];

    private bool m_CamInit;

    public static NCardPotentialManager? sm_Instance => Current<NCardPotentialManager>.Instance;

    /// <summary>The hero's potential points before and after the last answer, which the answer writes.</summary>
    public static int sm_LastSelectPotentialPoint { get; set; }

    public static int sm_NextSelectPotentialPoint { get; set; }

    /// <summary>The points of the material counted last.</summary>
    public static int sm_LastPersentPoint { get; set; }

    public EnhanceStep Step { get; set; }

    /// <summary>The wait of the current step runs.</summary>
    public bool StepFalg { get; set; }

    public int EffectStartIndex { get; set; }

    public float EffectWaitTime { get; set; }

    public override int BackUpMatCount => m_BackupMaterialItem.Count + base.BackUpMatCount;

    private static NSceneCardPotentialRootGui? Screen => NSceneCardPotentialRootGui.sm_Instance;

    public override void ClearBackUp()
    {
        base.ClearBackUp();
        m_BackupMaterialItem.Clear();
    }

    /// <summary>Whether the hero's potential may grow now; says why not, unless the content is shut.</summary>
    public static bool CheckPossiblePotential(NCardInstance? hero)
    {
        if (NUserInstance.IsLockContent(NPolicyLockContent.Potential, true) || hero is null)
            return false;
        if (!hero.IsExistPotential)
        {
            NOkMessageBox.Notify("Potential_War_NotExistPoten");
            return false;
        }
        if (hero.PotentialLevel < hero.PossibleMaxPotentialLv)
            return true;
        NOkMessageBox.Show(NUtil.Localize(WhyNoMore(hero)));
        return false;
    }

    /// <summary>At the table's end the potential is full; short of it, transcendence opens the next level.</summary>
    public static string WhyNoMore(NCardInstance hero) =>
        hero.PotentialLevel >= hero.MaxPotentialLv ? "Potential_War_MaxEnhance"
        : !hero.IsMaxTranscendence ? "Potential_War_NeedTranscendence"
        : "";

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

    /// <summary>Starts the presentation of the potential that the realm has just answered.</summary>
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

    /// <summary>The consumed material at an index: the items first, then the heroes.</summary>
    public NItemInstance? GetMaterialItem(int index) => m_BackupMaterialItem.ElementAtOrDefault(index);

    public NCardInstance? GetMaterialHero(int index) =>
        index < m_BackupMaterialItem.Count ? null : GetMaterialCard(index - m_BackupMaterialItem.Count);

    /// <summary>Plays the hero's effect for the material at the index, and tells how long to wait for it.</summary>
    public float SetNextEffect(int index)
    {
        if (index >= BackUpMatCount)
            return 0;
        if (m_DirectOwner is not null)
            m_TargetPlayer.m_CineHandle.PlayCine(m_DirectOwner, Vector3.One)?.LocalPosition += Vector3.Up * m_TargetPlayer.GetHitHeight();
        return m_MatWaitDuration;
    }

    public IEnumerator PushResultDlg(float wait)
    {
        NNotice.OpenNotice(NUtil.Localize("Potential_Enhance_Success"));
        if (wait > 0)
            yield return Wait.Seconds(wait);
        NHeroChangeInfoDlg.ChangeMode = NHeroChangeInfoDlg.Mode.Potential;
        PushDialog(ResultDlgPath, CachingType.Mortality_LoadStep);
        RestCamera();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Step = EnhanceStep.None;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroPotential);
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
        if (Step != EnhanceStep.None)
            RunStep();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AssetLoader.UnloadUnUsed();
        NSession.sm_Session?.m_SelectItemInstList.Clear();
        NCardTroopInven.sm_Instance?.ClearSelectionCardList();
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
        Screen?.DirectProcess(GetMaterialItem(EffectStartIndex), GetMaterialHero(EffectStartIndex));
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
}
