using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The successor scene: the hero in its full successor form, the materials before it, which heroes may be given, the gold
/// they cost, and the presentation of points counted or of a level reached.
/// </summary>
public partial class NSuccessorManager : NHeroDirectionManager, ISuccessorPresentation
{
    private const float PointPresentDelay = 0.8f;
    private const float ResultWait = 1.5f;
    private const float PresentCameraSpeed = 10;

    public Timeline? m_LevelUpCutScene;
    public Timeline? m_LevelMaxCutScene;
    public bool m_IsLevelUp;

    public static NSuccessorManager? sm_Instance => Current<NSuccessorManager>.Instance;

    /// <summary>The hero's successor points and level before the last answer.</summary>
    public static int sm_LastSuccessorPoint { get; set; }

    public static int sm_LastSuccessorLevel { get; set; }

    protected override IGrowthGauge? GrowthScreen => NSceneSuccessorRootGui.sm_Instance;

    /// <summary>What the picked heroes give.</summary>
    public static int SelectTotalPoint => NSession.sm_Session is null ? 0 : SelectedMaterials.Sum(hero => hero?.GiveSuccessorPoint ?? 0);

    /// <summary>500 gold for each point that the hero still needs, and no more.</summary>
    public static long NeedGold_Point
    {
        get
        {
            if (NSession.sm_Session is null || NCardTroopInven.sm_Instance is null || NCardTroopInven.SelectedHero is not { } hero)
                return 0;
            return NeedGoldByPoint(SuccessorRules.PointsUsed(hero.SuccessorPoint, hero.NeedSuccessorPoint, SelectTotalPoint));
        }
    }

    public static long NeedGoldByPoint(int points) => SuccessorRules.NeedGoldByPoint(points);

    public static long NeedGoldByLevel(int level) => SuccessorRules.NeedGoldByLevel(level);

    /// <summary>First a copy of the hero or the successor material; then a core hero of grade 6 of its element or of all.</summary>
    public virtual bool IsAddtiveMat(NCardInstance? hero)
    {
        if (m_TargetCardInst is not { IsTrySuccessor: true } target)
        {
            NOkMessageBox.Show(ConditionText("SUCCESSOR_NEED_CONDITION"));
            return false;
        }
        if (hero is null || NSession.sm_Session is null || SelectedMaterials.Count >= MAX_CARD_METERIAL_CNT)
            return false;
        return SelectedMaterials.Count == 0
            ? SuccessorRules.IsFirstMaterial(target, hero)
            : SuccessorRules.IsCoreMaterial(target, hero.CardData);
    }

    /// <summary>The condition text with the grade, the level and the enhancement that it takes.</summary>
    public static string ConditionText(string key) =>
        NUtil.Localize(key, CARD_SUCCESSOR_NEED_GRADE, CARD_SUCCESSOR_NEED_LEVEL, CARD_SUCCESSOR_NEED_ENHANCE);

    public IEnumerator StartEnhancePresentCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        (Step, StepFalg) = (EnhanceStep.Start, false);
    }

    public override float SetNextEffect(int index) => ConsumeMaterial(index);

    /// <summary>The result opens once the counting has settled, and after a level's cut scene.</summary>
    public override IEnumerator PushResultDlg(float wait) => ResultCo(ResultWait);

    public IEnumerator ResultCo(float fWaitTime)
    {
        RestCamera();
        if (m_TargetCardInst is null)
            yield break;
        NPopupNoTouchBox.OpenPopupNoTouchBox();
        yield return Wait.Seconds(fWaitTime);
        if (m_IsLevelUp)
        {
            while (m_LevelUpCutScene is { IsPlaying: true })
                yield return Wait.EndOfFrame;
            while (m_LevelMaxCutScene is { IsPlaying: true })
                yield return Wait.EndOfFrame;
        }
        NHeroChangeInfoDlg.ChangeMode = NHeroChangeInfoDlg.Mode.Successor;
        PushDialog(NConstants.NSuccessorResultDlg_Path, CachingType.Mortality_LoadStep);
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        IsScenePresentation = false;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Successor);
        base.OnStart();
        (sm_LastSuccessorPoint, sm_LastSuccessorLevel) = (0, 0);
        Build_TargetPlayer();
        Init_MaterialPlayers();
    }

    protected override float ProcessMaterial()
    {
        if (NSceneSuccessorRootGui.sm_Instance is { } screen && GetMaterialCard(EffectStartIndex) is { } material)
            screen.DirectProcess(material);
        return EffectWaitProcTime;
    }
}
