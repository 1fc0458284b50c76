/*
 * Reads the game's source as plain text and reports string literals that have the form of an asset
 * key, a text key or a handler's name but match nothing known. The three sets of known names are
 * filled when the rule is created, so the content has to be mounted before that. Check gathers the
 * lines and passes their literals to FaultOf, which gives null where there is no fault.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>Every asset key, text key and method name that the game's code spells out must be answered by something.</summary>
internal sealed partial class CodeKeysRule : ContentRule
{
    // The scene table also names the stages that the game has no scene for.
    private readonly HashSet<string> assets =
    [
        .. AssetLibrary.Keys<Asset>().Concat(SceneKeys.Absent.Select(SceneKeys.Of).OfType<string>()).Select(AssetKey.Normalize),
    ];
    private readonly HashSet<string> textKeys = [.. BuiltIn.Load<TextTable>(Localization.SourcePath)?.Keys ?? []];

    private readonly HashSet<string> methods =
    [
        .. new[] { typeof(NConstantsCS).Assembly, typeof(NSession).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetTypeInfo().DeclaredMethods)
            .Select(method => method.Name),
    ];

    /// <summary>The game's code: the client and the rules it builds on.</summary>
    private static readonly string[] Sources = ["src/Quilbrook.Rules", "src/Quilbrook.Client"];

    public override void Check(Faults faults)
    {
        // Lines are numbered before the comment lines are dropped, so a reported place still fits
        // the file.
        var lines = Sources
            .SelectMany(folder => Repository.FilesOf(folder, "*.cs"))
            .Where(file => !file.EndsWith(".Pending.cs", StringComparison.Ordinal))
            .SelectMany(file =>
                File.ReadLines(file).Select((text, index) => (Text: text.Trim(), Place: $"{Repository.Relative(file)}:{index + 1}"))
            )
            .Where(line => !line.Text.StartsWith("//", StringComparison.Ordinal))
            .ToList();
        // Counts whole words over all the kept lines. A constant's own declaration counts as one,
        // so a count of 1 means that no other kept line names it.
        var mentions = lines.SelectMany(line => Identifier.Matches(line.Text)).CountBy(name => name.Value).ToDictionary();

        foreach (var (text, place) in lines)
        {
            // A constant that nothing uses yet asks for nothing.
            if (Constant.Match(text) is { Success: true } constant && mentions[constant.Groups[1].Value] == 1)
                continue;
            foreach (Match literal in Literal.Matches(text))
                if (FaultOf(literal.Groups["value"].Value, literal.Groups["lookup"].Success) is { } fault)
                    faults.Add(place, fault);
        }
    }

    /// <summary>A literal may be only the beginning of a key that the code completes.</summary>
    private string? FaultOf(string literal, bool isLookedUp)
    {
        if (AssetKey.IsKey(literal))
            return Begins(assets, AssetKey.Normalize(literal)) ? null : $"no asset answers '{literal}'";
        // A text key must exist in full unless it ends in an underscore: 'Label_Shop_' passes if
        // some key begins with it, 'Label_Shop' only if it is a key itself. Asset keys, tested
        // first, pass as the beginning of a key without that condition.
        if (isLookedUp || TextKey.IsMatch(literal))
            return textKeys.Contains(literal) || (literal.EndsWith('_') && Begins(textKeys, literal))
                ? null
                : $"no text answers '{literal}'";
        return MethodName.IsMatch(literal) && !methods.Contains(literal) ? $"no method answers '{literal}'" : null;
    }

    private static bool Begins(HashSet<string> keys, string start) =>
        keys.Contains(start) || keys.Any(key => key.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// The lookup group matches only where the literal directly follows the call's parenthesis;
    /// such a literal is held to the text table whatever its form. A literal with a plus after it
    /// is skipped, and one with spaces or braces does not match.
    /// </summary>
    [GeneratedRegex("""(?<lookup>\b(?:Localize|Notify|NNotice\.Show)\()?"(?<value>[\w/.]+)"(?! ?\+)""")]
    private static partial Regex Literal { get; }

    [GeneratedRegex(@"\bstring (\w+) =")]
    private static partial Regex Constant { get; }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Identifier { get; }

    [GeneratedRegex(@"^(Label|Message|MSG|Msg|Format|Fomat|ERROR|Item_NS|Skill_Name|BuffType_Name|Card_NS)_\w+$")]
    private static partial Regex TextKey { get; }

    /// <summary>
    /// 'OnClick_Close' has this form and must name a method, while 'OnClick' is left alone.
    /// </summary>
    [GeneratedRegex(@"^On[A-Z][A-Za-z]+_\w+$")]
    private static partial Regex MethodName { get; }
}
