using Quilbrook.App;
using Quilbrook.Events;
using static Quilbrook.Events.NCoinDozerManager;

namespace Quilbrook.Tests.Events;

public sealed class CoinPusherViewTests : PlayerTest
{
    /// <summary>A reel shows through the window this far above and to each side of its pay line, which lies before its axle.</summary>
    private static readonly Vector3 Window = new(0.065f, 0.1f, 0);

    private static readonly Vector3 PayLine = new(0, 0, 0.22f);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2100, 900)]
    public void TheReelsTheLampsAndTheTableStandClearOfTheScreensPanels(int width, int height)
    {
        Screen.Resize(width, height);
        Scenes.Load("sceneCoindozer");
        Settle();
        var manager = sm_CoinDozerManager!;
        AssertInView(manager);

        // The table's view after a look at the slot frames the same.
        manager.SetCoinMode(NCoinMode.Roll);
        StepSeconds(3);
        manager.SetCoinMode(NCoinMode.Dozer);
        StepSeconds(3);
        AssertInView(manager);
    }

    private static void AssertInView(NCoinDozerManager manager)
    {
        var screen = NSceneCoinDozerRootGui.sm_Instance!.Node;
        // The top bar is the back button's row.
        var panels = new[] { ("bar", screen.FindDescendant("Back")!.Parent!) }
            .Concat(new[] { "Counts", "Prizes", "Switch", "TapHint" }.Select(name => (name, screen.FindDescendant(name)!)))
            .Select(panel => (Name: panel.Item1, Area: panel.Item2.Get<Widget>()!.WorldArea))
            .ToList();
        var half = Screen.GuiSize / 2;
        var table = manager.m_CoinPlatform!.Position;
        Vector3[] points =
        [
            .. manager.m_CoinRollerList.SelectMany(roller =>
                new[] { roller.Node.Position + PayLine + Window, roller.Node.Position + PayLine - Window }
            ),
            .. manager.m_CoinLightList.Select(lamp => lamp.Position),
            // The table's corners, from the pusher's front to the edge over the tray.
            .. new[] { -0.35f, 0.35f }.SelectMany(x => new[] { table + new Vector3(x, 0, -0.4f), table + new Vector3(x, 0, 0.13f) }),
        ];
        foreach (var point in points)
        {
            var seen = NUtil.WorldToGui(point, Layers.Default)!.Value;
            Assert.InRange(seen.X, -half.X, half.X);
            Assert.InRange(seen.Y, -half.Y, half.Y);
            foreach (var (name, area) in panels)
                Assert.False(
                    seen.X > area.Left && seen.X < area.Right && seen.Y > area.Bottom && seen.Y < area.Top,
                    $"{point} lies under {name} at {seen}"
                );
        }
    }
}
