namespace Quilbrook.Battle;

/// <summary>Keeps its node on the ground below another, and hides it where there is no ground.</summary>
public partial class NGroundAttachment : Component
{
    /// <summary>What is followed; the node itself when left empty.</summary>
    public Node? m_AttachObj;
    public LayerMask m_CollideStaticLayer;
    public float m_RayLength;

    /// <summary>Only its height counts.</summary>
    public Vector3 m_Offset;
    public Renderer? m_Renderer;

    protected override void OnStart() => m_Renderer ??= Node.Get<Renderer>();

    protected override void OnFrame()
    {
        var above = (m_AttachObj.Live ?? Node).Position;
        var isGrounded = Physics.Raycast(new(above, Vector3.Down), out var ground, m_RayLength, m_CollideStaticLayer);
        m_Renderer?.Enabled = isGrounded;
        if (isGrounded)
            Node.Position = above with { Y = ground.Point.Y + m_Offset.Y };
    }
}
