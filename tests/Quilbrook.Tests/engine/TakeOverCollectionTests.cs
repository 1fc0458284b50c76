using System.Runtime;
using static Quilbrook.Tests.Collections;

namespace Quilbrook.Tests.Engine;

[Collection(typeof(CollectorDeferred))]
public class TakeOverCollectionTests : EngineTest
{
    [Fact]
    public void TheFrameInWhichASceneTakesOverCollectsTheYoungObjectsAndTheNextFramesDoNot()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        StepFrames();
        var taking = Collections.During(() =>
        {
            Scenes.Load("next");
            StepFrames();
        });
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Equal([Kind.Young], taking.Asked);
        Assert.Equal(0, taking.SetOffOf(1));

        var next = Collections.During(() => StepFrames(3));
        Assert.Empty(next.Asked);
        Assert.Equal(0, next.SetOffOf(1));
    }

    [Fact]
    public void ASweepAtTheEndOfTheFrameInWhichASceneTakesOverIsThatFramesOnlyCollection()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        StepFrames();
        Scenes.Load("next");
        // As a change of scene without a loading scene sweeps, once the new scene has been built and drawn.
        var caused = Collections.During(() => World.Step(FrameTime, AssetLibrary.Sweep));
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.True(caused.IsOneSweep, string.Join(", ", caused.Asked));
        Assert.Equal(0, caused.SetOffOf(1));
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
            // A frame before the scene may take over collects nothing.
            var load = Scenes.Load("next")!;
            load.MayActivate = false;
            var waiting = Collections.During(() => StepFrames());
            Assert.Empty(waiting.Asked);
            Assert.Equal((0, true), (waiting.SetOffOf(0), AssetLibrary.IsSweepDueAtTakeOver));

            load.MayActivate = true;
            var taking = Collections.During(() => StepFrames());
            Assert.Equal("Next", Scenes.ActiveName);
            Assert.True(taking.IsOneSweep, string.Join(", ", taking.Asked));
            Assert.Equal(0, taking.SetOffOf(0));
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.False(AssetLibrary.IsSweepDueAtTakeOver);
            // The sweep built the panel before it collected, so the panel has outlived a collection. Its young collection before
            // the full one leaves the panel among the oldest objects, where the collector promotes what that one kept, which it
            // does not where other threads' objects have filled the generation between.
            Assert.Equal((true, true), (panel.IsBuilt, GC.GetGeneration(panel.Root) > 0));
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
            // The frame in which the scene takes over, and the one that first shows it.
            var shown = Collections.During(() =>
            {
                Scenes.Load("next");
                StepFrames(2);
            });
            Assert.Equal("Next", Scenes.ActiveName);
            Assert.Empty(shown.Asked);
            Assert.Equal((0, true), (shown.SetOffOf(0), AssetLibrary.IsSweepDueAtTakeOver));

            var after = Collections.During(() => StepFrames());
            Assert.True(after.IsOneSweep, string.Join(", ", after.Asked));
            Assert.Equal((0, false), (after.SetOffOf(0), AssetLibrary.IsSweepDueAtTakeOver));
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

            var next = Collections.During(() => StepFrames(3));
            Assert.Equal((0, 0), (next.Asked.Count(kind => kind == Kind.Full), next.SetOffOf(2)));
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
        Scenes.Load("next");
        var after = Scenes.Load("after")!;
        after.MayActivate = false;
        var handing = Collections.During(() => StepFrames());
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Empty(handing.Asked);
        Assert.Equal(0, handing.SetOffOf(1));

        after.MayActivate = true;
        var taking = Collections.During(() => StepFrames());
        Assert.Equal("After", Scenes.ActiveName);
        Assert.Equal([Kind.Young], taking.Asked);
        Assert.Equal(0, taking.SetOffOf(1));
    }

    [Fact]
    public void ALoadThatDefersCollectionsKeepsItsAllowanceAsItsSceneTakesOver()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        AssetLibrary.DeferCollections();
        try
        {
            var caused = Collections.During(() =>
            {
                Scenes.Load("next");
                StepFrames();
            });
            Assert.Empty(caused.Asked);
            Assert.Equal(0, caused.SetOffOf(0));
        }
        finally
        {
            AssetLibrary.ResumeCollections();
        }
    }
}
