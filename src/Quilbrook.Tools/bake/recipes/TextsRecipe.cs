/*
 * Gathers "Key = text" lines into one dictionary and writes it at the end as a single JSON table,
 * by language and then by key. Read parses the lines and hands each text to Add, which other
 * recipes can call as well. Finish writes what has been added up to then, so a text added later
 * would not reach the table.
 */
using System.Text.Json;

namespace Quilbrook.Tools;

/// <summary>&lt;Texts language="en"&gt; with one "Key = text" a line. All are gathered into the one built-in table.</summary>
public sealed class TextsRecipe : Recipe
{
    private const string English = "en";

    private readonly Dictionary<(string Language, string Key), (string Text, string Place)> texts = [];

    public override string[] Elements => ["Texts"];

    /// <summary>After the recipes that word texts for their rows.</summary>
    public override int FinishOrder => 100;

    public override void Read(XElement declaration, Bakery bakery)
    {
        foreach (var line in declaration.Value.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // A split into at most two parts leaves further equals signs in the text: "A = b = c"
            // gives the key "A" and the text "b = c". A typed \n becomes a real line break.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text])
                Add(key, Unquote(text).Replace("\\n", "\n"), declaration, bakery, declaration.Optional("language", English));
            else
                bakery.Faults.Add(declaration, $"'{line}' does not read \"Key = text\"");
        }
    }

    public void Add(string key, string text, XElement source, Bakery bakery, string language = English)
    {
        // The first declaration stays. A second with the same language and key is only reported,
        // while the same key in another language is a separate entry.
        if (!texts.TryAdd((language, key), (text, Markup.PlaceOf(source))))
            bakery.Faults.Add(source, $"the text '{key}' is already declared at {texts[(language, key)].Place}");
    }

    public override void Finish(Bakery bakery)
    {
        var languages = texts
            .GroupBy(entry => entry.Key.Language)
            .ToDictionary(language => language.Key, language => language.ToDictionary(entry => entry.Key.Key, entry => entry.Value.Text));
        bakery.Add<TextTable>($"Resources/{Localization.SourcePath}", JsonSerializer.SerializeToUtf8Bytes(languages));
    }

    /// <summary>Quotes keep the blanks at a text's ends.</summary>
    private static string Unquote(string text) => text is ['"', .. var inner, '"'] && !inner.Contains('"') ? inner : text;
}
