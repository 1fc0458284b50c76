namespace Quilbrook.Engine;

/// <summary>How a surface meets what is behind it.</summary>
public enum Surface
{
    Opaque,
    Translucent,

    /// <summary>Stays around the camera, behind everything else.</summary>
    Sky,

    /// <summary>Unlit and laid over the picture.</summary>
    Blended,

    /// <summary>Unlit and added to the picture.</summary>
    Additive,
}

/// <summary>One of the engine's ways of drawing, and the properties that a material has under it.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> ByName = [];
    private static readonly string[] FigureProperties = [Material.MainColor, Material.RimColor, Material.MainTextureName];
    private static readonly string[] EffectProperties = [Material.TintColor, Material.MainTextureName];

    public static readonly Shader Toon = new("Toon/Opaque", Surface.Opaque, FigureProperties);
    public static readonly Shader Translucent = new("Toon/Translucent", Surface.Translucent, FigureProperties);
    public static readonly Shader Grey = new("Toon/Grey", Surface.Opaque, FigureProperties) { IsGrey = true };
    public static readonly Shader GreyTranslucent = new("Toon/GreyTranslucent", Surface.Translucent, FigureProperties) { IsGrey = true };
    public static readonly Shader Dissolve = new("Toon/Dissolve", Surface.Opaque, [.. FigureProperties, Material.SliceAmount]);
    public static readonly Shader Scenery = new("Scenery", Surface.Opaque, [Material.MainColor]);
    public static readonly Shader Sky = new("Sky", Surface.Sky, [Material.MainColor]);
    public static readonly Shader Additive = new("Particles/Additive", Surface.Additive, EffectProperties);
    public static readonly Shader Blended = new("Particles/Blended", Surface.Blended, EffectProperties);

    /// <summary>The names of the unlit shaders, which swaps of a figure's shader leave alone.</summary>
    public static readonly IReadOnlyList<string> EffectNames = [Additive.Name, Blended.Name];

    private readonly string[] properties;

    private Shader(string name, Surface surface, string[] properties)
    {
        (Name, Surface, this.properties) = (name, surface, properties);
        ByName[name] = this;
    }

    public string Name { get; }
    public Surface Surface { get; }
    public bool IsGrey { get; private init; }

    public bool IsEffect => Surface is Surface.Blended or Surface.Additive;

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    public static Shader Parse(string name) =>
        Find(name) ?? throw new FormatException($"'{name}' is not one of the shaders {string.Join(", ", ByName.Keys)}.");

    public bool Has(string property) => properties.Contains(property);

    public override string ToString() => Name;
}
