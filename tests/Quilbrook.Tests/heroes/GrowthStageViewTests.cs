namespace Quilbrook.Tests.Heroes;

public sealed class GrowthStageViewTests : HeroTest
{
    /// <summary>How far a hero's figure reaches to each side of its feet, and above them.</summary>
    private static readonly Vector3[] Reach = [new(-0.45f, 0, 0), new(0.45f, 0, 0), new(0, 1.5f, 0)];

    [Theory]
    [InlineData("sceneEnhance", 1024, 768)]
    [InlineData("sceneEnhance", 1600, 900)]
    [InlineData("sceneEnhance", 2100, 900)]
    [InlineData("sceneLevelUp", 1024, 768)]
    public void TheHeroBeingGrownStandsClearOfTheScreensPanels(string scene, int width, int height)
    {
        Screen.Resize(width, height);
        Session.m_SelectCardGuid = Hero(Maribel).CardGuid;
        Scenes.Load(scene);
        Settle();
        // The opening moves the camera in.
        StepSeconds(1);

        var feet = NHeroDirectionManager.sm_DirectionInstance!.m_TargetPlayer.Node.Position;
        var screen = NSceneRootGuiBase.sm_BaseInstance!.Node;
        var panels = new[] { "Selection", "Materials" }.Select(name => screen.FindDescendant(name)!.Get<Widget>()!.WorldArea).ToList();
        foreach (var point in Reach.Select(reach => NUtil.WorldToGui(feet + reach, Layers.Default)!.Value))
        {
            Assert.InRange(point.X, -Screen.GuiSize.X / 2, Screen.GuiSize.X / 2);
            Assert.DoesNotContain(
                panels,
                area => point.X > area.Left && point.X < area.Right && point.Y > area.Bottom && point.Y < area.Top
            );
        }
    }
}
