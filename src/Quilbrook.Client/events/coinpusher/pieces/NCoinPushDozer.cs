namespace Quilbrook.Events;

/// <summary>The pusher, sliding to its destination and back while the table is in play; stopped, it keeps its place in the stroke.</summary>
public partial class NCoinPushDozer : Component
{
    private const float StrokeRestart = 10;

    public Vector3 m_DestinationPos;
    public bool m_Activate = true;
    public float m_MoveSpeed = 0.5f;
    public Vector3 m_OriginalPosition;
    public float m_Tracker;
    public required RigidBody m_Body;

    protected override void OnStart() => m_OriginalPosition = Node.Position;

    protected override void OnFrame()
    {
        if (!m_Activate)
            return;
        var t = Maths.Clamp(PingPong(m_Tracker), 0, 1);
        m_Body.MovePosition(m_OriginalPosition + (m_DestinationPos - m_OriginalPosition) * t);
        m_Tracker += m_MoveSpeed * Clock.Delta;
        var off = Node.Position - m_OriginalPosition;
        if (Math.Abs(off.X) <= 0.001f && Math.Abs(off.Y) <= 0.001f && Math.Abs(off.Z) <= 0.001f && m_Tracker > StrokeRestart)
            m_Tracker = 0;
    }

    /// <summary>Up from 0 to 1 and down again, over two units.</summary>
    private static float PingPong(float value) => value % 2 is var phase && phase > 1 ? 2 - phase : phase;
}
