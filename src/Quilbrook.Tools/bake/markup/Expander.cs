/*
 * Turns an element written in shorthand into the list of plain elements it stands for. Learn fills
 * the dictionaries that Expand looks things up in, so a macro, style, constant or template must be
 * learned before its use is expanded. Each element takes its styles, then its constants, then its
 * condition; what is left is repeated, included, or has its children expanded and its macro
 * applied. The set handed down as "within" keeps macros and templates from expanding inside
 * themselves.
 */
using System.Collections.Immutable;

namespace Quilbrook.Tools;

/// <summary>Expands the content's shorthand: constants, styles, repeats, conditions, includes and macros. See docs/content.md.</summary>
internal sealed partial class Expander(Faults faults)
{
    private readonly Dictionary<string, XElement> macros = [];
    private readonly Dictionary<(string For, string Name), XElement> styles = [];
    private readonly Dictionary<string, XElement> constants = [];
    private readonly Dictionary<string, XElement> templates = [];

    /// <summary>Remembers what later expansion needs of a declaration. True when it is only shorthand, and no recipe's business.</summary>
    public bool Learn(XElement declaration)
    {
        var name = (string?)declaration.Attribute("name") ?? "";
        switch (declaration.Name.LocalName)
        {
            case "Define":
                return Remember(macros, name, declaration);
            case "Style":
                return Remember(styles, ((string?)declaration.Attribute("for") ?? "", name), declaration);
            case "Constant":
                return Remember(constants, name, declaration);
            case "Template":
                // The first template with a key is kept. The answer is false, so the declaration
                // still counts as more than shorthand.
                templates.TryAdd(AssetKey.Normalize((string?)declaration.Attribute("key") ?? ""), declaration);
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Expansion takes attributes and children off the element, so it works on a copy and the
    /// declaration stays whole.
    /// </summary>
    public List<XElement> Expand(XElement declaration) => Expand(new XElement(declaration), []);

    /// <param name="within">The macros whose bodies are being expanded. Inside its own body a macro's name means the component.</param>
    private List<XElement> Expand(XElement element, ImmutableHashSet<string> within)
    {
        // Assigned only when the expansion succeeds, so an element that throws yields nothing.
        List<XElement> result = [];
        faults.Attempt(element, () => result = ExpandOrThrow(element, within));
        return result;
    }

    private List<XElement> ExpandOrThrow(XElement element, ImmutableHashSet<string> within)
    {
        var name = element.Name.LocalName;
        var macro = within.Contains(name) ? null : macros.GetValueOrDefault(name);
        // Inside its own macro an element gets no styles, since the macro's use has already taken
        // them.
        if (!within.Contains(name))
            ApplyStyles(element, macro);
        // Styles come first so that their values may hold constants, and the condition comes after
        // so that it can test them. Children are filled on their own turn, once a Repeat has put
        // in its variable.
        Placeholders.Fill(element, ConstantOf, deep: false);
        if (!MeetsCondition(element))
            return [];
        if (name == "Repeat")
            return [.. Repetitions(element).SelectMany(copy => Expand(copy, within))];
        if (name == "Include")
            return Include(element, within);

        List<XNode> children = [.. element.Nodes()];
        element.RemoveNodes();
        foreach (var child in children)
            element.Add(child is XElement inner ? Expand(inner, within) : child);
        // The macro's name joins the set only for its body. The children above were expanded
        // without it, so a macro may be used among the children of its own use.
        return macro is null ? [element] : Apply(macro, element, within.Add(name));
    }

    private bool Remember<TKey>(Dictionary<TKey, XElement> known, TKey key, XElement declaration)
        where TKey : notnull
    {
        // The first declaration stays in force. A duplicate is reported but still counts as
        // shorthand.
        if (!known.TryAdd(key, declaration))
            faults.Add(declaration, $"{key} is already declared at {Markup.PlaceOf(known[key])}");
        return true;
    }

    private string? ConstantOf(string name) => (string?)constants.GetValueOrDefault(name)?.Attribute("value");

    private static string? Take(XElement element, string attribute)
    {
        var value = (string?)element.Attribute(attribute);
        element.SetAttributeValue(attribute, null);
        return value;
    }

    /// <summary>A condition is "a=b", or a text that holds unless it is empty, "false" or "0".</summary>
    private static bool MeetsCondition(XElement element)
    {
        // Both are taken off even when one would decide, so neither reaches the output.
        var (required, forbidden) = (Take(element, "if"), Take(element, "unless"));
        return (required is null || Holds(required)) && (forbidden is null || !Holds(forbidden));

        // Spaces count in a comparison: "2=2" holds, "2 = 2" does not.
        static bool Holds(string condition) =>
            condition.Split('=') is [var left, var right] ? left == right : condition is not ("" or "false" or "0");
    }

    /// <summary>The element's own attributes win over its styles, a later style over an earlier one, and all over the unnamed style.</summary>
    private void ApplyStyles(XElement element, XElement? macro)
    {
        var kind = element.Name.LocalName;
        // A macro with a "style" parameter keeps that attribute for itself.
        if (macro?.Attribute("style") is null && styles.Keys.Any(key => key.For == kind))
        {
            // An inherited style may bring a "style" of its own, hence the loop. Names go in
            // reverse because Inherit adds only what is missing: in "big red", red is applied
            // first and wins.
            while (Take(element, "style") is { } names)
                foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
                    Inherit(styles.GetValueOrDefault((kind, name)) ?? throw new FormatException($"<{kind}> has no style '{name}'"));
        }
        if (styles.TryGetValue((kind, ""), out var defaults))
            Inherit(defaults);

        void Inherit(XElement style) =>
            element.Add(
                style.OwnAttributes.Where(attribute =>
                    attribute.Name.LocalName is not ("for" or "name") && element.Attribute(attribute.Name) is null
                )
            );
    }

    /// <summary>A copy of the children for each number of "count" (from "from"), or for each word of "in" with its position as "{var}Index".</summary>
    private static IEnumerable<XElement> Repetitions(XElement repeat)
    {
        var variable = repeat.Optional("var", "i");
        // With "from" 2 and "count" 3 the variable is 2, 3, 4, while its index is 0, 1, 2.
        var values = repeat.Attribute("in") is null
            ? Enumerable.Range(repeat.Optional("from", 0), repeat.Required<int>("count")).Select(number => $"{number}")
            : repeat.Required<string[]>("in");
        return values.SelectMany(
            (value, index) =>
                repeat
                    .Elements()
                    .Select(child =>
                        Placeholders.Fill(
                            new XElement(child),
                            name =>
                                name == variable ? value
                                : name == $"{variable}Index" ? $"{index}"
                                : null,
                            deep: true
                        )
                    )
        );
    }

    private List<XElement> Include(XElement include, ImmutableHashSet<string> within)
    {
        var key = AssetKey.Normalize(include.Required("key"));
        // Only the first element of a template is used, so a template without one fails here too.
        if (within.Contains(key) || templates.GetValueOrDefault(key)?.Elements().FirstOrDefault() is not { } source)
            throw new FormatException($"the template '{key}' is unknown or includes itself");
        var root = new XElement(source);
        Forward(include.OwnAttributes.Where(attribute => attribute.Name != "key"), root);
        root.Add(include.Elements());
        // Macro names leave the set, so a template included from a macro's body can use that macro
        // again. Template keys stay, which stops a circle of includes.
        return Expand(root, [.. within.Except(macros.Keys), key]);
    }
}
