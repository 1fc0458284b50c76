/*
 * Loads each growth scene at several window sizes and checks where its figures fall on the screen.
 * Open resizes the window, selects Maribel, loads the scene and hands back its manager, and
 * Outline turns a figure's feet plus each offset in Reach into GUI points. The tests hold those
 * points against the window's width and the panels' areas. The composition and promotion scenes
 * are driven by hand, because their figures are found by node name and take a wider reach.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

public sealed class GrowthStageViewTests : HeroTest
{
    /// <summary>How far a hero's figure reaches to each side of its feet, and above them.</summary>
    private static readonly Vector3[] Reach = [new(-0.45f, 0, 0), new(0.45f, 0, 0), new(0, 1.5f, 0)];

    /// <summary>
    /// Panel names are split at spaces, so a node name listed here cannot contain one. A name that
    /// is not found fails the test with a null reference.
    /// </summary>
    [Theory]
    [InlineData("sceneEnhance", 1024, 768, "Selection Materials")]
    [InlineData("sceneEnhance", 1600, 900, "Selection Materials")]
    [InlineData("sceneEnhance", 2100, 900, "Selection Materials")]
    [InlineData("sceneLevelUp", 1024, 768, "Selection Materials")]
    [InlineData("sceneSuccessor", 1024, 768, "Selection SuccessorSkill")]
    public void TheHeroBeingGrownStandsClearOfTheScreensPanels(string scene, int width, int height, string panelNames)
    {
        var manager = Open(scene, width, height);

        var screen = NSceneRootGuiBase.sm_BaseInstance!.Node;
        var panels = panelNames.Split(' ').Select(name => screen.FindDescendant(name)!.Get<Widget>()!.WorldArea).ToList();
        foreach (var point in Outline(manager.m_TargetPlayer))
        {
            // GUI coordinates have their origin in the middle of the window, so half the width is
            // the limit on either side.
            Assert.InRange(point.X, -Screen.GuiSize.X / 2, Screen.GuiSize.X / 2);
            // The comparisons are strict: a point exactly on a panel's edge counts as clear, and
            // one strictly inside on both axes fails.
            Assert.DoesNotContain(
                panels,
                area => point.X > area.Left && point.X < area.Right && point.Y > area.Bottom && point.Y < area.Top
            );
        }
    }

    [Theory]
    [InlineData("sceneEnhance", 1024, 768)]
    [InlineData("sceneEnhance", 2100, 900)]
    [InlineData("sceneLevelUp", 1024, 768)]
    [InlineData("sceneSuccessor", 1024, 768)]
    public void EveryMaterialStandsInsideTheWindow(string scene, int width, int height)
    {
        var manager = Open(scene, width, height);

        // With no materials the loop below would check nothing and pass.
        Assert.NotEmpty(manager.m_MaterialPlayers);
        foreach (var point in manager.m_MaterialPlayers.SelectMany(Outline))
            Assert.InRange(point.X, -Screen.GuiSize.X / 2, Screen.GuiSize.X / 2);
    }

    [Theory]
    [InlineData("sceneHeroCompose", 1024, 768, "Composition", "Owner Material")]
    [InlineData("sceneHeroCompose", 1600, 900, "Composition", "Owner Material")]
    [InlineData("sceneHeroPromotion", 1024, 768, "Promotion Grades", "Hero Promoted Core")]
    [InlineData("sceneHeroPromotion", 1600, 900, "Promotion Grades", "Hero Promoted Core")]
    public void ThePairStandsWholeLeftOfThePanel(string scene, int width, int height, string panelNames, string figureNames)
    {
        Screen.Resize(width, height);
        Session.m_SelectCardGuid = Hero(Maribel).CardGuid;
        Scenes.Load(scene);
        Settle();
        StepSeconds(1);

        var stage = Current<NManagerBase>.Instance!.Node;
        var screen = NSceneRootGuiBase.sm_BaseInstance!.Node;
        var panels = panelNames.Split(' ').Select(name => screen.FindDescendant(name)!.Get<Widget>()!.WorldArea).ToList();
        // These stand at full size, hair and hats reaching further than a material's.
        Vector3[] reach = [new(-0.65f, 0, 0), new(0.65f, 0, 0), new(0, 1.5f, 0)];
        // The figures are looked up below the manager's node, and the panels below the screen's
        // root.
        foreach (var feet in figureNames.Split(' ').Select(name => stage.FindDescendant(name)!.Position))
        foreach (var point in reach.Select(offset => NUtil.WorldToGui(feet + offset, Layers.Default)!.Value))
        {
            Assert.InRange(point.X, -Screen.GuiSize.X / 2, Screen.GuiSize.X / 2);
            Assert.DoesNotContain(
                panels,
                area => point.X > area.Left && point.X < area.Right && point.Y > area.Bottom && point.Y < area.Top
            );
        }
    }

    private NHeroDirectionManager Open(string scene, int width, int height)
    {
        // The window size and the selected hero are set before the load, so the scene is built
        // with both already in place.
        Screen.Resize(width, height);
        Session.m_SelectCardGuid = Hero(Maribel).CardGuid;
        Scenes.Load(scene);
        Settle();
        // The opening moves the camera in.
        StepSeconds(1);
        return NHeroDirectionManager.sm_DirectionInstance!;
    }

    /// <summary>Where a figure's sides and head fall on the screen, whether it shows or waits for a pick.</summary>
    private static IEnumerable<Vector3> Outline(NPlayer figure) =>
        Reach.Select(reach => NUtil.WorldToGui(figure.Node.Position + reach, Layers.Default)!.Value);
}
