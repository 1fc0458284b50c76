namespace Quilbrook.Tools;

/// <summary>Writes the rows and texts that one compact declaration stands for. Their faults are reported at its line.</summary>
internal sealed class RowWriter(Bakery bakery, XElement source)
{
    /// <summary>Every atlas finds every sprite, so all rows name the same one.</summary>
    public const string Atlas = "bundle/gui/core/atlas_common/pfAtlas_Common00";

    /// <summary>An element with the properties of an anonymous object as attributes; those that are null are left out.</summary>
    public static XElement Element(string name, object values, params object?[] content) =>
        new(
            name,
            values
                .GetType()
                .GetProperties()
                .Where(value => value.GetValue(values) is not null)
                .Select(value => new XAttribute(value.Name, value.GetValue(values)!)),
            content
        );

    /// <summary>The attributes that an author wrote, but for those that the recipe reads itself.</summary>
    public static IEnumerable<XAttribute> PassedOn(XElement element, params string[] read) =>
        element.OwnAttributes.Where(attribute => !read.Contains(attribute.Name.LocalName));

    /// <param name="written">Attributes that win over the values, and child elements.</param>
    public void Row(string table, object values, params IEnumerable<XObject> written)
    {
        var row = Element("row", values);
        foreach (var piece in written)
            if (piece is XAttribute attribute)
                row.SetAttributeValue(attribute.Name, attribute.Value);
            else
                row.Add(piece);
        bakery.Recipe<RowsRecipe>().Add(table, row, source);
    }

    /// <summary>Declares a text and gives its key; null without a text.</summary>
    public string? Text(string key, string? text)
    {
        if (text is not null)
            bakery.Recipe<TextsRecipe>().Add(key, text, source, bakery);
        return text is null ? null : key;
    }
}
