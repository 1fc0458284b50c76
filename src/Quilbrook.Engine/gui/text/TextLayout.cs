using System.Runtime.InteropServices;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>A text as glyphs in lines. All lengths are in font sizes, so one layout serves every size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.3f;

    /// <summary>From a line's top to its baseline, so that capitals sit in the middle.</summary>
    public const float Baseline = 1.01f;

    // These close a phrase, so no line may begin with one.
    private const string Closers = "、。，．！？）」』】ー…,.!?):;";

    private readonly List<Letter> allLetters = [];
    private readonly List<Line> lines = [];
    private float brokenAt = float.NaN;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(allLetters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line and the height of all.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>True when a word had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    public void SetText(string text, Font font, bool markup)
    {
        allLetters.Clear();
        brokenAt = float.NaN;
        for (var reader = new RichText(text, markup); reader.MoveNext(); )
        {
            var character = reader.Character.Value == '\t' ? new Rune(' ') : reader.Character;
            if (character.Value == '\n' || !Rune.IsControl(character))
                allLetters.Add(new Letter(character.Value, font[character], reader.Index, reader.Color, reader.Struck));
        }
    }

    /// <summary>Breaks the text into lines of at most this width.</summary>
    public void Break(float width)
    {
        if (width == brokenAt)
            return;

        (brokenAt, SplitsWord) = (width, false);
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= allLetters.Count; )
        {
            var line = NextLine(start, width + 0.001f, out start);
            widest = Math.Max(widest, line.Width);
            lines.Add(line);
        }
        Size = new Vector2(widest, lines.Count * LineHeight);
    }

    private Line NextLine(int start, float limit, out int next)
    {
        var letters = Letters;
        var (width, inked) = (0f, 0f);
        var lastBreak = new Line(start, start, 0);
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i].Character == '\n')
            {
                next = i + 1;
                return new Line(start, i, inked);
            }
            if (i > start && MayBreakBetween(letters[i - 1].Character, letters[i].Character))
                lastBreak = new Line(start, i, inked);

            width += letters[i].Glyph.Advance;
            if (letters[i].Character != ' ' && width > limit && i > start)
            {
                SplitsWord |= lastBreak.End == start;
                var line = lastBreak.End > start ? lastBreak : new Line(start, i, inked);
                next = line.End;
                return line;
            }
            inked = letters[i].Character == ' ' ? inked : width;
        }
        next = letters.Length + 1;
        return new Line(start, letters.Length, width <= limit ? width : inked);
    }

    private static bool MayBreakBetween(int before, int after) =>
        after != ' ' && (before == ' ' || ((IsUnspaced(before) || IsUnspaced(after)) && !Closers.Contains((char)after)));

    // Chinese and Japanese are written without spaces and break anywhere.
    private static bool IsUnspaced(int character) =>
        character is (>= 0x2E80 and < 0x3130) or (>= 0x3190 and < 0xA000) or (>= 0xFF00 and < 0xFFA0);

    /// <param name="Index">Where it stands in the text.</param>
    public readonly record struct Letter(int Character, Glyph Glyph, int Index, Color? Color, bool Struck);

    /// <summary>The letters from a start up to, but without, an end.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
