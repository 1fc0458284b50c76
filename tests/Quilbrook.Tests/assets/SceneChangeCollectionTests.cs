using System.Runtime.CompilerServices;
using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tests.Engine;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Tests.Assets;

[Collection(typeof(CollectorDeferred))]
public class SceneChangeCollectionTests : ClientTest
{
    [Fact]
    public void AChangeWithoutALoadingSceneForgetsTheShortLivedAssetsBeforeItsOneSweepInTheFrameThatBuildsTheNewScene()
    {
        AssetLoader.AddCaching("step", new TextAsset([]), CachingType.Mortality_LoadStep);
        AssetLoader.AddCaching("keep", new TextAsset([]), CachingType.UseKeep);
        var taken = Collections.During(() =>
        {
            Assert.True(AssetLoader.LoadLevel("Resources/Scenes/sceneLogo", isAdditive: false, isAsync: false));
            StepUntil(() => Scenes.ActiveName == "sceneLogo");
        });
        Assert.Equal(
            (false, true),
            (AssetLoader.GetCaching<TextAsset>("step") is not null, AssetLoader.GetCaching<TextAsset>("keep") is not null)
        );
        Assert.True(taken.IsOneSweep, string.Join(", ", taken.Asked));
        Assert.Equal(0, taken.SetOffOf(2));

        // Nothing that was forgotten is left for another collection in the frames that the player sees next.
        var next = Collections.During(() => StepFrames(5));
        Assert.Empty(next.Asked);
        Assert.Equal(0, next.SetOffOf(2));
    }

    [Fact]
    public void TheSceneAfterALoadingSceneAsksForNoCollectionLaterWhereTheSweepAsItTookOverTookTheLoadingScene()
    {
        Session.m_ToSubSceneStage = SceneStage_Regist;
        Manager.LoadToSceneStage(SceneStage_LobbyLoading);
        StepUntil(() => NLoadingBase.sm_Instance is not null);
        StepUntil(() => NLoadingBase.sm_Instance is null);

        // Past the frames that may hold what the scene that was left drew.
        var later = Collections.During(() => StepSeconds(2));
        Assert.Empty(later.Asked);
    }

    [Fact]
    public void AChangeWhoseSweepFoundTheSceneThatWasLeftHeldAsksForNoCollectionLaterWhereASweepMeanwhileTookIt()
    {
        // The rig holds its own roots throughout: they stay, so that the scene that is left is this one's alone.
        World.Roots.ToList().ForEach(root => root.Persist());
        var left = LeftSceneHolding();
        // As the renderer holds what it last drew of the scene for a while after the frame that builds the next one.
        var drawn = new List<object?> { left.Target };
        AssetLoader.sm_Instance!.StartRoutine(AssetLoader.sm_Instance.Load_LevelCo("sceneRegist", isAdditive: false, isAsync: false));
        StepUntil(() => Scenes.ActiveName == "sceneRegist");
        StepFrames(2);
        drawn.Clear();
        // As the sweep at the take-over of the scene after a loading scene that is shown meanwhile.
        AssetLibrary.Sweep();

        var later = Collections.During(() => StepSeconds(2));
        Assert.False(left.IsAlive);
        Assert.Empty(later.Asked);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeftSceneHolding() => new(new Node("Left"));

    /// <summary>
    /// The lobby's loading scene forgets cached assets only after the title, and comes after every battle and before a visit
    /// too; whichever loading scene it is, the next scene starts without the room that the load allocated into.
    /// </summary>
    [Theory]
    [InlineData(SceneStage_LobbyLoading, false)]
    [InlineData(SceneStage_LobbyLoading, true)]
    [InlineData(SceneStage_GameLoading, false)]
    [InlineData(SceneStage_RegistLoading, false)]
    [InlineData(SceneStage_ShowcaseLoading, false)]
    public void ALoadAfterTheTitleEndsInASweepThatGivesTheHeapsEmptyRoomBack(NSceneStage loading, bool isFirstAfterTitle)
    {
        NLobbyLoading.IsCleanUpUnUsedResource = isFirstAfterTitle;
        // A scene that asks nothing of the server, which the rig has not, after the lobby's loading.
        Session.m_ToSubSceneStage = SceneStage_Regist;
        NStageInstance.sm_Instance!.TryGameData.TryStageData = NDataManager.sm_Instance!.FindStageData(1)!;
        Manager.LoadToSceneStage(loading);
        StepUntil(() => NLoadingBase.sm_Instance is not null);
        var caused = Collections.During(() =>
        {
            StepUntil(() => NLoadingBase.sm_Instance is null);
            StepFrames(2);
        });
        // One sweep, as the next scene takes over, and no collection of the young objects alone beside it.
        Assert.True(caused.IsOneSweep, string.Join(", ", caused.Asked));
        Assert.Equal(0, caused.SetOffOf(1));

        // What the sweep found, in the frame in which the next scene took over.
        var heap = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(
            heap.TotalCommittedBytes - heap.HeapSizeBytes < 16 << 20,
            $"{heap.TotalCommittedBytes >> 20} MB committed for {heap.HeapSizeBytes >> 20} MB of heap"
        );
    }
}
