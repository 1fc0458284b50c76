/*
 * Turns lists of bundle rows into bytes and back, and picks the folder and version of a platform.
 * ReadXml builds each row through ReadRow and then checks the names of the whole list; WriteBin
 * and ReadBin carry the same rows as JSON. The two JSON sides use separate options, RowFormat for
 * writing and RowJson for reading, which have to stay alike, or written rows may not read back.
 * Both readers give null for a list they refuse, so callers must tell null from an empty list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml.Linq;
using Quilbrook.App;

namespace GameLoad;

/// <summary>The names and file formats that the client shares with the bundle build.</summary>
public static partial class GameLoadTools
{
    public const string szResources = "Resources/";
    public const string szStreamingAssets = "StreamingAssets/";
    public const string szBundles = "bundle/";
    public const string szBundleInfoXml = "bundle_infos.xml";
    public const string szBundleInfoBin = "bundle_infos.bytes";
    public const string szVersionAndroid = "150330.0";
    public const string szVersionIOS = "150330.0";
    public const string szVersionWebPlayer = "150330.0";
    public const string szVersionWindows = "150330.0";
    public const string szVersionOSX = "150330.0";
    public const string szVersion = "version";
    public const string szBundleInfo = "bundleinfo";
    public const string szName = "name";
    public const string szSize = "size";
    public const string szPreload = "preload";
    public const string szTags = "tags";
    public const string szComponentFolders = "component_folders";
    public const string szComponentFiles = "component_files";
    public const string szExemptionFiles = "exemption_files";

    /// <summary>Plain JSON: whatever a server sends, it can yield nothing but rows.</summary>
    private static readonly JsonSerializerOptions RowFormat = new() { IncludeFields = true, RespectNullableAnnotations = true };

    public static string PlatformFolder => GetPlatformFolder(Platform.Kind);

    public static string GetPlatformFolder(PlatformKind platform) => Describe(platform).Folder;

    public static string GetVersion(PlatformKind platform) => Describe(platform).Version;

    /// <summary>
    /// Goes by RowFormat and reflection, while ReadBin uses the generated RowJson; a change to one
    /// format needs the same change in the other.
    /// </summary>
    public static byte[] WriteBin(IEnumerable<BundleInfomation> rows) => JsonSerializer.SerializeToUtf8Bytes(rows, RowFormat);

    /// <summary>Null when the bytes are no list of rows.</summary>
    public static List<BundleInfomation>? ReadBin(byte[] bytes)
    {
        try
        {
            // The array type admits null entries, which OfType then drops, so [null, row] gives
            // one row. The JSON literal null gives null. Empty or malformed bytes, or a null where
            // a member forbids it, raise JsonException and end as null too.
            return JsonSerializer.Deserialize(bytes, RowJson.Default.BundleInfomationArray)?.OfType<BundleInfomation>().ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Null for an empty text, and when a row has no name or repeats one.</summary>
    public static List<BundleInfomation>? ReadXml(string? xml)
    {
        if (string.IsNullOrEmpty(xml))
            return null;
        // Every child element of the root becomes a row, whatever its tag. Malformed XML is not
        // caught here: its exception reaches the caller, unlike in ReadBin.
        List<BundleInfomation> rows = [.. XElement.Parse(xml).Elements().Select(ReadRow)];
        // Unnamed and repeated rows fall out of the count, so one bad row rejects the whole list:
        // names a, a and an empty one count 1 against 3. ReadRow has lowered the names, so UI and
        // ui clash. A root without children gives 0 against 0, hence an empty list.
        return rows.Where(row => row.Name != "").DistinctBy(row => row.Name).Count() == rows.Count ? rows : null;
    }

    private static BundleInfomation ReadRow(XElement row)
    {
        return new()
        {
            Group = (short)NEncoder.StrToInt32(row.Attribute("group")?.Value),
            Name = row.Attribute(szName)?.Value.ToLowerInvariant() ?? "",
            Size = NEncoder.StrToLong(row.Attribute(szSize)?.Value),
            IsPreload = NEncoder.StrToBool(row.Attribute(szPreload)?.Value),
            Tags = [.. Texts(szTags).Select(tag => tag.ToLowerInvariant())],
            ComponentFolders = [.. Texts(szComponentFolders).Distinct()],
            ComponentFiles = [.. Texts(szComponentFiles).Distinct()],
        };

        // Gives an empty sequence when the row has no such child, so the lists of a row are never
        // null.
        IEnumerable<string> Texts(string name) => row.Elements(name).Select(child => child.Value).Where(text => text != "");
    }

    /// <summary>
    /// The last arm takes in every other platform kind, so a new kind gets the Windows folder and
    /// version until it has an arm of its own.
    /// </summary>
    private static (string Folder, string Version) Describe(PlatformKind platform) =>
        platform switch
        {
            PlatformKind.Android => ("Android", szVersionAndroid),
            PlatformKind.IPhone => ("iOS", szVersionIOS),
            PlatformKind.MacOS => ("OSX", szVersionOSX),
            _ => ("Windows", szVersionWindows),
        };

    /// <summary>The rows' format as code written at build time, which a start reads sooner than by reflection.</summary>
    [JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(BundleInfomation?[]))]
    private sealed partial class RowJson : JsonSerializerContext;
}
