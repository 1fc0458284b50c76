using System.Reflection;

namespace Quilbrook.App;

public static partial class NUtil
{
    /// <summary>Moves the node and its active descendants to a layer, except descendants with the excluded name.</summary>
    public static void SetLayer(Node node, int layer, string excludedName = "")
    {
        node.Layer = layer;
        foreach (var each in node.Branch().Where(each => each.ActiveInHierarchy && each.Name != excludedName))
            each.Layer = layer;
    }

    /// <summary>The first switched-on node of that name, depth first. With <paramref name="onlyActive"/> its ancestors must be on too.</summary>
    public static Node? FindGameObjectInChild(Node? root, string? name, bool onlyActive = false) =>
        root?.Branch().FirstOrDefault(node => node.Name == name && (onlyActive ? node.ActiveInHierarchy : node.Active));

    public static Node? FindTransformInChild(Node? root, string? name, bool onlyActive = false) =>
        FindGameObjectInChild(root, name, onlyActive);

    /// <summary>Searches the model of the detail level that is being drawn.</summary>
    public static Node? FindTransformInChild(DetailSwitch details, string? name, bool onlyActive = false) =>
        details
            .Levels.Where(level => level.IsRunning)
            .Select(level => FindGameObjectInChild(level.Node.Parent, name, onlyActive))
            .FirstOrDefault(node => node is not null);

    /// <summary>Follows a path whose pieces may each lie any number of levels below the one before.</summary>
    public static Node? FindGameLocalPath(Node? root, string path) =>
        path.Split('/', '\\').Aggregate(root, (node, name) => FindGameObjectInChild(node, name));

    /// <summary>Destroys the children and detaches them at once, so that the node can be refilled in the same frame.</summary>
    public static void DestroyChildren(Node node)
    {
        foreach (var child in node.Children.ToArray())
        {
            child.Active = false;
            child.SetParent(null, keepWorld: false);
            child.Destroy();
        }
    }

    public static void DestroyImmediate(Node? node) => node.Live?.Destroy();

    /// <summary>Gives the destination a component of the same type with the same public fields.</summary>
    public static T? CopyComponent<T>(T? source, Node? destination)
        where T : Component
    {
        if (source is null || destination is null)
            return null;
        var type = source.GetType();
        var copy = (T)(destination.Get(type) ?? destination.Add(type));
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(source));
        return copy;
    }

    /// <summary>Switches on the node at the index and all others off. An index outside the list hides them all.</summary>
    public static void ShowOnly(IEnumerable<Node?> nodes, int index)
    {
        foreach (var (position, node) in nodes.Index())
            node?.Active = position == index;
    }
}
