/*
 * Runs a start through its deck, guest and currency tests in turn before eventGo may send the
 * request. Check launches CheckGameStart as a routine and keeps it in m_currentRoutine; a test
 * objects by closing m_bNextStep and opening a message box. A yes to a question sets a pass on the
 * user and reopens the gate after a delay, and the routine moves on to the next test. A no, or
 * closing a refusal, leads to EndGameStart, which stops the routine and leaves the gate closed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The tests that every start runs through. Some objections can be waived, and are then never raised again.
public partial class NStageInstance
{
    private const float ResumeDelay = 0.5f;

    /// <summary>The gate: closed while a question to the player is open.</summary>
    private bool m_bNextStep;
    /// <summary>
    /// Held so that EndGameStart, or the next Check, can stop a start that is still waiting for an
    /// answer.
    /// </summary>
    private Routine? m_currentRoutine;

    private static NUserInstance? User => NUserInstance.sm_Instance;

    /// <param name="isRewardCheck">Test the currency caps against the stage's rewards, in place of the list.</param>
    /// <param name="eventGo">Sends the mode's start request once everything has passed.</param>
    public IEnumerator CheckGameStart(
        NStageData? stageData,
        NGameMode gameMode,
        TroopType troopType,
        NTroopsNo troopsNo,
        List<WealthType>? wealthTypeList,
        bool isRewardCheck,
        NEventDelegate eventGo
    )
    {
        Log.Info("CheckGameStart");
        m_bNextStep = true;
        // StageStart plays the opening cut scene only from this state, so a value left by an
        // earlier attempt would skip it.
        TryGameData.m_TryGameState = NTryGameState.TryGameState_None;
        if (stageData is null)
        {
            Refuse("Message_Adventure_0001");
            yield break;
        }
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            yield break;

        // The invasion deck is looked up without a troop number, so troopsNo has no effect on it
        // here.
        var deck = troopType == TroopType.Troop_Invade ? troops.GetDeckCardList(troopType) : troops.GetDeckCardList(troopType, troopsNo);
        Action[] tests =
        [
            () => TestDeck(deck),
            () => TestGuests(gameMode, troopType, troopsNo),
            isRewardCheck ? () => TestRewardCaps(stageData) : () => TestCurrencyCaps(wealthTypeList, gameMode),
        ];
        foreach (var test in tests)
        {
            // An objection closes the gate inside this call, and the loop below then holds the
            // routine frame by frame. Once the gate reopens the next test runs; the one just
            // answered is not repeated.
            test();
            while (!m_bNextStep)
                yield return Wait.EndOfFrame;
        }

        yield return null;
        // Read again after the extra frame, because EndGameStart closes the gate.
        if (m_bNextStep)
            eventGo.Execute();
    }

    /// <summary>Gives the start up.</summary>
    public void EndGameStart()
    {
        StopRoutine(m_currentRoutine);
        m_currentRoutine = null;
        SetWaitingForServer(false);
        NRepeatGameInven.sm_Instance?.StopRepeatGame();
        ForgetChosenMatch();
        // Left closed so that a check still running cannot send its request; CheckGameStart opens
        // it again at the next start.
        m_bNextStep = false;
    }

    /// <summary>The league forgets the opponent that was chosen for the start that gave up.</summary>
    private static partial void ForgetChosenMatch();

    /// <summary>
    /// Silences both currency tests, since TestRewardCaps and TestCurrencyCaps read the same flag.
    /// </summary>
    public void WealthPass() => Waive(user => user.m_AdventureWealthPass = true);

    public void PeroidCardPass() => Waive(user => user.m_AdventurePeriodCardPass = true);

    public void PeroidItemPass() => Waive(user => user.m_AdventurePeriodItemPass = true);

    public void OverridePass() => Waive(user => user.m_AdventureOverridePass = true);

    public void NextGameStartCheck() => StartRoutine(NextCheck(ResumeDelay));

    public IEnumerator NextCheck(float fTime)
    {
        yield return Wait.Seconds(fTime);
        // Releases the wait loop in CheckGameStart.
        m_bNextStep = true;
    }

    /// <summary>The first hero of the deck who would meet itself as a guest of a stage that has not been cleared yet.</summary>
    /// <param name="func">A method of the attempt; when given, the player is asked, and a yes calls it.</param>
    public NCardInstance? CheckOverrideDeck(TroopType troopType, NTroopsNo troopsNo, string? func)
    {
        if (troopType == TroopType.None || troopsNo == NTroopsNo.TroopsNo_None)
            return null;
        // Works on the attempted stage, not on a stage passed in. Without a user the stage counts
        // as not cleared, so the search goes on.
        if (Stage is not { m_OverrideDeckIdxList: { } guests } stage || User?.IsClearStage(stage) == true)
            return null;

        // Compares card groups rather than card indices: a guest of group 7 matches a deck hero of
        // group 7 even if their cards differ.
        var groups = guests.Select(guest => NDataManager.sm_Instance?.FindCardData(guest.m_CardIndex)?.m_CardGroup).ToHashSet();
        var twin = DeckOf(troopType, troopsNo).Find(hero => hero.CardData is { } row && groups.Contains(row.m_CardGroup));
        if (twin is not null && func is not null)
            AskAboutGuest(twin, new(this, func), null);
        return twin;
    }

    /// <summary>Runs the tests for the attempted stage. A start that still waits is dropped, or both would be paid for.</summary>
    private void Check(
        NGameMode mode,
        TroopType troopType,
        NTroopsNo troopsNo,
        List<WealthType>? currencies,
        Action start,
        bool byRewards = false
    )
    {
        StopRoutine(m_currentRoutine);
        m_currentRoutine = StartRoutine(CheckGameStart(Stage, mode, troopType, troopsNo, currencies, byRewards, new(this, start)));
    }

    private void TestDeck(List<NCardInstance> deck)
    {
        // With the pass set the count is taken as 0, so a deck that isn't empty goes through.
        // Otherwise, of five heroes, two expired bring the question and five the refusal.
        var expired = User is { m_AdventurePeriodCardPass: true } ? 0 : deck.Count(hero => hero.GetPeriodEndCheck());
        // Must come before the comparison below, where an empty deck would match as 0 == 0 and be
        // reported as expired.
        if (deck is [])
        {
            Refuse("NeedToSetDeck");
        }
        else if (expired == deck.Count)
        {
            Refuse("Period_MSG_EndAll");
        }
        else if (expired > 0)
        {
            m_bNextStep = false;
            NMessageBoxYesNo.OpenMessageBoxYesNo(
                NUtil.Localize("Period_MSG_CantEntrance"),
                new(this, PeroidCardPass),
                new(this, EndGameStart)
            );
        }
    }

    private void TestGuests(NGameMode mode, TroopType troopType, NTroopsNo troopsNo)
    {
        // The null func makes CheckOverrideDeck only search, so that the question asked here can
        // carry its own yes and no.
        if (
            mode != NGameMode.Adventure
            || User is { m_AdventureOverridePass: true }
            || CheckOverrideDeck(troopType, troopsNo, null) is not { } twin
        )
            return;
        m_bNextStep = false;
        AskAboutGuest(twin, new(this, OverridePass), new(this, EndGameStart));
    }

    private void TestRewardCaps(NStageData stage)
    {
        // A full currency is a refusal here, with no yes to go on; only a pass already set on the
        // user skips the test.
        if (
            User is { m_AdventureWealthPass: false } user
            && stage.m_RewardData is { } rewards
            && !user.CheckWealthType(rewards, out var full)
        )
            Refuse("Message_Tower_GoodsFullChk", full);
    }

    private void TestCurrencyCaps(List<WealthType>? currencies, NGameMode mode)
    {
        // CheckWealthType answers true when nothing stands in the way; otherwise full fills the
        // text of the question.
        if (User is not { m_AdventureWealthPass: false } user || user.CheckWealthType(currencies, mode, out var full))
            return;
        m_bNextStep = false;
        NMessageBoxYesNo.OpenMessageBoxYesNo(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Message_Adventure_GoodsFullChk", full),
            new(this, WealthPass),
            new(this, EndGameStart)
        );
    }

    private static void AskAboutGuest(NCardInstance twin, NEventDelegate yes, NEventDelegate? no) =>
        NMessageBoxYesNo.OpenMessageBoxYesNo(
            NUtil.Localize("Message_AdventureAdd_Name"),
            NUtil.Localize("Message_AdventureAdd", twin.GetCardName()),
            yes,
            no
        );

    private void Refuse(string key, params object[] values)
    {
        // Nothing on this path reopens the gate: the box has one way out, and it gives the start
        // up.
        m_bNextStep = false;
        NOkMessageBox.Show(NUtil.Localize(key, values), EndGameStart);
    }

    private void Waive(Action<NUserInstance> remember)
    {
        if (User is { } user)
            remember(user);
        // Goes on even without a user to remember the pass, or the routine would wait at the
        // closed gate.
        NextGameStartCheck();
    }

    private static List<NCardInstance> DeckOf(TroopType troopType, NTroopsNo troopsNo) =>
        NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(troopType, troopsNo) ?? [];
}
