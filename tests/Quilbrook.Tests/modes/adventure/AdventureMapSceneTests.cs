using Quilbrook.Assets;
using Quilbrook.Modes;

namespace Quilbrook.Tests.Modes;

/// <summary>The real adventure map, opened by a new player, whose saved world is none yet.</summary>
public sealed class AdventureMapSceneTests : PlayerTest
{
    [Fact]
    public void TheSavedChaptersMapIsBuiltWholeWhileTheSceneLoadsAndTheCoverCopiesThatOne()
    {
        Scenes.Load("bundle/scene/inlobby/sceneAdventure");
        while (NSceneAdventureRootGui.sm_Instance is not { HasStarted: true })
            StepFrames();
        Assert.Null(NSceneAdventureRootGui.sm_Instance.AdvWorldMap);
        // What the loader's cache drops after a load is gone unless something holds it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var map = AssetLoader.LoadAsset<Template>(NSceneAdventureRootGui.sm_Instance.GetChapterPath(1))!;
        Assert.True(IsBuiltWhole(map), "the saved chapter's map and what its instances copy are built as the scene loads");

        Settle();
        Assert.NotNull(NSceneAdventureRootGui.sm_Instance.AdvWorldMap);
    }

    private static bool IsBuiltWhole(Template template) =>
        template.IsBuilt
        && template
            .Root.GetAllInChildren<Instance>(includeInactive: true)
            .TrueForAll(instance => instance.Template is not { } inner || IsBuiltWhole(inner));
}
