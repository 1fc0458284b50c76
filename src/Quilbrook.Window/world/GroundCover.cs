using System.Runtime.CompilerServices;
using Matrix = System.Numerics.Matrix4x4;
using Point = System.Numerics.Vector3;

namespace Quilbrook.Window;

/// <summary>
/// What a landscape's ground surely hides from a camera above it, in the frame that draws the ground whole and opaque. A line
/// of sight that reaches below the ground somewhere over it has passed through the ground on its way there, and what lies
/// farther along it is behind a pixel of the ground; so is all of a box when every such line through it does. The lines are
/// tried where the ground's heights are known exactly: under a row or a column of its corners, between which it runs
/// straight, and under its lowest corner; a box that no one of these hides whole is halved and tried again.
/// <para>
/// A software driver sets up and tests every pixel that it is given, and the hills beyond a field and the sky around it,
/// which a camera that looks down on the field sees little of, lie mostly behind its ground.
/// </para>
/// </summary>
internal sealed class GroundCover
{
    /// <summary>How far below the ground a line of sight must reach, and how far a box must lie beyond where it does.</summary>
    private const float Dip = 0.01f;

    private const float Beyond = 0.5f;

    /// <summary>Times that a box that none of the lines hides is halved.</summary>
    private const int Halvings = 1;

    /// <summary>
    /// The rows, and the columns, of corners between the eye and a box that are tried for it, the highest first. A low eye over
    /// level ground, as in a village's square, sees the hills beyond the houses over the rows nearest to them, not over the
    /// highest few.
    /// </summary>
    private const int MostTries = 16;

    /// <summary>The strips of rows, and the pieces of each, in which <see cref="SkyFrom"/> tries the lines of sight.</summary>
    private const int SkyStrips = 24;

    private const int SkyPieces = 8;

    /// <summary>Where the sky's triangles are taken to lie, as a share of their distance: beyond every corner of the ground.</summary>
    private const float SkyReach = 1000;

    private readonly Relief relief;
    private readonly float[] rowHighest;
    private readonly float[] columnHighest;
    private readonly float lowest;

    /// <summary>The rows and the columns of corners, the highest first, which are the likeliest to hide what lies beyond them.</summary>
    private readonly int[] rowsByHeight;

    private readonly int[] columnsByHeight;

    private readonly HashSet<MeshRenderer> carriers;

    private GroundCover(Ground ground, Relief relief)
    {
        (this.relief, carriers) = (relief, [.. ground.Carriers]);
        var (xs, zs) = (relief.Xs, relief.Zs);
        (rowHighest, columnHighest, lowest) = (new float[zs.Length], new float[xs.Length], float.MaxValue);
        rowHighest.AsSpan().Fill(float.MinValue);
        columnHighest.AsSpan().Fill(float.MinValue);
        for (var row = 0; row < zs.Length; row++)
        for (var column = 0; column < xs.Length; column++)
        {
            var height = relief.HeightAt(column, row);
            rowHighest[row] = Math.Max(rowHighest[row], height);
            columnHighest[column] = Math.Max(columnHighest[column], height);
            lowest = Math.Min(lowest, height);
        }
        rowsByHeight = [.. Enumerable.Range(0, zs.Length).OrderByDescending(row => rowHighest[row])];
        columnsByHeight = [.. Enumerable.Range(0, xs.Length).OrderByDescending(column => columnHighest[column])];
    }

    /// <summary>The eye in the ground's axes, for the view that this frame draws now.</summary>
    private Point eye;

    /// <summary>From the world to the ground's axes.</summary>
    private Matrix toGround;

    /// <summary>The view's eye is where every line of sight starts, above the ground and over it.</summary>
    public bool Applies { get; private set; }

    /// <summary>The cover of a ground, made once and kept with it.</summary>
    public static GroundCover Of(Ground ground, Relief relief)
    {
        if (Kept.TryGetValue(ground, out var cover) && cover.relief == relief && cover.carriers.Count == ground.Carriers.Count)
            return cover;
        Kept.AddOrUpdate(ground, cover = new(ground, relief));
        return cover;
    }

    private static readonly ConditionalWeakTable<Ground, GroundCover> Kept = new();

    /// <summary>Whether a renderer draws some of the ground, which this does not hide: only what lies behind it or under it.</summary>
    public bool IsGround(MeshRenderer renderer) => carriers.Contains(renderer);

    /// <summary>
    /// Readies the cover for a view whose eye is a point. It applies when the eye stands over the ground, and so far above it
    /// that no line of sight meets the ground before the view's near side, where the ground would be cut off.
    /// </summary>
    public bool Ready(in Viewpoint view, in Matrix groundToWorld)
    {
        Applies = false;
        Span<Point> corners = stackalloc Point[4];
        if (!view.NearCorners(corners) || !Matrix.Invert(groundToWorld, out toGround))
            return false;
        eye = Point.Transform(view.Position.ToNumerics(), toGround);
        var reach = 0f;
        foreach (var corner in corners)
            reach = Math.Max(reach, Point.Distance(Point.Transform(corner, toGround), eye));
        var clearance = 2 * reach + Dip;
        var (xs, zs) = (relief.Xs, relief.Zs);
        if (!(eye.X > xs[0] && eye.X < xs[^1] && eye.Z > zs[0] && eye.Z < zs[^1]))
            return false;
        var (first, last) = (LastAtMost(xs, eye.X - clearance), FirstAtLeast(xs, eye.X + clearance));
        var (nearest, farthest) = (LastAtMost(zs, eye.Z - clearance), FirstAtLeast(zs, eye.Z + clearance));
        for (var row = nearest; row <= farthest; row++)
        for (var column = first; column <= last; column++)
        {
            if (relief.HeightAt(column, row) >= eye.Y - clearance)
                return false;
        }
        return Applies = true;
    }

    /// <summary>Whether a box surely lies behind the ground in the view that <see cref="Ready"/> readied the cover for.</summary>
    /// <param name="view">The sides of the view in the box's axes: what lies beyond them is not drawn either.</param>
    /// <param name="toWorld">From the box's axes to the world's.</param>
    /// <param name="isSky">The box holds triangles of a sky, which is drawn around the eye and beyond everything else.</param>
    public bool Hides(in Bounds box, in Frustum view, in Matrix toWorld, bool isSky) =>
        Applies && IsHidden(box, view, toWorld * toGround, isSky, Halvings);

    private bool IsHidden(in Bounds box, in Frustum view, in Matrix toGroundAxes, bool isSky, int halvings)
    {
        if (!view.MayHold(box))
            return true;
        var (least, most) = (new Point(float.MaxValue), new Point(float.MinValue));
        var (center, extents) = (box.Center.ToNumerics(), box.Extents.ToNumerics());
        for (var corner = 0; corner < 8; corner++)
        {
            var at = center + extents * new Point((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            var point = Point.Transform(at, toGroundAxes);
            if (isSky)
                point = eye + (point - eye) * SkyReach;
            (least, most) = (Point.Min(least, point), Point.Max(most, point));
        }
        if (IsUnder(least, most))
            return true;
        if (halvings == 0)
            return false;
        var (size, quarter) = (box.Size, box.Size / 4);
        var shift =
            size.X >= size.Y && size.X >= size.Z ? new Vector3(quarter.X, 0, 0)
            : size.Y >= size.Z ? new Vector3(0, quarter.Y, 0)
            : new Vector3(0, 0, quarter.Z);
        var half = new Bounds(box.Center, size - shift * 2);
        return IsHidden(half with { Center = box.Center - shift }, view, toGroundAxes, isSky, halvings - 1)
            && IsHidden(half with { Center = box.Center + shift }, view, toGroundAxes, isSky, halvings - 1);
    }

    /// <summary>
    /// The first row of pixels, counted as the picture's are, from which a sky may show in the view that <see cref="Ready"/>
    /// readied the cover for: the rows below it are covered by the ground all along, in strips of rows whose every line of
    /// sight the ground surely hides, tried from the bottom up in pieces.
    /// </summary>
    /// <param name="pixels">The view's pixels, which its picture spans.</param>
    public int SkyFrom(in Viewpoint view, (int X, int Y, int Width, int Height) pixels)
    {
        if (!Applies || pixels.Width <= 0 || pixels.Height <= 0 || !Matrix.Invert(view.ViewProjection, out var fromClip))
            return pixels.Y;
        var eyeAt = view.Position.ToNumerics();
        for (var strip = 0; strip < SkyStrips; strip++)
        {
            var (bottom, top) = (strip * pixels.Height / SkyStrips, (strip + 1) * pixels.Height / SkyStrips);
            for (var piece = 0; piece < SkyPieces; piece++)
            {
                var (left, right) = (piece * pixels.Width / SkyPieces, (piece + 1) * pixels.Width / SkyPieces);
                var (least, most) = (new Point(float.MaxValue), new Point(float.MinValue));
                foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(left, bottom), (right, bottom), (left, top), (right, top)])
                {
                    var far = System.Numerics.Vector4.Transform(
                        new System.Numerics.Vector4(2f * x / pixels.Width - 1, 2f * y / pixels.Height - 1, 1, 1),
                        fromClip
                    );
                    if (far.W <= 0)
                        return pixels.Y + bottom;
                    var point = Point.Transform(eyeAt + (new Point(far.X, far.Y, far.Z) / far.W - eyeAt) * SkyReach, toGround);
                    (least, most) = (Point.Min(least, point), Point.Max(most, point));
                }
                if (!(IsUnder(least, most)))
                    return pixels.Y + bottom;
            }
        }
        return pixels.Y + pixels.Height;
    }

    /// <summary>
    /// Whether every line of sight to the box passes under the ground's lowest corner, or under the rows of corners or the
    /// columns, whichever lie the more squarely across its way from the eye.
    /// </summary>
    private bool IsUnder(Point least, Point most)
    {
        var way = (least + most) / 2 - eye;
        return IsUnderLowest(least, most) || (MathF.Abs(way.Z) >= MathF.Abs(way.X) ? IsUnderRow(least, most) : IsUnderColumn(least, most));
    }

    /// <summary>Whether every line of sight to the box reaches the level under the lowest corner over the ground.</summary>
    private bool IsUnderLowest(Point least, Point most)
    {
        var level = lowest - Dip;
        if (most.Y > level - Beyond || eye.Y <= level)
            return false;
        var (xs, zs) = (relief.Xs, relief.Zs);
        foreach (var height in (ReadOnlySpan<float>)[least.Y, most.Y])
        {
            var share = (level - eye.Y) / (height - eye.Y);
            foreach (var x in (ReadOnlySpan<float>)[least.X, most.X])
            foreach (var z in (ReadOnlySpan<float>)[least.Z, most.Z])
            {
                var (overX, overZ) = (eye.X + share * (x - eye.X), eye.Z + share * (z - eye.Z));
                if (!(overX > xs[0] && overX < xs[^1] && overZ > zs[0] && overZ < zs[^1]))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether every line of sight to the box passes under one row of the ground's corners, which lies between the two.</summary>
    private bool IsUnderRow(Point least, Point most) =>
        IsUnderLine(isRow: true, (eye.Z, eye.X, eye.Y), (least.Z, most.Z), (least.X, most.X), most.Y);

    /// <summary>Whether every line of sight to the box passes under one column of the ground's corners, which lies between the two.</summary>
    private bool IsUnderColumn(Point least, Point most) =>
        IsUnderLine(isRow: false, (eye.X, eye.Z, eye.Y), (least.X, most.X), (least.Z, most.Z), most.Y);

    /// <summary>
    /// The rows of corners, or the columns, lie across the box's way from the eye, and the ground between two corners of one
    /// is straight. A box beyond one of them, seen through it wholly below it, is hidden.
    /// </summary>
    private bool IsUnderLine(
        bool isRow,
        (float Across, float Along, float Up) eye,
        (float Least, float Most) across,
        (float Least, float Most) sideways,
        float top
    )
    {
        var (lines, along, highest) = isRow ? (relief.Zs, relief.Xs, rowHighest) : (relief.Xs, relief.Zs, columnHighest);
        int first,
            last;
        float nearSide,
            farSide;
        if (across.Least > eye.Across + Beyond)
            (first, last, nearSide, farSide) = (
                FirstAtLeast(lines, eye.Across),
                LastAtMost(lines, across.Least - Beyond),
                across.Least,
                across.Most
            );
        else if (across.Most < eye.Across - Beyond)
            (first, last, nearSide, farSide) = (
                FirstAtLeast(lines, across.Most + Beyond),
                LastAtMost(lines, eye.Across),
                across.Most,
                across.Least
            );
        else
            return false;
        var (tries, inRange) = (0, last - first + 1);
        var byHeight = isRow ? rowsByHeight : columnsByHeight;
        for (var next = 0; next < (inRange <= MostTries ? inRange : byHeight.Length); next++)
        {
            var line = inRange <= MostTries ? first + next : byHeight[next];
            if (line < first || line > last)
                continue;
            if (++tries > MostTries)
                return false;
            var at = lines[line];
            if ((at - eye.Across) * (nearSide - at) < Beyond * Math.Abs(at - eye.Across) || (at - eye.Across) * (farSide - at) <= 0)
                continue;
            var (nearShare, farShare) = ((at - eye.Across) / (nearSide - eye.Across), (at - eye.Across) / (farSide - eye.Across));
            var seenTop = eye.Up + Math.Max(nearShare * (top - eye.Up), farShare * (top - eye.Up));
            if (seenTop >= highest[line] - Dip)
                continue;
            var seenLeast =
                eye.Along
                + Math.Min(
                    Math.Min(nearShare * (sideways.Least - eye.Along), nearShare * (sideways.Most - eye.Along)),
                    Math.Min(farShare * (sideways.Least - eye.Along), farShare * (sideways.Most - eye.Along))
                );
            var seenMost =
                eye.Along
                + Math.Max(
                    Math.Max(nearShare * (sideways.Least - eye.Along), nearShare * (sideways.Most - eye.Along)),
                    Math.Max(farShare * (sideways.Least - eye.Along), farShare * (sideways.Most - eye.Along))
                );
            if (seenLeast < along[0] || seenMost > along[^1])
                continue;
            var isUnder = true;
            for (var corner = LastAtMost(along, seenLeast); isUnder && corner <= FirstAtLeast(along, seenMost); corner++)
                isUnder = seenTop < (isRow ? relief.HeightAt(corner, line) : relief.HeightAt(line, corner)) - Dip;
            if (isUnder)
                return true;
        }
        return false;
    }

    /// <summary>The last index whose value is at most the given one, or the first.</summary>
    private static int LastAtMost(float[] values, float value)
    {
        var found = Array.BinarySearch(values, value);
        return Math.Max(found >= 0 ? found : ~found - 1, 0);
    }

    /// <summary>The first index whose value is at least the given one, or the last.</summary>
    private static int FirstAtLeast(float[] values, float value)
    {
        var found = Array.BinarySearch(values, value);
        return Math.Min(found >= 0 ? found : ~found, values.Length - 1);
    }
}
