namespace Quilbrook.App;

/// <summary>The game's general helpers. This piece looks up texts and language codes.</summary>
public static partial class NUtil
{
    /// <summary>The text of a key in the current language, or the key itself when it has none.</summary>
    public static string Localize(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var text = Localization.HasSources ? Localization.Translate(key) : TermTranslation(key);
        return string.IsNullOrEmpty(text) ? key : text;
    }

    /// <summary>The text of a key with its numbered placeholders filled in.</summary>
    public static string Localize(string? key, params ReadOnlySpan<object?> arguments) =>
        arguments.IsEmpty ? Localize(key) : Invariant.Format(Localize(key), arguments);

    // Two or three arguments reach the framework's formatter as they are, where a span of them was built in each assembly's
    // buffer of two or three, whose span the code compiled ahead does not hold: it compiled on the main thread on first use,
    // in the frame in which the guild's members first counted down to their refresh, say.

    /// <inheritdoc cref="Localize(string?, ReadOnlySpan{object?})"/>
    public static string Localize(string? key, object? first, object? second) =>
        string.Format(Invariant.Culture, Localize(key), first, second);

    /// <inheritdoc cref="Localize(string?, ReadOnlySpan{object?})"/>
    public static string Localize(string? key, object? first, object? second, object? third) =>
        string.Format(Invariant.Culture, Localize(key), first, second, third);

    /// <summary>The text of a key in the tables' own terms, where no language's texts are loaded.</summary>
    private static partial string? TermTranslation(string key);

    public static string SystemLanguageCode() => GameHost.Current.DeviceLanguage;

    /// <summary>The language in use: the player's choice, else the device's.</summary>
    public static string LocalizeCode() =>
        string.IsNullOrEmpty(Localization.StoredLanguage) ? SystemLanguageCode() : Localization.LanguageCode.ToLowerInvariant();
}
