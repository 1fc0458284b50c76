/*
 * Finds or stars censored words in text. InitBadWordList folds the words to a common form, and
 * IsBadWordContain and CensorText read them through Words, which asks for a load on first use.
 * Outside Japanese, the search is literal on folded text, while the starring runs each word as a
 * pattern on the text as typed. In Japanese, both compare loosely on folded text, and the kana set
 * must be loaded before the words are folded.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>The word filter for names, notices and chat. In Japanese it also sees through kana types and widths.</summary>
public partial class NBadWordManager : Component
{
    public const string KANA_SET_PATH = "Language/NKanaSet";

    private const char Star = '*';
    private const CompareOptions Loosely = CompareOptions.IgnoreCase | CompareOptions.IgnoreKanaType | CompareOptions.IgnoreWidth;
    private const RegexOptions PatternOptions =
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace;

    private readonly Dictionary<char, char> m_SteKanaSet = [];

    public static NBadWordManager? sm_Instance => Current<NBadWordManager>.Instance;

    /// <summary>The normalised words, or null before the first load.</summary>
    public List<string>? m_CensoredWords { get; private set; }

    private static bool IsJapanese => NUtil.LocalizeCode() == "ja";

    private List<string> Words
    {
        get
        {
            // The list is read again after the load. If it is still null, the result is empty and
            // the next read asks once more. Empty words are dropped because IndexOf finds an empty
            // string in any text.
            if (m_CensoredWords is null)
                NDataManager.sm_Instance?.LoadSlangData(false);
            return m_CensoredWords?.FindAll(word => word != "") ?? [];
        }
    }

    public void InitBadWordList(IEnumerable<string>? words)
    {
        // The kana set comes first, as Fold maps letters through it. When it cannot be loaded, the
        // previous list stays.
        if (words is not null && (!IsJapanese || LoadKanaSet()))
            m_CensoredWords = [.. words.Select(word => Fold(word.Normalize(NormalizationForm.FormKC))).Distinct()];
    }

    public bool IsBadWordContain(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        // Words is read before Fold, so that a kana set filled by a first load already applies to
        // the text.
        var (words, folded) = (Words, Fold(text));
        return words.Exists(word =>
            Invariant.Culture.CompareInfo.IndexOf(folded, word, IsJapanese ? Loosely : CompareOptions.Ordinal) >= 0
        );
    }

    /// <summary>Stars every censored word and keeps the player's own spelling around it.</summary>
    public string CensorText(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var words = Words;
        if (!IsJapanese)
            return words.Aggregate(text, StarMatches);
        // Each word becomes as many stars as it has letters, so a match of equal length keeps the
        // later places aligned: "xabcx" with the word "abc" gives "x***x".
        var starred = words.Aggregate(Fold(text), (rest, word) => StringReplace(rest, word, new string(Star, word.Length), Loosely));
        // Where normalising changed the length, places no longer match: the normalised text is sent as it was starred.
        if (starred.Length != text.Length)
            return starred;
        return string.Concat(starred.Select((letter, index) => letter == Star ? Star : text[index]));
    }

    /// <summary>
    /// With an empty set the text comes back as it is, not even normalised. Otherwise FormKC can
    /// shorten it: a half-width kana and its separate voicing mark become one letter.
    /// </summary>
    public string StringReplaceKanaSet(string text) =>
        m_SteKanaSet.Count == 0
            ? text
            : string.Concat(text.Normalize(NormalizationForm.FormKC).Select(letter => m_SteKanaSet.GetValueOrDefault(letter, letter)));

    public static string StringReplace(string input, string oldValue, string newValue, CompareOptions options)
    {
        // An empty search value must stop here: it would be found at every start, and the loop
        // would never advance.
        if (string.IsNullOrEmpty(input) || string.IsNullOrEmpty(oldValue))
            return input;
        var result = new StringBuilder();
        var start = 0;
        while (start < input.Length && Invariant.Culture.CompareInfo.IndexOf(input, oldValue, start, options) is >= 0 and var found)
        {
            result.Append(input, start, found - start).Append(newValue);
            start = found + oldValue.Length;
        }
        // The loop steps on by the word's length, not the match's, so Math.Min keeps the slice
        // valid if that step passes the end.
        return result.Append(input.AsSpan(Math.Min(start, input.Length))).ToString();
    }

    public static string StarCensoredMatch(Match match) => new(Star, match.Length);

    private string Fold(string text) =>
        IsJapanese ? StringReplaceKanaSet(text) : text.Normalize(NormalizationForm.FormKC).ToLowerInvariant();

    /// <summary>The words are patterns. One that is no valid pattern is matched as it stands.</summary>
    private static string StarMatches(string text, string word)
    {
        try
        {
            return Regex.Replace(text, word, StarCensoredMatch, PatternOptions);
        }
        catch (RegexParseException)
        {
            // Escape also covers spaces and #, which IgnorePatternWhitespace would drop. For
            // example, "(ab" fails as a pattern and is retried as "\(ab".
            return Regex.Replace(text, Regex.Escape(word), StarCensoredMatch, PatternOptions);
        }
    }

    private bool LoadKanaSet()
    {
        if (BuiltIn.Load<TextAsset>(KANA_SET_PATH)?.Text is not { Length: > 0 } xml)
        {
            Log.Info($"InitBadWordList::xml{KANA_SET_PATH} not exist.");
            return false;
        }
        m_SteKanaSet.Clear();
        foreach (var entry in XElement.Parse(xml).Elements())
        {
            // Both sides must be exactly one character. TryAdd keeps the first of two entries with
            // the same key.
            if (entry.Element("key")?.Value is [var key] && entry.Element("value")?.Value is [var value])
                m_SteKanaSet.TryAdd(key, value);
            else
                Log.Info($"System.Convert.ToChar() parse Error, Can not Convert {entry.Value}");
        }
        return true;
    }
}
