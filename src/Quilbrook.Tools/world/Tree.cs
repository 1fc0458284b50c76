namespace Quilbrook.Tools;

/// <summary>Writes template markup briefly.</summary>
internal static class Tree
{
    /// <summary>An element with the properties of an anonymous object as its attributes; null ones are left out.</summary>
    public static XElement Element(string name, object attributes, params object?[] children) =>
        new(
            name,
            attributes
                .GetType()
                .GetProperties()
                .Select(property => property.GetValue(attributes) is { } value ? new XAttribute(property.Name, value) : null),
            children
        );

    public static XElement Named(this XElement element, string name)
    {
        element.SetAttributeValue("name", name);
        return element;
    }

    /// <summary>Declares a template whose faults are reported at the line of its source.</summary>
    public static void DeclareTemplate(this Bakery bakery, string key, XElement root, XElement source)
    {
        root.SetAttributeValue(Markup.Place, Markup.PlaceOf(source));
        bakery.Declare(Element("Template", new { key }, source.Attribute(Markup.Place), root));
    }
}
