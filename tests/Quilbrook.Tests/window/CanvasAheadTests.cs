using Quilbrook.Tools;

namespace Quilbrook.Tests;

public sealed class CanvasAheadTests
{
    /// <summary>
    /// A summoned hero is built while its result is still hidden, and the window makes the smooth canvas for it then, where
    /// the frame that showed the hero made its colour and depth anew, larger than the summon shop's hero had, some six
    /// milliseconds of the window's thread in a frame that the player sees.
    /// </summary>
    [Fact]
    public void TheFramesThatShowASummonedHeroFindItsCanvasMade()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window opens on an X server of its own.");
        using var game = new Journey("canvas_ahead", new(InWindow: true, Shots: null, Seed: 1));
        game.Ask(
            "use lobby",
            "click Lobby_Summon",
            "wait for scene sceneSummonShop",
            "wait for no @NScreenFadeGui",
            "click Summon_Page_HighHeroDiamond",
            "wait for Summon_Title_HighHeroDiamond",
            "click Summon_Free in #HighHeroDiamond",
            "wait for @NPanelProductPurchaseGui",
            "click Label_Shop_Buy in @NPanelProductPurchaseGui",
            "wait for scene sceneLottery",
            "wait for @NPlayer in @NSceneLotteryRootGui",
            "wait 1"
        );
        var made = game.Measure("canvases-made");
        Assert.True(made == 0, $"The frames that showed the hero made the canvas {made} times");
    }
}
