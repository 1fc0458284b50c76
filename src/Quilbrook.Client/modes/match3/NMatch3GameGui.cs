/*
 * Runs a match-3 board by polling. Gems report presses to OnGemPress, which just records them;
 * OnFrame turns the record into a swipe, tries the swap once the listed gems have stopped sliding,
 * and then has RemoveRuns score and clear runs and DoEmptyDown refill the columns. The grid array
 * and the cell stored in each gem describe the same layout and must change together. InitMatch3
 * has to run before play, because it builds the grid and measures the cell size that positions are
 * computed from.
 */
using Quilbrook.App;
using Quilbrook.Assets;

namespace Quilbrook.Modes;

/// <summary>
/// The match-3 board of the loading screen: a gem swiped onto its neighbour swaps with it, runs of three or more of a kind
/// fall away for points, and the gems above drop down with new ones behind them. Nothing of it is kept or sent.
/// </summary>
public partial class NMatch3GameGui : NGuiBase
{
    /// <summary>
    /// GemNone marks a hole. The random draw in a gem's Init runs from GemWater up to Max, so a new
    /// kind belongs between them, and the member names double as sprite names.
    /// </summary>
    public enum NGemType
    {
        GemNone,
        GemWater,
        GemFire,
        GemWind,
        GemEarth,
        GemDark,
        GemLight,
        Max,
    }

    /// <summary>
    /// NONE means that the pointer has not come up yet; STATIONARY is a finished press that was too
    /// short or too slanted to move a gem.
    /// </summary>
    public enum Direction
    {
        NONE,
        STATIONARY,
        UP,
        DOWN,
        LEFT,
        RIGHT,
    }

    private const float SwapTime = 0.25f;
    private const float FallTime = 0.4f;
    private const float RemoveDelay = 0.1f;
    /// <summary>
    /// The ceiling of the score multiplier, and by default its starting value.
    /// </summary>
    private const int MoveMax = 5;

    public required Template m_GemsPrefab;
    public Template? m_EmptyGemsPrefab;
    public Template? m_GemSelectEffPrefab;
    public Template? m_GemDestroyEffPrefab;
    public SoundClip[] m_MatchSoundList = [];
    public required Widget m_MatchBoardGui;

    /// <summary>The shortest swipe, in screen pixels.</summary>
    public float m_TouchThreshold = 20;
    /// <summary>
    /// The multiplier that a new game starts with, not a limit on the number of swaps.
    /// </summary>
    public int m_InitMoveTotal = MoveMax;
    public int m_GridWidth = 7;
    public int m_GridHeight = 7;
    public required Label m_Score;
    public required Label m_MovePoint;

    /// <summary>
    /// The gems dealt by InitMatch3, which OnFrame asks whether they are still sliding.
    /// </summary>
    public readonly List<NMatch3GemGui> m_ListOfShapes = [];
    /// <summary>
    /// Indexed by column, then by row from the bottom. A gem's m_CellPos must equal its index here,
    /// since RemoveRuns clears cells by it and DoEmptyDown slides gems to it.
    /// </summary>
    public NMatch3GemGui?[,] m_ArrayOfShapes = new NMatch3GemGui?[0, 0];
    public Vector2 m_GridSize;
    public Vector2 m_FirstPressPos;
    public Vector2 m_SecondPressPos;
    public Vector2 m_CurrentSwipe;
    public NMatch3GemGui? m_FirstObject;
    public NMatch3GemGui? m_SecondObject;
    public int m_ScoreTotal;
    /// <summary>
    /// The current multiplier: a swap lowers it by one, removed gems raise it, and it stays between
    /// 1 and MoveMax after either.
    /// </summary>
    public int m_MoveTotal;

    /// <summary>The gem pressed and whether the pointer has come up since, for the next frame's swipe.</summary>
    private NMatch3GemGui? pressed;
    private bool pressedNow;
    private bool released;

    public static NMatch3GameGui? sm_Instance => Current<NMatch3GameGui>.Instance;

    public void InitMatch3()
    {
        (m_ScoreTotal, m_MoveTotal) = (0, m_InitMoveTotal);
        (m_Score.Text, m_MovePoint.Text) = ($"{m_ScoreTotal}", $"{m_MoveTotal}");
        // The old gems go before the list and the grid are renewed, so a second call starts a
        // clean game.
        m_MatchBoardGui.Node.DestroyChildren();
        m_ListOfShapes.Clear();
        m_ArrayOfShapes = new NMatch3GemGui?[m_GridWidth, m_GridHeight];
        for (var x = 0; x < m_GridWidth; x++)
        {
            for (var y = 0; y < m_GridHeight; y++)
            {
                if (Make(m_GemsPrefab, x, y) is not { } gem)
                    continue;
                // CellPosition multiplies by this size, so it must be set before the gem is
                // placed.
                m_GridSize = gem.m_SpGem.Size;
                gem.Node.LocalPosition = CellPosition(x, y);
                // Kinds are drawn without regard to neighbours, so the deal may already hold runs;
                // the first settled frame removes and scores them.
                gem.Init(true);
                m_ListOfShapes.Add(gem);
            }
        }
    }

    /// <summary>Every gem of three or more of a kind in a row or a column, each once.</summary>
    public static List<NMatch3GemGui> FindMatch(NMatch3GemGui?[,] grid)
    {
        var (width, height) = (grid.GetLength(0), grid.GetLength(1));
        var found = new List<NMatch3GemGui>();
        // Columns are searched first, then rows. The last cell of a line is skipped as a start
        // because nothing follows it.
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height - 1; y++)
            AddRun(found, grid, x, y, 0, 1);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width - 1; x++)
            AddRun(found, grid, x, y, 1, 0);
        return found;
    }

    /// <summary>The direction of a finished swipe; a short or slanted one is a tap.</summary>
    public static Direction SwipeOf(Vector2 swipe, float threshold)
    {
        // The length is tested before the swipe is normalised, so a press without movement ends
        // here.
        if (swipe.Length <= threshold)
            return Direction.STATIONARY;
        var (x, y) = (swipe.Normalized.X, swipe.Normalized.Y);
        // A sideways share under 0.5 keeps the swipe within 30 degrees of the vertical. A swipe of
        // (10, 40) has a share of about 0.24 and is UP; (30, 40) normalises to (0.6, 0.8), fits no
        // direction and counts as a tap.
        if (y > 0 && x > -0.5f && x < 0.5f)
            return Direction.UP;
        if (y < 0 && x > -0.5f && x < 0.5f)
            return Direction.DOWN;
        if (y > -0.5f && y < 0.5f && x < 0)
            return Direction.LEFT;
        if (y > -0.5f && y < 0.5f && x > 0)
            return Direction.RIGHT;
        return Direction.STATIONARY;
    }

    /// <summary>The multiplier after a swap, and the score and multiplier after a run of <paramref name="removed"/> gems.</summary>
    public static int AfterSwap(int moves) => Maths.Clamp(moves - 1, 1, MoveMax);

    public static (int Score, int Moves) AfterRun(int score, int moves, int removed)
    {
        // The multiplier grows before it is applied: at a score of 10 and a multiplier of 1, three
        // gems raise it to 4 and add 12, giving 22. From 2 or more, three gems reach the ceiling
        // of 5.
        var multiplier = Maths.Clamp(moves + removed, 1, MoveMax);
        return (score + removed * multiplier, multiplier);
    }

    /// <summary>The loading screen asks whether the puzzle may make way for the download.</summary>
    public void OnClick_Stop() => NSceneLoadingRootGui.sm_Instance?.OnClick_DownloadAcc();

    internal void OnGemPress(NMatch3GemGui gem, bool down)
    {
        // Nothing moves here; the press and the release are kept until the next OnFrame reads
        // them.
        if (down)
        {
            (pressed, pressedNow, m_FirstPressPos) = (gem, true, Input.Pointer);
            if (m_GemSelectEffPrefab is { } effect)
                AddChild(m_MatchBoardGui.Node, effect).LocalPosition = gem.Node.LocalPosition;
        }
        else
        {
            (released, m_SecondPressPos) = (true, Input.Pointer);
        }
    }

    /// <summary>Reads this frame's swipe: none until the pointer comes up.</summary>
    public Direction Swipe()
    {
        // A new press drops the gem chosen before, so that OnFrame takes the newly pressed one.
        if (pressedNow)
            (m_FirstObject, pressedNow) = (null, false);
        if (!released)
            return Direction.NONE;
        // Cleared on reading, so one release yields one swipe.
        released = false;
        m_CurrentSwipe = m_SecondPressPos - m_FirstPressPos;
        var direction = SwipeOf(m_CurrentSwipe, m_TouchThreshold);
        if (direction != Direction.STATIONARY)
            Log.Info($"{direction.ToString().ToLowerInvariant()} swipe");
        return direction;
    }

    /// <summary>
    /// Swaps the chosen gem with its neighbour in the given direction. The swap stands even if it
    /// makes no run.
    /// </summary>
    private void TrySwap(Direction direction)
    {
        if (m_FirstObject is not { } first)
            return;
        var (x, y) = first.m_CellPos;
        (x, y) = direction switch
        {
            Direction.UP => (x, y + 1),
            Direction.DOWN => (x, y - 1),
            Direction.LEFT => (x - 1, y),
            _ => (x + 1, y),
        };
        (x, y) = (Maths.Clamp(x, 0, m_GridWidth - 1), Maths.Clamp(y, 0, m_GridHeight - 1));
        // At the edge the clamp leads back to the gem itself: RIGHT from column 6 of 7 gives 7,
        // clamped to 6. The test for second == first then ends the attempt before the multiplier
        // drops.
        m_SecondObject = m_ArrayOfShapes[x, y];
        if (m_SecondObject is not { } second || second == first || second.m_GemType == NGemType.GemNone)
            return;
        m_MoveTotal = AfterSwap(m_MoveTotal);
        m_MovePoint.Text = $"{m_MoveTotal}";
        var apart = first.Node.LocalPosition - second.Node.LocalPosition;
        // Resting neighbours lie exactly one cell apart on one axis, which passes; gems farther
        // apart are not swapped.
        if (Math.Abs(apart.X) > m_GridSize.X || Math.Abs(apart.Y) > m_GridSize.Y)
        {
            (m_FirstObject, m_SecondObject) = (null, null);
            return;
        }
        // Both positions are read first, because SetPosition moves a gem without a tween at once.
        var (from, to) = (first.Node.LocalPosition, second.Node.LocalPosition);
        first.SetPosition(to, SwapTime);
        second.SetPosition(from, SwapTime);
        (first.m_CellPos, second.m_CellPos) = (second.m_CellPos, first.m_CellPos);
        // The cells have already been exchanged, so each gem is written to its new place.
        m_ArrayOfShapes[first.m_CellPos.x, first.m_CellPos.y] = first;
        m_ArrayOfShapes[second.m_CellPos.x, second.m_CellPos.y] = second;
    }

    /// <summary>
    /// Scores and clears the runs on the grid, then refills it. Gems found in the same pass are
    /// scored together, even if they form separate runs.
    /// </summary>
    private void RemoveRuns()
    {
        var found = FindMatch(m_ArrayOfShapes);
        if (found is [])
            return;
        (m_ScoreTotal, m_MoveTotal) = AfterRun(m_ScoreTotal, m_MoveTotal, found.Count);
        (m_Score.Text, m_MovePoint.Text) = ($"{m_ScoreTotal}", $"{m_MoveTotal}");
        foreach (var gem in found)
        {
            if (m_MatchSoundList is [_, ..] sounds)
                NAudioManager.sm_Instance?.Play(sounds[Rng.Range(0, sounds.Length)], Vector3.Zero, 1, "Match");
            // A gem swapped in this same frame has barely begun to slide, so the effect appears at
            // its destination.
            if (m_GemDestroyEffPrefab is { } effect)
                AddChild(m_MatchBoardGui.Node, effect).LocalPosition = gem.m_TwPos is { Enabled: true } moving
                    ? moving.To
                    : gem.Node.LocalPosition;
            var (x, y) = gem.m_CellPos;
            // The cell is emptied at once, while the node stays for RemoveDelay; the refill below
            // therefore need not wait for it. Make overwrites the null if there is a template for
            // holes.
            m_ArrayOfShapes[x, y] = null;
            if (m_EmptyGemsPrefab is { } empty && Make(empty, x, y) is { } hole)
            {
                hole.Node.LocalPosition = gem.Node.LocalPosition;
                hole.Init(false);
            }
            var removed = gem.Node;
            // InitMatch3 may clear the board during the delay, so the node is looked up through
            // Live when the time comes.
            CallLater(RemoveDelay, () => removed.Live?.Destroy());
        }
        DoEmptyDown(m_ArrayOfShapes);
    }

    /// <summary>The gems fall into the holes below them, new ones fill the columns from above, and all slide to their cells.</summary>
    public void DoEmptyDown(NMatch3GemGui?[,] grid)
    {
        var (width, height) = (grid.GetLength(0), grid.GetLength(1));
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (!IsHole(grid[x, y]))
                    continue;
                // Working upwards, a hole trades places with the nearest gem above it. With holes
                // in rows 1 to 3 of seven, the gems of rows 4, 5 and 6 land in 1, 2 and 3 in their
                // old order, and the holes end up in 4 to 6.
                for (var above = y + 1; above < height; above++)
                {
                    if (grid[x, above] is not { m_GemType: not NGemType.GemNone } falling)
                        continue;
                    (grid[x, y], grid[x, above]) = (falling, grid[x, y]);
                    falling.m_CellPos = (x, y);
                    // The hole that moved up is null if no template for holes is set.
                    grid[x, above]?.m_CellPos = (x, above);
                    break;
                }
            }
        }
        // The holes now lie on top of the columns, so new gems can take their cells directly.
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (!IsHole(grid[x, y]))
                    continue;
                grid[x, y]?.Node.Destroy();
                grid[x, y] = null;
                if (Make(m_GemsPrefab, x, y, grid) is { } fresh)
                {
                    // New gems start height - 1 rows above their cells: for row 4 of seven that is
                    // row 10. They all drop the same distance and keep their spacing.
                    fresh.Node.LocalPosition = CellPosition(x, y + height - 1);
                    fresh.Init(true);
                }
            }
        }
        // Gems still sliding from a swap are redirected too; their tween restarts from where they
        // are now.
        foreach (var gem in grid)
            gem?.SetPosition(CellPosition(gem.m_CellPos.x, gem.m_CellPos.y), FallTime);
    }

    /// <summary>
    /// Both forms of an empty cell count: null, and an object of kind GemNone.
    /// </summary>
    private static bool IsHole(NMatch3GemGui? gem) => gem is null or { m_GemType: NGemType.GemNone };

    private Vector3 CellPosition(int x, int y) => new(m_GridSize.X * x, m_GridSize.Y * y, 0);

    /// <summary>A gem made in a cell of the board and of the grid.</summary>
    private NMatch3GemGui? Make(Template template, int x, int y, NMatch3GemGui?[,]? grid = null)
    {
        // A template without the gem component yields null and leaves the cell as it was. Callers
        // still have to place the gem and call Init.
        var gem = AddChild(m_MatchBoardGui.Node, template).Get<NMatch3GemGui>();
        if (gem is null)
            return null;
        gem.m_CellPos = (x, y);
        (grid ?? m_ArrayOfShapes)[x, y] = gem;
        return gem;
    }

    /// <summary>
    /// Adds the run that starts in a cell and follows the step, if it is three gems or longer.
    /// </summary>
    private static void AddRun(List<NMatch3GemGui> found, NMatch3GemGui?[,] grid, int x, int y, int stepX, int stepY)
    {
        if (grid[x, y] is not { m_GemType: not NGemType.GemNone } start)
            return;
        var (width, height) = (grid.GetLength(0), grid.GetLength(1));
        var run = 0;
        for (var (cx, cy) = (x + stepX, y + stepY); cx < width && cy < height; (cx, cy) = (cx + stepX, cy + stepY))
        {
            if (grid[cx, cy] is not { } next || next.m_GemType != start.m_GemType)
                break;
            run++;
        }
        // The count leaves out the starting gem, so 2 means three in a line.
        if (run < 2)
            return;
        for (var i = 0; i <= run; i++)
        {
            var gem = grid[x + i * stepX, y + i * stepY]!;
            // A gem can be met from several starts, or in a row and a column at once; a corner
            // shared by two runs of three gives five gems, not six.
            if (!found.Contains(gem))
                found.Add(gem);
        }
    }

    protected override void OnFrame()
    {
        // Destroyed gems stay in the list and must not hold up the board.
        var settled = m_ListOfShapes.TrueForAll(gem => !gem.IsAlive || gem.IsStoped());
        // Read even while gems slide, so a swipe made then is used up and not carried out later.
        var direction = Swipe();
        if (settled && direction != Direction.NONE)
        {
            m_FirstObject ??= pressed;
            if (direction is not (Direction.NONE or Direction.STATIONARY))
                TrySwap(direction);
        }
        if (!settled)
            return;
        // Runs in the same frame as a swap, as settled was taken before it: the grid is already
        // exchanged although the gems are still on their way.
        RemoveRuns();
        (m_FirstObject, m_SecondObject) = (null, null);
    }
}
