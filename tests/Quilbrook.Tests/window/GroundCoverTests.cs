/*
 * Checks what GroundCover claims the ground hides from an eye, both for boxes in the scene and for
 * the sky. The tests share one ridged ground; CoverAt builds a cover and a view for an eye, and
 * Ready is asked about that view before Hides or SkyFrom. Some tests use placed boxes with known
 * answers. Others test the claims against DipsUnder, which walks along a line of sight and looks
 * for a point below the ground, whose height comes from the same HeightOfRidge as the relief.
 */
using Quilbrook.Window;
using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Tests;

public sealed class GroundCoverTests : EngineTest
{
    /// <summary>A ground 40 by 40 with corners a unit apart, level at 0 but for a ridge along x at z = 20, up to 3 high.</summary>
    private static readonly Relief Ridge = new(
        [.. Enumerable.Range(0, 41).Select(x => (float)x)],
        [.. Enumerable.Range(0, 41).Select(z => (float)z)],
        [.. Enumerable.Range(0, 41 * 41).Select(i => HeightOfRidge(i % 41, i / 41))]
    );

    /// <summary>
    /// The ridge falls by 0.75 a unit and ends four units either side of z = 20. The last term adds
    /// 0 to 0.4 at every corner, so the level ground is slightly rough and the top lies between 3
    /// and 3.4.
    /// </summary>
    private static float HeightOfRidge(int x, int z) => Math.Max(3 - Math.Abs(z - 20) * 0.75f, 0) + 0.1f * ((x * 7 + z * 3) % 5);

    /// <summary>
    /// The refused eyes are one below the ground, one beside it at x = -5 and one past its far edge
    /// at z = 55; great height alone, as at 30, is no reason to refuse.
    /// </summary>
    [Theory]
    [InlineData(20, 1.5f, 10, true)]
    [InlineData(20, -1, 10, false)]
    [InlineData(20, 30, 10, true)]
    [InlineData(-5, 2, 10, false)]
    [InlineData(20, 1.5f, 55, false)]
    public void AppliesOnlyToAnEyeOverTheGroundAndClearOfIt(float x, float y, float z, bool applies)
    {
        var (cover, view) = CoverAt(new(x, y, z), pitch: 5);
        Assert.Equal(applies, cover.Ready(view, Matrix.Identity));
    }

    /// <summary>
    /// The eye is at height 1.5 and z = 10. Its line to the box at height 8 and z = 40 crosses z =
    /// 20 at 1.5 + 6.5 / 3, about 3.67, above the ridge's 3.4 at most, so that box shows; a box at
    /// -1 lies under the ground or behind the ridge.
    /// </summary>
    [Theory]
    [InlineData(20, -1, 30, false, true)]
    [InlineData(20, -1, 60, false, true)]
    [InlineData(20, -1, 12, false, true)]
    [InlineData(20, 8, 40, false, false)]
    [InlineData(20, 0.5f, 14, false, false)]
    [InlineData(20, -1, 30, true, true)]
    [InlineData(20, 1.5f, 30, true, true)]
    [InlineData(20, 8, 40, true, false)]
    public void HidesWhatLiesBehindTheRidgeAndBelowItsTop(float x, float y, float z, bool isSky, bool isHidden)
    {
        var (cover, view) = CoverAt(new(20, 1.5f, 10), pitch: 5);
        Assert.True(cover.Ready(view, Matrix.Identity));
        // A sky box is given relative to the eye and its matrix adds the eye's position back, so
        // both kinds of box stand at the same x, y and z in the world.
        var toWorld = isSky ? Matrix.CreateTranslation(view.Position.ToNumerics()) : Matrix.Identity;
        var box = new Bounds(new Vector3(x, y, z) - (isSky ? view.Position : Vector3.Zero), Vector3.One);
        var frustum = new Frustum(toWorld * view.ViewProjection, isSky);
        Assert.Equal(isHidden, cover.Hides(box, frustum, toWorld, isSky));
    }

    /// <summary>
    /// The level rows before the ridge are all as high, and only the one nearest to a thin box just below the ground hides it:
    /// the line of sight to its top passes over the five between it and the eye.
    /// </summary>
    [Fact]
    public void HidesWhatOnlyTheRowNearestToItHides()
    {
        var (cover, view) = CoverAt(new(20, 1.5f, 10), pitch: 5);
        Assert.True(cover.Ready(view, Matrix.Identity));
        var frustum = new Frustum(view.ViewProjection, false);
        var box = new Bounds(new Vector3(20, -0.9f, 16), new Vector3(1, 1, 0.2f));
        // Shows that the box is in view, so that it is the ground that hides it and not the edge
        // of the picture.
        Assert.True(frustum.MayHold(box));
        Assert.True(cover.Hides(box, frustum, Matrix.Identity, isSky: false));
        // Raised by 0.2, the box has its top at -0.2 instead of -0.4, and the same row no longer
        // hides it.
        Assert.False(cover.Hides(box with { Center = new Vector3(20, -0.7f, 16) }, frustum, Matrix.Identity, isSky: false));
    }

    /// <summary>
    /// Boxes all about the ridge and the sky, from eyes all about the ground: every one that the cover hides has each line of
    /// sight to each of its points pass under the ground beforehand, on either way of cutting the ground's squares into
    /// triangles, and a good share of them is hidden.
    /// </summary>
    [Fact]
    public void EveryLineOfSightToWhatItHidesPassesUnderTheGroundFirst()
    {
        var random = new Random(3);
        var (hidden, tried) = (0, 0);
        for (var pose = 0; pose < 12; pose++)
        {
            // The eye is 2 to 6 high with z from 4 to 16, which keeps it over the level ground
            // before the ridge and clear of it, as Ready requires.
            var eye = new Vector3(4 + 32 * random.NextSingle(), 2 + 4 * random.NextSingle(), 4 + 12 * random.NextSingle());
            var (cover, view) = CoverAt(eye, pitch: 20 * random.NextSingle() - 5, yaw: 80 * random.NextSingle() - 40);
            Assert.True(cover.Ready(view, Matrix.Identity));
            for (var i = 0; i < 60; i++, tried++)
            {
                var isSky = i % 4 == 0;
                var at = isSky
                    ? new Vector3(200 * random.NextSingle() - 100, 60 * random.NextSingle() - 50, 100)
                    : new Vector3(50 * random.NextSingle() - 5, 8 * random.NextSingle() - 5, 15 + 45 * random.NextSingle());
                var box = new Bounds(at, new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (isSky ? 30 : 6));
                var toWorld = isSky ? Matrix.CreateTranslation(eye.ToNumerics()) : Matrix.Identity;
                if (!cover.Hides(box, new Frustum(toWorld * view.ViewProjection, isSky), toWorld, isSky))
                    continue;
                hidden++;
                foreach (var inside in Lattice(box))
                {
                    var point = System.Numerics.Vector3.Transform(inside.ToNumerics(), toWorld);
                    var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(point, 1), view.ViewProjection);
                    // Points outside the view are passed over, those behind the eye among them, as
                    // their W is negative. The sky is not held to the depth range.
                    if (MathF.Abs(clip.X) > clip.W || MathF.Abs(clip.Y) > clip.W || !isSky && MathF.Abs(clip.Z) > clip.W)
                        continue;
                    // The sky counts as endlessly far, so its line of sight is drawn out a
                    // thousandfold to cross all of the ground.
                    var target = isSky ? eye.ToNumerics() + (point - eye.ToNumerics()) * 1000 : point;
                    Assert.True(DipsUnder(eye.ToNumerics(), target), $"{box} from {eye} is hidden, yet {inside} shows");
                }
            }
        }
        // Of 720 boxes, 144 to 576 must be hidden: a cover that hid nothing would otherwise pass,
        // since only hidden boxes are checked.
        Assert.InRange(hidden, tried / 5, tried * 4 / 5);
    }

    [Fact]
    public void TheSkyIsDrawnOnlyAboveTheRowsThatTheGroundCovers()
    {
        var (cover, view) = CoverAt(new(20, 1.5f, 10), pitch: 8);
        Assert.True(cover.Ready(view, Matrix.Identity));
        var from = cover.SkyFrom(view, (0, 0, 320, 180));
        var firstShown = Enumerable.Range(0, 180).First(row => !DipsUnder(view.Position.ToNumerics(), RowAt(view, row)));
        // Rows count from the bottom. The sky may start up to 15 rows lower than needed, which
        // only draws more of it, but never above the first row that shows it, which would leave a
        // gap.
        Assert.InRange(from, firstShown - 180 / 12, firstShown);

        // At this pitch the ground may claim no row, so the sky must start at row 0.
        var (below, under) = CoverAt(new(20, 1.5f, 10), pitch: -30);
        Assert.True(below.Ready(under, Matrix.Identity));
        Assert.Equal(0, below.SkyFrom(under, (0, 0, 320, 180)));
    }

    private static System.Numerics.Vector3 RowAt(in Viewpoint view, int row)
    {
        Matrix.Invert(view.ViewProjection, out var fromClip);
        // Takes the middle of the row at the centre column on the far plane: row 0 of 180 lies at
        // -0.994 in clip space.
        var far = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(0, 2f * (row + 0.5f) / 180 - 1, 1, 1), fromClip);
        var point = new System.Numerics.Vector3(far.X, far.Y, far.Z) / far.W;
        return view.Position.ToNumerics() + (point - view.Position.ToNumerics()) * 1000;
    }

    private static (GroundCover Cover, Viewpoint View) CoverAt(Vector3 eye, float pitch, float yaw = 0)
    {
        var node = new Node { Position = eye, Rotation = Quaternion.Euler(pitch, yaw, 0) };
        var ground = new Node().Add<Ground>();
        ground.Relief = Ridge;
        return (GroundCover.Of(ground, Ridge), Viewpoint.Of(node.Add<Camera>()));
    }

    /// <summary>Points all through a box, its corners among them.</summary>
    private static IEnumerable<Vector3> Lattice(Bounds box)
    {
        // The three indices each run from 0 to 3 and are divided by 3, so i = 0 gives the least
        // corner and i = 63 the greatest.
        for (var i = 0; i < 4 * 4 * 4; i++)
            yield return box.Min + box.Size * new Vector3(i % 4, i / 4 % 4, i / 16) / 3;
    }

    /// <summary>Whether the straight way from the eye to a point passes under the ground, cut into triangles either way.</summary>
    private static bool DipsUnder(System.Numerics.Vector3 eye, System.Numerics.Vector3 point)
    {
        const int Steps = 20000;
        // Only the stretch over the ground can pass under it.
        var (from, to) = (0f, 1f);
        foreach (var (start, way) in (ReadOnlySpan<(float, float)>)[(eye.X, point.X - eye.X), (eye.Z, point.Z - eye.Z)])
        {
            if (way == 0)
                continue;
            // The shares of the way at which the line crosses 0 and 40. From x = 20 to x = 60 they
            // are -0.5 and 0.5, which leaves 0 to 0.5.
            var (a, b) = ((0 - start) / way, (40 - start) / way);
            (from, to) = (Math.Max(from, Math.Min(a, b)), Math.Min(to, Math.Max(a, b)));
        }
        for (var step = 1; step < Steps; step++)
        {
            var at = System.Numerics.Vector3.Lerp(eye, point, from + (to - from) * step / Steps);
            // The range check also turns away every step of a line that misses the ground, for
            // which from ends up greater than to.
            if (at.X is > 0 and < 40 && at.Z is > 0 and < 40 && at.Y < LowerSurface(at.X, at.Z))
                return true;
        }
        return false;
    }

    private static float LowerSurface(float x, float z)
    {
        // The limit of 39 puts a point on the far edge in the last square, whose corners reach 40.
        var (column, row) = (Math.Min((int)x, 39), Math.Min((int)z, 39));
        var (u, v) = (x - column, z - row);
        var (a, b, c, d) = (
            HeightOfRidge(column, row),
            HeightOfRidge(column + 1, row),
            HeightOfRidge(column, row + 1),
            HeightOfRidge(column + 1, row + 1)
        );
        // This way cuts the square from a to d, the other from b to c. With a and d at 0 and b and
        // c at 1, the middle is 0 one way and 1 the other.
        var oneWay = u > v ? a + (b - a) * u + (d - b) * v : a + (c - a) * v + (d - c) * u;
        var otherWay = u + v < 1 ? a + (b - a) * u + (c - a) * v : d + (c - d) * (1 - u) + (b - d) * (1 - v);
        // The lower surface is the stricter test: a point under it is under the ground however the
        // square is cut.
        return Math.Min(oneWay, otherWay);
    }
}
