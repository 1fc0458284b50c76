/*
 * Runs the real lobby scene for a signed-in player and checks what stands in the square, which
 * calls go out and which notices are shown. Most tests go through Enter, which loads the scene and
 * returns once the five heroes of the deck stand, then change some state and start the lobby again
 * or let time pass. The session, the user and the hero lists are shared with the scene, so flags
 * that the lobby reads on starting must be set before it is entered or started again.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.Tutorial;
using Quilbrook.User;

namespace Quilbrook.Tests.Lobby;

/// <summary>The real lobby scene, entered by a signed-in player.</summary>
public sealed class LobbyTests : PlayerTest
{
    private static NRtLobbyManager Lobby => NRtLobbyManager.sm_RtInstance!;

    /// <summary>
    /// The list can hold slots whose node is inactive, so its length alone would not tell how many
    /// heroes are seen.
    /// </summary>
    private static int Standing => Lobby.m_SpawnObjList.Count(slot => slot.Node.Active);

    [Fact]
    public void ADeckSwitchStopsTheDisplayOfTheOldDeck()
    {
        Enter();
        Lobby.SpawnMainTroops();
        StepFrames();
        // Heroes appear over several frames, so after one step only one or two stand. The switch
        // of decks therefore comes while others are still due, and a display left running would
        // add them within the next second.
        Assert.InRange(Standing, 1, 2);

        NSceneLobbyRootGui.sm_Instance!.OnClick_SelectDeck2();
        StepSeconds(1);

        Assert.Equal(0, Standing);
        Assert.Empty(Node.FindAll<NPlayerHeadUpGui>());
    }

    [Fact]
    public void TheDecksModelsAreBuiltInTheFrameInWhichTheLobbyTakesOverBeforeItsHeroesStand()
    {
        NSession.IsNoticeShowed = true;
        Scenes.Load("sceneLobbyLv3");
        // Stepping ends in the very frame in which the scene becomes active, after 30 frames at
        // most. Settling here would let the heroes stand and hide whether their models were built
        // beforehand.
        for (var frame = 0; frame < 30 && Scenes.ActiveName != "sceneLobbyLv3"; frame++)
            StepFrames();

        // The sweep that ends the frame waits for what other cores build, and takes what the building made.
        Template.AwaitBuildsAhead();

        var models = Heroes
            .GetDeckCardList(TroopType.Troop_Base, NCardTroopInven.sm_Instance!.SelectedTroopsNo)
            .Select(hero => BattleEffects.Load(NPlayer.ModelPathOf(hero, hero.CardData!))!)
            .ToArray();
        Assert.Equal(5, models.Length);
        // All five models must be built while at most one hero stands, which rules out building
        // each model only as its hero appears.
        Assert.InRange(Standing, 0, 1);
        Assert.All(models, model => Assert.True(model.IsBuilt, model.Name));
        Settle();
        Assert.Equal(5, Standing);
    }

    [Fact]
    public void StartingTheLobbyAgainRepeatsOnlyThePoll()
    {
        Enter();
        // Marks the end of the calls made on entering, so that only those of the second start are
        // compared below.
        var before = Calls.Count;

        Lobby.InitLobby();
        Settle();

        // The chat asks for its servers on a tick of its own while it has none.
        Assert.Equal(["NotifyDisplay"], Calls[before..].Where(call => call != "ChatServerList"));
        // A second start must neither push the lobby's stage again nor leave a second set of
        // heroes, which would show as more than five plates.
        Assert.Equal([NSceneStage.SceneStage_Lobby], Session.m_SceneStageStack);
        Assert.Equal(5, Node.FindAll<NPlayerHeadUpGui>().Count);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2100, 900)]
    public void ThePlatesStandClearOfTheSideMenusHandlesAndOfEachOther(int width, int height)
    {
        // The size is set before the scene loads, so the lobby is laid out for it from the start.
        // The three cases are screens of 4:3, 16:9 and 21:9.
        Screen.Resize(width, height);
        Enter();
        StepSeconds(1);

        var root = NSceneLobbyRootGui.sm_Instance!;
        PlateTests.AssertWholeAndApart(
            root.m_TgFolder.Node.Get<Widget>()!.WorldArea.Right,
            root.m_TgRtFolder.Node.Get<Widget>()!.WorldArea.Left
        );
    }

    [Fact]
    public void AVisitShowsTheHostsSmallDeckFromTheFirstPlaceOn()
    {
        Enter();
        var host = new Node("Host").Add<NVisitInven>();
        host.m_TroopType = TroopType.Troop_Base;
        host.m_TroopDic.TroopJoin(new NCardInstance(Heroes.TroopTotalList()[^1]));
        // InitLobby picks the visit by this action, so it must be set first. The host has one hero
        // where the player's deck has five, so a count of 1 in the first slot shows whose deck is
        // on display.
        Session.m_SessionAction = NSessionAction.SessionAction_Visit;

        Lobby.InitLobby();
        Settle();

        Assert.Equal((NSceneStage.SceneStage_LobbyVisit, 1), (Session.m_SceneStage, Standing));
        Assert.Equal("Tindra", Lobby.m_SpawnObjList[0].m_CardInstance!.GetCardName());
    }

    [Fact]
    public void ALevelUpIsAnnouncedOnce()
    {
        User.NotifyUserLevel = true;
        Enter();
        StepUntil(() => Texts.Exists(text => text.Contains("level 1")));

        NLobbyNotifyManagerGui.sm_Instance!.OnClick_Ok();
        // Starting the lobby again would bring the notice back if closing it had left the level-up
        // pending.
        Lobby.InitLobby();
        Settle();

        Assert.Null(NLobbyNotifyManagerGui.sm_Instance);
    }

    [Fact]
    public void ANoticeQueuedAsALessonBeginsWaitsForTheNextVisitRatherThanTalkOverIt()
    {
        Enter();
        User.NotifyUserLevel = true;

        // The popup queue opens the presenter at the end of the frame in which the lesson began.
        NTutorialManagerGui.PlayTutorial(50, 1);
        Dialogs.Open<NLobbyNotifyManagerGui>(NConstants.NLobbyNotify_Path);
        StepSeconds(1);

        Assert.Null(NLobbyNotifyManagerGui.sm_Instance);
        // The flag must survive the presenter's closing, as it is what brings the announcement up
        // on a later visit.
        Assert.True(User.NotifyUserLevel);
    }

    [Fact]
    public void ANewHeroWhoIsStillOwnedIsToldAndEveryOtherNoticeDropped()
    {
        var (sold, kept, third) = (Heroes.TroopTotalList()[^1], Heroes.TroopTotalList()[0], Heroes.TroopTotalList()[1]);
        Enter();
        NCardTroopInven.sm_Instance!.m_CardNotifyList.AddRange([sold, kept, third]);
        // The first hero in the queue is withdrawn after being queued, so the notice must pass
        // over it to the next one still owned. The third hero and the level-up are valid notices
        // too, and the flush has to drop them.
        Heroes.Withdraw(sold.Card_Seq);
        User.NotifyUserLevel = true;

        NLobbyNotifyManagerGui.PushPopup(flush: true);
        StepUntil(() => Texts.Exists(text => text.StartsWith($"{kept.GetCardName()} has joined")));

        Assert.Equal(NLobbyNotifyManagerGui.NLobbyNotifyType.None, NLobbyNotifyManagerGui.ChooseNotice());
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void ATipDrawsItsThreeNumbersEvenWhereThereIsNoAccountToPostItFor(bool signedIn, int draws)
    {
        Enter();
        var tips = NChatManager.sm_Instance!.Tips.Length;
        if (!signedIn)
            NUserInstance.sm_Instance!.RemoveNow();

        // Counts the numbers that a tip draws: the value after it must equal the value after the
        // given number of draws from the same seed. This relies on each Range call using one step
        // of the generator whatever its bounds. With an account four are drawn and a tip is
        // posted; without one, three and none.
        Rng.Seed(5);
        Lobby.TryChatTooltip();
        var next = Rng.Range(0, 1 << 30);
        Rng.Seed(5);
        for (var draw = 0; draw < draws; draw++)
            Rng.Range(1, 10);

        Assert.Equal(next, Rng.Range(0, 1 << 30));
        Assert.Equal(tips + (signedIn ? 1 : 0), NChatManager.sm_Instance.Tips.Length);
    }

    private static void Enter()
    {
        // The event window would ask for its banners a second later.
        NSession.IsNoticeShowed = true;
        Scenes.Load("sceneLobbyLv3");
        Settle();
        Settle();
        Assert.Equal(5, Standing);
    }
}
