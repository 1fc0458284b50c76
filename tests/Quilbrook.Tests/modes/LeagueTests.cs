/*
 * Checks the league's plain rules, its store and its panels against a realm. The rules, such as
 * tier steps and win rates, are called directly with values; tests that touch a store sign in
 * first, then prepare the realm through OnRealm or write to the client's stores themselves. Panels
 * are opened for real and judged by their texts, their rows, the calls made and the wallet.
 * Settle, StepFrames or StepSeconds has to run between an action and its check, since calls and
 * panels finish over later frames.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;

namespace Quilbrook.Tests;

/// <summary>The league's store, its records and its screens' rules, against a realm.</summary>
public sealed class LeagueTests : PlayerTest
{
    private static NChallengeInven League => NChallengeInven.sm_Instance!;

    /// <summary>
    /// Tiers of different groups share step numbers, so Brons_5 and Silver_5 both give 5. None and
    /// the casts 27 and -1 give 0 rather than an exception or a stray number.
    /// </summary>
    [Theory]
    [InlineData(Tier.None, 0)]
    [InlineData(Tier.Brons_5, 5)]
    [InlineData(Tier.Silver_5, 5)]
    [InlineData(Tier.Gold_1, 1)]
    [InlineData(Tier.Champion, 1)]
    [InlineData((Tier)27, 0)]
    [InlineData((Tier)(-1), 0)]
    public void TheStepBesideAnEmblemCountsDownWithinAGroup(Tier tier, int step) => Assert.Equal(step, NPvpInfo.ConvertTierNum(tier));

    /// <summary>
    /// The group alone picks the emblem, and the step is named only if the tier belongs to that
    /// group: Silver_3 under Gold keeps the gold emblem with an empty step. Champion has no step
    /// name although its step number is 1.
    /// </summary>
    [Theory]
    [InlineData(TierGroup.Gold, Tier.Gold_5, "challenge_gold", "tier_5")]
    [InlineData(TierGroup.Gold, Tier.Silver_3, "challenge_gold", "")]
    [InlineData(TierGroup.Champion, Tier.Champion, "challenge_challenge", "")]
    [InlineData(TierGroup.None, Tier.Brons_1, "challenge_unRank", "")]
    public void AnEmblemShowsItsGroupAndOnlyAStepOfThatGroup(TierGroup group, Tier tier, string emblem, string step)
    {
        NPvpInfo.GetTierNames(group, tier, out var groupSprite, out var stepSprite);
        Assert.Equal((emblem, step), (groupSprite, stepSprite));
    }

    /// <summary>
    /// 3 of 8 keeps its decimal as 37.5%, while a whole result is written without one. Zero of zero
    /// would be NaN in floating point, so it has to be caught before the division.
    /// </summary>
    [Theory]
    [InlineData(3u, 8u, "37.5%")]
    [InlineData(0u, 8u, "0%")]
    [InlineData(0u, 0u, "0%")]
    public void TheWinRateOfNoGamesIsNoneRatherThanNotANumber(uint wins, uint games, string rate) =>
        Assert.Equal(rate, NChallengeInfoGui.WinningRate(wins, games));

    [Theory]
    [InlineData(3, 5, "60%")]
    [InlineData(0, 0, "0%")]
    [InlineData(5, 5, "100%")]
    public void ARunsSummaryShowsAWholePercentage(int wins, int total, string rate) =>
        Assert.Equal(rate, NChallengeContinueResultDlg.Rate(wins, total));

    [Fact]
    public void ARankingPageIsSortedAndAPagingAnswerIsAppended()
    {
        SignIn();
        NetPvpRankingInfo Row(ulong rank) => new() { rank = rank, nick_name = $"No{rank}" };

        // The flag decides between replacing and appending. The first page drops its null row and
        // is sorted to 1, 2; the second is joined to it, and the whole list is in order again as
        // 1, 2, 3, 4.
        League.OnRecv_PvpRankingLists(RankingsType.Tier, true, [Row(2), null!, Row(1)]);
        League.OnRecv_PvpRankingLists(RankingsType.Tier, false, [Row(4), Row(3)]);
        Assert.Equal([1ul, 2, 3, 4], League.GetRankers(RankingsType.Tier)!.Select(ranker => ranker.rank));

        // A null answer to a first page empties the list instead of leaving old rows. A kind
        // without a list gives null, so callers have to tell null from empty.
        League.OnRecv_PvpRankingLists(RankingsType.Tier, true, null);
        Assert.Empty(League.GetRankers(RankingsType.Tier)!);
        Assert.Null(League.GetRankers(RankingsType.None));
    }

    [Fact]
    public void ADuelThatWasLeftCountsALossAndTheTrophiesThatTheServerCountedForIt()
    {
        SignIn();
        var (record, user) = (League.m_ManualPvpInfo, NUserInstance.sm_Instance!);
        var (losses, trophies) = (record.m_LoseCount, user.Trophy);

        // The points and trophies in the answer are totals, not differences: 795 becomes PvpPoint
        // as it stands, and trophies + 1 replaces the player's count with nothing added on top.
        // The loss count rises by one.
        Assert.False(NSession.Settle(NGameResult.EXIT, 0, true, record, new(795, -5, TierGroup.None, trophies + 1, 1, 0)));
        Assert.Equal((795u, losses + 1, trophies + 1), (record.PvpPoint, record.m_LoseCount, user.Trophy));
    }

    [Fact]
    public void LettingTheSeasonsJoinBeAskedAgainKeepsTheFriendsRanking()
    {
        SignIn();
        Assert.True(League.Request_PvpFriendRank());
        Settle();
        var friends = League.GetRankers(RankingsType.Friend)!.Length;

        // Clearing these two flags must leave the friends' ranking marked as fetched: its list
        // keeps its length, and the second request returns false because nothing needs to be
        // asked.
        League.ClearDirtyFlag(NChallengeFlag.PvpRegist);
        League.ClearDirtyFlag(NChallengeFlag.PvpInfo);

        Assert.Equal(friends, League.GetRankers(RankingsType.Friend)!.Length);
        Assert.False(League.Request_PvpFriendRank());
    }

    [Theory]
    [InlineData(NSceneStage.SceneStage_ChallengeManual, false)]
    [InlineData(NSceneStage.SceneStage_Challenge, true)]
    public void TheTierEffectComparesTheRecordOfTheModeJustPlayed(NSceneStage stage, bool shows)
    {
        SignIn();
        // Both modes are measured against the same last score of 800. The league's record stands
        // at 900 and the duel's at 800, so with changeOnly the effect may appear only after a
        // league match.
        NStageInstance.sm_Instance!.ResultGameData.PvpLastPoint = 800;
        (League.m_PvpInfo.PvpPoint, League.m_ManualPvpInfo.PvpPoint) = (900, 800);
        Session.CurrentStage = stage;

        Session.StartRoutine(League.PlayTierEffect(0, changeOnly: true));
        StepFrames(3);
        Assert.Equal(Tier.Silver_5, League.m_PvpInfo.PvpTier);

        Assert.Equal(shows, Node.Find("TierEffect") is not null);
        Assert.Equal(shows, Texts.Contains("Promoted to Silver 5!"));
    }

    [Fact]
    public void AChoicePanelRestoredWithoutItsCurrencyShowsTheHeldListAndBuysNothing()
    {
        SignIn();
        OnRealm(player =>
        {
            LeagueOrders.LeagueDeck(player);
            return player;
        });
        // This purchase gives the store a list to hold. The diamonds and the call count are taken
        // after it, so a second purchase would show in either number.
        Play(Session.Process_PvpSelectMatch(WealthType.Diamond));
        var diamonds = User.Diamond;
        var calls = Calls.Count;

        // The panel is opened without Init, which is where it is told its currency. Neither
        // opening it nor asking for a refresh may then reach the realm.
        var panel = Dialogs.Open<NPanelChallengeSelectMatchGui>(NConstants.NPanelChallengeSelectMatchGui_Path)!;
        Settle();
        panel.TryResearch();
        Settle();

        Assert.Equal((calls, diamonds), (Calls.Count, User.Diamond));
        Assert.NotEmpty(League.SelectMatchList);
        Assert.Equal(League.SelectMatchList.Count, panel.m_MatchObjs.Count(row => row.PvpNetRivalInfo is not null));
    }

    [Fact]
    public void AChoicePanelOpenedWithItsCurrencyBuysAListAndARefreshBuysAnother()
    {
        SignIn();
        OnRealm(player =>
        {
            LeagueOrders.LeagueDeck(player);
            return player;
        });
        // Init passes the currency and sets off the first purchase; the balance can be read only
        // after Settle has let the answer arrive.
        Dialogs.Open<NPanelChallengeSelectMatchGui>(NConstants.NPanelChallengeSelectMatchGui_Path)!.Init(WealthType.Diamond);
        Settle();
        Assert.Equal(498u, User.Diamond);

        NPanelChallengeSelectMatchGui.sm_Instance!.TryResearch();
        Settle();
        // The refresh takes the balance from 498 to 496, and the count below confirms one call for
        // the opening and one for the refresh.
        Assert.Equal(496u, User.Diamond);
        Assert.Equal(2, Calls.Count(call => call == nameof(WebPacket.PvpSelectMatch)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheIntroClosesAlsoWhenASideHasNoLeader(bool ownLeader, bool rivalLeader)
    {
        SignIn();
        var leader = User.MasterCardInst;
        // Both leaders are cleared, so the intro cannot fall back from one to the other.
        if (!ownLeader)
            (User.MasterCard_Pve, User.MasterCard_Pvp) = (null, null);
        // The rival borrows the player's own leader card, read before it was cleared, since only
        // the presence of a card matters here.
        League.m_PvpEnemyInfo.m_MasterCardInst = rivalLeader ? leader : null;
        League.m_PvpEnemyInfo.m_NickName = "Perrin Moss";

        Dialogs.Create<NPanelChallengeIntroGui>("bundle/gui/challenge/NPanelChallengeIntroGuiPreFab");
        StepFrames();
        Assert.NotNull(NPanelChallengeIntroGui.sm_Instance);
        Assert.Equal(rivalLeader, Texts.Contains("Perrin Moss"));

        // Four seconds outlast the intro, so a null instance means that it closed by itself, with
        // or without leaders.
        StepSeconds(4);
        Assert.Null(NPanelChallengeIntroGui.sm_Instance);
    }

    /// <summary>The duel's room counts nothing dealt before the fight opens, which the live duel's intro holds at least so long.</summary>
    [Fact]
    public void TheLiveDuelsIntroHoldsTheFightAsLongAsItsRoomReckons()
    {
        var intro = Dialogs.Create<NPanelChallengeIntroGui>("bundle/gui/challenge/NPanelPvpManualIntroGuiPreFab")!;
        // The lower bound is inclusive and there is no real upper one: the intro may last longer
        // than the room's hold, but never less.
        Assert.InRange(intro.m_CloseWaitTime, DuelRoom.IntroHold.TotalSeconds, double.MaxValue);
    }

    [Fact]
    public void AHeroPutIntoATakenSlotSendsItsOccupantOutOfTheLeagueTroopOnBothSides()
    {
        SignIn();
        OnRealm(player =>
        {
            LeagueOrders.LeagueDeck(player);
            return player;
        });
        // Logging in again brings the deck just built on the realm into the client's store, which
        // the lines below read.
        Play(Session.Process_UserLogin("guest"));
        var troop = Heroes.GetDeckCardList(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1);
        // Slot 0 means that the hero is not in this troop; the seat tested below is slot 2.
        var outsider = Heroes.GetDeckCardList().First(hero => hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) == 0);
        var sitting = troop.Find(hero => hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) == 2)!;

        // The routine takes only the slot. The hero to be seated comes from m_SelectCardGuid,
        // which must be set first and also serves the removal further down.
        Session.m_SelectCardGuid = outsider.m_CardGuid;
        Play(Session.Process_PvpDeckIn(2));
        Assert.Equal(
            (2, 0),
            (
                outsider.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1),
                sitting.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1)
            )
        );
        Assert.Contains(outsider, Heroes.GetDeckCardList(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1));
        Assert.DoesNotContain(sitting, Heroes.GetDeckCardList(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1));

        Play(Session.Process_PvpDeckOut());
        Assert.DoesNotContain(outsider, Heroes.GetDeckCardList(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1));
        // The hero is looked up on the realm by its sequence number, so the removal is proved
        // there as well as in the client's list.
        Assert.Equal(0, OnRealm(player => player.Heroes.Get(outsider.Card_Seq).GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1)));
    }
}
