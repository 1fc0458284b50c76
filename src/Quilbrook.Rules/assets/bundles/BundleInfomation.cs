namespace GameLoad;

/// <summary>What the bundle server says about one bundle.</summary>
public sealed class BundleInfomation
{
    /// <summary>The adventure chapter from which the bundle is needed. Groups 0 and 1 are needed from the start.</summary>
    public short Group;
    public string Name = "";
    public long Size;
    public bool IsPreload;

    /// <summary>The names by which loading scenes ask for the bundle.</summary>
    public List<string> Tags = [];
    public List<string> ComponentFolders = [];
    public List<string> ComponentFiles = [];
    public List<string> ExemptionFiles = [];

    public bool CompareTag(string? tag) => !string.IsNullOrEmpty(tag) && Tags.Contains(tag, StringComparer.OrdinalIgnoreCase);

    public bool CompareTag(IEnumerable<string>? tags) => tags?.Any(CompareTag) == true;
}
