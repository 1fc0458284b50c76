namespace Quilbrook.App;

/// <summary>
/// A panel or handle at a side of the screen, which the plates that follow figures keep clear of. It counts with its direct
/// children (a drawer with its handle), and only while it reaches the screen's side: a side menu that slides open lies over
/// the stage rather than narrowing it. One that stands at the top of the screen, as a row of buttons under its bar, keeps the
/// plates beneath it that would reach up into it.
/// </summary>
public sealed class StageEdge : Component
{
    /// <summary>What every screen keeps free at its sides.</summary>
    public const float ScreenMargin = 24;

    private const float Gap = 8;

    private static (int Frame, (Box Area, bool AtTop)[] Edges) measured = (-1, []);

    /// <summary>Whether it stands at the top of the screen rather than at a side.</summary>
    public bool m_AtTop;

    /// <summary>
    /// Where a plate stands whole this frame: the screen within its margin, less the edges on show at its sides and, where
    /// the plate lies under one at the top, what lies above that one's foot.
    /// </summary>
    public static Box Stage(Box plate)
    {
        var screen = Box.Around(Screen.GuiSize);
        var stage = screen.Inset(new Edges(ScreenMargin));
        foreach (var (area, atTop) in Edges())
        {
            if (atTop)
            {
                if (area.Left < plate.Right && area.Right > plate.Left && area.Top > plate.Bottom)
                    stage = stage with { Top = Math.Min(stage.Top, area.Bottom - Gap) };
            }
            else if (area.Left <= screen.Left + ScreenMargin)
                stage = stage with { Left = Math.Max(stage.Left, area.Right + Gap) };
            else if (area.Right >= screen.Right - ScreenMargin)
                stage = stage with { Right = Math.Min(stage.Right, area.Left - Gap) };
        }
        return stage;
    }

    private static (Box Area, bool AtTop)[] Edges()
    {
        if (measured.Frame != Clock.Frame)
        {
            // Counted first and then filled in: a list of them compiled its type's static constructor on the main thread in the
            // frame that first showed the lobby's heroes.
            var all = Enabled<StageEdge>.All;
            var shown = 0;
            foreach (var edge in all)
                if (edge.IsRunning && edge.Area() is not null)
                    shown++;
            var edges = new (Box Area, bool AtTop)[shown];
            shown = 0;
            foreach (var edge in all)
                if (edge.IsRunning && edge.Area() is { } area)
                    edges[shown++] = (area, edge.m_AtTop);
            measured = (Clock.Frame, edges);
        }
        return measured.Edges;
    }

    private Box? Area()
    {
        Box? area = null;
        foreach (var node in Node.Children.Prepend(Node))
        {
            if (node.ActiveInHierarchy && node.Get<Widget>() is { } widget && widget.WorldArea is { IsEmpty: false } box)
                area = area is { } known
                    ? new Box(
                        Math.Min(known.Left, box.Left),
                        Math.Min(known.Bottom, box.Bottom),
                        Math.Max(known.Right, box.Right),
                        Math.Max(known.Top, box.Top)
                    )
                    : box;
        }
        return area;
    }
}
