/*
 * Keeps text entries in memory and mirrors them to a JSON file in the open profile's folder. The
 * typed getters and setters all pass through the string ones, and the protected pair runs its text
 * through Vault with the entry's key as label. Setters only mark the store as changed; Save does
 * the writing. Profile calls Save before it lets go of a folder and Load once the folder has
 * changed, so entries never carry over between profiles.
 */
using System.Text.Json;

namespace Quilbrook.Engine;

/// <summary>The player's key-value store. Changes reach the disk by themselves at the end of the frame.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static SortedDictionary<string, string> entries = new(StringComparer.Ordinal);
    private static bool changed;

    public static bool Has(string key) => entries.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing entry and a text that is no integer both give the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Invariant.TryParse(GetString(key), out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) => Invariant.TryParse(GetString(key), out float value) ? value : fallback;

    /// <summary>An entry that was written with <see cref="SetProtected"/>; the fallback too when it cannot be deciphered.</summary>
    public static string GetProtected(string key, string fallback = "") => Vault.Open(GetString(key), key) ?? fallback;

    /// <summary>Whether the entry is one that <see cref="SetProtected"/> wrote on this profile.</summary>
    public static bool IsProtected(string key) => Vault.Open(GetString(key), key) is not null;

    public static void SetString(string key, string? value)
    {
        // A missing entry reads as null here, so storing "" under a new key still counts as a
        // change, while repeating the stored value does not. The |= keeps an earlier unsaved
        // change marked.
        changed |= entries.GetValueOrDefault(key) != (value ??= "");
        entries[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(Invariant.Culture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(Invariant.Culture));

    /// <summary>Stores a secret so that the preferences file does not show it.</summary>
    public static void SetProtected(string key, string? value) => SetString(key, Vault.Seal(value ?? "", key));

    public static void Delete(string key) => changed |= entries.Remove(key);

    public static void DeleteAll()
    {
        entries.Clear();
        changed = true;
    }

    public static void Save()
    {
        if (!changed || Profile.PathOf(FileName) is not { } path)
            return;
        // Cleared before writing, so a failed write is logged once and tried again only after
        // another change.
        changed = false;
        try
        {
            Files.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(entries, EngineJson.Indented.SortedDictionaryStringString));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Load()
    {
        (entries, changed) = (new(StringComparer.Ordinal), false);
        // The cached cipher key belongs to the previous folder; kept, it would seal this profile's
        // entries under the wrong key.
        Vault.Forget();
        if (Profile.PathOf(FileName) is not { } path || !File.Exists(path))
            return;
        try
        {
            foreach (
                var (key, value) in JsonSerializer.Deserialize(File.ReadAllBytes(path), EngineJson.Default.DictionaryStringString) ?? []
            )
                entries[key] = value ?? "";
        }
        catch (Exception exception) when (exception is JsonException || Files.IsFailure(exception))
        {
            Log.Error($"The preferences file {path} is damaged and is replaced.");
            // Makes the next Save overwrite the file even if no entry is set.
            changed = true;
        }
    }
}
