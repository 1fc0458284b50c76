using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Tests.Engine;

namespace Quilbrook.Tests.Assets;

[Collection(typeof(CollectorDeferred))]
public class SceneChangeCollectionTests : ClientTest
{
    [Fact]
    public void AChangeWithoutALoadingSceneForgetsTheShortLivedAssetsBeforeItsOneSweepInTheFrameThatBuildsTheNewScene()
    {
        AssetLoader.AddCaching("step", new TextAsset([]), CachingType.Mortality_LoadStep);
        AssetLoader.AddCaching("keep", new TextAsset([]), CachingType.UseKeep);
        var before = GC.CollectionCount(2);
        Assert.True(AssetLoader.LoadLevel("Resources/Scenes/sceneLogo", isAdditive: false, isAsync: false));
        StepUntil(() => Scenes.ActiveName == "sceneLogo");
        Assert.Equal(
            (false, true),
            (AssetLoader.GetCaching<TextAsset>("step") is not null, AssetLoader.GetCaching<TextAsset>("keep") is not null)
        );
        Assert.Equal(before + 1, GC.CollectionCount(2));

        // Nothing that was forgotten is left for another collection in the frames that the player sees next.
        StepFrames(5);
        Assert.Equal(before + 1, GC.CollectionCount(2));
    }
}
