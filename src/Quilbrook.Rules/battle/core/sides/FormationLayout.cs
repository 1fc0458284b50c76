using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>Where the five deck slots stand around a spot: x to the spot's right, y to its front.</summary>
internal static class FormationLayout
{
    private const float Front = 0.5f;
    private const float Back = -0.5f;

    /// <summary>A slot's place in column spans, row spans and stagger steps.</summary>
    private readonly record struct Place(float Column, float Row, int Stagger);

    // One line for each formation, from FormationType_32 to FormationType_14.
    private static readonly Place[][] Close =
    [
        [new(-0.5f, Front, 0), new(0.5f, Front, 1), new(-1, Back, 0), new(0, Back, 1), new(1, Back, 2)],
        [new(-1, Front, 0), new(0, Front, 1), new(1, Front, 2), new(-0.5f, Back, 0), new(0.5f, Back, 2)],
        [new(0, Front, 0), new(-1.5f, Back, -3), new(-0.5f, Back, -2), new(0.5f, Back, -1), new(1.5f, Back, 0)],
        [new(-1.5f, Front, 0), new(-0.5f, Front, 1), new(0.5f, Front, 2), new(1.5f, Front, 3), new(0, Back, 0)],
    ];

    private static readonly Place[][] Wide =
    [
        [new(0, Front, 0), new(-0.5f, Back, 1), new(0.5f, Back, 0), new(-1, Front, 1), new(1, Front, 2)],
        [new(-0.5f, Front, 0), new(0.5f, Front, 1), new(0, Back, 2), new(-1, Back, 0), new(1, Back, 2)],
        [new(0, Front, 0), new(-0.5f, Back, -3), new(0.5f, Back, -2), new(0, 0, -1), new(0, 0, 0)],
        [new(-0.5f, Front, 0), new(0.5f, Front, 1), new(0, Back, 2), new(0, 0, 3), new(0, 0, 0)],
    ];

    private static readonly Vector2 WideSpread = new(2.5f, 2);

    public static Vector2 Offset(NFormationType formation, int slot, bool wide, Vector2 span, float stagger)
    {
        var lines = wide ? Wide : Close;
        var line = Math.Max((int)formation - 1, 0) is var at && at < lines.Length ? lines[at] : [];
        // Indexed by hand: the query's lookup through the list interface of an array of places compiled on first use.
        var place = slot >= 1 && slot <= line.Length ? line[slot - 1] : default;
        if (wide)
            span *= WideSpread;
        return new(place.Column * span.X, place.Row * span.Y + place.Stagger * stagger);
    }
}
