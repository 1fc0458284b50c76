namespace Quilbrook.Tools;

/// <summary>Makes one row for each projectile and explosion that some skill names, such as "arrow" in the element "wind".</summary>
internal sealed class Carriers
{
    private const string Folder = "bundle/shape/effect/skill";

    /// <summary>Clear of the ids that are written by hand.</summary>
    private const int FirstId = 1000;

    private readonly Dictionary<string, int> ids = [];

    public int? Projectile(string? kind, string element, RowWriter write) => IdOf("projectile", kind, element, write);

    public int? Explosion(string? kind, string element, RowWriter write) => IdOf("explosion", kind, element, write);

    /// <summary>A kind that names its own element or use, like "flash_heal", is taken as it stands.</summary>
    private int? IdOf(string table, string? kind, string element, RowWriter write)
    {
        if (kind is null)
            return null;
        var key = kind.Contains('_') ? $"{Folder}/{kind}" : $"{Folder}/{kind}_{element}";
        if (ids.TryAdd(key, FirstId + ids.Count))
            write.Row(table, new { id = ids[key] }, new XAttribute($"{table}Prefab", key));
        return ids[key];
    }
}
