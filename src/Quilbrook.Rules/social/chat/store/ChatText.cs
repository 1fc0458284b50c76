namespace Quilbrook.Social;

/// <summary>Rules for the texts of the chat that the store, the input and the windows share.</summary>
public static class ChatText
{
    /// <summary>The text cut to at most this many UTF-16 units, one fewer where a character of two units would be split.</summary>
    public static string Cut(string text, int units)
    {
        if (text.Length <= units)
            return text;
        var end = units > 0 && char.IsHighSurrogate(text[units - 1]) ? units - 1 : units;
        return text[..Math.Max(end, 0)];
    }

    /// <summary>What a player wrote, without colour codes, even nested ones: only the game's own tips are coloured.</summary>
    public static string Plain(string? text) => RichText.StripAll(text ?? "");
}
