namespace Quilbrook.App;

/// <summary>Makes an effect follow a node of another object without being its child.</summary>
public partial class NAttachParent : Component
{
    public Node? m_AttachObj;

    /// <summary>Nodes of the object to follow, tried in order. Without any, the object itself is followed.</summary>
    public string[] m_AttachNodeNameList = [];

    /// <summary>Tells a skill to attach this to its caster instead of its target.</summary>
    public bool m_AttachOwner;
    public bool m_AttachPos;
    public bool m_AttachRot;
    public Vector3 m_Offset;

    /// <summary>Stay at the height of the object itself.</summary>
    public bool m_LockYPos;

    public Node? AttachNode { get; set; }

    protected override void OnLateFrame() => Follow();

    public void SetAttachObj(Node? attachObj)
    {
        (m_AttachObj, AttachNode) = (attachObj, null);
        Follow();
    }

    public void FindAttachNode()
    {
        AttachNode = FindNode(m_AttachObj, m_AttachNodeNameList, onlyActive: false);
        var isMirrored = AttachNode is not null && AttachNode == m_AttachObj && Node.LocalScale.X < 0;
        if (isMirrored)
            Node.LocalRotation *= Quaternion.AngleAxis(180, Vector3.Up);
    }

    internal static Node? FindNode(Node? root, string[] names, bool onlyActive) =>
        root.IsMissing || names is []
            ? root.Live
            : names.Select(name => NUtil.FindGameObjectInChild(root, name, onlyActive)).FirstOrDefault(node => node is not null);

    private void Follow()
    {
        if (AttachNode.IsMissing)
            FindAttachNode();
        if (AttachNode is not { } node)
            return;
        var position = node.Position + m_Offset;
        if (m_AttachPos)
            Node.Position = m_LockYPos && m_AttachObj.IsAlive ? position with { Y = m_AttachObj.Position.Y } : position;
        if (m_AttachRot)
            Node.Rotation = node.Rotation;
    }
}
