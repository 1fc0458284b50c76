using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>Named colours. A colour is written as a name or as "#RRGGBB", then perhaps "+20" or "-20" to lighten or darken it by percent.</summary>
internal sealed partial record Palette(ImmutableDictionary<string, Color> Colors)
{
    public static Palette Empty { get; } = new(ImmutableDictionary<string, Color>.Empty);

    public Color this[string text]
    {
        get
        {
            var parts = Syntax().Match(text).Groups;
            var name = parts[1].Value;
            var color =
                name.StartsWith('#') ? Color.Parse(name)
                : Colors.TryGetValue(name, out var named) ? named
                : throw new FormatException($"Unknown colour '{text}'.");
            var change = parts[2].Success ? Invariant.Parse<float>(parts[2].Value) / 100 : 0;
            return Color.Lerp(color, change > 0 ? Sunlit(color) : Shadowed(color), Math.Abs(change) * 1.5f);
        }
    }

    /// <summary>Adds an element's "colors", such as "skin #F8D2AE, blush skin-10". As defaults they only fill gaps.</summary>
    public Palette With(XElement element, bool asDefaults = false) =>
        element
            .Optional("colors", "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(entry => entry.Split(' ', 2, StringSplitOptions.TrimEntries))
            .Aggregate(
                this,
                (known, entry) =>
                    asDefaults && known.Colors.ContainsKey(entry[0]) ? known : new(known.Colors.SetItem(entry[0], known[entry[^1]]))
            );

    // Mixing in white or black would dull a colour. These lean towards warm and cool, and keep it rich.
    private static Color Sunlit(Color color) =>
        new(Math.Min(color.R * 1.6f + 0.3f, 1), Math.Min(color.G * 1.4f + 0.25f, 1), Math.Min(color.B * 1.2f + 0.15f, 1));

    private static Color Shadowed(Color color) =>
        new(color.R * color.R * 0.36f, color.G * color.G * 0.42f, color.B * color.B * 0.4f + 0.14f);

    [GeneratedRegex(@"^(#?\w+)([+-]\d+)?$")]
    private static partial Regex Syntax();
}
