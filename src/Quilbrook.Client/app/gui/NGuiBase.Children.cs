namespace Quilbrook.App;

// Making children from templates, and reusing them: a switched-off child is a spare one.
public partial class NGuiBase
{
    /// <summary>Instantiates a template at the origin of a parent, on the parent's layer.</summary>
    public static Node AddChild(Node? parents, Template template)
    {
        var child = template.Instantiate(parents);
        ResetPlacement(child);
        if (parents is not null)
            child.SetLayerDeep(parents.Layer);
        return child;
    }

    /// <summary>Shows one child for each value, reusing the parent's children before making new ones.</summary>
    public static List<TRow> FillChildren<TRow, TValue>(
        Node parent,
        Template template,
        IEnumerable<TValue> values,
        Action<TRow, TValue> fill
    )
        where TRow : Component
    {
        UnActiveChild(parent);
        List<TRow> rows = [];
        foreach (var value in values)
        {
            rows.Add(TakeChild<TRow>(parent, template));
            fill(rows[^1], value);
        }
        return rows;
    }

    /// <summary>A spare child that carries the component, else a new one.</summary>
    public static T TakeChild<T>(Node parent, Template template)
        where T : Component =>
        (GetUnActiveChild<T>(parent) ?? AddChild(parent, template)).Get<T>()
        ?? throw new InvalidOperationException($"{template} carries no {typeof(T).Name}.");

    /// <summary>Makes every child a spare one.</summary>
    public static void UnActiveChild(Node? parent)
    {
        foreach (var child in parent?.Children.Where(child => child.Active).ToArray() ?? [])
        {
            ResetPlacement(child);
            child.Active = false;
        }
    }

    /// <inheritdoc cref="UnActiveChild(Node?)"/>
    public static void UnActiveChild(Grid? grid) => UnActiveChild(grid?.Node);

    /// <summary>Switches the first spare child on and gives it.</summary>
    public static Node? GetUnActiveChild(Node? parent) => Activated(SpareChildren(parent).FirstOrDefault());

    /// <inheritdoc cref="GetUnActiveChild(Node?)"/>
    public static Node? GetUnActiveChild(Grid? grid) => GetUnActiveChild(grid?.Node);

    /// <summary>Switches the first spare child that carries the component on and gives it.</summary>
    public static Node? GetUnActiveChild<T>(Node? parent)
        where T : Component => Activated(SpareChildren(parent).FirstOrDefault(child => child.Get<T>() is not null));

    /// <summary>The one child of a holder, made from the template when it has none yet.</summary>
    public static Node GetUnActiveChild(Node container, Template template) =>
        Activated(container.Children.FirstOrDefault(child => !child.IsDoomed)) ?? AddChild(container, template);

    /// <inheritdoc cref="GetUnActiveChild(Node, Template)"/>
    public static T? GetUnActiveChild<T>(Node container, Template template)
        where T : Component => GetUnActiveChild(container, template).Get<T>();

    /// <summary>Empties a container into a hidden pool, or destroys its children when there is none.</summary>
    public static void UnActiveChildAll(Node? _parent, Node? container)
    {
        if (container is not null && _parent is null)
            NUtil.DestroyChildren(container);
        foreach (var child in container?.Children.ToArray() ?? [])
        {
            child.SetParent(_parent, keepWorld: false);
            ResetPlacement(child);
        }
    }

    private static IEnumerable<Node> SpareChildren(Node? parent) => parent?.Children.Where(child => !child.Active && !child.IsDoomed) ?? [];

    private static Node? Activated(Node? node)
    {
        node?.Active = true;
        return node;
    }

    private static void ResetPlacement(Node node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
}
