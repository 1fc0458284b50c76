namespace Quilbrook.Engine;

/// <summary>The named layers that cameras and queries choose nodes by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Gui = 5;
    public const int Player = 8;
    public const int EnemyPlayer = 9;
    public const int Obstacle = 10;
    public const int GuiPlayer = 11;
    public const int GuiPopup = 12;
    public const int Ground = 13;

    private static readonly Dictionary<string, int> ByName = new()
    {
        ["Default"] = Default,
        ["UI"] = Gui,
        ["Player"] = Player,
        ["EnemyPlayer"] = EnemyPlayer,
        ["Obstacle"] = Obstacle,
        ["GuiPlayer"] = GuiPlayer,
        ["GuiPopup"] = GuiPopup,
        ["Ground"] = Ground,
    };

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int Named(string name) => ByName.GetValueOrDefault(name, -1);

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Mask(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
            bits |= ByName.TryGetValue(name, out var layer) ? 1 << layer : 0;
        return bits;
    }

    internal static int Parse(string name) =>
        ByName.TryGetValue(name, out var layer) ? layer : throw new FormatException($"Unknown layer '{name}'.");
}

/// <summary>A set of layers, one bit for each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => -1;

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    /// <summary>Layer names set apart by blanks, or "All".</summary>
    public static LayerMask Parse(string text) =>
        text == "All"
            ? All
            : text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Aggregate(0, (bits, name) => bits | 1 << Layers.Parse(name));
}
