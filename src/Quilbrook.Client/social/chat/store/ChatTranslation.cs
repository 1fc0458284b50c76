namespace Quilbrook.Social;

/// <summary>Machine translation of chat lines. Its answer comes on the main thread, once at most.</summary>
public interface IChatTranslator
{
    /// <summary>Whether a request made now can be answered.</summary>
    bool CanTranslate { get; }

    /// <summary>Translates from a language code ("auto" to guess) to another; the answer is a text or an error text.</summary>
    void Translate(string text, string from, string to, Action<string, string> answer);
}

/// <summary>This build has no translation service: every line shows as it was written.</summary>
public sealed class NoChatTranslator : IChatTranslator
{
    public bool CanTranslate => false;

    public void Translate(string text, string from, string to, Action<string, string> answer) => answer("", "not available");
}
