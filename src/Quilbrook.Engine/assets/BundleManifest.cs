using System.Security.Cryptography;
using System.Text.Json;

namespace Quilbrook.Engine;

/// <summary>Every bundle of a build, with its version hash and all that it depends on, directly or not.</summary>
[AssetKind("manifest")]
public sealed class BundleManifest(IReadOnlyList<BundleManifest.Row> rows) : Asset
{
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, Row> byName = rows.ToDictionary(row => row.Name);

    public string[] Names { get; } = [.. rows.Select(row => row.Name)];

    public static BundleManifest Read(byte[] bytes) => new(JsonSerializer.Deserialize(bytes, EngineJson.Default.RowArray)!);

    /// <summary>A bundle's version: the first 128 bits of its SHA-256, in hexadecimal.</summary>
    public static string Hash(ReadOnlySpan<byte> bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle), 0, 16);

    /// <inheritdoc cref="Hash(ReadOnlySpan{byte})"/>
    public static string Hash(Stream bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle), 0, 16);

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>Empty for an unknown bundle.</summary>
    public string HashOf(string name) => byName.GetValueOrDefault(name)?.Hash ?? "";

    public string[] DependenciesOf(string name) => byName.GetValueOrDefault(name)?.Dependencies ?? [];

    public byte[] Write() => JsonSerializer.SerializeToUtf8Bytes(rows);

    public sealed record Row(string Name, string Hash, string[] Dependencies);
}
