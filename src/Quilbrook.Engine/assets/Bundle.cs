using System.IO.Compression;

namespace Quilbrook.Engine;

/// <summary>An open archive of baked assets: a ZIP file whose entries are named by key and kind, as in "bundle/gui/etc/NFoo.template".</summary>
public sealed class Bundle
{
    public const string Extension = ".abdf";

    private readonly Dictionary<string, List<Entry>> byPath = [];
    private readonly Dictionary<string, List<Entry>> byName = [];
    private readonly ZipArchive archive;

    private Bundle(ZipArchive archive)
    {
        this.archive = archive;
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
    public static Bundle? Open(string path) => Read(path)?.Enter();

    /// <summary>
    /// As <see cref="Open(string)"/>, but its assets are not known until <see cref="Enter"/>, so that the archive can be read
    /// on another core. One that is never entered is given back with <see cref="Discard"/>.
    /// </summary>
    // Unbuffered: the archive reads its directory and each asset in pieces of its own, and a buffer would stay with every open
    // bundle for as long as the bundle lives, some hundred of them at 64 KB each.
    internal static Bundle? Read(string path) =>
        Read(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0));

    /// <summary>Makes the assets of a bundle that was read known to <see cref="AssetLibrary"/>.</summary>
    internal Bundle Enter()
    {
        AssetLibrary.Enter(this);
        return this;
    }

    /// <summary>Closes the file of a bundle that was read and is not wanted after all.</summary>
    internal void Discard() => archive.Dispose();

    private static Bundle? Open(Stream archive) => Read(archive)?.Enter();

    private static Bundle? Read(Stream archive)
    {
        try
        {
            return new Bundle(new ZipArchive(archive));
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

    /// <summary>
    /// Assets that were loaded from it, and a scene of it that runs, stay usable. What other cores read or build ahead from the
    /// open bundles is settled first, so that none of it finds this one gone halfway.
    /// </summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        ReadAhead.Settle(this);
        AssetLibrary.Leave(this);
        IsOpen = false;
    }

    internal Asset? LoadByPath(string normalizedKey, Type type) => EntryByPath(normalizedKey, type)?.Asset;

    /// <summary>The entry that <see cref="LoadByPath"/> reads, without reading it.</summary>
    internal Entry? EntryByPath(string normalizedKey, Type type)
    {
        if (!byPath.TryGetValue(normalizedKey, out var entries))
            return null;
        foreach (var entry in entries)
            if (entry.Type.IsAssignableTo(type))
                return entry;
        return null;
    }

    /// <summary>The entry of a key that holds an asset of exactly that type, without reading it.</summary>
    internal Entry? EntryAt(string normalizedKey, Type type) =>
        byPath.TryGetValue(normalizedKey, out var entries) ? entries.Find(entry => entry.Type == type) : null;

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

    internal sealed record Entry(Bundle Origin, ZipArchiveEntry File, Type Type)
    {
        public string Key => Path.ChangeExtension(File.FullName, null);

        private readonly WeakReference<Asset?> loaded = new(null);

        /// <summary>A reading begun on another core, which holds what it reads until it is taken or let go.</summary>
        private Lazy<Asset?>? ahead;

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
                // A reading ahead that failed is done again here, where its failure is told.
                loaded.SetTarget(asset = Interlocked.Exchange(ref ahead, null)?.Value ?? Read());
                return asset;
            }
        }

        /// <summary>Begins a reading ahead, unless the asset is loaded or being read ahead already. Whoever asks for its value first reads it.</summary>
        internal Lazy<Asset?>? StartReadingAhead()
        {
            if (loaded.TryGetTarget(out _))
                return null;
            var reading = new Lazy<Asset?>(ReadQuietly, LazyThreadSafetyMode.ExecutionAndPublication);
            return Interlocked.CompareExchange(ref ahead, reading, null) is null ? reading : null;
        }

        internal void ForgetReadAhead() => Volatile.Write(ref ahead, null);

        internal bool IsReadAhead => Volatile.Read(ref ahead) is not null;

        private Asset? Read()
        {
            try
            {
                return ReadNow();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Reading {File.FullName}");
                return null;
            }
        }

        private Asset? ReadQuietly()
        {
            try
            {
                return ReadNow();
            }
            catch (Exception)
            {
                // Told when the asset is asked for and read again.
                return null;
            }
        }

        private Asset ReadNow()
        {
            var asset = AssetKinds.Read(Type, Bytes());
            (asset.Name, asset.Origin, asset.ReadAgain) = (AssetKey.NameOf(File.Name), Origin, Bytes);
            return asset;
        }

        /// <summary>
        /// The archive stays open after the bundle is closed, so that its assets can read theirs again. Its entries share
        /// one stream, which a reading ahead may be using.
        /// </summary>
        private byte[] Bytes()
        {
            lock (File.Archive)
            {
                var bytes = new byte[File.Length];
                using (var stream = File.Open())
                    stream.ReadExactly(bytes);
                return bytes;
            }
        }
    }
}
