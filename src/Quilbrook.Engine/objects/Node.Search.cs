namespace Quilbrook.Engine;

public sealed partial class Node
{
    /// <summary>The first active node of that name in the world.</summary>
    public static Node? Find(string name) => FindActive(World.RootList, node => node.Name == name);

    /// <summary>The first active node with that tag in the world.</summary>
    public static Node? FindWithTag(string tag) => FindActive(World.RootList, node => node.Tag == tag);

    /// <summary>Every component of a type on the world's active nodes.</summary>
    public static List<T> FindAll<T>()
        where T : class => [.. World.RootList.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>A child by name, or a deeper node by a path such as "Frame/Title"; also one that is switched off.</summary>
    public Node? FindChild(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>The first node of that name below this one, depth first; also one that is switched off.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Branch()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    private static Node? FindActive(List<Node> nodes, Func<Node, bool> matches)
    {
        foreach (var node in nodes)
            if (node.ActiveInHierarchy && (matches(node) ? node : FindActive(node.children, matches)) is { } found)
                return found;
        return null;
    }
}
