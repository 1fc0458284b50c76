/*
 * Drives the asset loader against the local server: finding bundles, downloading and retrying
 * them, caching and sweeping assets, and loading scenes. Tests that need real bundles fetch the
 * descriptions first, then start a loader routine and step until it is done or a message box waits
 * for an answer. Tests of clean-up alone put assets straight into the loader's static cache with a
 * chosen lifetime and look at what is left.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Net;
using Quilbrook.Tutorial;
using Tavro;

namespace Quilbrook.Tests.Assets;

public class DownloadTests : BundleServerTest
{
    [Fact]
    public void AnAssetLiesInTheBundleOfItsNearestFolder()
    {
        // Before the descriptions are fetched the lookup gives an empty name and does not throw.
        Assert.Equal("", Loader.FindBundle("Assets/bundle/a/note"));
        FetchDescriptions();
        // Case does not matter, and the longest match wins: b/shared.png goes to Shared although
        // B's folder holds it too, b/other falls back to B, and assets/x fits no bundle.
        Assert.Equal(
            [A, Shared, B, ""],
            new[] { "Assets/Bundle/A/x/y.png", "assets/bundle/b/shared.png", "assets/bundle/b/other", "assets/x" }.Select(Loader.FindBundle)
        );
        // Both bundles need Shared, yet it is listed once, ahead of B.
        Assert.Equal([A, Shared, B], Loader.CollectDependencies([A, B]));
    }

    [Fact]
    public void ADownloadFetchesWhatTheCacheLacksTwoAtATime()
    {
        FetchDescriptions();
        // Each bundle is listed with size 10. Group 1 takes in the groups up to it, which are A, B
        // and Shared, for 30; -1 takes in Later as well, for 40.
        Assert.Equal([30, 40], new[] { 1, -1 }.Select(group => Loader.CheckPreloadSize(null, group)));
        var batch = Loader.StartRoutine(Loader.DownloadOrCollectBundles([A, B], download: true, registStep: true));
        // Throwing inside the condition fails the test at the step where a third download is in
        // flight, which a check after the batch could not see.
        Await(() =>
            AssetLoader.DownLoadAndLoadURLs is { Length: > 2 } ? throw new InvalidOperationException("Three in flight") : batch.IsDone
        );
        // Three requests for two named bundles: Shared is fetched as a dependency, and only once.
        Assert.Equal((3, 1f), (Requests.Count, AssetLoader.DownloadAndLoadListValue));

        // Unloading takes the bundles out of memory but not out of the cache on disk: nothing is
        // left to download for group 1, and A loads again with the request count still at 3.
        AssetLoader.UnloadBundles(unloadObjects: false);
        Assert.Null(AssetLoader.GetLoadedAssetBundle(A));
        Assert.Equal(0, Loader.CheckPreloadSize(null, 1));
        Run(Loader.DownloadOrCollectBundles([A], download: false, registStep: true));
        Assert.Equal((A, 3), (AssetLoader.LoadAsset<TextAsset>("bundle/a/note")?.Text, Requests.Count));
    }

    [Fact]
    public void ALaterLoadingSceneAsksInABoxThatTheBackKeyLeavesOpen()
    {
        new Node("Application").Add<NApplication>();
        new Node("Loading").Add<NRegistLoadingManager>();
        Await(() => NMessageBoxYesNo.sm_Instance is not null);
        // The back key's question must not replace the box already open: its No button still reads
        // as quit a second later, and A is not requested while the answer is pending.
        NApplication.sm_Instance!.QuestionAppQuit();
        StepSeconds(1);
        Assert.Equal(NUtil.Localize("Label_System_Quit"), NMessageBoxYesNo.sm_Instance?.m_lbNo.Text);
        Assert.DoesNotContain(A, Requests);
    }

    [Fact]
    public void TheLastBundleAsksAtItsFirstAndFifthFailureAndIsNeverSkipped()
    {
        FetchDescriptions();
        // Five requests fail and the sixth succeeds. The box opens after the first failure and
        // after the fifth, so the second to fourth are retried without asking.
        Failures[Later] = 5;
        var batch = Loader.StartRoutine(Loader.DownloadOrCollectBundles([A, Later], download: true, registStep: true));
        foreach (var attempts in (int[])[1, 5])
        {
            Await(() => NMessageBoxYesNo.sm_Instance is not null);
            Assert.Equal((attempts, false), (Requests.Count(name => name == Later), batch.IsDone));
            NMessageBoxYesNo.sm_Instance!.OnClick_Yes();
            // Gives the answered box time to go, or the next wait would be met by the same box.
            StepFrames();
        }
        Await(() => batch.IsDone);
        Assert.True(Loader.IsDownLoaded(Later));
        ExpectError("Failed downloading bundle " + Later);
    }

    [Theory]
    [InlineData("assets/bundle/tampered.abdf")]
    [InlineData("assets/../../escape.abdf")]
    public void ABundleThatCannotBeTrustedFailsAndRefusingToRetryQuits(string name)
    {
        Offer((name, 0, []));
        // Must follow Offer, which hashed the bundle's own bytes: A's bytes now fail against the
        // manifest. The second name also climbs out of the folder it starts in.
        Served[name] = Served[A];
        FetchDescriptions();
        Loader.StartRoutine(Loader.DownloadOrCollectBundles([name], download: true, registStep: true));
        Await(() => Shows("DownloadRetry"));
        Assert.False(Loader.IsDownLoaded(name));
        NMessageBoxYesNo.sm_Instance!.OnClick_No();
        Await(() => Platform.IsQuitRequested);
        ExpectError(name);
    }

    [Theory]
    [InlineData("Windows.abdf", LoadAndDownloadStep.AssetBundleManifest)]
    [InlineData(GameLoadTools.szBundleInfoBin, LoadAndDownloadStep.AssetBundleInfo)]
    public void ADescriptionThatCannotBeReadIsReported(string file, LoadAndDownloadStep step)
    {
        // A's bundle is well formed but holds neither a manifest nor a bundle list, so it fails as
        // either description.
        Served[file] = Served[A];
        var scene = new Node().Add<NLoadingBase>();
        StepFrames();
        Run(scene.DownloadAndLoadProcess(null));
        Assert.True(Shows("DownloadFailed_Info", step));
    }

    [Fact]
    public void ARoutineLoadFetchesItsBundleAndCleanUpsGoByLifetime()
    {
        FetchDescriptions();
        string[] keys = ["bundle/later/note", "bundle/a/note", "bundle/b/note"];
        // The index becomes the lifetime, from 0, the shortest, to 2, the longest.
        foreach (var (lifetime, key) in keys.Index())
            Run(Loader.Load_Asset<TextAsset>(key, cachingType: (CachingType)lifetime));
        // Naming A's key spares it this time; the later call with no keys lets it go. The first
        // asset goes at once and takes its bundle along, while B's outlives both calls.
        AssetLoader.UnloadUnUsed([keys[1]]);
        Assert.Equal([null, A, B], keys.Select(key => AssetLoader.GetCaching<TextAsset>(key)?.Text));
        Assert.Null(AssetLoader.GetLoadedAssetBundle(Later));
        AssetLoader.UnloadUnUsed([]);
        Assert.Equal([null, null, B], keys.Select(key => AssetLoader.GetCaching<TextAsset>(key)?.Text));
        // Shared stays loaded because B, whose asset is still cached, needs it.
        Assert.NotNull(AssetLoader.GetLoadedAssetBundle(Shared));
    }

    [Theory]
    [InlineData(false, new[] { false, true, true })]
    [InlineData(true, new[] { true, true, true })]
    public void LeavingASceneForgetsTheShortLivedAssetsUnlessTheLoadingSceneThatFollowsCleansUp(bool behindLoadingScene, bool[] kept)
    {
        string[] keys = ["step", "keep", "always"];
        foreach (var (lifetime, key) in keys.Index())
            AssetLoader.AddCaching(key, new TextAsset([]), (CachingType)lifetime);
        // With a loading scene present, forgetting is left to that scene's own clean-up, so even
        // the shortest lifetime is kept here.
        if (behindLoadingScene)
            new Node("Loading").Add<NLoadingBase>();

        AssetLoader.ForgetLeftScene();
        Assert.Equal(kept, keys.Select(key => AssetLoader.GetCaching<TextAsset>(key) is not null));
    }

    /// <summary>
    /// The stored version is 7: announcing 7 changes nothing, 0 counts as no announcement, and 8
    /// empties the cache, even of the longest lifetime.
    /// </summary>
    [Theory]
    [InlineData(7ul, true)]
    [InlineData(0ul, true)]
    [InlineData(8ul, false)]
    public void AGatewayThatAnnouncesOtherBundlesForgetsEveryCachedAsset(ulong announced, bool kept)
    {
        MPrefsData.BundleVersion = 7;
        AssetLoader.AddCaching("bundle/b/kept", new TextAsset([]), CachingType.Immortality);

        MUrl.SetGateway(new GatewayInfo { bc = announced });

        Assert.Equal((kept, !kept), (AssetLoader.GetCaching<TextAsset>("bundle/b/kept") is not null, Shows("New bundle was release.")));
        // The gateway is static, so it is reset for the tests that follow.
        MUrl.SetGateway(default);
    }

    /// <summary>
    /// The built-in resources stay loaded whatever the cache forgets, so that the patch scene, which forgets only them, has
    /// nothing to sweep. After the title every load sweeps, that of a loading scene that keeps what is cached too.
    /// </summary>
    [Theory]
    [InlineData(NSceneStage.SceneStage_Patch, "Resources/Prefabs/Shown", "", false)]
    [InlineData(NSceneStage.SceneStage_Patch, "bundle/a/note", "", true)]
    [InlineData(NSceneStage.SceneStage_Patch, "Resources/Prefabs/Shown", "battle", true)]
    [InlineData(NSceneStage.SceneStage_Lobby, "Resources/Prefabs/Shown", "", true)]
    public void ALoadingScenesCleanUpSweepsOnlyWhenItLetsGoOfWhatASweepFreesOrComesAfterTheTitle(
        NSceneStage stage,
        string cached,
        string unloadTag,
        bool swept
    )
    {
        NSession.sm_Session!.CurrentStage = stage;
        AssetLoader.AddCaching(cached, new TextAsset([]), CachingType.Mortality_LoadStep);
        // This asset stays cached in each case, so the first case also shows that a bundle's asset
        // which is kept does not call for a sweep.
        AssetLoader.AddCaching("bundle/b/kept", new TextAsset([]), CachingType.Immortality);
        var scene = new Node("Loading").Add<NLoadingBase>();
        // The tag matches neither cached key, yet naming one is enough to make a sweep due.
        if (unloadTag != "")
            scene.m_UnLoadBundleTag.Add(unloadTag);

        Loader.CleanUpFor(scene);
        Assert.Equal((swept, false), (Loader.IsSweepDue, AssetLoader.GetCaching<TextAsset>(cached) is not null));
    }

    [Fact]
    public void ALoadAfterTheTitleThroughALoadingSceneThatKeepsWhatIsCachedSweepsAndKeepsIt()
    {
        NSession.sm_Session!.CurrentStage = NSceneStage.SceneStage_CutSceneLoading;
        AssetLoader.AddCaching("bundle/a/note", new TextAsset([]), CachingType.Mortality_LoadStep);

        // The same short lifetime that a plain loading scene drops survives this one, and the
        // sweep is due all the same because of the stage.
        Loader.CleanUpFor(new Node("Loading").Add<NCutSceneLoadingManager>());
        Assert.Equal((true, true), (Loader.IsSweepDue, AssetLoader.GetCaching<TextAsset>("bundle/a/note") is not null));
    }

    [Theory]
    [InlineData("bundle/nowhere/scene")]
    [InlineData("bundle/a/scene")]
    public void ASceneThatCannotBeLoadedLiftsTheFade(string key)
    {
        FetchDescriptions();
        Run(Loader.DownloadOrCollectBundles([A], download: true, registStep: false));
        // The load is accepted for both keys, one in no bundle and one missing from the downloaded
        // A; the failure only comes while the operation runs.
        Assert.True(AssetLoader.LoadLevel(key, isAdditive: false, isAsync: true));
        NScreenFadeGui.StartScreenFadeGuiOut();
        StepFrames(5);
        Assert.True(Shows("MSG_Downloading_Not_Yet"));
        // A failed load must leave no fade, no screen block and no pending operation, or the
        // player would stay locked out.
        Assert.Equal((null, null, 0), (NScreenFadeGui.sm_Instance, Node.Find("ScreenBlock"), Loader.InLoadOperations.Count));
        ExpectError(key);
    }

    [Fact]
    public void ASceneWhoseBundleIsNotDownloadedIsRefused()
    {
        FetchDescriptions();
        // Later is in the fetched list but not downloaded, so the call itself returns false and no
        // operation has to fail first.
        Assert.False(AssetLoader.LoadLevel("bundle/later/scene", isAdditive: false, isAsync: true));
        Assert.True(Shows("MSG_Downloading_Not_Yet"));
    }
}
