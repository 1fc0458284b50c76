/*
 * Checks that thinning the backdrop's hills drops a good share of their triangles and none that a
 * camera would miss. The test builds the hills in full, thins a copy, and takes the difference as
 * the triangles left out. It then casts a ray from each camera at a sample of those, through the
 * ground and the full hills, with the nested triangle type doing the geometry.
 */
using System.Xml.Linq;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

public sealed class HiddenHillsTests : EngineTest
{
    private static readonly XElement Landscape = XElement.Parse(
        """
        <Landscape length="30" width="9" seed="4" colors="ground #7FC24F, groundLight #A6D65C, groundDark #5FAE52, haze #D6EEF8">
          <Hills distance="62" height="-6 -1.5" girth="14 26" color="#6DB868"/>
          <Hills distance="150" height="8 19" girth="24 40" peak="0.85" color="#6F8FE8"/>
        </Landscape>
        """
    );

    // Above the ground, looking across the fight, down from high above, low along it, and back from its far side.
    private static readonly Vector3[] Cameras = [new(15, 3.9f, -12), new(15, 30, -25), new(-10, 0.5f, 0), new(40, 6, 3), new(15, 4, 4)];

    [Fact]
    public void TheHillsLoseOnlyTrianglesThatAreHiddenFromEveryCameraAboveTheGround()
    {
        var palette = Palette.Empty.With(Landscape);
        var terrain = new Terrain(Landscape, palette);
        var whole = Landscape.Elements("Hills").SelectMany((ring, i) => Horizon.Domes(ring, terrain, palette, new Dice(i + 1))).ToList();
        // Triangles are matched by value, so a kept one is recognised only if its three corners
        // come back exactly equal and in the same order.
        var kept = HiddenHills.LeaveOut(whole.ConvertAll(hill => hill.Copy()), 18, terrain).SelectMany(TrianglesOf).ToHashSet();
        var all = whole.SelectMany(TrianglesOf).ToList();
        var left = all.Where(triangle => !kept.Contains(triangle)).ToList();
        Assert.True(left.Count > all.Count / 5, $"Only {left.Count} of {all.Count} triangles are left out.");

        // The ground belongs to the scene because it may be what hides a hill.
        List<Triangle> ground = [];
        for (var x = terrain.Field.X - Terrain.Rim; x < terrain.Field.Right + Terrain.Rim; x += 8)
            ground.AddRange(terrain.Strip(x, x + 8, []).SelectMany(TrianglesOf));
        var scene = ground.Concat(all).ToList();

        // Every 23rd triangle left out is tried, to bound the work: each try searches the whole
        // scene.
        foreach (var camera in Cameras)
            for (var i = 0; i < left.Count; i += 23)
            {
                var target = left[i].Middle;
                // A triangle that the ray misses ranks last, so the result has no hit only when
                // nothing facing the camera is struck. The test fails when the nearest one struck
                // is itself a hill triangle that was left out.
                var first = scene
                    .Where(triangle => triangle.Faces(camera))
                    .MinBy(triangle => triangle.Hit(camera, target) ?? float.MaxValue);
                Assert.True(
                    first is null || first.Hit(camera, target) is null || kept.Contains(first) || ground.Contains(first),
                    $"{camera} sees {left[i]}"
                );
            }
    }

    private static IEnumerable<Triangle> TrianglesOf(Solid solid) =>
        solid
            .Triangles()
            .Select(each => new Triangle(
                solid.Vertices[each.A].Position,
                solid.Vertices[each.B].Position,
                solid.Vertices[each.C].Position
            ));

    /// <summary>Its outside is the side where it runs clockwise.</summary>
    private sealed record Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 Middle => (A + B + C) / 3;

        public bool Faces(Vector3 eye) => Vector3.Dot(Vector3.Cross(B - A, C - A), eye - A) > 0;

        /// <summary>The fraction of the way from the eye to a target at which the way passes through, if it does before the target's end.</summary>
        public float? Hit(Vector3 eye, Vector3 target)
        {
            // Solves for the crossing point as weights u of B and v of C, and t along the way.
            // With A (0,0,0), B (1,0,0), C (0,1,0) and an eye at (0,0,5) aiming at the middle, the
            // determinant is 5, u and v are 1/3 and t is 1.
            var way = target - eye;
            var (along, across) = (B - A, C - A);
            var normal = Vector3.Cross(way, across);
            var determinant = Vector3.Dot(along, normal);
            // The way runs along the triangle's plane, or the triangle has no area, so dividing
            // would give no usable point.
            if (MathF.Abs(determinant) < 1e-9f)
                return null;
            var offset = eye - A;
            var u = Vector3.Dot(offset, normal) / determinant;
            var turned = Vector3.Cross(offset, along);
            var v = Vector3.Dot(way, turned) / determinant;
            var t = Vector3.Dot(across, turned) / determinant;
            // The slack above 1 lets a target's own triangle count as struck despite rounding.
            return u >= 0 && v >= 0 && u + v <= 1 && t > 1e-4f && t <= 1 + 1e-3f ? t : null;
        }
    }
}
