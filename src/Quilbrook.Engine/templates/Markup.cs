using System.Xml.Linq;

namespace Quilbrook.Engine;

/// <summary>The words of the template format that both the bake and the engine know. docs/content.md describes the format.</summary>
public static class Markup
{
    /// <summary>The attribute in which the bake records an element's source file and line.</summary>
    public const string Place = "_place";

    public const string AddPrefix = "add.";
    public const string SetPrefix = "set.";

    public static XElement Load(byte[] bytes) => XElement.Parse(TextAsset.Decode(bytes));

    public static string PlaceOf(XElement element) =>
        element.AncestorsAndSelf().Select(ancestor => (string?)ancestor.Attribute(Place)).FirstOrDefault(place => place is not null)
        ?? "markup";

    internal static string[] Words(string? text) => text?.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
}
