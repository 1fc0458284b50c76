namespace Quilbrook.Heroes;

/// <summary>
/// The base of the screens on which a hero grows by consuming materials: the bar that climbs level by level towards what
/// the materials bring, and the fade between the selection and the presentation that counts them.
/// </summary>
public abstract class NHeroGrowthRootGui : NSceneRootGuiBase
{
    /// <summary>The level that the bar shows, and the bars themselves.</summary>
    public Label? m_EnhancePresent;
    public ProgressBar[] m_EnhanceSlider = [];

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

    public bool EnhanceSuccess => m_EnhanceSuccess;

    public bool IsSlideComplete => m_FromEnhance == m_ToEnhance && m_CurPos == m_ToPos;

    /// <summary>The highest level that the bar may reach.</summary>
    protected abstract int BarMaxLevel { get; }

    /// <summary>Whether the bar holds still for now, though it has not reached its target.</summary>
    protected virtual bool IsBarHeld => false;

    /// <summary>Fades to the presentation and puts the bar where the hero stood before the answer.</summary>
    public abstract void DirectStart();

    public void DirectEnd()
    {
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        SetTweenFade(false);
        UpdateEnd();
    }

    /// <summary>Makes the screen ready for the next growth.</summary>
    public abstract void UpdateEnd();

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

    /// <summary>Sets the bar's speed so that it reaches its new target in the time of one material, and tells that time.</summary>
    protected float PaceBar()
    {
        SliderSpeed = Math.Max((m_ToEnhance + m_ToPos - (m_FromEnhance + m_CurPos)) / m_SliderTime, m_SliderMinSpeed);
        return m_SliderTime;
    }

    protected void ShowBars(float fill) => Array.ForEach(m_EnhanceSlider, bar => bar.Value = fill);

    /// <summary>Shows the selection, or the presentation's overlay in its place.</summary>
    protected void ShowFaded(bool fade)
    {
        Array.ForEach(m_EnhanceObjects, tween => tween.Node.Active = !fade);
        Array.ForEach(m_PresentObjects, tween => tween.Node.Active = fade);
    }

    /// <summary>Moves the bar towards its target; passing the end of a level starts the next one.</summary>
    private void MoveBar(float deltaTime)
    {
        var max = BarMaxLevel;
        if (IsSlideComplete || IsBarHeld)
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
}
