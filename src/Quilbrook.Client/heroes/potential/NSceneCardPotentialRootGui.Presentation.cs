namespace Quilbrook.Heroes;

// The potential bar, which climbs level by level, and the presentation that counts one consumed material after another.
public partial class NSceneCardPotentialRootGui
{
    /// <summary>The selection fades out and the presentation's overlay in while the materials are consumed.</summary>
    public TweenAlpha[] m_EnhanceObjects = [];
    public TweenAlpha[] m_PresentObjects = [];
    public bool m_Fade;

    /// <summary>The potential level and fill that the bar shows, and those it moves to.</summary>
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

    /// <summary>
    /// What a consumed material brought. The hero already holds the answer's points, so each material counts against the
    /// points from before the answer and those of the materials presented before it, as the preview counted them.
    /// </summary>
    public static int PresentedPoint(NCardInstance? owner, int before, int presented, NItemInstance? item, NCardInstance? hero)
    {
        if (owner is null || (item is null && hero is null))
            return 0;
        var reached = new NCardInstance(owner) { PotentialTotalPoint = before + presented };
        return item is not null
            ? NCardPotentialManager.GetHeroPotentialPoint(reached, item)
            : NCardPotentialManager.GetHeroPotentialPoint(reached, hero);
    }

    public void DirectStart()
    {
        NPopupNoTouchBox.OpenPopupNoTouchBoxV2();
        SetTweenFade(true);
        var before = NCardPotentialManager.sm_LastSelectPotentialPoint;
        DirectPoint = before;
        if (Owner is { } hero)
        {
            NCardPotentialManager.PotentialCalculator(
                hero.GetCardGrade(),
                before,
                hero.PossibleMaxPotentialLv,
                out m_FromEnhance,
                out m_CurPos
            );
            (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
            UpdatePotentialText(hero, DirectPoint, 0);
        }
        ShowBars(m_CurPos);
    }

    /// <summary>Counts one consumed material into the bar, and tells how long the bar takes for it.</summary>
    public float DirectProcess(NItemInstance? item, NCardInstance? material)
    {
        if (Owner is not { } hero || (item is null && material is null))
            return 0;
        var before = NCardPotentialManager.sm_LastSelectPotentialPoint;
        var point = PresentedPoint(hero, before, DirectAddPoint, item, material);
        DirectAddPoint += point;
        NCardPotentialManager.PotentialCalculator(
            hero.GetCardGrade(),
            DirectAddPoint + before,
            hero.PossibleMaxPotentialLv,
            out m_ToEnhance,
            out m_ToPos
        );
        NCardPotentialManager.sm_LastPersentPoint = point;
        UpdatePotentialText(hero, DirectPoint, point);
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

    /// <summary>Makes the screen ready for the next potential.</summary>
    public void UpdateEnd()
    {
        InitModeGui();
        InitHeroEnhanceGui();
        ClearMat();
        UpdateCount();
        UpdateHerPotentialGui();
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

    private void ShowFaded(bool fade)
    {
        Array.ForEach(m_EnhanceObjects, tween => tween.Node.Active = !fade);
        Array.ForEach(m_PresentObjects, tween => tween.Node.Active = fade);
    }

    private void InitHeroEnhanceGui()
    {
        if (Owner is not { } hero)
            return;
        var (grade, points, cap) = (hero.GetCardGrade(), hero.PotentialTotalPoint, hero.PossibleMaxPotentialLv);
        m_PotentialPosiible = NCardPotentialManager.IsPotentialEnhancePossible(grade, points, cap);
        NCardPotentialManager.PotentialCalculator(grade, points, cap, out m_FromEnhance, out m_CurPos);
        (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
        UpdatePotentialText(hero, points, 0);
        ShowBars(m_CurPos);
        (DirectPoint, DirectAddPoint, SliderSpeed) = (0, 0, m_SliderSpeed);
    }

    /// <summary>Moves the bar towards its target; passing the end of a level starts the next one.</summary>
    private void MoveBar(float deltaTime)
    {
        var max = m_OwnerCard?.PossibleMaxPotentialLv ?? 0;
        if (IsSlideComplete)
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
