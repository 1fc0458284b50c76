using System.Xml.Linq;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>
/// Checks that cutting a strip of ground into bands at given edges neither loses nor repeats a
/// triangle, whether edges lie outside the strip, close together or alone.
/// </summary>
public sealed class TerrainTests : EngineTest
{
    private static readonly XElement Landscape = XElement.Parse(
        """<Landscape length="30" width="9" seed="4" colors="ground #7FC24F, groundLight #A6D65C, groundDark #5FAE52"/>"""
    );

    [Theory]
    [InlineData(new float[] { -4, 4, 12, 22 })]
    [InlineData(new float[] { -100, 0.3f, 0.4f, 100 })]
    [InlineData(new float[] { 0 })]
    public void TheGroundInBandsIsTheWholeGroundWithNoTriangleTwice(float[] edges)
    {
        var terrain = new Terrain(Landscape, Palette.Empty.With(Landscape));
        var whole = TrianglesOf(Assert.Single(terrain.Strip(8, 16, [])));
        var bands = terrain.Strip(8, 16, edges).Select(TrianglesOf).ToList();

        // Sorted lists are compared rather than sets, so a triangle that lands in two bands fails
        // the test.
        Assert.Equal(whole.Order(), bands.SelectMany(band => band).Order());
        Assert.All(bands, band => Assert.NotEmpty(band));
    }

    /// <summary>
    /// Writes out the vertices instead of their indices, which differ between one solid and
    /// several.
    /// </summary>
    private static List<string> TrianglesOf(Solid solid) =>
        [
            .. solid
                .Triangles()
                .Select(each => string.Join(' ', new[] { each.A, each.B, each.C }.Select(index => solid.Vertices[index].ToString()))),
        ];
}
