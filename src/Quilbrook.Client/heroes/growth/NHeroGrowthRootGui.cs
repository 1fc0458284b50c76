using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>
/// The base of the screens on which a hero grows by consuming materials: the bar that climbs level by level towards what
/// the materials bring, which the presentation fills material by material.
/// </summary>
public abstract class NHeroGrowthRootGui : NMaterialRootGui, IGrowthGauge
{
    /// <summary>The level that the bar shows, and the bars themselves.</summary>
    public Label? m_EnhancePresent;
    public ProgressBar[] m_EnhanceSlider = [];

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

    protected override void OnFrame() => MoveBar(NUtil.GameDeltaTime);

    /// <summary>Sets the bar's speed so that it reaches its new target in the time of one material, and tells that time.</summary>
    protected float PaceBar()
    {
        SliderSpeed = GrowthBar.Pace(m_FromEnhance, m_CurPos, m_ToEnhance, m_ToPos, m_SliderTime, m_SliderMinSpeed);
        return m_SliderTime;
    }

    protected void ShowBars(float fill) => Array.ForEach(m_EnhanceSlider, bar => bar.Value = fill);

    /// <summary>Moves the bar towards its target; passing the end of a level starts the next one.</summary>
    private void MoveBar(float deltaTime)
    {
        if (IsSlideComplete || IsBarHeld)
            return;
        var full = GrowthBar.Move(ref m_FromEnhance, ref m_CurPos, m_ToEnhance, m_ToPos, SliderSpeed * deltaTime, BarMaxLevel);
        m_EnhancePresent?.Text = "+" + m_FromEnhance.ToString(Invariant.Culture);
        ShowBars(full ? 1 : m_CurPos);
    }
}
