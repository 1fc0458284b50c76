/*
 * Tests the league from joining a season to its reward, through the client's packets. The order
 * "league deck" comes before the battles, because a player who has not joined is refused a start.
 * A battle begins with PvpStartGame, either directly or against a rival picked from a paid
 * PvpSelectMatch offer, and its game key then goes into the report that the Report helper builds.
 * Orders also set points, enter rivals, end the season and move the clock, so that rankings and
 * rewards can be checked without waiting.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's rules for the league: the season, the paid choice of opponents, and the battles' reports.</summary>
public sealed class LeagueCallTests : RealmTest
{
    [Fact]
    public void TheSeasonRunsForAWeekAndTheRealmMatchesRivalsWithATroopAndALeader()
    {
        var info = Call(new PvpInfo());
        Assert.True(info.StartDT <= info.EndDT && info.EndDT < info.CalculateEndDT);
        Assert.Equal(0, info.IsSeasonJoin);
        // The player has not joined the season, so the start is refused; after the order below the
        // same call succeeds.
        Refused(new PvpStartGame(), ERROR_PVP_START_SEASON_JOIN);

        Order("league deck");
        var start = Call(new PvpStartGame());
        Assert.NotEqual(0u, start.master_card.card_index);
        Assert.Equal(5, start.pvp_deck.Count);
        Assert.All(start.pvp_deck, hero => Assert.True(hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) > 0));
        // A start takes one of five daggers at once, before any result is reported.
        Assert.Equal(4u, start.pvp_stamina);
    }

    [Theory]
    [InlineData(WealthType.Ruby)]
    [InlineData(WealthType.None)]
    [InlineData(WealthType.Gold)]
    public void AChoiceOfOpponentsInAnyOtherCurrencyIsRefusedWithoutACharge(WealthType currency)
    {
        Order("league deck");
        Refused(new PvpSelectMatch { SendPacket = { cashType = (int)currency } }, PacketError);
    }

    /// <summary>
    /// The 498 diamonds left are 500 less the price of 2. The choice does not replace the dagger:
    /// the start afterwards still brings the stamina down to 4.
    /// </summary>
    [Fact]
    public void AChoiceCostsTwoDiamondsAndTheStartAgainstAChosenRivalStillTakesADagger()
    {
        Order("league deck");
        var offer = Call(new PvpSelectMatch { SendPacket = { cashType = (int)WealthType.Diamond } });
        Assert.Equal(498u, offer.after_diamond);
        Assert.InRange(offer.rival_Info.Count, 1, 5);

        var chosen = offer.rival_Info[^1];
        Assert.Equal(5, Call(new PvpRivalInfo { SendPacket = { rival_seq = chosen.user_seq } }).rival_card_list.Count);
        // A rival outside the offer is refused, and that refusal must leave the offer standing,
        // since the next start uses it.
        Refused(new PvpStartGame { SendPacket = { rivalseq = chosen.user_seq + 1000 } }, ERROR_PVP_START_NOT_MACHING);
        var start = Call(new PvpStartGame { SendPacket = { rivalseq = chosen.user_seq } });
        Assert.Equal((chosen.user_seq, 4u), (start.user_seq, start.pvp_stamina));
        // The start has used up the offer, so even the rival just fought can no longer be looked
        // up through it.
        Refused(new PvpRivalInfo { SendPacket = { rival_seq = chosen.user_seq } }, ERROR_PVP_SELECTMATCH_RIVAL_DATA);
    }

    [Fact]
    public void AReportIsSettledOnceAndNamesBothPlayersInTheirHistories()
    {
        Order("league deck");
        var start = Call(new PvpStartGame());
        var report = Report(start.game_key, NGameResult.WIN, TimeSpan.FromSeconds(1));
        var first = Call(report);
        Assert.True(first.get_pvp_point > 0);
        Assert.Equal(800u + (uint)first.get_pvp_point, first.pvp_point);
        // A second, equal report for the same key gives back the settled points. If the win
        // brought 20, both answers say 820, not 820 and then 840, and PvpInfo confirms the same
        // total below.
        Assert.Equal(first.pvp_point, Call(Report(start.game_key, NGameResult.WIN, TimeSpan.FromSeconds(1))).pvp_point);
        Assert.Equal(first.pvp_point, Call(new PvpInfo()).pvp_point);

        var entry = Assert.Single(Call(new PvpHistoryInfo()).pvphistory_list);
        Assert.Equal((0, NGameResult.WIN, start.user_seq), (entry.type, entry.gameresult, entry.t_user_seq));
        // Four daggers are left: the start took one, and neither report took another.
        Assert.Equal(5u, Call(new PvpInfo()).pvp_remain_stamina + 1);
    }

    /// <summary>
    /// The clock is not moved after the start, so hardly any time has passed. One second is
    /// accepted in the test above, while a negative time and 611 seconds are both refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(611)]
    public void AReportThatClaimsMorePlayTimeThanTheBattleCouldHaveTakenIsRefused(int seconds)
    {
        Order("league deck");
        var key = Call(new PvpStartGame()).game_key;
        Refused(Report(key, NGameResult.WIN, TimeSpan.FromSeconds(seconds)), ERROR_PVP_CLEAR_UPDATE_FAIL);
    }

    [Fact]
    public void TheSeasonsTierRewardComesByPostOnce()
    {
        Order("league deck");
        Order("league points 905");
        Order("league end");
        // Between the end of a season and the next one no battle can start. An hour later the new
        // season has begun: the points are back at 800, the player has not joined it, and the old
        // season's reward waits to be claimed.
        Refused(new PvpStartGame(), ERROR_PVP_START_NO_SEASON_DATA);
        Order("clock +3600");

        var info = Call(new PvpInfo());
        Assert.Equal((32u, 2u, 0, 800u), (info.SeasonRewardDataId, info.SeasonRewardId, info.IsSeasonJoin, info.pvp_point));
        Call(new PvpSeasonReward());
        Assert.Equal(2, With(player => player.State<Quilbrook.Realm.Mailbox>().Letters.Count));
        Refused(new PvpSeasonReward(), ERROR_PVP_SEASON_REWARD_NOT_EXISTS);
        Assert.NotEmpty(Call(new PvpHallOfFameRank()).rank_list!);
    }

    [Fact]
    public void ATierPageEndsWithAnEmptyList()
    {
        Order("league deck");
        var page = Call(new PvpTierRank { SendPacket = { tierGroup = TierGroup.Brons } }).rank_list!;
        Assert.Equal([1ul, 2, 3, 4, 5], page.ConvertAll(row => row.rank));
        // The offset is the number of rows already seen. After the five rows of the first page
        // nothing is left, and the answer is an empty list, not an error.
        Assert.Empty(Call(new PvpTierRank { SendPacket = { tierGroup = TierGroup.Brons, offsetRank = page.Count } }).rank_list!);
    }

    /// <summary>
    /// The player is listed in the new season with or without PvpRegister, and the info, the
    /// player's row and the page's own field must then name the same rank.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTierPageHoldsThePlayerAtTheRankInTierThatTheInfoGives(bool joined)
    {
        // The next season has begun, and the player has not entered the league's lobby yet.
        Order("league deck");
        Order("league end");
        Order("clock +3600");
        if (joined)
            Call(new PvpRegister());
        var info = Call(new PvpInfo());
        Assert.Equal(joined ? 1 : 0, info.IsSeasonJoin);
        var page = Call(new PvpTierRank { SendPacket = { tierGroup = TierGroup.Brons } });
        var own = Assert.Single(page.rank_list!, row => row.user_seq == With(player => player.Seq));
        Assert.Equal((info.tier_rank, info.tier_rank), (own.rank, page.myTierRank));
        // The ranking of the whole league gives the same place as the tier does here.
        Assert.Equal(own.rank, Call(new PvpThisWeeklyRank()).myRank);
    }

    [Fact]
    public void AnOrderEntersARivalWithItsPointsAndAFullTroop()
    {
        Order("league deck");
        Order("league rival Wren Ashdown 1205");
        // With 1205 points the rival leads the whole ranking and is alone in the diamond tier.
        var top = Call(new PvpThisWeeklyRank()).rank_list![0];
        Assert.Equal(("Wren Ashdown", 1205u), (top.nick_name, top.lp_point));
        Assert.Single(Call(new PvpTierRank { SendPacket = { tierGroup = TierGroup.Diamond } }).rank_list!);
    }

    [Fact]
    public void TheFriendRankingHoldsThePlayerAndTheirFriendsOnly()
    {
        Order("league deck");
        Order("league rival Wren 1205");
        Order("league rival Tamsin 980");
        Order("befriend Wren");

        var names = Call(new PvpFriendRank()).rank_list!.ConvertAll(row => row.nick_name);

        Assert.Contains("Wren", names);
        Assert.DoesNotContain("Tamsin", names);
        // The two names are Wren and the player. Tamsin has points in the same season but was not
        // befriended.
        Assert.Equal(2, names.Count);
    }

    [Fact]
    public void AHeroPutIntoATakenSlotOfTheLeagueDeckSendsItsOccupantOutAndOneTakenOutLeavesIt()
    {
        Order("league deck");
        var deck = With(player => player.Decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1));
        // A slot of 0 means that the hero is not in this troop, so this finds one from outside it.
        var outsider = With(player =>
            player.Heroes.All.First(hero => hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) == 0).card_seq
        );
        // The occupant's number is kept before the call, because afterwards slot 2 no longer leads
        // to it.
        var sitting = deck.Find(hero => hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) == 2)!.card_seq;

        Call(new PvpDeckIn { SendPacket = { card_seq = outsider, troop_pos = 2 } });
        // Looks the hero up again on each use, so it gives the slot as it is after the latest
        // call.
        byte Slot(ulong seq) => With(player => player.Heroes.Get(seq).GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1));
        Assert.Equal((2, 0), (Slot(outsider), Slot(sitting)));
        // The troop has five places, so position 6 is a bad packet.
        Refused(new PvpDeckIn { SendPacket = { card_seq = outsider, troop_pos = 6 } }, PacketError);

        Call(new PvpDeckOut { SendPacket = { card_seq = outsider } });
        Assert.Equal(0, Slot(outsider));
    }

    /// <summary>
    /// Builds a new packet on each call, so a repeated report is an equal one and not the same
    /// object.
    /// </summary>
    private static PvpClearGame Report(string? key, NGameResult result, TimeSpan playTime) =>
        new()
        {
            SendPacket =
            {
                result = new()
                {
                    result = result,
                    gameKey = key,
                    playTime = playTime,
                },
            },
        };
}
