/*
 * Tests the puzzle's rules first as plain functions and then on a running board. Swipes and scores
 * are checked by value, and runs on small grids that Gem fills from letters. The last test loads
 * the real board, lets it play out, and applies the same FindMatch to show that no run is left.
 */
using Quilbrook.Assets;
using Quilbrook.Modes;
using static Quilbrook.Modes.NMatch3GameGui;

namespace Quilbrook.Tests.Modes;

/// <summary>The loading screen's puzzle: which swipes count, what runs are found, how they score, and that the board refills.</summary>
public sealed class Match3Tests : ClientTest
{
    /// <summary>
    /// The threshold itself does not count: 20 is still, 21 is a swipe. Positive y is up, and an
    /// even diagonal such as 30, 30 has no direction.
    /// </summary>
    [Theory]
    [InlineData(0, 20, Direction.STATIONARY)]
    [InlineData(0, 21, Direction.UP)]
    [InlineData(0, -40, Direction.DOWN)]
    [InlineData(-40, 5, Direction.LEFT)]
    [InlineData(40, -5, Direction.RIGHT)]
    [InlineData(30, 30, Direction.STATIONARY)]
    public void ASwipeMustBeLongerThanTheThresholdAndStraight(float x, float y, Direction expected) =>
        Assert.Equal(expected, SwipeOf(new Vector2(x, y), 20));

    [Fact]
    public void ARunRaisesTheMultiplierThatItScoresWithAndASwapLowersIt()
    {
        // The multiplier is raised before it scores: five gems starting at 1 give 5 x 5 = 25. It
        // stays at 5 once there, and a swap never takes it below 1.
        Assert.Equal((15, 5), AfterRun(0, 5, 3));
        Assert.Equal((25, 5), AfterRun(0, 1, 5));
        Assert.Equal((4, 1), (AfterSwap(5), AfterSwap(1)));
    }

    /// <summary>
    /// In the first grid a row and a column of three share their corner, so 3 + 3 - 1 = 5 gems are
    /// found. Pairs, as in the third, give none.
    /// </summary>
    [Theory]
    [InlineData("WWW.. W.... W....", 5)]
    [InlineData("FFFF. ..... .....", 4)]
    [InlineData("WWFWW FFWFF .....", 0)]
    [InlineData("EEE.. EEE.. .....", 6)]
    public void RunsOfThreeOrMoreAreFoundOnceEachAlsoWhereTheyCross(string rows, int found)
    {
        var lines = rows.Split(' ');
        var grid = new NMatch3GemGui?[5, lines.Length];
        // The grid is indexed by column and then row, so the letter's place in its line is x and
        // the line's number is y.
        foreach (var (y, line) in lines.Index())
        foreach (var (x, letter) in line.Index())
            grid[x, y] = Gem(letter);
        Assert.Equal(found, FindMatch(grid).Count);
    }

    [Fact]
    public void AfterTheRunsFallTheBoardIsFullAgain()
    {
        var board = AssetLoader
            .LoadAsset<Template>("Resources/Prefabs/UI/Loading/NMatch3GameGui")!
            .Instantiate(Root)
            .Get<NMatch3GameGui>()!;
        board.InitMatch3();
        StepFrames(600);
        Assert.All(
            Enumerable.Range(0, board.m_GridWidth).SelectMany(x => Enumerable.Range(0, board.m_GridHeight).Select(y => (x, y))),
            cell =>
            {
                // A gem also stores its own cell, which has to agree with its place in the array
                // after the falls.
                var gem = board.m_ArrayOfShapes[cell.x, cell.y];
                Assert.True(gem is { IsAlive: true, m_GemType: not NGemType.GemNone } && gem.m_CellPos == cell, $"cell {cell}");
            }
        );
        Assert.Empty(FindMatch(board.m_ArrayOfShapes));
        Assert.Equal(int.Parse(board.m_Score.Text), board.m_ScoreTotal);
    }

    private static NMatch3GemGui? Gem(char letter)
    {
        if (letter == '.')
            return null;
        // A dot is an empty cell and returns null above; any letter but W and F becomes an earth
        // gem.
        var gem = AssetLoader.LoadAsset<Template>("Resources/Prefabs/UI/Loading/Match3Gem")!.Instantiate().Get<NMatch3GemGui>()!;
        gem.m_GemType = letter switch
        {
            'W' => NGemType.GemWater,
            'F' => NGemType.GemFire,
            _ => NGemType.GemEarth,
        };
        return gem;
    }
}
