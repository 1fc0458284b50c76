namespace Quilbrook.Tools;

/// <summary>
/// How far the area of a template's explosion reaches when it is built: the first area that a search of the tree finds, each
/// node before the nodes below it, at the larger of the widths that it grows to.
/// </summary>
internal static class ExplosionAreas
{
    private const string Area = "NExplosionAreaSerch";

    /// <summary>The reach of the template's first area; null for a template without one.</summary>
    public static float? Of(XElement root) =>
        Searched(root).FirstOrDefault() is not { } area ? null
        : (string?)area.Attribute("m_ColliderScaleTo") is { } grown && Vector3.Parse(grown) is var to ? Math.Max(to.X, to.Z)
        : 0;

    /// <summary>
    /// The elements that make an area, in the order of the search: a node's own components, those that its "add." elements
    /// give it among them, before its children; an inner template is a tree of its own.
    /// </summary>
    private static IEnumerable<XElement> Searched(XElement node) =>
        node.Elements()
            .Where(ExplosionLives.Adds)
            .Prepend(node)
            .Where(element => ExplosionLives.Components(element).Contains(Area))
            .Concat(node.Elements().Where(child => !ExplosionLives.Adds(child) && child.Name.LocalName != "Template").SelectMany(Searched));
}
