namespace Quilbrook.Data;

/// <summary>
/// Fills a field, or calls a method, from an element of a table row. The member's type decides the conversion: a number, text or
/// enumeration, the id of another table's row, or a nested record. A list gains an entry for each occurrence and an array takes a
/// comma-separated list. Fields that share an element take its pieces, or its records, in the order of their declaration.
/// </summary>
/// <param name="path">The element's name; "a/b" is every b inside every a.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method, AllowMultiple = true)]
public sealed class CellAttribute(string path, As form = As.Plain) : Attribute
{
    public string Path => path;
    public As Form => form;

    /// <summary>
    /// What the value names, for the content check: the row type of an id (<c>string</c> for the string table), or
    /// <see cref="TextTable"/> for a text key, <see cref="Texture"/> for a sprite, <see cref="Template"/> for an asset key and
    /// <see cref="NItemData.MaterialKey"/> for an item's material key.
    /// </summary>
    public Type? Refers { get; init; }

    /// <summary>The static method that converts the text, in <see cref="Of"/> or else in the row's own class.</summary>
    public string? Parser { get; init; }
    public Type? Of { get; init; }

    /// <summary>Makes every child node an entry of the list. Only children of this name are read; the others stay blank.</summary>
    public string? Entry { get; init; }

    /// <summary>The second argument of a method that serves several elements.</summary>
    public object? With { get; init; }
}

/// <summary>The ways in which a cell departs from a plain conversion.</summary>
[Flags]
public enum As
{
    Plain = 0,
    Optional = 1 << 0, // an empty element is skipped
    Section = 1 << 1, // only the first element of the name counts; sections are read last, in the order of their declaration
    List = 1 << 2, // the text is a comma-separated list
    Sparse = 1 << 3 | List, // empty pieces are skipped
    Fresh = 1 << 4 | List, // the list replaces an earlier one
    Distinct = 1 << 5, // a value that the list holds is not added again
    Positive = 1 << 6, // values below 1 are not added
    Whole = 1 << 7, // pieces beyond the last field must convert too
    One = 1 << 8, // a flag written as a number, set by 1
    NonZero = 1 << 9, // a flag written as a number, set by all but 0
}

/// <summary>A row or nested record that has the last word once its elements are read.</summary>
public interface IFinishedRow
{
    /// <summary>Puts the values in order and says whether the record is kept.</summary>
    bool Finish();
}
