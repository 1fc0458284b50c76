using System.Text.Json.Serialization;

namespace Quilbrook.Engine;

/// <summary>
/// The JSON of the profile's files and of the texts and bundles that a start reads, as code written at build time: reading
/// them by reflection first learnt each type, which took the start some fifteen milliseconds before the window opened.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
[JsonSerializable(typeof(BundleManifest.Row[]))]
public sealed partial class EngineJson : JsonSerializerContext
{
    /// <summary>For files that people read too.</summary>
    public static EngineJson Indented { get; } = new(new() { WriteIndented = true });
}
