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
