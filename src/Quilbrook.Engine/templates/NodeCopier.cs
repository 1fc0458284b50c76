namespace Quilbrook.Engine;

/// <summary>Copies a branch into a dormant one. References into the branch lead to their copies; all others stay as they are.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<EngineObject, EngineObject> copies = [];

    public static Node Copy(Node source)
    {
        var copier = new NodeCopier();
        var root = copier.CopyShape(source, null);
        foreach (var (original, copy) in copier.copies)
            if (original is Component)
                copier.CopyMembers(original, copy);
        return root;
    }

    /// <summary>
    /// Numbers a dormant copy's nodes and components anew, in the order in which <see cref="Copy"/> made them, so that a copy
    /// made ahead counts as made now: the steps of objects made in one frame run in the order of their numbers.
    /// </summary>
    public static void Renumber(Node copy)
    {
        copy.Renumber();
        foreach (var component in copy.Components)
            component.Renumber();
        foreach (var child in copy.Children)
            Renumber(child);
    }

    private Node CopyShape(Node source, Node? parent)
    {
        var copy = new Node(source.Name, parent, isDormant: true)
        {
            Active = source.Active,
            Layer = source.Layer,
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copies[source] = copy;
        foreach (var component in source.Components)
            copies[component] = copy.AddUnborn(component.GetType());
        foreach (var child in source.Children)
            CopyShape(child, copy);
        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in DataMember.Of(source.GetType()))
            member.Set(copy, Remap(member.Get(source)));
        return copy;
    }

    private object? Remap(object? value) =>
        value switch
        {
            null or ValueType or string => value,
            EngineObject original => copies.GetValueOrDefault(original, original),
            ICopyable copyable => copyable.Copy(Remap),
            Array array => RemapItems((IList)array.Clone()),
            IList list => RemapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
            _ when DataMember.IsRecord(value.GetType()) => CopyMembers(value, Activator.CreateInstance(value.GetType())!),
            _ => value,
        };

    private IList RemapItems(IList items)
    {
        if (DataMember.ElementOf(items.GetType()) is { IsValueType: false })
            for (var i = 0; i < items.Count; i++)
                items[i] = Remap(items[i]);
        return items;
    }
}
