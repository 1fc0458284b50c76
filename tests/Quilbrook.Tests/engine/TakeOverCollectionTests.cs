using System.Runtime;

namespace Quilbrook.Tests.Engine;

[Collection(typeof(CollectorDeferred))]
public class TakeOverCollectionTests : EngineTest
{
    [Fact]
    public void TheFrameInWhichASceneTakesOverCollectsTheYoungObjectsAndTheNextFramesDoNot()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        StepFrames();
        var before = GC.CollectionCount(1);
        Scenes.Load("next");
        StepFrames();
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Equal(before + 1, GC.CollectionCount(1));

        StepFrames(3);
        Assert.Equal(before + 1, GC.CollectionCount(1));
    }

    [Fact]
    public void ASweepAtTheEndOfTheFrameInWhichASceneTakesOverIsThatFramesOnlyCollection()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        StepFrames();
        Scenes.Load("next");
        var before = GC.CollectionCount(1);
        // As a change of scene without a loading scene sweeps, once the new scene has been built and drawn.
        World.Step(FrameTime, AssetLibrary.Sweep);
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Equal(before + 1, GC.CollectionCount(1));
    }

    [Fact]
    public void ASweepDueAtTakeOverIsTheOnlyCollectionFromTheDeferralToTheEndOfTheFrameThatBuildsTheScene()
    {
        InlineContent.Mount(
            "<Scene key='bundle/t/Next'><Node name='new'/></Scene><Template key='bundle/t/Panel'><Node name='panel'/></Template>"
        );
        var panel = AssetLibrary.Find<Template>("bundle/t/Panel")!;
        StepFrames();
        AssetLibrary.DeferCollections();
        try
        {
            // A template that the load left to be built, which no other core has begun: the sweep builds it and takes it too.
            AssetLibrary.SweepAtTakeOver([panel]);
            var (young, full) = (GC.CollectionCount(0), GC.CollectionCount(2));
            // A frame before the scene may take over collects nothing.
            var load = Scenes.Load("next")!;
            load.MayActivate = false;
            StepFrames();
            Assert.Equal((young, full, true), (GC.CollectionCount(0), GC.CollectionCount(2), AssetLibrary.IsSweepDueAtTakeOver));

            load.MayActivate = true;
            StepFrames();
            Assert.Equal("Next", Scenes.ActiveName);
            // The sweep's two: of the youngest objects, so that what the load keeps is old after the full one.
            Assert.Equal((young + 2, full + 1), (GC.CollectionCount(0), GC.CollectionCount(2)));
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.False(AssetLibrary.IsSweepDueAtTakeOver);
            Assert.Equal((true, GC.MaxGeneration), (panel.IsBuilt, GC.GetGeneration(panel.Root)));
        }
        finally
        {
            AssetLibrary.ResumeCollections();
        }
    }

    [Fact]
    public void ACollectionPutOffPastTheFirstShownFrameComesAtTheEndOfTheFrameAfterIt()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        StepFrames();
        AssetLibrary.DeferCollections();
        try
        {
            AssetLibrary.SweepAtTakeOver([]);
            AssetLibrary.PutOffTakeOverCollection();
            var (young, full) = (GC.CollectionCount(0), GC.CollectionCount(2));
            Scenes.Load("next");
            // The frame in which the scene takes over, and the one that first shows it.
            StepFrames(2);
            Assert.Equal("Next", Scenes.ActiveName);
            Assert.Equal((young, full, true), (GC.CollectionCount(0), GC.CollectionCount(2), AssetLibrary.IsSweepDueAtTakeOver));

            StepFrames();
            Assert.Equal((young + 2, full + 1, false), (GC.CollectionCount(0), GC.CollectionCount(2), AssetLibrary.IsSweepDueAtTakeOver));
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

            StepFrames(3);
            Assert.Equal(full + 1, GC.CollectionCount(2));
        }
        finally
        {
            AssetLibrary.ResumeCollections();
        }
    }

    [Fact]
    public void ASceneThatHandsOverToTheNextAtOnceLeavesTheCollectionToIt()
    {
        InlineContent.Mount(
            "<Scene key='bundle/t/Next'><Node name='new'/></Scene><Scene key='bundle/t/After'><Node name='after'/></Scene>"
        );
        StepFrames();
        var before = GC.CollectionCount(1);
        Scenes.Load("next");
        var after = Scenes.Load("after")!;
        after.MayActivate = false;
        StepFrames();
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Equal(before, GC.CollectionCount(1));

        after.MayActivate = true;
        StepFrames();
        Assert.Equal("After", Scenes.ActiveName);
        Assert.Equal(before + 1, GC.CollectionCount(1));
    }

    [Fact]
    public void ALoadThatDefersCollectionsKeepsItsAllowanceAsItsSceneTakesOver()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        AssetLibrary.DeferCollections();
        try
        {
            var before = GC.CollectionCount(0);
            Scenes.Load("next");
            StepFrames();
            Assert.Equal(before, GC.CollectionCount(0));
        }
        finally
        {
            AssetLibrary.ResumeCollections();
        }
    }
}
