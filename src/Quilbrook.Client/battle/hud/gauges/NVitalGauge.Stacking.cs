namespace Quilbrook.Battle;

// Gauges that float over units which stand close rise above one another instead of covering each other.
public partial class NVitalGauge
{
    /// <summary>How quickly a gauge eases to its place in the stack, as a share of the way each second.</summary>
    private const float StackEase = 12;

    private static readonly List<NVitalGauge> sm_Floating = [];
    private static int sm_StackFrame = -1;

    /// <summary>The gauges that a frame's plan stacks, held only while it plans.</summary>
    private static readonly List<NVitalGauge> sm_Shown = [];

    /// <summary>The plan's boxes and lifts, which grow to the most gauges shown at once and are kept.</summary>
    private static Rect[] sm_Boxes = [];
    private static float[] sm_Lifts = [];

    private float m_StackLift;

    /// <summary>
    /// The gauge's place in the stack and the frame that planned it; a gauge that the frame's plan left out stands at 0. It is kept
    /// on the gauge, so that nothing static holds a gauge, its unit and its scene once the fight is left.
    /// </summary>
    private (float Lift, int Frame) m_StackTarget = (0, -1);

    private bool FloatsOverUnit => m_AttachX && m_AttachY;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (FloatsOverUnit)
            sm_Floating.Add(this);
    }

    protected override void OnDisable()
    {
        sm_Floating.Remove(this);
        base.OnDisable();
    }

    /// <summary>Raises the gauge, which has just been put over its unit, to its place in this frame's stack.</summary>
    private void StackOverUnit()
    {
        if (sm_StackFrame != Clock.Frame)
            PlanStack();
        var target = m_StackTarget.Frame == Clock.Frame ? m_StackTarget.Lift : 0;
        m_StackLift += (target - m_StackLift) * Maths.Clamp01(Clock.RealDelta * StackEase);
        Node.Position += new Vector3(0, m_StackLift, 0);
    }

    /// <summary>
    /// Where each gauge shown over a unit stands in the stack, from where its unit puts it. It is planned in every frame of a
    /// fight, so it walks the gauges and keeps its boxes without making anything anew: its query, list and arrays made some
    /// twelve hundred bytes a frame, whose collections fell on the fight's frames.
    /// </summary>
    private static void PlanStack()
    {
        sm_StackFrame = Clock.Frame;
        sm_Shown.Clear();
        foreach (var gauge in sm_Floating)
            if (gauge.m_AttachPlayer.Live is not null && gauge.m_RenderFrame is not { Active: false })
                sm_Shown.Add(gauge);
        if (sm_Boxes.Length < sm_Shown.Count)
            (sm_Boxes, sm_Lifts) = (new Rect[sm_Shown.Count], new float[sm_Shown.Count]);
        var boxes = sm_Boxes.AsSpan(0, sm_Shown.Count);
        var lifts = sm_Lifts.AsSpan(0, sm_Shown.Count);
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = sm_Shown[i].Footprint(sm_Shown[i].AnchorPoint() ?? sm_Shown[i].Node.Position);
        GaugeStack.Lift(boxes, lifts);
        for (var i = 0; i < lifts.Length; i++)
            sm_Shown[i].m_StackTarget = (lifts[i], Clock.Frame);
        sm_Shown.Clear();
    }

    /// <summary>The gauge's room on the screen around its anchor: the frame with the level at its left, and the buff row over it while it holds icons.</summary>
    private Rect Footprint(Vector3 anchor)
    {
        var frame = m_VitalGaugeFrame?.Get<Widget>()?.Size ?? Vector2.Zero;
        var level = m_Level?.Width ?? 0;
        var buffs = m_BuffGrid is { Node.Active: true } grid && HoldsShownIcon(grid.Node) ? grid.Height : 0;
        return new Rect(anchor.X - frame.X / 2 - level, anchor.Y - frame.Y / 2, frame.X + level, frame.Y + buffs);
    }

    /// <summary>Whether the row shows an icon, by index, where a query's enumerator of the children was made every frame.</summary>
    private static bool HoldsShownIcon(Node row)
    {
        for (var i = 0; i < row.Children.Count; i++)
            if (row.Children[i].Active)
                return true;
        return false;
    }
}
