/*
 * Set queues a run, and its routine later writes the target, the cap and the starting level.
 * OnFrame then moves the fill each frame and calls EnterLevel at every wrap until level and fill
 * both match the target.
 */
namespace Quilbrook.App;

/// <summary>Runs an experience bar from one level and fill to another, wrapping once for each level.</summary>
public partial class NTweenProgress : Component
{
    public ProgressBar? m_Slider;

    /// <summary>The level.</summary>
    public Label? m_Label;
    public Label? m_Label_Progress;

    /// <summary>Fills a second.</summary>
    public float m_SliderSpeed = 1.2f;

    private int m_From;
    private int m_To;
    private int m_Max;
    private float m_CurPos;
    private float m_ToPos;

    public float Value
    {
        get => m_Slider?.Value ?? 0;
        set => m_Slider?.Value = value;
    }

    /// <summary>
    /// Cuts to two decimals instead of rounding: 0.12345 becomes 1234, shown as 12.34%.
    /// </summary>
    public static string Percent(float fill) => $"{(int)(fill * 10000) / 100f}%";

    /// <summary>Starts after a wait, and stops early at level <paramref name="max"/>.</summary>
    public void Set(int from, int to, int max, float curpos, float topos, float fWaitTime = 0)
    {
        StartRoutine(Begin());

        IEnumerator Begin()
        {
            yield return Wait.EndOfFrame;
            // Nothing changes until the wait is over, so an earlier run keeps moving until then.
            if (fWaitTime > 0)
                yield return Wait.Seconds(fWaitTime);
            (m_To, m_Max, m_ToPos) = (to, max, topos);
            EnterLevel(from, curpos);
        }
    }

    protected override void OnFrame()
    {
        if (m_Slider is null || m_From >= m_Max || (m_From, m_CurPos) == (m_To, m_ToPos))
            return;
        // From level 3 at 0.8 to level 5 at 0.3, the fill runs to 1, restarts at 0 on level 4,
        // runs to 1 again, and then stops at 0.3 on level 5.
        var goal =
            m_From == m_To ? m_ToPos
            : m_From < m_To ? 1
            : 0;
        m_CurPos = Maths.MoveTowards(m_CurPos, goal, m_SliderSpeed * Clock.Delta);
        // A rising bar enters the next level at 0 and a falling one at 1.
        if (m_From != m_To && m_CurPos == goal)
            EnterLevel(m_From + Math.Sign(m_To - m_From), 1 - goal);
        Value = m_CurPos;
        m_Label_Progress?.Text = Percent(m_CurPos);
    }

    private void EnterLevel(int level, float fill)
    {
        (m_From, m_CurPos) = (level, fill);
        m_Label?.Text = $"{level}";
    }
}
