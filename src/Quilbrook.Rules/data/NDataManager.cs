using System.Reflection;
using System.Text;
using Quilbrook.App;

namespace Quilbrook.Data;

/// <summary>
/// Holds every static table and answers all lookups into them. A table is a <see cref="DataTable"/> property; it reads its files
/// when the start-up routine reaches it or on first use. Getters that end in _D answer without reading.
/// </summary>
public partial class NDataManager : Component
{
    private static readonly PropertyInfo[] tableProperties =
    [
        .. typeof(NDataManager).GetProperties().Where(property => property.PropertyType.IsSubclassOf(typeof(DataTable))),
    ];

    public Atlas? atlasCurrency;
    public string m_XmlLoadingPath = "bundle/xml/xmlLoadingList.xml";
    public string m_XmlCheckLoadingPath = "bundle/xml/xmlCheckLoadingList.xml";
    public string m_XmlMd5CheckLoadingPath = "bundle/xml/md5CheckLoadingList.xml";
    public bool m_ReadFromBin;

    /// <summary>Makes the start-up routine read every table, not only the core ones.</summary>
    public bool m_WriteToBin;

    private Func<string, byte[]?>? ownFiles;

    public NDataManager()
    {
        Tables = [.. tableProperties.Select(property => (DataTable)property.GetValue(this)!)];
        foreach (var table in Tables)
            table.Owner = this;
    }

    public static NDataManager? sm_Instance => Current<NDataManager>.Instance;

    public IReadOnlyList<DataTable> Tables { get; }

    /// <summary>Held while a table is read, so that no other thread finds it half read.</summary>
    internal Lock ReadingGate { get; } = new();
    public Atlas? AtlasCurrency => atlasCurrency;

    /// <summary>
    /// Makes an empty manager the live one, for the realm, tools and tests. It needs neither a scene nor the asset loader:
    /// fill it with <see cref="LoadAll"/> or <see cref="Add"/>.
    /// </summary>
    /// <param name="files">Gives a file's bytes by key, or null.</param>
    public static NDataManager Standalone(Func<string, byte[]?>? files = null)
    {
        var node = new Node(nameof(NDataManager));
        node.Persist();
        var data = node.Add<NDataManager>();
        data.ownFiles = files ?? (_ => null);
        return data;
    }

    /// <summary>A standalone manager with every table read, from a function that gives a file's text by key.</summary>
    public static NDataManager FromTexts(Func<string, string?> files)
    {
        var data = Standalone(key => files(key) is { } text ? Encoding.UTF8.GetBytes(text) : null);
        data.LoadAll();
        return data;
    }

    /// <summary>Adds rows made in code, each to the table of its type, which then counts as read.</summary>
    public NDataManager Add(params IEnumerable<object> rows)
    {
        foreach (var row in rows)
        {
            var table = TableOf(row.GetType());
            table.Loaded = true;
            table.Take(row);
        }
        return this;
    }

    /// <summary>The table of a row type; <c>string</c> stands for the string table.</summary>
    public DataTable TableOf(Type rowType) => rowType == typeof(string) ? m_StringDataMap : Tables.First(table => table.RowType == rowType);

    /// <summary>Forgets all tables and their files, so that a later patch or another zone starts afresh.</summary>
    public void ClearData()
    {
        // A pass's reading on another core would fill the tables again once they are emptied.
        linkedReading?.Running.Wait();
        (LoadComplete, FailedFile) = (false, null);
        foreach (var table in Tables)
            table.Reset();
        m_CardKindMap.Clear();
        m_MLSlangDataPath.Clear();
        m_SlangDataList.Clear();
    }

    internal static bool IsRowType(Type type) => tableProperties.Any(property => property.PropertyType.GenericTypeArguments[^1] == type);

    /// <summary>Loads an asset that stays cached until the next load step; null for an empty path.</summary>
    internal static Template? LoadTemplate(string? path) => string.IsNullOrEmpty(path) ? null : GameHost.Current.LoadAsset<Template>(path);

    internal static Atlas? LoadAtlas(string path) => LoadTemplate(path)?.Root.Get<Atlas>();

    /// <summary>Puts a suffix between a file's name and its extension.</summary>
    internal static string WithSuffix(string path, string suffix) =>
        Path.ChangeExtension(path.Replace('\\', '/'), null) + suffix + Path.GetExtension(path);

    /// <summary>The lobby's finer model beside a battle model: its folder, a slash, its name with "_l" and its extension, so that knight.asset gives /knight_l.asset.</summary>
    internal static string LobbyModelPath(string path)
    {
        path = path.Replace('\\', '/');
        return $"{Path.GetDirectoryName(path)}/{Path.GetFileNameWithoutExtension(path)}_l{Path.GetExtension(path)}";
    }

    internal byte[]? ReadFile(string path) =>
        ownFiles != null ? ownFiles(path) : GameHost.Current.LoadAsset<TextAsset>(path, useCaching: false)?.Bytes;

    /// <summary>Gives a file's bytes on any core: those of an open bundle are read then, any other now, as <see cref="ReadFile"/> reads it.</summary>
    internal Func<byte[]?> ReaderOf(string path)
    {
        if (ownFiles == null && GameHost.Current.ReaderOf(path) is { } read)
            return read;
        var bytes = ReadFile(path);
        return () => bytes;
    }

    protected override void OnStart()
    {
        if (ownFiles != null)
            return;
        ClearData();
        // How the start's tables and those that their rows name are read, learnt from their row types on another core long
        // before the patch scene begins to read them: the frame that began their pass learnt it, some seven milliseconds.
        Task.Run(() => LinkedFrom(m_WriteToBin ? FullPassTables : CoreTables));
    }
}
