using System.Globalization;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>Reads a label's text one character at a time, following "[RRGGBB]", "[-]", "[s]" and "[/s]".</summary>
public ref struct RichText(ReadOnlySpan<char> text, bool followTags = true)
{
    private const int DeepestNesting = 8;

    private readonly ReadOnlySpan<char> source = text;
    private ColorStack colors;
    private int depth;
    private int next;

    public Rune Character { get; private set; }

    /// <summary>Where the character stands in the text.</summary>
    public int Index { get; private set; }

    public bool Struck { get; private set; }

    /// <summary>The colour that a tag gave the character.</summary>
    public readonly Color? Color => depth > 0 ? colors[(depth - 1) % DeepestNesting] : null;

    /// <summary>The text as the player reads it.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder();
        for (var reader = new RichText(text); reader.MoveNext(); )
            plain.Append(reader.Character.ToString());
        return plain.ToString();
    }

    /// <summary>The text without markup, also markup that taking out other markup puts together: for text that a player wrote.</summary>
    public static string StripAll(string text)
    {
        for (var before = ""; text != before; )
            (before, text) = (text, Strip(text));
        return text;
    }

    public bool MoveNext()
    {
        while (followTags && ReadTag(source[next..]) is > 0 and var length)
            next += length;
        if (next >= source.Length)
            return false;

        Rune.DecodeFromUtf16(source[next..], out var character, out var used);
        (Character, Index) = (character, next);
        next += used;
        return true;
    }

    /// <returns>The length of the tag at the start of the text, or 0 when there is none.</returns>
    private int ReadTag(ReadOnlySpan<char> rest)
    {
        switch (rest)
        {
            case ['[', '-', ']', ..]:
                depth = Math.Max(depth - 1, 0);
                return 3;
            case ['[', 's', ']', ..]:
                Struck = true;
                return 3;
            case ['[', '/', 's', ']', ..]:
                Struck = false;
                return 4;
            case ['[', _, _, _, _, _, _, ']', ..] when int.TryParse(rest[1..7], NumberStyles.AllowHexSpecifier, null, out var rgb):
                colors[depth++ % DeepestNesting] = Engine.Color.FromRgb(rgb);
                return 8;
            default:
                return 0;
        }
    }

    [System.Runtime.CompilerServices.InlineArray(DeepestNesting)]
    private struct ColorStack
    {
        private Color first;
    }
}
