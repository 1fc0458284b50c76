/*
 * Exercises the road trial's store as a signed-in player has it. Each test writes progress, the
 * stored opponent or a hero's wounds straight into the live objects, calls one member and reads
 * the outcome back. Much of it turns on stageClearIndex, against which the next gate and the
 * stored opponent are judged. The last two tests follow heroes instead: what a gate's outcome
 * reports of them, and how a fallen one leaves the deck.
 */
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Modes;

/// <summary>The road trial's store: when it asks again, the difficulty list, and the wounds that a gate's report carries.</summary>
public sealed class RoadTrialStoreTests : PlayerTest
{
    private static NRoadTrialInven Trial => NRoadTrialInven.sm_Instance!;

    [Theory]
    [InlineData(false, 30.0, false, false)]
    [InlineData(false, 30.01, false, true)]
    [InlineData(true, 1.0, false, true)]
    [InlineData(false, 1.0, true, true)]
    public void TheRecordIsAskedForWhenMarkedStaleOrOlderThanThirtySeconds(bool dirty, double secondsAgo, bool force, bool sends)
    {
        (Trial.m_DirtyFlag_Info, Trial.LastDirtyTime) = (dirty, NSession.TimeNow.AddSeconds(-secondsAgo));
        // The return value tells whether a request went out. Exactly 30 seconds still counts as
        // fresh, 30.01 does not, and either the dirty flag or force overrides an age of one
        // second.
        Assert.Equal(sends, Trial.PacketTrialInfo(force));
        Settle();
    }

    [Fact]
    public void ADifficultyIsKeptForTheNextGateAndAMissingOneReadsZero()
    {
        // Index 2 lies beyond the one stored entry, so 7 is appended at index 1 and no gap is
        // padded. With index 0 below, the existing entry is overwritten instead.
        Trial.m_RoadTrialInfo = new() { stageClearIndex = 2, difficulty = [4] };
        Trial.LevelOfDifficulty = 7;
        Assert.Equal([4, 7], Trial.m_RoadTrialInfo.difficulty);
        Trial.m_RoadTrialInfo.stageClearIndex = 0;
        Trial.LevelOfDifficulty = 5;
        Assert.Equal([5, 7], Trial.m_RoadTrialInfo.difficulty);
        // The getter gives 0 although 5 was just written at index 0, so it does not read the slot
        // that the setter fills. Indexes -1 and 2 fall outside the two entries and give 0 too.
        Assert.Equal(
            (0, 0, 7, 0),
            (Trial.LevelOfDifficulty, Trial.GetLevelOfDifficulty(-1), Trial.GetLevelOfDifficulty(1), Trial.GetLevelOfDifficulty(2))
        );
    }

    /// <summary>
    /// Stage ids run from 71000 + cleared to 71000 + gate - 1, so 2 cleared and gate 6 give 71002
    /// to 71005. A gate at or below the cleared count gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(2, 6, new[] { 71002, 71003, 71004, 71005 })]
    [InlineData(0, 1, new[] { 71000 })]
    [InlineData(2, 2, new int[0])]
    [InlineData(5, 3, new int[0])]
    public void ASkipPassesEveryGateFromTheNextUpToTheOneTapped(int cleared, int gate, int[] stages) =>
        Assert.Equal(stages, NPanelRoadTrialSkipRewardDlg.PassedStages(cleared, gate));

    [Fact]
    public void TheStoredOpponentIsSoughtAgainUnlessItGuardsTheNextGate()
    {
        Trial.m_RoadTrialInfo = new() { stageClearIndex = 10 };
        // m_Gate counts from zero, so the next gate's number equals stageClearIndex.
        Trial.RoadTrialMatchInfo.m_Gate = 10;
        Assert.False(Trial.IsSearchState);
        Trial.m_RoadTrialInfo.stageClearIndex = 3;
        Assert.True(Trial.IsSearchState);
        // Asked about a given gate, the store compares the opponent with that gate and not with
        // the progress, which still stands at 3.
        Assert.False(Trial.IsSearchStateOf(10));
    }

    [Theory]
    [InlineData(NGameResult.FAIL, 0)]
    [InlineData(NGameResult.EXIT, 55)]
    public void AHeroWithoutAUnitHasFallenButALeaveLeavesTheWoundsAsTheyWere(NGameResult outcome, byte kept)
    {
        var hero = Heroes.GetDeckCardList()[0];
        (hero.BaseInfo.road_trial_hp_rate, hero.BaseInfo.road_trial_mp_rate) = (55, 55);
        // The empty slot is skipped, and the hero without a unit is reported with zero rates under
        // both outcomes. The outcome decides only whether those zeros are also written to the
        // hero's own record.
        var states = NSession.RoadTrialStates([hero, null], [], outcome);
        Assert.Equal((hero.Card_Seq, 0, 0), (states.Single().cardSeq, states[0].cardHpRate, states[0].cardMpRate));
        Assert.Equal((kept, kept), (hero.BaseInfo.road_trial_hp_rate, hero.BaseInfo.road_trial_mp_rate));
    }

    [Fact]
    public void AFallenHeroLeavesTheTrialsDeckAndKeepsItsOtherPlaces()
    {
        var hero = Heroes.GetDeckCardList(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)[0];
        hero.SetDeckSlotPos(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1, 1);
        Heroes.TroopJoin(hero);
        Assert.Contains(hero, Heroes.GetDeckCardList(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1));

        NPanelRoadTrialRewardGui.ProcTroopCardChange(hero, TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1);
        Assert.DoesNotContain(hero, Heroes.GetDeckCardList(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1));
        Assert.Contains(hero, Heroes.GetDeckCardList(TroopType.Troop_Base, NTroopsNo.TroopsNo_1));
    }
}
