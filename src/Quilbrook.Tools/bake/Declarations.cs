namespace Quilbrook.Tools;

/// <summary>Reading the attributes of a content element. A missing or malformed one is a <see cref="FormatException"/>.</summary>
public static class Declarations
{
    extension(XElement element)
    {
        public string Required(string attribute) =>
            (string?)element.Attribute(attribute) ?? throw new FormatException($"<{element.Name.LocalName}> needs '{attribute}'");

        public T Required<T>(string attribute) => (T)ValueReader.Read(typeof(T), element.Required(attribute))!;

        public T Optional<T>(string attribute, T fallback) =>
            element.Attribute(attribute) is null ? fallback : element.Required<T>(attribute);

        /// <summary>The attributes that the author wrote, without the record of file and line.</summary>
        public IEnumerable<XAttribute> OwnAttributes => element.Attributes().Where(attribute => attribute.Name != Markup.Place);

        /// <summary>A copy without any record of file and line, for output that is not a template and for cache keys.</summary>
        public XElement WithoutPlaces()
        {
            var copy = new XElement(element);
            copy.DescendantsAndSelf().Attributes(Markup.Place).Remove();
            return copy;
        }
    }
}
