/*
 * Each mode's start runs through tests to a request: the entry method tests the cost and, for map
 * stages, the room for gold, then hands its Start method to Check as the action to go on with. The
 * Start methods call RequestStart with the mode's troop and session call, and do no tests of their
 * own. Stage and User are shared by all of them, so the stage has to be chosen before an entry
 * method is called.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Starting the stages of the adventure, the story, events and quests. "Send" tests whether a start is possible; "Start" asks the server.
public partial class NStageInstance
{
    /// <summary>
    /// Hands itself over as the retry, so a repeated attempt goes through the cost and gold tests
    /// again.
    /// </summary>
    public void SendStartAdventureGame() => EnterMapStage(NGameMode.Adventure, SendStartAdventureGame, OnSendStartAdventureGame);

    public void OnSendStartAdventureGame() => CheckMapStage(StartAdventureGame);

    public void StartAdventureGame()
    {
        // The chosen place is written to the user before the save is sent. Without a user or a
        // stage the save is skipped, but the request still goes out.
        if (User is { } user && Stage is { } stage)
        {
            (user.LastAdvWorld, user.LastLevelOfDifficulty) = (stage.m_World, stage.m_LevelOfDifficulty);
            (user.LastChapter, user.LastAdvStage) = (stage.m_Chapter, stage.m_StageIndex);
            user.SendWorldSaveData();
        }
        RequestStart(TroopType.Troop_Base, session => session.Process_AdventureStart(), withMercenary: true);
    }

    /// <summary>
    /// A start that fails ends the repeat run; the collection event's failure takes the same path.
    /// </summary>
    public void FailedStartAdventureGame() => NRepeatGameInven.sm_Instance?.StopRepeatGame();

    public void SendStartEventCollectionGame() =>
        EnterMapStage(NGameMode.Event_AdvCollect, SendStartEventCollectionGame, OnSendStartEventCollectionGame);

    public void OnSendStartEventCollectionGame() => CheckMapStage(StartEventCollectionGame);

    public void StartEventCollectionGame() =>
        RequestStart(TroopType.Troop_Base, session => session.Process_EventCollectionEnter(), withMercenary: true);

    public void FailedStartEventCollectionGame() => FailedStartAdventureGame();

    public bool SendStartEventGame()
    {
        // The true returned below says nothing of the check's outcome.
        CheckBaseDeck(NGameMode.Event, StartEventGame);
        return true;
    }

    public void StartEventGame() => RequestStart(TroopType.Troop_Base, session => session.Process_EventStart());

    public void SendStartQuestGame() => CheckBaseDeck(NGameMode.Quest, StartQuestGame);

    public void StartQuestGame() => RequestStart(TroopType.Troop_Base, session => session.Process_QuestStageStart());

    public void SendStartCrystalDungeonGame() => EnterCrystalDungeon(SendStartCrystalDungeonGame, StartCrystalDungeonGame);

    public void StartCrystalDungeonGame() => RequestCrystalDungeon(null);

    public void SendStartCrystalDungeonGameUseTicket() =>
        EnterCrystalDungeon(SendStartCrystalDungeonGameUseTicket, StartCrystalDungeonGameUseTicket);

    public void SendStartStoryGame()
    {
        Log.Info("SendStartStoryGame");
        // The order matters: each test runs when the one before it has passed, so a missing deck
        // is not reported while the cost is unmet. Story uses its own troop, where the other modes
        // here use the base troop.
        if (
            Stage is not null
            && CanPayOrOffer(WealthType.Crystal, CrystalCost, SendStartStoryGame, null)
            && HasDeck(TroopType.Troop_Story, "NeedToSetDeck", OnNotifyNoDeckStoryGame)
        )
            Check(NGameMode.Story, TroopType.Troop_Story, NTroopsNo.TroopsNo_1, GoldAndRubies, StartStoryGame);
    }

    public void StartStoryGame()
    {
        // Story keeps its last place in fields of its own, apart from the adventure's.
        if (User is { } user && Stage is { } stage)
        {
            (user.LastStoryWorld, user.LastStoryLevelOfDifficulty) = (stage.m_World, stage.m_LevelOfDifficulty);
            (user.LastStoryChapter, user.LastStoryStage) = (stage.m_Chapter, stage.m_StageIndex);
            user.SendStorySaveData();
        }
        RequestStart(TroopType.Troop_Story, session => session.Process_StoryStart());
    }

    /// <summary>
    /// Goes straight to the start, past the cost and deck tests of SendStartStoryGame.
    /// </summary>
    public void SetStoryGame() => StartStoryGame();

    public bool CheckStoryGame()
    {
        // Runs no test here: it saves the place, sends the request and answers true.
        StartStoryGame();
        return true;
    }

    public void OnNotifyNoDeckStoryGame() => GoTo(NSceneStage.SceneStage_StoryDeck);

    private void EnterMapStage(NGameMode mode, Action retry, Action goOn)
    {
        // The gold test receives the name of the method to go on with, such as
        // OnSendStartAdventureGame, as text. Pass a named method, not a lambda, and take care when
        // renaming one. If either test fails, the wait for the server is lifted.
        if (
            CanPayOrOffer(WealthType.Crystal, CrystalCost, retry, EndGameStart, logsMissingProduct: true)
            && HasRoomForGold(mode, goOn.Method.Name)
        )
            goOn();
        else
            SetWaitingForServer(false);
    }

    /// <summary>An event's collection stage is checked as an adventure, guests included.</summary>
    private void CheckMapStage(Action start)
    {
        // The wait is set before the check begins.
        SetWaitingForServer(true);
        CheckBaseDeck(NGameMode.Adventure, start);
    }

    private void CheckBaseDeck(NGameMode mode, Action start) =>
        Check(mode, TroopType.Troop_Base, NCardManager.SelectedTroop, GoldAndRubies, start);

    private void EnterCrystalDungeon(Action retry, Action start)
    {
        if (!CanPayOrOffer(WealthType.Crystal, CrystalCost, retry, EndGameStart))
            return;
        // The chapter is remembered once the cost is met, before the deck is checked; 0 stands for
        // no stage.
        TryCrystalChapter = Stage?.m_Chapter ?? 0;
        CheckBaseDeck(NGameMode.CrystalDungeon, start);
    }

    /// <summary>
    /// Null tickets mark a start without any; guests may come along either way.
    /// </summary>
    private void RequestCrystalDungeon(List<NetUseMaterial>? tickets) =>
        RequestStart(TroopType.Troop_Base, session => session.Process_CrystalDungeonStart(tickets), withMercenary: true);
}
