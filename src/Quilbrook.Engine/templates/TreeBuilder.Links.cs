using System.Xml.Linq;

namespace Quilbrook.Engine;

// Values, bindings, handlers and references: everything that links one part of the tree to another.
public sealed partial class TreeBuilder
{
    private void Fill(XAttribute attribute, Node node, object[] owners)
    {
        var (name, text) = (attribute.Name.LocalName, attribute.Value);
        if (name == "bind")
        {
            foreach (var binding in Markup.Words(text))
                Bind(binding, node, type => owners.FirstOrDefault(type.IsInstanceOfType) ?? ValueReader.Pick(node, type));
            return;
        }

        // "onClick" fills a signal that is called either OnClick or Click.
        var path =
            name is ['o', 'n', >= 'A' and <= 'Z', ..] && owners.All(owner => MemberPath.Head(owner, name) is null) ? name[2..] : name;
        var place = MemberPath.Resolve(OwnerOf(path, owners), path);
        if (place.Type.IsAssignableTo(typeof(SignalBase)))
        {
            foreach (var handler in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                ((SignalBase)place.GetOrCreate()).Add(ReadHandler(handler, node));
            return;
        }
        if (place.Type == typeof(Callback))
        {
            place.Set(ReadHandler(text, node));
            return;
        }
        if ((DataMember.ElementOf(place.Type) ?? place.Type) == typeof(Template))
            foreach (var key in Markup.Words(text.Replace(';', ' ')))
                NamesTemplate?.Invoke(attribute.Parent!, key);
        try
        {
            place.Set(ValueReader.Read(place.Type, text, reference => FindNode(reference, node), Origin));
        }
        catch (FormatException fault)
        {
            throw new FormatException($"{name}: {fault.Message}");
        }
    }

    private static object OwnerOf(string path, object[] owners) =>
        owners.FirstOrDefault(owner => MemberPath.Head(owner, path) is not null)
        ?? throw new FormatException(
            $"unknown field '{path}' of {string.Join(" or ", owners.Select(owner => owner.GetType().Name).DefaultIfEmpty("a plain node"))}"
        );

    /// <summary>Puts a value into the field of the nearest script that has it; into a list, at its end.</summary>
    private static void Bind(string binding, Node node, Func<Type, object> valueOf)
    {
        var (candidates, path) = Scope(binding, node);
        var owner =
            candidates.FirstOrDefault(component => MemberPath.Head(component, path) is not null)
            ?? throw new FormatException($"unknown field '{path}'");
        var place = MemberPath.Resolve(owner, path).NextEntry();
        try
        {
            place.Set(valueOf(place.Type));
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException)
        {
            throw new FormatException($"{owner.GetType().Name}.{path} takes a {place.Type.Name}: {fault.Message}");
        }
    }

    /// <summary>"Method" or "Method(argument)". Without an argument, a method that wants a node or a component gets the sender's.</summary>
    private static Callback ReadHandler(string handler, Node node)
    {
        var (call, argumentText) = handler.Split('(', 2) is [var head, var tail] ? (head, tail.TrimEnd(')')) : (handler, null);
        var (candidates, name) = Scope(call, node);
        var target =
            candidates.FirstOrDefault(component => Callback.Answers(component.GetType(), name))
            ?? throw new FormatException($"unknown handler '{name}'");
        var signatures = Callback.Overloads(target.GetType(), name).Select(method => method.GetParameters()).ToList();
        var parameter = signatures.FirstOrDefault(parameters => parameters.Length > 0)?[0].ParameterType;
        if (argumentText is not null)
        {
            var type = parameter ?? throw new FormatException($"the handler '{name}' takes no argument");
            return new Callback(target, name, ValueReader.Read(type, argumentText, reference => FindNode(reference, node)));
        }
        var wantsSender = parameter?.IsAssignableTo(typeof(EngineObject)) == true && !signatures.Exists(parameters => parameters is []);
        return new Callback(target, name, wantsSender ? (parameter == typeof(Node) ? node : node.Get(parameter!)) : null);
    }

    /// <summary>
    /// The components that may answer a name: those of the node and its ancestors, nearest first, then the rest of the tree.
    /// "Class:name" keeps only those of a class, and "#node:name" only those of a node.
    /// </summary>
    private static (IEnumerable<Component> Candidates, string Name) Scope(string text, Node node)
    {
        var nearestFirst = Ancestry(node).Concat(node.Root.Branch()).SelectMany(holder => holder.Components);
        return text.Split(':', 2) switch
        {
            [['#', ..] reference, var name] => (FindNode(reference, node).Components, name),
            [var type, var name] => (nearestFirst.Where(component => ComponentTypes.Find(type)?.IsInstanceOfType(component) == true), name),
            _ => (nearestFirst, text),
        };
    }

    /// <summary>"#." is the node itself and "#.." its parent; "#name" is the nearest node of that name, below it or below an ancestor.</summary>
    private static Node FindNode(string reference, Node from) =>
        reference switch
        {
            "#." => from,
            "#.." => from.Parent,
            ['#', .. var name] => Ancestry(from)
                .Select(scope => scope.Name == name ? scope : scope.FindDescendant(name))
                .FirstOrDefault(found => found is not null),
            _ => null,
        } ?? throw new FormatException($"unknown node '{reference}' (a reference reads \"#name\")");

    private static IEnumerable<Node> Ancestry(Node node)
    {
        for (var ancestor = node; ancestor is not null; ancestor = ancestor.Parent)
            yield return ancestor;
    }
}
