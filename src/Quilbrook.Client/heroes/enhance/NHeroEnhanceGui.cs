using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The enhance gauge: the level now and the level that the picks would reach, their points and their gold, and the bar that
/// the presentation fills material by material.
/// </summary>
public partial class NHeroEnhanceGui : NGuiBase, IGrowthGauge
{
    private const string Gain = "{0}+[00FE00]{1}";

    public NCardInstance? m_OwnerCard;
    public NUpdateCardInstInfo? m_BaseCardInfo;

    /// <summary>The level now, the level reached, and the level that the bar shows while it moves.</summary>
    public Label? m_Enhance;
    public Label? m_EnhanceTo;
    public Label? m_EnhancePresent;

    /// <summary>The points now with those being added.</summary>
    public Label? m_EnhancePersent;
    public Label[] m_CardEnchantPoint = [];
    public ProgressBar[] m_EnhanceSlider = [];
    public Label? m_NeedGold;

    /// <summary>The level and fill that the bar shows, and those it moves to.</summary>
    public int m_FromEnhance;
    public int m_ToEnhance;
    public float m_CurPos;
    public float m_ToPos;
    public bool m_EnhanceSuccess;

    /// <summary>Seconds that the bar takes for one material, its least speed, and its speed outside the presentation, in levels a second.</summary>
    public float m_SliderTime = 1;
    public float m_SliderMinSpeed = 0.05f;
    public float m_SliderSpeed = 1.2f;

    /// <summary>False once the hero and the picks reach the highest level, so that the cards refuse more.</summary>
    public bool m_EnhancePosiible = true;

    public static NHeroEnhanceGui? sm_Instance => Current<NHeroEnhanceGui>.Instance;

    public List<NCardInstance> SelectedCardInstList => NSession.sm_Session?.m_SelectCardInstList ?? [];

    public bool EnhanceSuccess => m_EnhanceSuccess;

    /// <summary>During the presentation: the points shown so far, and those that the materials presented so far added.</summary>
    public int DirectPoint { get; set; }

    public int DirectAddPoint { get; set; }

    public float SliderSpeed { get; set; }

    public bool IsSlideComplete => m_FromEnhance == m_ToEnhance && m_CurPos == m_ToPos;

    public bool IsUpEnhanced => m_FromEnhance < m_ToEnhance;

    /// <summary>Takes the hero in and puts the bar at its points.</summary>
    public void InitHeroEnhanceGui()
    {
        if ((m_OwnerCard = NCardTroopInven.SelectedHero) is not { } hero)
            return;
        m_BaseCardInfo?.Card_Inst = hero;
        var (grade, points) = (hero.GetCardGrade(), hero.EnhancePoint);
        m_EnhancePosiible = NCardData.IsEnhancePossible(grade, points);
        (m_FromEnhance, m_CurPos) = NCardData.EnhanceCalculator(grade, points);
        (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
        UpdateEnhanceText((int)points, 0);
        ShowBars(m_CurPos);
        (DirectPoint, DirectAddPoint, SliderSpeed) = (0, 0, m_SliderSpeed);
    }

    /// <summary>Previews what the picks would bring: the level reached and how far into the next.</summary>
    public void UpdateHeroEnhanceGui()
    {
        if (m_OwnerCard is not { } hero)
            return;
        var (grade, points) = (hero.GetCardGrade(), hero.EnhancePoint + (uint)NDataManager.GetHeroEnhanceAddPoint(SelectedCardInstList));
        m_EnhancePosiible = NCardData.IsEnhancePossible(grade, points);
        (m_ToEnhance, m_ToPos) = NCardData.EnhanceCalculator(grade, points);
        UpdateEnhanceText((int)hero.EnhancePoint, 0);
        m_EnhanceSuccess = true;
    }

    public void UpdateEnhanceText(int current, int added)
    {
        if (m_OwnerCard is not { } hero)
            return;
        var picked = NDataManager.GetHeroEnhanceAddPoint(SelectedCardInstList);
        m_Enhance?.Text = "+" + hero.GetCardEnhance().ToString(Invariant.Culture);
        m_EnhanceTo?.Text = "+" + m_ToEnhance.ToString(Invariant.Culture);
        m_EnhancePersent?.Text = string.Format(Invariant.Culture, Gain, current, added);
        foreach (var label in m_CardEnchantPoint)
            label.Text = string.Format(Invariant.Culture, Gain, current, picked);
        m_NeedGold?.Text = NUtil.Grouped(NDataManager.GetPriceHeroEnhanceGold(hero, SelectedCardInstList, false, false));
    }

    /// <summary>Moves the bar a frame's way towards its target.</summary>
    public void UpdateSlider()
    {
        if (IsSlideComplete || NConstants.sm_Instance is null)
            return;
        var full = GrowthBar.Move(
            ref m_FromEnhance,
            ref m_CurPos,
            m_ToEnhance,
            m_ToPos,
            SliderSpeed * NUtil.GameDeltaTime,
            MAX_CARD_ENHANCE_LEVEL
        );
        m_EnhancePresent?.Text = "+" + m_FromEnhance.ToString(Invariant.Culture);
        ShowBars(full ? 1 : m_CurPos);
    }

    /// <summary>Fades to the presentation and puts the bar where the hero stood before the answer.</summary>
    public void DirectStart()
    {
        NPopupNoTouchBox.OpenPopupNoTouchBoxV2();
        NSceneEnhanceRootGui.sm_Instance?.SetTweenFade(true);
        if ((m_OwnerCard = NCardTroopInven.SelectedHero) is not { } hero)
            return;
        (m_FromEnhance, m_CurPos) = NCardData.EnhanceCalculator(hero.GetCardGrade(), NEnhanceManager.sm_LastSelectEnhancePoint);
        (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
        DirectPoint = (int)NEnhanceManager.sm_LastSelectEnhancePoint;
        UpdateEnhanceText(DirectPoint, 0);
        ShowBars(m_CurPos);
    }

    /// <summary>Counts one consumed material into the bar, and tells how long the bar takes for it.</summary>
    public float DirectProcess(NCardInstance material)
    {
        if (m_OwnerCard is not { } hero || material.CardData is not { } row)
            return 0;
        var added = (int)NCardData.EnhancePoint(row.m_InitGrade, row.m_EnhanceAmp);
        DirectAddPoint += added;
        (m_ToEnhance, m_ToPos) = NCardData.EnhanceCalculator(
            hero.GetCardGrade(),
            NEnhanceManager.sm_LastSelectEnhancePoint + (uint)DirectAddPoint
        );
        NEnhanceManager.sm_LastPersentPoint = added;
        UpdateEnhanceText(DirectPoint, added);
        DirectPoint += added;
        SliderSpeed = GrowthBar.Pace(m_FromEnhance, m_CurPos, m_ToEnhance, m_ToPos, m_SliderTime, m_SliderMinSpeed);
        return m_SliderTime;
    }

    public void DirectEnd()
    {
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        NSceneEnhanceRootGui.sm_Instance?.SetTweenFade(false);
        InitHeroEnhanceGui();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitHeroEnhanceGui();
    }

    protected override void OnFrame() => UpdateSlider();

    private void ShowBars(float fill) => Array.ForEach(m_EnhanceSlider, bar => bar.Value = fill);
}
