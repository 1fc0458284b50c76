/*
 * Plays the session's league and duel reply routines against a realm and checks both halves of
 * their effect, the stores and the screens. The constructor installs one recorder as the league's
 * reply targets, so a reply reaches the live stores through it while its screen calls end up as
 * text in the Seen list. A test prepares the realm with orders, plays a routine to its end, then
 * compares the stores with the realm and Seen with an exact, ordered list.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The league's and the live duel's replies, as the realm answers them, reaching recorded screens: what each changes in
/// the store and which screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class LeagueReplyTests : PlayerTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no recorded entry carries
    /// over from one case to the next.
    /// </summary>
    private readonly Recorded screens = new();

    public LeagueReplyTests()
    {
        ReplyTargets.Record<ILeagueTargets>(screens);
        Order("set progress 3");
        Order("league deck");
    }

    private static NChallengeInven League => NChallengeInven.sm_Instance!;

    /// <summary>
    /// Each routine named here must be public, without parameters and without overloads, because
    /// the theory finds it by name alone and invokes it with an empty argument list.
    /// </summary>
    public static TheoryData<string> RankingReplies =>
        [
            nameof(NSession.Process_PvpThisWeeklyRank),
            nameof(NSession.Process_PvpFriendRank),
            nameof(NSession.Process_PvpMyRank),
            nameof(NSession.Process_PvpManualThisWeeklyRank),
            nameof(NSession.Process_PvpManualMyRank),
            nameof(NSession.Process_PvpHallOfFameRank),
        ];

    [Theory]
    [MemberData(nameof(RankingReplies))]
    public void A_ranking_reply_redraws_the_rankings(string routine)
    {
        // Invoke only hands back the routine's IEnumerator; it is Play that steps it through to
        // the reply.
        Play((IEnumerator)typeof(NSession).GetMethod(routine)!.Invoke(Session, [])!);

        Assert.Equal(["league: UpdateGuiByPvpRankingLists"], screens.Seen);
    }

    [Fact]
    public void The_record_fills_the_store_and_the_wallets_daggers_and_redraws_the_league()
    {
        // Zeroed on the client alone, so with daggers in the realm's wallet the equality below
        // holds only if the reply copied the amount.
        User.Dagger = 0;

        Play(Session.Process_PvpInfo(true));

        Assert.True(League.m_PvpInfo.m_SeasonJoin);
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Dagger]), User.Dagger);
        Assert.Equal(["league: UpdateGuiByPvpInfo"], screens.Seen);
    }

    [Fact]
    public void Opponents_bought_fill_the_choice_and_charge_the_wallet()
    {
        Order("league rival Wren Ashdown 900");
        Order("set diamond 500");

        Play(Session.Process_PvpSelectMatch(WealthType.Diamond));

        Assert.Contains(League.SelectMatchList, rival => rival.net.nick_name == "Wren Ashdown");
        // The balance is compared with the realm's and not with a fixed number, so the test does
        // not depend on the price of a list.
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Diamond]), User.Diamond);
        Assert.Equal(["match list: UpdateMathObjs", "top menu: UpdatePanelTopMenu"], screens.Seen);
    }

    [Fact]
    public void A_refused_choice_closes_the_choice()
    {
        // The refusal applies to the next call, so it has to be set before the routine is played.
        RefuseNextCall();

        Play(Session.Process_PvpSelectMatch(WealthType.Diamond));

        Assert.Equal(["match list: CloseMatchGui"], screens.Seen);
    }

    [Fact]
    public void The_duels_matching_is_kept_and_opens_the_matching_panel_until_it_is_cancelled()
    {
        Order("duel deck");
        Order("duel bot");

        Play(Session.Process_PvpManualMatching());
        // Read between the two routines, because the cancel puts the state back to None. The
        // single entry in Seen then shows that cancelling asked nothing of a screen.
        var matched = League.m_ManualState;
        Play(Session.Process_PvpManualMatchingCancle());

        Assert.NotEqual(NPvpManualState.None, matched);
        Assert.Equal(NPvpManualState.None, League.m_ManualState);
        Assert.Equal(["duel matching: open"], screens.Seen);
    }

    [Fact]
    public void With_the_league_closed_the_record_changes_the_store_alone()
    {
        screens.Open = false;

        Play(Session.Process_PvpInfo(true));

        Assert.True(League.m_PvpInfo.m_SeasonJoin);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<ILeagueTargets>(null);
        // The frames are stepped between the removal and the reply, so that the reply finds no
        // store behind sm_Instance.
        League.Remove();
        StepFrames();

        Play(Session.Process_PvpMyRank());

        ExpectError("The store NChallengeInven is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, ILeagueTargets
    {
        /// <summary>
        /// The stores pass through Required while the screens below are nullable: a missing store
        /// is an error, a closed screen is a normal case that a reply skips.
        /// </summary>
        public NChallengeInven League => ReplyTargets.Required(NChallengeInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NCardTroopInven Troops => ReplyTargets.Required(NCardTroopInven.sm_Instance);

        public NVisitInven Visit => ReplyTargets.Required(NVisitInven.sm_Instance);

        public NetPvpManager Duel => ReplyTargets.Required(NetPvpManager.sm_Instance);

        /// <summary>
        /// The name given here becomes the front of each entry, so a call on this screen reads
        /// "league: UpdateGuiByPvpInfo" in Seen.
        /// </summary>
        public ILeagueScreen? LeagueScreen => Screen<ILeagueScreen>("league");

        public ILeagueMatchList? MatchList => Screen<ILeagueMatchList>("match list");

        public ILeagueSeasonRanks? SeasonRanks => Screen<ILeagueSeasonRanks>("season ranks");

        public ILeagueHistory? History => Screen<ILeagueHistory>("history");

        public IDuelChat? DuelChat => Screen<IDuelChat>("duel chat");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        public IDeckScene? Scene => Screen<IDeckScene>("scene");

        public void AnnounceSeasonReward(uint rowId, uint secondRowId) => See($"season reward {rowId} {secondRowId}");

        public void ExpectPost() => See("post: expected");

        public void OpenDuelMatching() => See("duel matching: open");

        public void OpenRivalDetail() => See("rival detail: open");

        public void Notify(string textKey) => See($"box {textKey}");

        public void MarkFriendReturn(ulong userSeq) => See($"friends: return to {userSeq}");
    }
}
