using System.Collections.Immutable;

namespace Quilbrook.Tools;

internal sealed partial class Expander
{
    /// <summary>Marks the element of a macro's body that takes what the parameters do not; without it the first element does.</summary>
    private const string Main = "main";

    private const string MainMark = "main.mark";

    /// <summary>Attributes that add up when both a macro's body and its use give them.</summary>
    private static readonly XName[] Cumulative = ["script", "bind"];

    /// <param name="use">The element that names the macro. Its children are already expanded.</param>
    private List<XElement> Apply(XElement macro, XElement use, ImmutableHashSet<string> within)
    {
        var parameters = macro
            .OwnAttributes.Where(attribute => attribute.Name != "name")
            .ToDictionary(attribute => attribute.Name.LocalName, attribute => (string?)use.Attribute(attribute.Name) ?? attribute.Value);
        var body = new XElement("Body", macro.Elements());
        // A fault inside the body is reported at the line that uses the macro.
        foreach (var element in body.DescendantsAndSelf())
            element.SetAttributeValue(Markup.Place, Markup.PlaceOf(use));
        Placeholders.Fill(
            body,
            name => parameters.GetValueOrDefault(name) ?? (name == "name" ? (string?)use.Attribute(name) : null),
            deep: true
        );

        List<XElement> marked = [.. body.Descendants().Where(element => Take(element, Main) is not null)];
        var slots = body.Descendants("Children").Select(slot => (string?)slot.Attribute("of")).ToHashSet();
        foreach (var main in marked is [] ? body.Elements().Take(1) : marked)
        {
            Forward(use.OwnAttributes.Where(attribute => !parameters.ContainsKey(attribute.Name.LocalName)), main);
            // Components and records belong on the main element itself, wherever the other children go.
            main.Add(new XElement(MainMark), slots.Contains(null) ? null : new XElement("Children"));
        }

        body.ReplaceNodes(body.Elements().SelectMany(element => Expand(new XElement(element), within)).ToList());
        PlaceChildren(use, body, slots);
        return [.. body.Elements().Select(element => new XElement(element))];
    }

    private static void PlaceChildren(XElement use, XElement body, HashSet<string?> slots)
    {
        var (marks, holders) = (body.Descendants(MainMark).ToList(), body.Descendants("Children").ToList());
        var bySlot = use.Elements()
            .ToList()
            .ToLookup(child =>
                child.Name == MainMark || child.Name.LocalName.Split('.') is ["add" or "set", _, ..] ? MainMark
                : Take(child, "into") is not { } slot ? null
                : slots.Contains(slot) ? slot
                : throw new FormatException($"<{use.Name}> has no place '{slot}' for children")
            );
        marks.ForEach(mark => mark.ReplaceWith(bySlot[MainMark]));
        holders.ForEach(holder => holder.ReplaceWith(bySlot[(string?)holder.Attribute("of")]));
    }

    private static void Forward(IEnumerable<XAttribute> attributes, XElement target)
    {
        foreach (var attribute in attributes)
        {
            var earlier = Cumulative.Contains(attribute.Name) ? (string?)target.Attribute(attribute.Name) : null;
            target.SetAttributeValue(attribute.Name, earlier is null ? attribute.Value : $"{attribute.Value} {earlier}");
        }
    }
}
