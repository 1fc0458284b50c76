using System.IO.Compression;

namespace Quilbrook.Engine;

/// <summary>An open archive of baked assets: a ZIP file whose entries are named by key and kind, as in "bundle/gui/etc/NFoo.template".</summary>
public sealed class Bundle
{
    public const string Extension = ".abdf";

    private readonly Dictionary<string, List<Entry>> byPath = [];
    private readonly Dictionary<string, List<Entry>> byName = [];

    private Bundle(ZipArchive archive)
    {
        foreach (var file in archive.Entries)
        {
            if (AssetKinds.TypeOf(Path.GetExtension(file.Name).TrimStart('.')) is not { } type)
                continue;
            var entry = new Entry(this, file, type);
            Index(byPath, AssetKey.Normalize(file.FullName), entry);
            Index(byName, AssetKey.Normalize(file.Name), entry);
        }
    }

    public bool IsOpen { get; private set; } = true;

    /// <summary>The bundles that were open when this one was closed, itself among them. Its loaded assets may still name theirs.</summary>
    internal Bundle[] Neighbours { get; set; } = [];

    /// <summary>Opens an archive and makes its assets known to <see cref="AssetLibrary"/>; null when the bytes are no archive.</summary>
    public static Bundle? Open(byte[] bytes) => Open(new MemoryStream(bytes));

    /// <summary>
    /// As <see cref="Open(byte[])"/>, reading each asset from the file when it is first loaded, so that the archive's bytes stay
    /// on the disk rather than in memory. The file may be replaced or removed meanwhile: what was opened is read to the end.
    /// </summary>
    public static Bundle? Open(string path) =>
        Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 1 << 16));

    private static Bundle? Open(Stream archive)
    {
        try
        {
            var bundle = new Bundle(new ZipArchive(archive));
            AssetLibrary.Enter(bundle);
            return bundle;
        }
        catch (InvalidDataException)
        {
            archive.Dispose();
            return null;
        }
    }

    /// <summary>The keys of the assets of a type, as they were written.</summary>
    public IEnumerable<string> Keys<T>()
        where T : Asset =>
        byPath.Values.SelectMany(entries => entries).Where(entry => entry.Type.IsAssignableTo(typeof(T))).Select(entry => entry.Key);

    /// <summary>By file name, ignoring case and extension; null when absent.</summary>
    public T? Load<T>(string fileName)
        where T : Asset => (T?)Load(fileName, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public Asset? Load(string fileName, Type type) => IsOpen ? Load(byName, AssetKey.Normalize(Path.GetFileName(fileName)), type) : null;

    /// <summary>Assets that were loaded from it, and a scene of it that runs, stay usable.</summary>
    public void Close()
    {
        if (IsOpen)
            AssetLibrary.Leave(this);
        IsOpen = false;
    }

    internal Asset? LoadByPath(string normalizedKey, Type type) => Load(byPath, normalizedKey, type);

    private static void Index(Dictionary<string, List<Entry>> index, string name, Entry entry)
    {
        if (!index.TryAdd(name, [entry]))
            index[name].Add(entry);
    }

    private static Asset? Load(Dictionary<string, List<Entry>> index, string name, Type type)
    {
        if (!index.TryGetValue(name, out var entries))
            return null;
        foreach (var entry in entries)
            if (entry.Type.IsAssignableTo(type))
                return entry.Asset;
        return null;
    }

    private sealed record Entry(Bundle Origin, ZipArchiveEntry File, Type Type)
    {
        public string Key => Path.ChangeExtension(File.FullName, null);

        private readonly WeakReference<Asset?> loaded = new(null);

        /// <summary>
        /// Shared by all who load it while any of them holds it, and read again once none does, so that what no scene
        /// uses any longer gives its memory back. Whatever must outlive its users is kept by the game's own cache.
        /// </summary>
        public Asset? Asset
        {
            get
            {
                if (loaded.TryGetTarget(out var asset))
                    return asset;
                loaded.SetTarget(asset = Read());
                return asset;
            }
        }

        private Asset? Read()
        {
            try
            {
                var asset = AssetKinds.Read(Type, Bytes());
                (asset.Name, asset.Origin, asset.ReadAgain) = (AssetKey.NameOf(File.Name), Origin, Bytes);
                return asset;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Reading {File.FullName}");
                return null;
            }
        }

        /// <summary>The archive stays open after the bundle is closed, so that its assets can read theirs again.</summary>
        private byte[] Bytes()
        {
            var bytes = new byte[File.Length];
            using (var stream = File.Open())
                stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
