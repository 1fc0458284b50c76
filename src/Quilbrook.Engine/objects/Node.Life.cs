namespace Quilbrook.Engine;

public sealed partial class Node
{
    private bool doomed;
    private bool dying;

    /// <summary>Destroyed, or due to be at the next destruction phase.</summary>
    public bool IsDoomed => doomed || dying || Parent?.IsDoomed == true;

    /// <summary>Whether the node survives scene loads while it is a root.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The additive scene that a root came with.</summary>
    internal string? AdditiveScene { get; set; }

    /// <summary>Lets the root of this node's tree survive scene loads.</summary>
    public void Persist() => Root.IsPersistent = true;

    /// <summary>A live copy of the branch with the same local transform. Its creation and enable steps have run on return.</summary>
    public Node Copy(Node? parent = null) => NodeCopier.Copy(this).Awaken(parent);

    /// <summary>A live copy whose creation steps already see it at a world position and rotation.</summary>
    public Node Copy(Vector3 position, Quaternion rotation, Node? parent = null) =>
        NodeCopier.Copy(this).Awaken(position, rotation, parent);

    /// <summary>Brings a dormant copy to life under a parent, its creation steps already seeing it at a world position and rotation.</summary>
    internal Node Awaken(Vector3 position, Quaternion rotation, Node? parent)
    {
        LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        LocalRotation = parent is null ? rotation : parent.Rotation.Inverse * rotation;
        return Awaken(parent);
    }

    /// <summary>Destroys the branch at the next destruction phase. Safe inside any callback.</summary>
    public void Destroy()
    {
        if (doomed || dying || IsDormant)
            return;
        doomed = true;
        NoteTreeChange(Parent);
        World.DestroyLater(this);
    }

    /// <summary>Destroys the branch after some scaled time.</summary>
    public void Destroy(float seconds)
    {
        if (seconds > 0f)
            DelayedCalls.Add(this, seconds, Destroy);
        else
            Destroy();
    }

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public void DestroyNow() => DestroyTogether([this]);

    /// <summary>Runs every disable step, then every destruction step, and only then lets the objects count as missing.</summary>
    internal static void DestroyTogether(IEnumerable<Node> branches)
    {
        List<Node> tops = [.. branches.Where(top => !top.dying && !top.IsDormant)];
        List<Node> nodes = [.. tops.SelectMany(top => top.Branch()).Where(node => !node.dying)];
        List<Component> components = [.. nodes.SelectMany(node => node.components)];
        foreach (var node in nodes)
            (node.dying, node.ActiveInHierarchy) = (true, false);

        components.ForEach(component => component.RefreshRunning());
        components.ForEach(component => component.RunDestructionStep());

        // A destruction step may have hung new nodes under the dying ones.
        if (nodes.SelectMany(node => node.children).Where(child => !child.dying).ToList() is [_, ..] latecomers)
            DestroyTogether(latecomers);
        components.ForEach(component => component.MarkDestroyed());
        nodes.ForEach(node => node.IsDestroyed = true);
        tops.ForEach(top => top.LeaveTree());
        // Each node's children come after it, and are let go of while it still holds them.
        for (var i = nodes.Count - 1; i >= 0; i--)
            nodes[i].LetGoOfBranch();
    }

    /// <summary>Brings dormant roots into the world together: all are in place before the first creation step.</summary>
    internal static void Awaken(IReadOnlyList<Node> roots, Node? parent)
    {
        var components = new List<Component>();
        foreach (var root in roots)
        {
            root.Detach();
            root.IsDormant = false;
            root.Attach(parent);
            foreach (var node in root.Branch())
            {
                node.IsDormant = false;
                node.ActiveInHierarchy = node.ShouldBeActive;
                components.AddRange(node.components);
            }
        }
        Component.BringToLife(components);
    }

    internal Node Awaken(Node? parent)
    {
        Awaken([this], parent);
        return this;
    }

    /// <summary>
    /// Parts a destroyed node from the destroyed nodes around it, keeping its last world transform readable: whatever still
    /// names it, as a screen that outlives the scene names a node that it put there, holds that node alone and not its whole
    /// scene, which stayed, meshes and music and all, until the collector next looked at the oldest objects.
    /// </summary>
    private void LetGoOfBranch()
    {
        if (Parent is not null)
        {
            var (position, rotation) = (Position, Rotation);
            Parent = null;
            (LocalPosition, LocalRotation) = (position, rotation);
        }
        children.Clear();
    }

    /// <summary>Keeps the last world transform readable after the parent is gone.</summary>
    private void LeaveTree()
    {
        var (position, rotation) = (Position, Rotation);
        Detach();
        (LocalPosition, LocalRotation) = (position, rotation);
    }
}
