/*
 * Replaces braces in attributes and texts with what the caller's lookup gives, changing the tree
 * in place. The same text may pass through several lookups in turn, so names unknown to one are
 * kept for the next.
 */
using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>Fills "{name}" and sums such as "{i * 40 - 80}". Braces with an unknown name or none, like a text's "{0}", stay as they are.</summary>
internal static partial class Placeholders
{
    public static XElement Fill(XElement root, Func<string, string?> valueOf, bool deep)
    {
        foreach (var element in deep ? root.DescendantsAndSelf() : [root])
        {
            // Listed first, because the loop may remove attributes.
            foreach (var attribute in element.Attributes().Where(attribute => attribute.Value.Contains('{')).ToList())
            {
                attribute.Value = Fill(attribute.Value, valueOf);
                // An empty parameter means "not given", except to a condition.
                if (attribute.Value == "" && attribute.Name.LocalName is not ("if" or "unless"))
                    attribute.Remove();
            }
            foreach (var text in element.Nodes().OfType<XText>())
                text.Value = Fill(text.Value, valueOf);
        }
        return root;
    }

    private static string Fill(string text, Func<string, string?> valueOf) =>
        Braces.Replace(
            text,
            braces =>
            {
                var inside = braces.Groups[1].Value;
                if (valueOf(inside) is { } value)
                    return value;
                // Brackets keep a value whole: with i as "1 + 2", "{i * 3}" gives 9, not 7.
                var sum = Name.Replace(inside, name => valueOf(name.Value) is { } known ? $"({known.Trim('{', '}')})" : name.Value);
                // With only i known as 2, "{i * 40 + gap}" becomes "{(2) * 40 + gap}" and waits
                // for gap. Once no name is left, the sum is worked out and rounded to six
                // decimals.
                return sum == inside ? braces.Value
                    : Name.IsMatch(sum) ? $"{{{sum}}}"
                    : Arithmetic.Evaluate(sum).ToString("0.######", Invariant.Culture);
            }
        );

    [GeneratedRegex(@"\{([\w\s.+\-*/%()]+)\}")]
    private static partial Regex Braces { get; }

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Name { get; }
}
