using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>What a step points at: a text, a text key, "#node", "@Class" or a spot; optionally the nth of them, or one inside another.</summary>
internal sealed partial class Target
{
    private Func<IEnumerable<Node>> find = () => [];
    private Vector2? spot;

    public static Target Parse(string[] words) =>
        words switch
        {
            ["at", var x, var y] => new() { spot = Vector2.Parse($"{x} {y}") },
            [var inner, "in", .. var outer] => new() { find = Inside(inner, Parse(outer)) },
            [var word] => new() { find = Matching(word, () => World.Roots) },
            _ => throw new FormatException($"'{string.Join(' ', words)}' is no target."),
        };

    /// <summary>Where it is shown, in screen pixels, whether or not something covers it.</summary>
    public Vector2? Locate() => SpotPixel ?? find().Select(Sight.PlaceOf).FirstOrDefault(place => place is not null);

    /// <summary>Where a click reaches it. A list is scrolled to it first, and a control goes before a plain text of the same wording.</summary>
    public Vector2? Reach()
    {
        if (SpotPixel is { } pixel)
            return pixel;
        List<Node> candidates = [.. find().OrderBy(node => node.GetInParent<IClickHandler>() is null)];
        if (candidates.Select(Sight.ReachOf).FirstOrDefault(place => place is not null) is { } reached)
            return reached;
        foreach (var hidden in candidates.Take(1))
            hidden.Parent?.GetInParent<ScrollView>()?.JumpTo(hidden);
        return null;
    }

    private Vector2? SpotPixel => spot * new Vector2(Screen.Width, Screen.Height);

    private static Func<IEnumerable<Node>> Inside(string word, Target outer) => Matching(word, () => outer.find());

    private static Func<IEnumerable<Node>> Matching(string word, Func<IEnumerable<Node>> scopes)
    {
        var numbered = Numbered.Match(word);
        var matches = TestOf(numbered.Success ? numbered.Groups[1].Value : word);
        IEnumerable<Node> All() => scopes().SelectMany(Sight.ShownBranch).Where(matches).Distinct();
        return numbered.Success ? () => All().Skip(int.Parse(numbered.Groups[2].Value) - 1).Take(1) : All;
    }

    private static Func<Node, bool> TestOf(string word)
    {
        if (word is ['#', .. var name])
            return node => node.Name == JourneyStep.Unquote(name);
        if (word is ['@', .. var className])
            return ComponentTypes.Find(className) is { } type
                ? node => node.Get(type) is not null
                : throw new FormatException($"Unknown class '{className}'.");
        var wording = word[0] == '"' ? JourneyStep.Unquote(word) : KeyedText(word);
        var pattern = new Regex($"^{Regex.Escape(wording.Trim()).Replace(@"\*", ".*")}$", RegexOptions.Singleline);
        return node => node.Get<Label>() is { Enabled: true } label && pattern.IsMatch(label.PlainText.Trim());
    }

    /// <summary>The text of a key as the player reads it, with anything in the places of its arguments.</summary>
    private static string KeyedText(string key) =>
        Argument.Replace(RichText.Strip(Localization.Translate(key) ?? throw new FormatException($"Unknown text key '{key}'.")), "*");

    [GeneratedRegex(@"^(.+)\[(\d+)\]$")]
    private static partial Regex Numbered { get; }

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Argument { get; }
}
