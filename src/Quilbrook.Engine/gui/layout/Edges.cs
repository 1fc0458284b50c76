namespace Quilbrook.Engine;

/// <summary>A distance for each side of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    /// <summary>The width and the height that the four sides take together.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static Edges operator +(Edges a, Edges b) => new(a.Left + b.Left, a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom);

    /// <summary>Reads "all", "sides,ends" or "left,top,right,bottom".</summary>
    public static Edges Parse(string text) =>
        Invariant.Floats(text) switch
        {
            [var all] => new Edges(all),
            [var sides, var ends] => new Edges(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
            _ => throw new FormatException($"'{text}' is not one, two or four numbers"),
        };
}
