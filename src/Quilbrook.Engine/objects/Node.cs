namespace Quilbrook.Engine;

/// <summary>A place in the scene tree that carries components. This file holds the tree itself and the active flag.</summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> children = [];

    public Node(string name = "Node", Node? parent = null)
        : this(name, parent, isDormant: false) { }

    internal Node(string name, Node? parent, bool isDormant)
    {
        Name = name;
        IsDormant = isDormant;
        Layer = parent?.Layer ?? Layers.Default;
        Attach(parent);
        ActiveInHierarchy = ShouldBeActive;
    }

    /// <summary>Rises whenever a live node is added, moved, reordered, removed or switched, so that what is derived from the tree can be kept.</summary>
    public static int TreeVersion { get; private set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!IsDormant)
                TreeVersion++;
        }
    }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public IReadOnlyList<Node> Children => children;

    /// <summary>Part of a template, or still being built: it can be read and copied, and runs no steps.</summary>
    public bool IsDormant { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The node's own switch. Switching it off disables the components below and ends their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NoteTreeChange(Parent);
            RefreshActivity();
        }
    } = true;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            NoteTreeChange(Parent);
        }
    }

    private List<Node>? Siblings => Parent?.children ?? (IsDormant ? null : World.RootList);

    private bool ShouldBeActive => Active && !IsDormant && !dying && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Moves the node to the end of another's children, or among the roots.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent = parent.Live;
        if (parent == Parent || dying)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>True for the node itself too.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerDeep(layer);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Attach(Node? parent)
    {
        Parent = parent.Live;
        Siblings?.Add(this);
        MarkMoved();
        NoteTreeChange(Parent);
    }

    private void Detach()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        NoteTreeChange(parent);
    }

    private void NoteTreeChange(Node? parent)
    {
        if (IsDormant)
            return;
        TreeVersion++;
        Widget.Invalidate(parent);
    }

    /// <summary>Sets the flags of the whole branch before any step runs, so that no step sees it half switched.</summary>
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.RefreshRunning();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
