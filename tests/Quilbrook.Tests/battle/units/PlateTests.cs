using Quilbrook.Battle;

namespace Quilbrook.Tests;

/// <summary>Where the plates over heroes on show stand near the sides of the screen and near each other.</summary>
public sealed class PlateTests
{
    private static readonly Box Stage = new(-400, -300, 400, 300);

    public static TheoryData<float[], float[]> Rows =>
        new()
        {
            // Whole on the stage already, apart: left alone.
            { [-300, -100, 100], [-300, -100, 100] },
            // Over the right side: held back, and its neighbour moved aside by the rest.
            { [-100, 360], [-100, 300] },
            // Over the right side beside a neighbour: held back, and the neighbour moved aside.
            { [220, 360], [196, 300] },
            // Over the left side: held back.
            { [-450, 0], [-400, 0] },
            // Two that overlap in the middle: each moves half the way.
            { [0, 60], [-22, 82] },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void PlatesOfOneHeightStandWholeOnTheStageAndApart(float[] lefts, float[] placed)
    {
        var boxes = lefts.Select(left => new Box(left, 0, left + 100, 40)).ToArray();

        Assert.Equal(placed, NPlayerHeadUpGui.Arrange(boxes, Stage).Select(box => (float)Math.Round(box.Left)));
    }

    [Fact]
    public void PlatesCrowdedAgainstASideAllStandOnTheStageApart()
    {
        var placed = NPlayerHeadUpGui.Arrange([.. new[] { 200f, 280, 360, 390 }.Select(left => new Box(left, 0, left + 100, 40))], Stage);

        Assert.All(placed, box => Assert.True(box.Left >= Stage.Left && box.Right <= Stage.Right, $"{box}"));
        Assert.All(placed.Zip(placed.Skip(1)), pair => Assert.True(pair.First.Right + 3 <= pair.Second.Left, $"{pair}"));
    }

    [Fact]
    public void APlateUnderARowOfButtonsAtTheTopStandsBelowIt()
    {
        // Buttons at the top right, from 200 across and down to 250: a plate beneath them that reaches up into them stands
        // under their foot, and the others stay.
        Box StageAt(Box plate) => plate.Right > 200 && plate.Top > 250 ? Stage with { Top = 242 } : Stage;
        Box[] boxes = [new(150, 230, 250, 270), new(0, 230, 100, 270), new(250, 100, 350, 140)];

        var placed = NPlayerHeadUpGui.Arrange(boxes, StageAt);

        Assert.Equal([(150f, 202f), (0f, 230f), (250f, 100f)], placed.Select(box => (box.Left, box.Bottom)));
    }

    [Fact]
    public void PlatesOfTwoRowsOverlapSidewaysWithoutMoving()
    {
        Box[] boxes = [new(0, 0, 100, 40), new(50, 60, 150, 100)];

        Assert.Equal(boxes, NPlayerHeadUpGui.Arrange(boxes, Stage));
    }

    /// <summary>Every plate on show lies on the screen within its margin, between the sides given, and clear of the others.</summary>
    internal static void AssertWholeAndApart(float left, float right)
    {
        var plates = Node.FindAll<NPlayerHeadUpGui>()
            .Where(plate => plate.Node.ActiveInHierarchy)
            .Select(plate => plate.Node.Get<Widget>()!.WorldArea)
            .ToList();
        var screen = Box.Around(Screen.GuiSize);

        Assert.Equal(5, plates.Count);
        Assert.All(
            plates,
            plate =>
                Assert.True(
                    plate.Left >= Math.Max(left, screen.Left + 24) - 0.5f && plate.Right <= Math.Min(right, screen.Right - 24) + 0.5f,
                    $"{plate} runs beyond {left}..{right} on a screen of {Screen.GuiSize}"
                )
        );
        Assert.All(plates, a => Assert.DoesNotContain(plates, b => a != b && a.Overlaps(b)));
    }
}
