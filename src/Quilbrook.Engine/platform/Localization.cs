using System.Text.Json;

namespace Quilbrook.Engine;

/// <summary>Looks up the texts that a player reads. A language without a translation of its own shows the English one.</summary>
public static class Localization
{
    public const string DefaultLanguage = "English";
    public const string PreferenceKey = "Language";
    public const string SourcePath = "Language/Texts";

    // Each language by its own name, which is what the choice stores. Earlier choices were stored by their English names.
    private static readonly Dictionary<string, string> Codes = new()
    {
        [DefaultLanguage] = "en",
        ["한국어"] = "ko",
        ["日本語"] = "ja",
        ["Korean"] = "ko",
        ["Japanese"] = "ja",
    };

    public static event Action? Changed;

    /// <summary>The name of the language that the player chose, or empty when none was ever chosen.</summary>
    public static string StoredLanguage
    {
        get => Preferences.GetString(PreferenceKey);
        set => Preferences.SetString(PreferenceKey, value);
    }

    /// <summary>By name. Setting it stores the choice and raises <see cref="Changed"/>.</summary>
    public static string Language
    {
        get => StoredLanguage is { Length: > 0 } stored ? stored : DefaultLanguage;
        set
        {
            StoredLanguage = value;
            Changed?.Invoke();
        }
    }

    public static string LanguageCode => CodeOf(Language);

    public static bool HasSources => Source is not null;

    private static TextTable? Source => BuiltIn.Load<TextTable>(SourcePath);

    public static string CodeOf(string language) => Codes.GetValueOrDefault(language, Codes[DefaultLanguage]);

    public static bool Has(string key) => Translate(key) is not null;

    /// <summary>The text of a key, or null for an unknown key.</summary>
    public static string? Translate(string? key) =>
        key is null ? null : Source?.Find(LanguageCode, key) ?? Source?.Find(Codes[DefaultLanguage], key);
}

/// <summary>Texts by language code and key.</summary>
[AssetKind("texts")]
public sealed class TextTable(Dictionary<string, Dictionary<string, string>> languages) : Asset
{
    public IEnumerable<string> Keys => languages.Values.SelectMany(texts => texts.Keys).Distinct();

    public static TextTable Read(byte[] bytes) =>
        new(JsonSerializer.Deserialize(bytes, EngineJson.Default.DictionaryStringDictionaryStringString)!);

    public string? Find(string languageCode, string key) => languages.GetValueOrDefault(languageCode)?.GetValueOrDefault(key);
}
