namespace Quilbrook.App;

/// <summary>A piece of GUI that follows a node of a 3D object on screen, and may drift along the axes that it does not follow.</summary>
public partial class NGuiAttachment : Component
{
    public Node? m_AttachObj;
    public bool m_AttachX;
    public bool m_AttachY;

    /// <summary>Added to the node's position, in the world.</summary>
    public Vector3 m_Offset;

    /// <summary>GUI units a second, once the wait is over.</summary>
    public Vector3 m_Velocity;
    public float m_WaitTime;

    /// <summary>Nodes of the object to follow, tried in order. Without any, the object itself is followed.</summary>
    public string[] m_AttachNodeNameList = [];

    /// <summary>Hidden while the node is behind its camera.</summary>
    public Node? m_RenderFrame;

    /// <summary>Real seconds waited so far.</summary>
    public float ProcTime { get; set; }

    public Node? AttachNode { get; set; }

    protected override void OnStart() => RefreshNode();

    protected override void OnLateFrame() => UpdateGuiAttachment();

    /// <summary>Jumps to the node at once, on both axes.</summary>
    public void RefreshNode()
    {
        if (!m_AttachX && !m_AttachY)
            return;
        FindAttachNode();
        if (Project(AttachNode.Live) is { } point)
            Node.Position = point with { Z = 0 };
    }

    public void FindAttachNode() =>
        AttachNode = NAttachParent.FindNode(m_AttachObj, m_AttachNodeNameList, onlyActive: true) ?? AttachNode.Live;

    public virtual void UpdateGuiAttachment()
    {
        if (ProcTime < m_WaitTime)
            ProcTime += Clock.RealDelta;
        else
            Node.LocalPosition += m_Velocity * Clock.RealDelta;

        if (AttachNode.IsMissing)
            FindAttachNode();
        if (Project(AttachNode ?? m_AttachObj.Live) is not { } point)
            return;
        m_RenderFrame?.Active = point.Z >= 0;
        if (point.Z >= 0)
            Node.Position = new Vector3(m_AttachX ? point.X : Node.Position.X, m_AttachY ? point.Y : Node.Position.Y, 0);
    }

    public virtual void DestroySelf() => Node.Destroy();

    /// <summary>Where the followed node stands on the GUI now, or null when it stands behind its camera or is gone.</summary>
    protected Vector3? AnchorPoint() => Project(AttachNode.Live ?? m_AttachObj.Live) is { Z: >= 0 } point ? point with { Z = 0 } : null;

    private Vector3? Project(Node? node) => node is null ? null : NUtil.WorldToGui(node.Position + m_Offset, node.Layer);
}
