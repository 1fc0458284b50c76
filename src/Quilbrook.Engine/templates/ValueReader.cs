using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>Turns an attribute's text into a value. Any type with a static <c>Parse(string)</c> can be written in markup.</summary>
public static class ValueReader
{
    /// <param name="findNode">Resolves "#name"; without it, references are refused.</param>
    /// <param name="origin">The bundle that the text came from, for the assets that it names.</param>
    /// <exception cref="FormatException">The text does not fit the type.</exception>
    public static object? Read(Type type, string text, Func<string, Node>? findNode = null, Bundle? origin = null)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return text == "" ? null : Read(underlying, text);
        if (type == typeof(string))
            return text.Replace("\\n", "\n");
        if (DataMember.ElementOf(type) is { } element)
            return ReadList(type, element, text, entry => Read(element, entry, findNode, origin));
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out var value)
                ? value
                : throw new FormatException($"'{text}' is no {type.Name}");
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(text, type, Invariant.Culture);
        if (text == "" && !type.IsValueType)
            return null;
        if (type.IsAssignableTo(typeof(EngineObject)))
            return Pick(findNode?.Invoke(text) ?? throw new FormatException("A node cannot be named here"), type);
        if (type == typeof(Template))
            return Template.Named(text, origin);
        if (type.IsAssignableTo(typeof(Asset)) && AssetKey.IsKey(text))
            return AssetLibrary.FindFor(origin, text, type) ?? throw new FormatException($"there is no {type.Name} '{text}'");
        var parse = type.GetMethod("Parse", [typeof(string)]) ?? throw new FormatException($"a {type.Name} cannot be written as '{text}'");
        return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);
    }

    /// <summary>The node itself or its component, whichever the type asks for.</summary>
    internal static object Pick(Node node, Type type) =>
        type == typeof(Node) ? node : node.Get(type) ?? throw new FormatException($"'{node.Name}' carries no {type.Name}");

    /// <summary>Entries are set apart by ";". Where an entry is one word, blanks or commas do as well.</summary>
    private static object ReadList(Type type, Type element, string text, Func<string, object?> readEntry)
    {
        var entriesAreWords = element == typeof(string) || element.IsPrimitive || element.IsEnum || !element.IsValueType;
        var entries =
            entriesAreWords && !text.Contains(';')
                ? Markup.Words(text)
                : text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var items = Array.CreateInstance(element, entries.Length);
        for (var i = 0; i < entries.Length; i++)
            items.SetValue(readEntry(entries[i]), i);
        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }
}
