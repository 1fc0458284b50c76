using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.App;

/// <summary>The game's general helpers. This piece looks up texts and language codes.</summary>
public static partial class NUtil
{
    /// <summary>The text of a key in the current language, or the key itself when it has none.</summary>
    public static string Localize(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var text = Localization.HasSources ? Localization.Translate(key) : NDataManager.GetTermTranslation(key);
        return string.IsNullOrEmpty(text) ? key : text;
    }

    /// <summary>The text of a key with its numbered placeholders filled in.</summary>
    public static string Localize(string? key, params ReadOnlySpan<object?> arguments) =>
        arguments.IsEmpty ? Localize(key) : Invariant.Format(Localize(key), arguments);

    public static string SystemLanguageCode() => NApplication.GetGoogleLanguageCode();

    /// <summary>The language in use: the player's choice, else the device's.</summary>
    public static string LocalizeCode() =>
        string.IsNullOrEmpty(Localization.StoredLanguage) ? SystemLanguageCode() : Localization.LanguageCode.ToLowerInvariant();

    /// <summary>The language of the voices, of which there are only "ko" and "en".</summary>
    public static string LocalizeSoundFolderCode()
    {
        const string Korean = "ko";
        if (string.IsNullOrEmpty(NConfigManager.SoundFolderCode))
            NConfigManager.SoundFolderCode = SystemLanguageCode() == Korean ? Korean : NConstants.DEFAULT_LANGUAGE_CODE;
        return NConfigManager.SoundFolderCode == Korean ? Korean : NConstants.DEFAULT_LANGUAGE_CODE;
    }

    public static string LocalizeSoundFolder(string? root) => string.IsNullOrEmpty(root) ? "" : $"{root}{LocalizeSoundFolderCode()}/";

    public static string LocalizeSoundFile(string? root, string? asset) =>
        string.IsNullOrEmpty(root) || string.IsNullOrEmpty(asset) ? "" : LocalizeSoundFolder(root) + asset;
}
