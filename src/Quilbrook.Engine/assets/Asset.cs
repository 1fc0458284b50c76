namespace Quilbrook.Engine;

/// <summary>Something baked from content and shared by all who load it.</summary>
public abstract class Asset
{
    /// <summary>The file name of the asset's key, without folder and extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>The bundle that it was loaded from, if any.</summary>
    internal Bundle? Origin { get; set; }

    /// <summary>Reads the asset's baked bytes again from its bundle, for an asset that lets go of what it can read again.</summary>
    internal Func<byte[]>? ReadAgain { get; set; }

    public override string ToString() => Name;
}

/// <summary>Names the file extension of a baked asset. The class has a <c>public static Read(byte[])</c> that gives the asset.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetKindAttribute(string extension) : Attribute
{
    public string Extension => extension;
}
