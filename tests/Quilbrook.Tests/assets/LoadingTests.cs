/*
 * Drives scene changes and loading screens through the client's real loader and checks what is
 * ready at the moment one scene gives way to the next: pooled models, parsed tables, built panels,
 * and the memory of the scene that was left. A typical test sets up shared state (a static list, a
 * table's Loaded flag, the stage to be tried), starts a routine or asks the manager for a scene
 * stage, and steps frames until a sign of the change appears. The assertions that follow at once
 * describe that very frame, so their place before or after a further step matters. The last tests
 * replace the tables by a few rows and call single steps of the loading manager.
 */
using System.Runtime.CompilerServices;
using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Tests.Data;
using Quilbrook.Tutorial;
using Quilbrook.User;

namespace Quilbrook.Tests.Assets;

public class LoadingTests : ClientTest
{
    /// <summary>
    /// Read anew on each use, and without a null check: the loader has to exist before a test body
    /// touches it.
    /// </summary>
    private static AssetLoader Loader => AssetLoader.sm_Instance!;

    [Fact]
    public void TheNextSceneStaysHiddenUntilItsModelsArePooledAndTheScreenIsCovered()
    {
        const string Knight = "bundle/shape/samples/knight";
        // The list takes one entry for each copy wanted, so the same path five times must yield
        // five inactive roots, not one.
        Loader.PoolingList.AddRange(Enumerable.Repeat(Knight, 5));
        Loader.StartRoutine(Loader.OnPre_Load(NSceneStage.SceneStage_None, "sceneRegist"));
        // No frame is stepped between this and the checks of the cover and the pool, so they see
        // the world just as the change happened.
        StepUntil(() => Manager.IsMissing);
        Assert.True(NScreenFadeGui.sm_Instance!.m_FadeImageList[0].Color.A > 0.9f);
        var pooled = World.Roots.Where(root => !root.Active).ToList();
        Assert.Equal(5, pooled.Count);
        // A request for the model must hand out the first pooled copy itself. An equal but newly
        // made one would fail here and would mean that the pool is bypassed.
        Assert.Same(pooled[0], AssetLoader.GetModelInst(AssetLoader.LoadAsset<Template>(Knight)));
        // The cover has half a second to go, so a fade that hangs after the change fails the test.
        StepUntil(() => NScreenFadeGui.sm_Instance is null, seconds: 0.5f);
    }

    [Fact]
    public void TheNextSceneStaysHiddenUntilTheTablesThatItLooksUpFirstAreRead()
    {
        var tables = NDataManager.sm_Instance!;
        // As before their first use.
        tables.m_CollectDataMap.Held.Clear();
        // Both the rows and the flags are reset: rows left from an earlier read would satisfy the
        // checks below without any reading, and a flag left up would say that there is nothing to
        // read.
        tables.m_GuildWarRankPointDataMap.Held.Clear();
        (tables.m_CollectDataMap.Loaded, tables.m_GuildWarRankPointDataMap.Loaded) = (false, false);
        Loader.TablesAhead.AddRange([tables.m_CollectDataMap, tables.m_GuildWarRankPointDataMap]);
        Loader.StartRoutine(Loader.OnPre_Load(NSceneStage.SceneStage_None, "sceneRegist"));
        // The limit is the one for parsing, since the change has to wait for the tables and takes
        // longer than a plain one.
        StepUntil(() => Manager.IsMissing, DataLoadingTests.ParsingAhead);

        Assert.NotEmpty(tables.m_CollectDataMap.Held);
        Assert.NotEmpty(tables.m_GuildWarRankPointDataMap.Held);
        // The loader must also empty its list, or the next change would wait for the same tables
        // again.
        Assert.Empty(Loader.TablesAhead);
    }

    [Theory]
    [InlineData(NSceneStage.SceneStage_Guild, "guildWarTier")]
    [InlineData(NSceneStage.SceneStage_Aventure, "chanceData")]
    [InlineData(NSceneStage.SceneStage_Aventure, "cutScene")]
    [InlineData(NSceneStage.SceneStage_Invade, "invadeDefenceTool")]
    public void AScenesTablesAreReadAsItBeginsToLoad(NSceneStage stage, string name)
    {
        // Single throws when no table or more than one has the name, so a renamed table fails here
        // and not as a timeout later.
        var table = NDataManager.sm_Instance!.Tables.Single(table => table.Name == name);
        table.Loaded = false;

        StageLoads.Begin(stage);
        // A stage may also ask the server ahead, as the adventure map does. There is no server here, so that call would fail
        // and log its error a few frames on, within the time that the tables take on a busy machine: it is dropped.
        NSession.ClearPacket();

        // Begin must return before the table is read. The flag goes up later, while frames are
        // stepped, which shows that the caller is not held up by the parsing.
        Assert.False(table.Loaded);
        StepUntil(() => table.Loaded, DataLoadingTests.ParsingAhead);
    }

    [Fact]
    public void WhatTheSceneLeftAfterAPreloadHeldIsCollectedOnceTheNextSceneHasBeenShownAWhile()
    {
        var left = LeftSceneHolding();
        // Where sweeps put what the scene holds, as a loading scene's preload sweeps before the scene is left.
        GC.Collect();
        // A collection moves its survivors up one generation, so two of them take the node from 0
        // to 2. From there a collection of the young objects can't reclaim it, and a full one is
        // needed.
        GC.Collect();
        Loader.StartRoutine(Loader.OnPre_Load(NSceneStage.SceneStage_None, "sceneRegist"));
        StepUntil(() => Manager.IsMissing);
        StepFrames(2);
        // Without this check the test could pass for the wrong reason: a collection during the
        // change itself would make the later one look as if it had worked.
        Assert.True(left.IsAlive, "Something else collected the scene that was left.");

        // The frames that may still hold it, then the collector's own thread, which takes its time.
        StepSeconds(1.5f);
        // No frames are stepped while this waits. Whatever had to ask for the collection has asked
        // by now, and just the collector's own thread may still be at work, for up to ten seconds.
        Assert.True(SpinWait.SpinUntil(() => !left.IsAlive, TimeSpan.FromSeconds(10)), "The scene that was left is still held.");
    }

    [Fact]
    public void WhatTheFramesAfterAChangesSweepHeldOfTheSceneThatWasLeftIsCollectedOnceTheyLetGo()
    {
        var left = LeftSceneHolding();
        // As the renderer holds what it last drew of the scene for a while after the frame that builds the next one.
        var drawn = new List<object?> { left.Target };
        Loader.StartRoutine(Loader.Load_LevelCo("sceneRegist", isAdditive: false, isAsync: false));
        StepUntil(() => Scenes.ActiveName == "sceneRegist");
        StepFrames(2);
        // Let go after the sweep has run: from here on nothing in the test holds the node, and a
        // later collection has to find that out.
        drawn.Clear();
        Assert.True(left.IsAlive, "Something else collected the scene that was left.");

        StepSeconds(2);
        Assert.True(SpinWait.SpinUntil(() => !left.IsAlive, TimeSpan.FromSeconds(10)), "The scene that was left is still held.");
    }

    [Fact]
    public void TheSweepOfAChangeTakesTheSceneThatWasLeftThoughAnOverlayThatOutlivesItNamesANodeOfIt()
    {
        var (left, block) = LeftSceneNamed();
        Loader.StartRoutine(Loader.Load_LevelCo("sceneRegist", isAdditive: false, isAsync: false));
        StepUntil(() => Scenes.ActiveName == "sceneRegist");
        StepFrames(1);
        // One frame after the change and with no waiting: the change's own sweep must have taken
        // the node, not a later collection.
        Assert.False(left.IsAlive, "The node that the overlay names holds the scene that was left.");
        // Without this the runtime may treat the overlay as dead after its last use, and the scene
        // would be collected whether or not the overlay held it.
        GC.KeepAlive(block);

        // Kept out of line so that no local or temporary of the test's own frame still refers to
        // the scene node when the sweep runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference Left, Node Block) LeftSceneNamed()
        {
            var scene = new Node("Left");
            // The overlay is tied to the scene through a node between them, and the scene itself
            // is returned as a weak reference alone.
            return (new(scene), new Node("Block", new Node("UI Camera", scene)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneChangeLetsGoOfTheSceneThatWasLeftAtTheEndOfTheFrameThatBuildsTheNewOne(bool isAsync)
    {
        NScreenFadeGui.StartScreenFadeGuiOut();
        var operation = Loader.CreateLoadLevelOperation("sceneRegist", isAdditive: false, isAsync)!;
        var shown = new List<(int Frame, string Scene)>();
        // Records the frame along with the active scene, so that the test can tell a call in the
        // building frame from one a frame early or late.
        operation.Shown = () => shown.Add((Clock.Frame, Scenes.ActiveName));
        Loader.StartRoutine(operation.WaitForLoadingCo());
        StepUntil(() => Scenes.ActiveName == "sceneRegist");
        var builtIn = Clock.Frame;
        // Taken in the building frame, before the two seconds below, after which the fade is gone
        // and could no longer be asked.
        var isCovering = NScreenFadeGui.sm_Instance is { FadeType: NScreenFadeGui.NFadeType.NFadeType_Out } fade && !fade.IsDone();
        StepSeconds(2);

        // Compares the whole list, so a second call of Shown fails as surely as one in the wrong
        // frame.
        Assert.Equal([(builtIn, "sceneRegist")], shown);
        // A load at once builds the scene under the cover as it falls; one in the background waits until it has fallen.
        Assert.Equal(!isAsync, isCovering);
        Assert.Null(NScreenFadeGui.sm_Instance);
    }

    /// <summary>A node of the scene that is left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeftSceneHolding() => new(new Node("Left"));

    [Fact]
    public void TheDownloadPanelOfAnEmptyBatchCompletesAndLeaves()
    {
        (AssetLoader.CurrentStep, AssetLoader.DownLoadMax) = (LoadAndDownloadStep.AssetBundleDownload, 0);
        NGroupBundleDownloadDlg.Open();
        StepFrames(2);
        var panel = Current<NGroupBundleDownloadDlg>.Instance!;
        // Nothing out of nothing has to read as 100 percent. With a maximum of 0 a plain ratio
        // would have no value to show.
        Assert.Equal(NUtil.Localize("Label_DownLoad", 100), panel.m_TxProcPer.Text);
        StepSeconds(1.5f);
        Assert.True(panel.IsMissing);
    }

    [Fact]
    public void ClosingTheMiniGameOutsideThePatchSceneKeepsTheTables()
    {
        Manager.SetMainGui("Resources/Prefabs/UI/Loading/NSceneLoadingRootGui");
        NSceneLoadingRootGui.sm_Instance!.CloseMiniGame();
        // The flag is static and outlives the screen. Were it lowered here, the rest of the client
        // would take the tables as not loaded.
        Assert.True(NDataManager.sm_LoadedComplete);
    }

    [Fact]
    public void WithoutADirectorThePrologueGivesWayToTheNameDialog()
    {
        Scenes.Load("sceneRegist");
        StepFrames(2);
        // Destroyed at once and not at the end of the frame, so that the click in the next
        // statement already finds no director.
        NCutSceneDirector.sm_Instance!.Node.DestroyNow();
        NMessageBoxYesNo.sm_Instance!.OnClick_Yes();
        Assert.NotNull(Current<NUserRegistDlg>.Instance);
    }

    [Fact]
    public void ANewlyNamedPlayerMeetsTheLobbyWithWhatItsLoadingReadsAndBuildsAheadReadAndBuilt()
    {
        const string LobbyScreen = "bundle/gui/lobby/NSceneLobbyRootGuiPreFab.prefab";
        var data = NDataManager.sm_Instance!;
        DataTable[] tables = [data.m_ItemCombineDataMap, data.m_CollectDataMap, data.m_CRMProductDataMap];
        // As before their first use: a new player goes from the name straight into the lobby, past no loading of its own.
        foreach (var table in tables)
            table.Loaded = false;
        // A precondition: were the screen cached already, the check at the end would prove nothing
        // about this loading.
        Assert.Null(AssetLoader.GetCaching<Template>(LobbyScreen));
        Manager.LoadToSceneStage(NSceneStage.SceneStage_RegistLoading);
        StepUntil(() => NRegistManager.sm_Instance is not null, DataLoadingTests.ParsingAhead);

        NRegistManager.sm_Instance!.EnterLobby();
        // Matched by its beginning, as the lobby scene's name goes on after the prefix.
        StepUntil(() => Scenes.ActiveName.StartsWith("sceneLobbyLv", StringComparison.Ordinal), DataLoadingTests.ParsingAhead);

        Assert.All(tables, table => Assert.True(table.Loaded, table.Name));
        Assert.True(
            AssetLoader.GetCaching<Template>(LobbyScreen)?.IsBuilt,
            "the lobby's screen is built behind the registration's loading screen"
        );
    }

    [Fact]
    public void ABattleLoadingShowsATipAndEndsInTheStagesScene()
    {
        var stage = NDataManager.sm_Instance!.FindStageData(1)!;
        NStageInstance.sm_Instance!.TryGameData.TryStageData = stage;
        Manager.LoadToSceneStage(NSceneStage.SceneStage_GameLoading);
        StepUntil(() => Texts.Exists(text => text.StartsWith("Tip! ")));
        // The troop is drawn from the first wave's list, so the test accepts any member of it and
        // not a fixed one.
        Assert.Contains(Session.GetRandTroop(0), stage.m_SpawnWaveTroopList[0].m_TroopList);
        StepUntil(() => Scenes.ActiveName == stage.GetLoadType(0));
        Assert.Equal(NSceneStage.SceneStage_Game, Session.m_SceneStage);
    }

    [Fact]
    public void ABattleLoadingBuildsThePanelsThatItPreloadsBehindItsScreen()
    {
        const string Rewards = "bundle/gui/ingame/NPanelRewardGuiPreFab.prefab";
        var stage = NDataManager.sm_Instance!.FindStageData(1)!;
        NStageInstance.sm_Instance!.TryGameData.TryStageData = stage;
        Manager.LoadToSceneStage(NSceneStage.SceneStage_GameLoading);
        // Built on other cores while the battle is built, and swept with it, in the frame in which the battle takes over.
        StepUntil(() => Scenes.ActiveName == stage.GetLoadType(0));
        // IsType also fails on null, so this covers a panel that was never cached as well as one
        // of another type.
        var panel = Assert.IsType<Template>(AssetLoader.GetCaching<Template>(Rewards));
        Assert.True(panel.IsBuilt, "the reward panel is built behind the loading screen");
        // A fresh object is in generation 0. Any other number means that the panel has lived
        // through a collection, so it was built before the sweep and not after it.
        Assert.NotEqual(0, GC.GetGeneration(panel.Root));
        // And the units' gauges, which the fight's first frame attaches.
        foreach (var gauge in (string[])["bundle/gui/ingame/NVitalGaugePreFab.prefab", "bundle/gui/ingame/NEnemyVitalGaugePreFab.prefab"])
            Assert.True(AssetLoader.GetCaching<Template>(gauge)?.IsBuilt, gauge);
    }

    [Fact]
    public void ABattleKeepsTheModelsThatItsLoadingScenePooledWhenThatScenesOwnChangeEndsAfterTheBattleHasTakenOver()
    {
        NStageInstance.sm_Instance!.TryGameData.TryStageData = NDataManager.sm_Instance!.FindStageData(1)!;
        Manager.LoadToSceneStage(NSceneStage.SceneStage_GameLoading);
        // The preloads end before the cover has fallen, and then the battle and the loading scene's change go on together.
        StepUntil(() => NLoadingBase.sm_Instance is not null && !Loader.HasPreloadWork);
        var pooled = World.Roots.Where(root => !root.Active).ToList();
        // Guards the last assertion, which would pass on an empty list.
        Assert.NotEmpty(pooled);
        StepUntil(() => Session.m_SceneStage == NSceneStage.SceneStage_Game);
        // Gives the loading scene's own change time to end after the battle has taken over. A
        // cleanup at that end is what could destroy the pooled models.
        StepFrames(10);
        Assert.DoesNotContain(pooled, node => node.IsMissing);
    }

    [Fact]
    public void ALoadingSceneBuildsTheBuffsRulesOnAnotherCoreForTheHeroesOfTheNextScene()
    {
        NStageInstance.sm_Instance!.TryGameData.TryStageData = NDataManager.sm_Instance!.FindStageData(1)!;
        Manager.LoadToSceneStage(NSceneStage.SceneStage_GameLoading);
        StepUntil(() => NLoadingBase.sm_Instance is not null);
        // Building may be null, in which case the condition is null and the assertion fails like a
        // wait that runs out after 30 seconds.
        Assert.True(
            BuffRules.Building?.Wait(30_000, TestContext.Current.CancellationToken),
            "the loading scene has built the buffs' rules"
        );
    }

    [Fact]
    public void WavesDrawTheirTroopsAndOnlyTheFirstIsPooled()
    {
        // Troop 11 leads to hero 1 and troop 12 to hero 2, whose model paths UseHeroes names
        // model1 and model2.
        UseHeroes(new NTroopData { m_TroopIndex = 11, m_CardListId0 = 1 }, new NTroopData { m_TroopIndex = 12, m_CardListId0 = 2 });
        Unstarted()
            .WaveRegist(
                new NStageData
                {
                    m_SpawnWaveTroop0 = new() { m_Troop0 = 11 },
                    m_SpawnWaveTroop1 = new() { m_Troop0 = 12 },
                }
            );
        // The stage fills two waves, so the third index has no troop to draw and gives 0.
        Assert.Equal([11, 12, 0], Enumerable.Range(0, 3).Select(Session.GetRandTroop));
        // Just the first wave's model is pooled, while the usage list below names the models of
        // both waves.
        Assert.Equal(["model1"], Loader.PoolingList);
        Assert.Equal(["model1", "model2"], Loader.GetUsageList());
    }

    [Fact]
    public void HeroesWhoSummonEachOtherAreListedOnce()
    {
        // Hero 1's ultimate is skill 1, whose buff 1 summons hero 2, and hero 2's skill and buff
        // lead back to hero 1. A walk that doesn't remember whom it has listed would go round
        // without end.
        UseHeroes([new NBuffTypeData { m_BuffTypeIndex = 1, m_BuffType = NBuffType.SummonIfrit }, .. Summons(1, 2), .. Summons(2, 1)]);
        Unstarted().RegistCardSkill(NDataManager.sm_Instance!.FindCardData(1));
        Assert.Equal(["model1", "model2"], Loader.GetUsageList());

        // One number serves as skill and buff index, and matches the ultimate that UseHeroes gives
        // the hero. The buff's value is the hero who is summoned.
        static object[] Summons(int hero, int summoned) =>
            [
                new NSkillData { m_SkillIndex = hero, m_SelfBuffDataId = hero },
                new NBuffData
                {
                    m_BuffIndex = hero,
                    m_BuffTypeDataId = 1,
                    m_BuffValue = summoned,
                },
            ];
    }

    /// <summary>Replaces the tables by these rows and the heroes 1 and 2, whose ultimates have their own numbers.</summary>
    private static void UseHeroes(params object[] rows)
    {
        // The given rows go in first and the two heroes after them, so callers pass just what
        // differs from test to test.
        var data = NDataManager.Standalone().Add(rows);
        foreach (var index in (int[])[1, 2])
        {
            // A hero's model path is a number that refers to a text row, so the path resolves only
            // if this row has the same number.
            data.Add(new StringRow { Id = index, Text = $"model{index}" });
            data.Add(
                new NCardData
                {
                    m_CardIndex = index,
                    m_ModelPath = index,
                    m_UltimateSkillDataId = index,
                }
            );
        }
    }

    /// <summary>
    /// The node is inactive, so the manager's own loading doesn't run and a test can call one step
    /// of it alone.
    /// </summary>
    private static NLoadingManager Unstarted() => new Node { Active = false }.Add<NLoadingManager>();
}
