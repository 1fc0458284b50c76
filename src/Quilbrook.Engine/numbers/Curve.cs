namespace Quilbrook.Engine;

/// <summary>A value over time through keys, joined by straight or eased segments and level outside them.</summary>
public sealed class Curve(Vector2[] keys, bool eased = false)
{
    private const string EasedPrefix = "ease";

    /// <summary>Times in X, ascending, and values in Y.</summary>
    public ReadOnlySpan<Vector2> Keys => keys;

    public float Duration => keys is [.., var last] ? last.X : 0f;

    public static Curve Linear(float fromTime, float from, float toTime, float to) => new([new(fromTime, from), new(toTime, to)]);

    public static Curve Eased(float fromTime, float from, float toTime, float to) =>
        new([new(fromTime, from), new(toTime, to)], eased: true);

    /// <summary>"time value; time value; …", with "ease" in front for eased segments.</summary>
    public static Curve Parse(string text)
    {
        var eased = text.StartsWith(EasedPrefix, StringComparison.Ordinal);
        return new(
            [.. text[(eased ? EasedPrefix.Length : 0)..].Split(';', StringSplitOptions.RemoveEmptyEntries).Select(Vector2.Parse)],
            eased
        );
    }

    public float Evaluate(float time)
    {
        for (var next = 1; next < keys.Length; next++)
        {
            var (from, to) = (keys[next - 1], keys[next]);
            if (time >= to.X)
                continue;
            var fraction = Maths.InverseLerp(from.X, to.X, time);
            return eased ? Maths.SmoothStep(from.Y, to.Y, fraction) : Maths.Lerp(from.Y, to.Y, fraction);
        }
        return keys is [.., var last] ? last.Y : 0f;
    }
}
