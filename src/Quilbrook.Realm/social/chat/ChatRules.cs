using Quilbrook.Data;
using Quilbrook.Social;

namespace Quilbrook.Realm;

/// <summary>How much of a client's text the chat server passes on.</summary>
public static class ChatRules
{
    /// <summary>A language code in front of the text, as a client writes it, is at most this long.</summary>
    public const int LongestCode = 8;

    /// <summary>The text of a line cut to the length that a client may type, its language code in front kept.</summary>
    public static string Shortened(string message)
    {
        var bar = message.IndexOf('|');
        var (code, text) = bar is > 0 and <= LongestCode ? (message[..(bar + 1)], message[(bar + 1)..]) : ("", message);
        return code + Cut(text, NConstantsCS.Chat.MAX_CHAT_LENGTH);
    }

    public static string Cut(string text, int units) => ChatText.Cut(text, units);
}
