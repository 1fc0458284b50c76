using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class CanvasRunTests
{
    private const int Height = 720;

    /// <summary>
    /// Batches of a frame drawn in turn, each written as a figure's "F start x y width height" (its pixels from the window's
    /// lower left corner), a GUI's "S left top right bottom" (its corners from the top left), with "@depth" for another depth
    /// and "fx" for effects after the last mesh; and the figures that the first one's pass takes with it.
    /// </summary>
    [Theory]
    // The league's opening: the player's names and ranks between the two leaders, clear of the second.
    [InlineData("F0 185 96 257 329; S 165 85 456 221; F1 775 92 316 332", "0 1")]
    // The GUI between touches the second figure's pixels, which must be drawn over it.
    [InlineData("F0 185 96 257 329; S 700 300 900 500; F1 775 92 316 332", "0")]
    // Figures that share pixels, and one beyond them that cannot come before the one it follows.
    [InlineData("F0 100 100 300 300; F1 350 150 200 200; F2 900 100 100 100", "0")]
    [InlineData("F0 100 100 300 300; F1 700 150 200 200; F2 900 100 100 100", "0 1 2")]
    // Another depth, and effects drawn on the window.
    [InlineData("F0 100 100 300 300; F1 700 150 200 200 @2", "0")]
    [InlineData("F0 100 100 300 300; F1 700 150 200 200 fx", "0")]
    public void APassTakesTheLaterFiguresOfItsDepthOnlyWhereThePictureIsTheSame(string frame, string taken)
    {
        var (batches, vertices, areas) = Frame(frame);
        var lastMesh = batches.Where(batch => batch.Sheet is null && batch.Clip != Effects).Max(batch => batch.Start);
        var run = new CanvasRun(batch => areas[batch.Start]);
        run.NextFrame();

        run.Gather(batches.ToArray(), vertices.ToArray(), 0, lastMesh, Height);

        var wanted = taken.Split(' ').Select(int.Parse).ToArray();
        Assert.Equal(wanted, run.Batches.ToArray().Select(batch => batch.Start));
        Assert.Equal(wanted.Select(start => areas[start]), run.Areas.ToArray());
        var later = batches.Select((batch, at) => (batch, at)).Where(each => each.at > 0 && run.IsTaken(each.at));
        Assert.Equal(wanted[1..], later.Select(each => each.batch.Start));
    }

    [Fact]
    public void TheGuisPixelsRunFromTheWindowsLowerLeftCornerAndHoldEveryCorner()
    {
        GuiVertex[] corners = [new(10.5f, 20.2f, 0, 0, 0, 0, 0, 0), new(30, 40.7f, 0, 0, 0, 0, 0, 0), new(12, 39, 0, 0, 0, 0, 0, 0)];
        Assert.Equal((10, 59, 20, 21), CanvasRun.Touched(corners, 100));
    }

    /// <summary>The clip that marks a batch of effects alone, after the last mesh.</summary>
    private static readonly Box Effects = new(0, 0, 1, 1);

    private static (List<DrawBatch>, List<GuiVertex>, Dictionary<int, (int, int, int, int)>) Frame(string frame)
    {
        var (batches, vertices, areas) = (new List<DrawBatch>(), new List<GuiVertex>(), new Dictionary<int, (int, int, int, int)>());
        var sheet = new Sheet(1, 1);
        foreach (var part in frame.Split("; "))
        {
            var words = part.Split(' ');
            var depth = words.FirstOrDefault(word => word.StartsWith('@')) is { } at ? int.Parse(at[1..]) : 1;
            if (words[0] == "S")
            {
                var (left, top, right, bottom) = (
                    float.Parse(words[1]),
                    float.Parse(words[2]),
                    float.Parse(words[3]),
                    float.Parse(words[4])
                );
                batches.Add(new(sheet, vertices.Count, 3, depth));
                vertices.AddRange([
                    new(left, top, 0, 0, 0, 0, 0, 0),
                    new(right, top, 0, 0, 0, 0, 0, 0),
                    new(left, bottom, 0, 0, 0, 0, 0, 0),
                ]);
                continue;
            }
            var start = int.Parse(words[0][1..]);
            var sides = words[1..5].Select(int.Parse).ToArray();
            areas[start] = (sides[0], sides[1], sides[2], sides[3]);
            batches.Add(new(null, start, 1, depth, words.Contains("fx") ? Effects : default));
        }
        return (batches, vertices, areas);
    }
}
