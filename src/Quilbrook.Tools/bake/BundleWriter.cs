using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using GameLoad;

namespace Quilbrook.Tools;

/// <summary>Packs a bake's assets into the built-in resources and the bundles, with the manifest and the bundle information.</summary>
internal sealed partial class BundleWriter(Bakery bakery)
{
    /// <summary>A bundle holds one folder of this depth, such as "bundle/gui/etc", with all that lies below it.</summary>
    private const int FolderDepth = 3;

    /// <summary>The patch scene opens only the bundles with one of these tags. The game is small enough to open them all.</summary>
    private static readonly string[] StartTags = ["s_en", "s_ko"];

    /// <summary>Fixed, so that the same content gives the same bytes and the same version hash.</summary>
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public void Write(BakedContent output)
    {
        var bundles = bakery.Assets.Where(asset => !AssetKey.IsBuiltIn(asset.Key)).ToLookup(asset => BundleOf(asset.Key));
        var archives = bundles.AsParallel().AsOrdered().Select(bundle => (Name: bundle.Key, Bytes: Pack(bundle))).ToList();
        foreach (var bundle in bundles)
            ReportClashes(bundle);

        var references = bundles.ToDictionary(
            bundle => bundle.Key,
            bundle => bundle.SelectMany(BundlesNamedBy).Where(bundles.Contains).ToHashSet()
        );
        var manifest = new BundleManifest([
            .. archives.Select(archive => new BundleManifest.Row(
                archive.Name,
                BundleManifest.Hash(archive.Bytes),
                Closure(archive.Name, references)
            )),
        ]);
        var information = archives
            .Select(archive => new BundleInfomation
            {
                Group = 0,
                Name = archive.Name,
                Size = archive.Bytes.Length,
                IsPreload = true,
                Tags = TagsOf(archive.Name),
            })
            .ToList();

        if (Directory.Exists(output.DownloadRoot))
            Directory.Delete(output.DownloadRoot, recursive: true);
        archives.Add(
            (
                BakedContent.PlatformFolder + Bundle.Extension,
                Pack([new(BundleManifest.AssetName, AssetKinds.ExtensionOf(typeof(BundleManifest)), manifest.Write(), "")])
            )
        );
        archives.Add((GameLoadTools.szBundleInfoBin, GameLoadTools.WriteBin(information)));
        foreach (var (name, bytes) in archives)
            Files.WriteAtomically(Path.Combine(output.BundleFolder, name), bytes);
        Files.WriteAtomically(output.ResourcesPath, Pack(bakery.Assets.Where(asset => AssetKey.IsBuiltIn(asset.Key))));
    }

    internal static byte[] Pack(IEnumerable<BakedAsset> assets)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var asset in assets)
            {
                var entry = archive.CreateEntry(asset.FileName, CompressionOf(asset));
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(asset.Bytes);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Samples are stored as they are: deflating does not shrink them, and inflating the two pieces of music that a battle reads
    /// as it begins took some tens of milliseconds.
    /// </summary>
    private static CompressionLevel CompressionOf(BakedAsset asset) =>
        asset.Kind == AssetKinds.ExtensionOf(typeof(SoundClip)) ? CompressionLevel.NoCompression : CompressionLevel.Fastest;

    private static string BundleOf(string key) =>
        $"assets/{string.Join('/', key.ToLowerInvariant().Split('/').SkipLast(1).Take(FolderDepth))}{Bundle.Extension}";

    private static List<string> TagsOf(string bundle) => [AssetKey.NameOf(bundle), .. StartTags];

    private static IEnumerable<string> BundlesNamedBy(BakedAsset asset) =>
        asset.Kind is "template" or "scene"
            ? KeyPattern.Matches(Encoding.UTF8.GetString(asset.Bytes)).Select(key => BundleOf(key.Value))
            : [];

    private static string[] Closure(string bundle, Dictionary<string, HashSet<string>> references)
    {
        List<string> reached = [bundle];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange([.. references[reached[i]].Except(reached)]);
        return [.. reached.Skip(1).Order(StringComparer.Ordinal)];
    }

    /// <summary>The client asks a bundle for a file name alone.</summary>
    private void ReportClashes(IEnumerable<BakedAsset> bundle)
    {
        foreach (var namesakes in bundle.GroupBy(asset => Path.GetFileName(asset.FileName), StringComparer.OrdinalIgnoreCase))
        foreach (var asset in namesakes.Skip(1))
            bakery.Faults.Add(asset.Place, $"'{asset.Key}' has the file name of '{namesakes.First().Key}' in the same bundle");
    }

    [GeneratedRegex(@"\bbundle/[\w/]+")]
    private static partial Regex KeyPattern { get; }
}
