/*
 * Follows the adventure map through its loading, where the order of frames matters. A chapter's
 * data may come after the scene has started or be asked for ahead of it, and the tests look at the
 * map, the cover and the calls to the realm at set moments in between. They step single frames up
 * to such a moment and call Settle only once it has passed.
 */
using Quilbrook.App;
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
        // No chapter has been answered yet, so there is no map on show and whatever is built was
        // built by the load itself.
        Assert.Null(NSceneAdventureRootGui.sm_Instance.AdvWorldMap);
        // What the loader's cache drops after a load is gone unless something holds it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Had nothing held the template through the collection, this would load it afresh and it
        // would not count as built.
        var map = AssetLoader.LoadAsset<Template>(NSceneAdventureRootGui.sm_Instance.GetChapterPath(1))!;
        Assert.True(IsBuiltWhole(map), "the saved chapter's map and what its instances copy are built as the scene loads");

        Settle();
        Assert.NotNull(NSceneAdventureRootGui.sm_Instance.AdvWorldMap);
    }

    [Fact]
    public void AChapterAnsweredWhileTheSceneLoadsIsBuiltBehindTheClosedCoverWhichOpensInTheFrameAfterTheLoad()
    {
        StageLoads.Begin(NSceneStage.SceneStage_Aventure);
        // Settling here lets the chapter's answer arrive before the scene is loaded, unlike in the
        // test above.
        Settle();
        Assert.Equal(1, Calls.Count(call => call == nameof(WebPacket.AdventureCrystalInfo)));
        Scenes.Load("bundle/scene/inlobby/sceneAdventure");
        while (NSceneAdventureRootGui.sm_Instance is not { HasStarted: true })
            StepFrames();
        var (map, cover) = (NSceneAdventureRootGui.sm_Instance, NSceneAdventureRootGui.sm_Instance.m_WorldChapterChangePresentGu);
        Assert.NotNull(map.AdvWorldMap);
        Assert.NotNull(map.FindCrystalSlotSelectGui());
        Assert.True(cover.Closed, "the cover stands closed over the chapter in the frame that loads the scene");

        // A single frame, because settling would also hide a cover that opened late.
        StepFrames();
        Assert.False(cover.Covering, "the cover opens in the frame after the load");
        Settle();
        Assert.False(cover.Node.Active);
        // Still one call: the scene used the answer asked for ahead and did not ask again.
        Assert.Equal(1, Calls.Count(call => call == nameof(WebPacket.AdventureCrystalInfo)));
    }

    [Fact]
    public void AChapterAskedForAheadIsAwaitedUntilItsAnswerComes()
    {
        var page = MapPage.First;
        StageLoads.Begin(NSceneStage.SceneStage_Aventure);
        Assert.True(User.AwaitsCrystalInfo(page.Chapter, page.Difficulty));
        Assert.False(User.Request_AdventureCrystalInfo(page.Chapter, page.Difficulty), "asked once");
        Settle();
        Assert.False(User.AwaitsCrystalInfo(page.Chapter, page.Difficulty));
    }

    /// <summary>
    /// Follows the templates nested in a template down to the last, hidden ones too. An instance
    /// without a template has nothing to build and passes.
    /// </summary>
    private static bool IsBuiltWhole(Template template) =>
        template.IsBuilt
        && template
            .Root.GetAllInChildren<Instance>(includeInactive: true)
            .TrueForAll(instance => instance.Template is not { } inner || IsBuiltWhole(inner));
}
