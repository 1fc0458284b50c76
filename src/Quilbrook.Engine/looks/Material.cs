namespace Quilbrook.Engine;

/// <summary>A shader and the values of its named properties. Values outlast a swap to a shader that lacks them.</summary>
public sealed class Material(Shader shader)
{
    /// <summary>Multiplies a lit surface's colours; above 1 it makes them flash.</summary>
    public const string MainColor = "_Color";

    public const string TintColor = "_TintColor";
    public const string RimColor = "_RimColor";

    /// <summary>How much of a dissolving surface has burnt away, from 0 to 1.</summary>
    public const string SliceAmount = "_SliceAmount";

    public const string MainTextureName = "_MainTex";

    private static readonly Color DefaultRim = new(1, 0.95f, 0.8f, 1);

    private Dictionary<string, Color> colors = [];
    private Dictionary<string, float> floats = [];

    public Shader Shader { get; set; } = shader;

    /// <summary>The shape that an unlit surface shows. Lit surfaces carry their colours in their vertices.</summary>
    public Pattern MainTexture { get; set; }

    /// <summary>Among unlit surfaces, higher queues are drawn later.</summary>
    public int RenderQueue { get; set; } = 3000;

    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    /// <summary>Reads a shader's name and then settings, set apart by commas: "Particles/Additive, Ring, _TintColor=#FFD97A".</summary>
    public static Material Parse(string text)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var material = new Material(Shader.Parse(parts[0]));
        foreach (var setting in parts.Skip(1).Select(part => part.Split('=', 2)))
        {
            if (setting is not [var name, var value])
                material.MainTexture = Enum.Parse<Pattern>(setting[0]);
            else if (name.EndsWith("Color", StringComparison.Ordinal))
                material.SetColor(name, Color.Parse(value));
            else
                material.SetFloat(name, Invariant.Parse<float>(value));
        }
        return material;
    }

    public bool Has(string property) => Shader.Has(property);

    public Color GetColor(string property) => colors.GetValueOrDefault(property, property == RimColor ? DefaultRim : Color.White);

    public void SetColor(string property, Color value) => colors[property] = value;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => floats[property] = value;

    public Material Copy() =>
        new(Shader)
        {
            MainTexture = MainTexture,
            RenderQueue = RenderQueue,
            colors = new(colors),
            floats = new(floats),
        };
}
