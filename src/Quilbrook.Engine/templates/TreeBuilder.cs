/*
 * Turns an XML element and its descendants into nodes with components, in two passes over one
 * queue. BuildNode and BuildChild walk the elements, create nodes and components at once and put
 * the setting of component values into fills, which Build drains after the walk. The owners of a
 * value travel as functions, because a record is itself looked up only while the queue drains. An
 * inner template is built by a separate builder with its own queue.
 */
using System.Xml.Linq;

namespace Quilbrook.Engine;

/// <summary>
/// Builds a dormant tree from expanded markup: first every node and component, then, in document order, the values,
/// which may therefore refer to any node. A fault is reported with its place and costs only that attribute.
/// </summary>
public sealed partial class TreeBuilder
{
    /// <summary>
    /// These are applied during the walk, not queued, so a node's name is set before any queued
    /// value is read. They run in attribute order: an "x" after "position" replaces one coordinate,
    /// while an "x" before it is overwritten.
    /// </summary>
    private static readonly Dictionary<string, Action<Node, string>> NodeAttributes = new()
    {
        ["name"] = (node, text) => node.Name = text,
        ["active"] = (node, text) => node.Active = bool.Parse(text),
        ["tag"] = (node, text) => node.Tag = text,
        ["layer"] = (node, text) => node.Layer = Layers.Parse(text),
        ["position"] = (node, text) => node.LocalPosition = Vector3.Parse(text),
        ["x"] = (node, text) => node.LocalPosition = node.LocalPosition with { X = Invariant.Parse<float>(text) },
        ["y"] = (node, text) => node.LocalPosition = node.LocalPosition with { Y = Invariant.Parse<float>(text) },
        ["z"] = (node, text) => node.LocalPosition = node.LocalPosition with { Z = Invariant.Parse<float>(text) },
        ["rotation"] = (node, text) => node.LocalRotation = Quaternion.Parse(text),
        ["scale"] = (node, text) => node.LocalScale = Vector3.Parse(text),
    };

    /// <summary>
    /// First in, first out matters here: a record's lookup must run before the values that go into
    /// it.
    /// </summary>
    private readonly Queue<(XElement Element, Action Fill)> fills = [];

    /// <summary>Receives each fault with the element that has it.</summary>
    public Action<XElement, string> Report { get; init; } = (element, fault) => Log.Error($"{Markup.PlaceOf(element)}: {fault}");

    /// <summary>Sees each component with the element that made it, for checks that go beyond building.</summary>
    public Action<XElement, Component>? Built { get; init; }

    /// <summary>Sees each template that an attribute names by key.</summary>
    public Action<XElement, string>? NamesTemplate { get; init; }

    /// <summary>The bundle that the markup came from.</summary>
    internal Bundle? Origin { get; init; }

    public Node Build(XElement root)
    {
        var node = BuildNode(root, null);
        while (fills.TryDequeue(out var next))
            Attempt(next.Element, next.Fill);
        return node;
    }

    private Node BuildNode(XElement element, Node? parent)
    {
        var kind = element.Name.LocalName;
        var scripts = Markup.Words((string?)element.Attribute("script"));
        // With script="Door Lock" the node starts out named "Door", and without scripts it takes
        // the element's name. A "name" attribute replaces either.
        var node = new Node(scripts.FirstOrDefault(kind), parent, isDormant: true);
        var own = kind == "Node" ? null : Add(element, node, kind);
        // Script components come first, in written order, and the element's own component last.
        // OfType drops the nulls that Add returns for unknown classes.
        object[] owners = [.. scripts.Select(script => Add(element, node, script)).Append(own).OfType<object>()];

        foreach (var attribute in element.Attributes())
            if (NodeAttributes.TryGetValue(attribute.Name.LocalName, out var set))
                Attempt(element, () => set(node, attribute.Value));
            else if (attribute.Name != "script")
                FillLater(attribute, node, () => owners);
        foreach (var child in element.Elements())
            BuildChild(child, node, () => owners);
        return node;
    }

    private void BuildChild(XElement element, Node node, Func<object[]> owners)
    {
        var kind = element.Name.LocalName;
        if (kind.StartsWith(Markup.AddPrefix, StringComparison.Ordinal))
        {
            // An unknown class skips the whole element, so the child nodes written inside it are
            // not built either.
            if (Add(element, node, kind[Markup.AddPrefix.Length..]) is { } component)
                FillAll(element, node, () => [component]);
        }
        else if (kind.StartsWith(Markup.SetPrefix, StringComparison.Ordinal))
            BuildRecord(element, node, owners, kind[Markup.SetPrefix.Length..]);
        else if (kind == "Template")
            BuildInnerTemplate(element, node);
        else
            BuildNode(element, node);
    }

    private void BuildRecord(XElement element, Node node, Func<object[]> owners, string path)
    {
        object[] record = [];
        // Queued ahead of the record's own attributes, which read the captured variable when their
        // turn comes. If the lookup fails, they find an empty array. A record within a record
        // works alike, with the outer one as its owner.
        fills.Enqueue((element, () => record = [MemberPath.Resolve(OwnerOf(path, owners()), path).NextEntry().GetOrCreate()]));
        FillAll(element, node, () => record);
    }

    private void BuildInnerTemplate(XElement element, Node node) =>
        fills.Enqueue(
            (
                element,
                () =>
                {
                    var root = element.Elements().ToList() is [var only]
                        ? only
                        : throw new FormatException("a template has exactly one root");
                    // The inner Build drains its own queue within this one step, so a bad
                    // attribute inside is reported there and the template is still made.
                    var template = Template.From(
                        new TreeBuilder
                        {
                            Report = Report,
                            Built = Built,
                            NamesTemplate = NamesTemplate,
                            Origin = Origin,
                        }.Build(root)
                    );
                    // All words of "bind" share one template, and a fault in one binding skips
                    // those after it.
                    foreach (var binding in Markup.Words((string?)element.Attribute("bind")))
                        Bind(binding, node, _ => template);
                }
            )
        );

    private void FillAll(XElement element, Node node, Func<object[]> owners)
    {
        foreach (var attribute in element.Attributes())
            FillLater(attribute, node, owners);
        foreach (var child in element.Elements())
            BuildChild(child, node, owners);
    }

    private void FillLater(XAttribute attribute, Node node, Func<object[]> owners)
    {
        // The owners are asked for when the step runs, not when it is queued; calling them here
        // would catch a record still empty.
        if (attribute.Name != Markup.Place)
            fills.Enqueue((attribute.Parent!, () => Fill(attribute, node, owners())));
    }

    private Component? Add(XElement element, Node node, string typeName)
    {
        if (ComponentTypes.Find(typeName) is not { } type)
        {
            Report(element, $"unknown class '{typeName}'");
            return null;
        }
        var component = node.AddUnborn(type);
        // At this point the component has none of its markup values yet, since those are still to
        // be queued.
        Built?.Invoke(element, component);
        return component;
    }

    private void Attempt(XElement element, Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException or MissingMethodException)
        {
            Report(element, fault.Message);
        }
    }
}
