namespace Quilbrook.Heroes;

// The experience bar, which climbs level by level, and the presentation that counts one material after another.
public partial class NSceneCardLevelUpRootGui
{
    /// <summary>The selection fades out and the presentation's overlay in while the materials are consumed.</summary>
    public TweenAlpha[] m_EnhanceObjects = [];
    public TweenAlpha[] m_PresentObjects = [];
    public bool m_Fade;

    /// <summary>The level and fill that the bar shows, and those it moves to.</summary>
    public int m_FromEnhance;
    public int m_ToEnhance;
    public float m_CurPos;
    public float m_ToPos;
    public bool m_EnhanceSuccess;

    /// <summary>Seconds that the bar takes for one material, its least speed and its first, in fills a second.</summary>
    public float m_SliderTime = 1;
    public float m_SliderMinSpeed = 0.05f;
    public float m_SliderSpeed = 1.2f;

    public int DirectPoint { get; set; }

    public int DirectAddPoint { get; set; }

    public float SliderSpeed { get; set; }

    public bool IsSlideComplete => m_FromEnhance == m_ToEnhance && m_CurPos == m_ToPos;

    public bool IsUpEnhanced => m_FromEnhance < m_ToEnhance;

    public void DirectStart()
    {
        NPopupNoTouchBox.OpenPopupNoTouchBoxV2();
        SetTweenFade(true);
        m_OwnerCard ??= NCardTroopInven.SelectedHero;
        var before = NCardLevelUpManager.sm_LastSelectExpPoint;
        NCardLevelUpManager.LevelUpCalculator(m_OwnerCard, before, ref m_FromEnhance, ref m_CurPos);
        (m_ToEnhance, m_ToPos, DirectPoint) = (m_FromEnhance, m_CurPos, before);
        if (m_OwnerCard is { } hero)
            UpdateLevelUpText(hero, DirectPoint, 0);
        ShowBars(m_CurPos);
    }

    /// <summary>Counts one consumed material into the bar, and tells how long the bar takes for it.</summary>
    public float DirectProcess(NCardInstance mat)
    {
        var point = NCardLevelUpManager.GetHeroLevelUpPoint(m_OwnerCard, mat);
        DirectAddPoint += point;
        NCardLevelUpManager.LevelUpCalculator(
            m_OwnerCard,
            DirectAddPoint + NCardLevelUpManager.sm_LastSelectExpPoint,
            ref m_ToEnhance,
            ref m_ToPos
        );
        NCardLevelUpManager.sm_LastPersentPoint = point;
        if (m_OwnerCard is { } hero)
            UpdateLevelUpText(hero, DirectPoint, point);
        DirectPoint += point;
        SliderSpeed = Math.Max((m_ToEnhance + m_ToPos - (m_FromEnhance + m_CurPos)) / m_SliderTime, m_SliderMinSpeed);
        return m_SliderTime;
    }

    public void DirectEnd()
    {
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        SetTweenFade(false);
        UpdateEnd();
    }

    /// <summary>Makes the screen ready for the next level-up.</summary>
    public void UpdateEnd()
    {
        InitHeroEnhanceGui();
        ClearMat();
        UpdateCount();
        UpdateGui();
        (m_FromEnhance, m_CurPos) = (m_ToEnhance, m_ToPos);
        ShowBars(m_CurPos);
    }

    public void SetTweenFade(bool fade)
    {
        m_Fade = fade;
        foreach (var tween in m_EnhanceObjects)
            Run(tween, fade ? 1 : 0, fade ? 0 : 1);
        foreach (var tween in m_PresentObjects)
            Run(tween, fade ? 0 : 1, fade ? 1 : 0);

        void Run(TweenAlpha tween, float from, float to)
        {
            tween.Node.Active = true;
            tween.Play(from, to);
            tween.OnFinished.Add(EndFade, once: true);
        }
    }

    public void EndFade() => ShowFaded(m_Fade);

    protected override void OnFrame() => MoveBar(NUtil.GameDeltaTime);

    /// <summary>Shows the selection, or the presentation's overlay in its place.</summary>
    private void ShowFaded(bool fade)
    {
        Array.ForEach(m_EnhanceObjects, tween => tween.Node.Active = !fade);
        Array.ForEach(m_PresentObjects, tween => tween.Node.Active = fade);
    }

    private void InitHeroEnhanceGui()
    {
        if ((m_OwnerCard ??= NCardTroopInven.SelectedHero) is not { } hero)
            return;
        m_LevelUpPosiible = hero.IsPossibleLevelUp;
        NCardLevelUpManager.LevelUpCalculator(hero, hero.m_CardExp, ref m_FromEnhance, ref m_CurPos);
        (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
        UpdateLevelUpText(hero, hero.m_CardExp, 0);
        ShowBars(m_CurPos);
        (DirectPoint, DirectAddPoint, SliderSpeed) = (0, 0, m_SliderSpeed);
    }

    /// <summary>Moves the bar towards its target; passing the end of a level starts the next one.</summary>
    private void MoveBar(float deltaTime)
    {
        var max = m_OwnerCard?.MaxLevel ?? 0;
        if (IsSlideComplete || NConstants.sm_Instance is null)
            return;
        var sameLevel = m_FromEnhance == m_ToEnhance;
        var up = m_FromEnhance < m_ToEnhance || (sameLevel && m_CurPos < m_ToPos);
        var step = SliderSpeed * deltaTime;
        var full = false;
        if (up)
        {
            m_CurPos += step;
            if (sameLevel && m_ToPos <= m_CurPos + step)
                (m_CurPos, full) = (m_ToPos, max == m_FromEnhance);
            else if (m_CurPos >= 1)
            {
                m_FromEnhance = Maths.Clamp(m_FromEnhance + 1, 0, max);
                (full, m_CurPos) = (max == m_FromEnhance, 0);
            }
        }
        else
        {
            m_CurPos -= step;
            if (sameLevel && m_ToPos >= m_CurPos - step)
                m_CurPos = m_ToPos;
            else if (m_CurPos <= 0)
                (m_FromEnhance, m_CurPos) = (Maths.Clamp(m_FromEnhance - 1, m_ToEnhance, max), 1);
        }
        m_EnhancePresent?.Text = "+" + m_FromEnhance.ToString(Invariant.Culture);
        ShowBars(full ? 1 : m_CurPos);
    }

    private void ShowBars(float fill) => Array.ForEach(m_EnhanceSlider, bar => bar.Value = fill);
}
