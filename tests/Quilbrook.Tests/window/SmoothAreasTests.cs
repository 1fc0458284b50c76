using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class SmoothAreasTests : EngineTest
{
    /// <summary>Rectangles of pixels, each as left, bottom, width and height, and the boxes that they come to in a window of 1280 by 720.</summary>
    public static TheoryData<float[][], (int, int, int, int)[]> Cases =>
        new()
        {
            // Whole pixels about each, two more on every side.
            {
                [
                    [100.5f, 200.25f, 50, 60],
                ],
                [(98, 198, 55, 65)]
            },
            // Apart, they stay apart; overlapping, they merge.
            {
                [
                    [100, 100, 100, 100],
                    [600, 100, 100, 100],
                ],
                [(98, 98, 104, 104), (598, 98, 104, 104)]
            },
            {
                [
                    [100, 100, 100, 100],
                    [190, 150, 100, 100],
                ],
                [(98, 98, 194, 154)]
            },
            // A box that grows by a merge takes in one that it passed over.
            {
                [
                    [0, 0, 10, 10],
                    [100, 0, 10, 10],
                    [5, 0, 100, 10],
                ],
                [(0, 0, 112, 12)]
            },
            // Cut at the window's sides; wholly outside, nothing.
            {
                [
                    [-50, 700, 100, 100],
                ],
                [(0, 698, 52, 22)]
            },
            {
                [
                    [2000, 100, 10, 10],
                ],
                []
            },
            // Past four, one box about all.
            {
                [
                    [0, 0, 10, 10],
                    [100, 0, 10, 10],
                    [200, 0, 10, 10],
                    [300, 0, 10, 10],
                    [400, 0, 10, 10],
                ],
                [(0, 0, 412, 12)]
            },
            {
                [
                    [0, 0, float.NaN, 10],
                ],
                [(0, 0, 1280, 720)]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RectanglesComeToBoxesOfWholePixelsThatDoNotOverlap(float[][] rectangles, (int, int, int, int)[] boxes)
    {
        Screen.Resize(1280, 720);
        var areas = new SmoothAreas();
        foreach (var rectangle in rectangles)
            areas.Add(new Rect(rectangle[0], rectangle[1], rectangle[2], rectangle[3]));
        Assert.Equal(boxes, Enumerable.Range(0, areas.Count).Select(i => areas[i]).Order());
    }
}
