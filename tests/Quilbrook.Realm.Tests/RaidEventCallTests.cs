/*
 * Checks the raid event from its opening to its close: points earned by striking its boss, the
 * ranking by those points, and the one claim of the rank reward. Most tests write the event's
 * counters directly with orders and then move the clock past the settlement, before which a claim
 * is refused. The reward arrives as a letter, so Letters is what shows how much was paid, if
 * anything. The last test earns its points by real attacks through Strike instead.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>The raid event's ranking by points, and its rank reward, which is taken once after the settlement.</summary>
public sealed class RaidEventCallTests : RealmTest
{
    /// <summary>
    /// The clock order counts in seconds: 432,000 are five days, and the one more puts the time
    /// past the settlement.
    /// </summary>
    private const string Settled = "clock +432001";

    private static readonly EventClear Take = new()
    {
        SendPacket =
        {
            eventType = NEventType.Raid,
            eventNum = 1,
            clearStep = 0,
        },
    };

    private RaidRank.Response Ranking() =>
        Call(
            new RaidRank
            {
                SendPacket =
                {
                    RaidSeq = 74001,
                    IsMyRank = true,
                    IsEvent = true,
                },
            }
        );

    /// <summary>
    /// Other letters may lie in the same mailbox, so only those of the rank reward are counted.
    /// </summary>
    private List<Mailbox.Letter> Letters() =>
        With(player => player.State<Mailbox>().Letters.FindAll(letter => letter.Type == NPostType.EventRaidRankReward));

    [Fact]
    public void TheRankingListsThePlayerAmongTheRealmsRaidersAndTheRewardIsTakenOnceAfterTheSettlement()
    {
        Login();
        Order("event open Raid");
        Assert.Equal(0ul, Ranking().myRank!.rank);
        // These 30,000 points fall between the rivals' 42,000 and 27,500, which makes the player
        // second; before them the rank was 0, meaning no place.
        Order("event set Raid UserData1 30000");
        Order("event set Raid UserData4 1");
        var ranking = Ranking();
        Assert.Equal([42_000u, 30_000u, 27_500u, 16_000u, 6_400u], ranking.raidRankList!.Select(entry => entry.damage));
        Assert.Equal([1ul, 2, 3, 4, 5], ranking.raidRankList!.Select(entry => entry.rank));
        Assert.Equal((2ul, 30_000u), (ranking.myRank!.rank, ranking.myRank.damage));
        Assert.Equal(With(player => player.Seq), ranking.raidRankList![1].user_seq);

        Refused(Take, ERROR_EVENT_CLEAR_TIME);
        Order(Settled);
        Assert.Equal(1, Call(Take).netEventInfo!.UserData3);
        Refused(Take, ERROR_EVENT_ALREADY_REWARD);
        Assert.Equal(250, Assert.Single(Letters()).Prize!.Count);
    }

    /// <summary>
    /// The rivals stand at 42,000, 27,500, 16,000 and 6,400, so 50,000 points come first, 20,000
    /// third and 1,000 fifth. With Data15 at 4 the same fifth place gets the 10,000 of the
    /// participation reward instead of 100.
    /// </summary>
    [Theory]
    [InlineData(50_000, "clock +0", 500)]
    [InlineData(20_000, "clock +0", 250)]
    [InlineData(1_000, "clock +0", 100)]
    [InlineData(1_000, "event set Raid Data15 4", 10_000)]
    public void TheRewardIsTheBandOfThePlayersPlaceOrElseTheParticipationReward(int points, string order, int paid)
    {
        Login();
        Order("event open Raid");
        // The order "clock +0" changes nothing and stands in for the rows that need no setting of
        // their own.
        Order(order);
        Order($"event set Raid UserData1 {points}");
        Order("event set Raid UserData4 1");
        Order(Settled);
        Call(Take);
        Assert.Equal(paid, Assert.Single(Letters()).Prize!.Count);
    }

    [Theory]
    [InlineData("event set Raid UserData4 1", ERROR_EVENT_REWARD_ZERO)]
    [InlineData("event set Raid UserData1 5000", ERROR_EVENT_REWARD_ZERO)]
    [InlineData("event close Raid", ERROR_EVENT_CLEAR_TIME)]
    public void WithoutPointsAndARewardDueOrOnceTheEventIsOverNothingIsPaid(string order, WebResultCode code)
    {
        Login();
        Order("event open Raid");
        Order(Settled);
        // Given after the settlement, so the first two rows fail for lacking either the points or
        // UserData4, and not for the time.
        Order(order);
        Refused(Take, code);
        Assert.Empty(Letters());
    }

    [Fact]
    public void TheEventsOwnBossRunsToTheSettlementAndEveryBlowEarnsEventPointsFirstOnTheEventsEntries()
    {
        Login();
        FieldFirstHeroes(TroopType.Troop_Raid);
        Assert.DoesNotContain(Call(new RaidInfo()).raidList!, raid => raid.IsEvent);
        Order("event open Raid");
        // With Data7 at 1 the first blow costs no crystals and the second costs 10.
        Order("event set Raid Data7 1");
        var boss = Call(new RaidInfo()).raidList!.Single(raid => raid.IsEvent);
        Assert.Equal((74001ul, 74101u, RaidProgress.Progress), (boss.RaidSeq, boss.RaidIdx, boss.IsProgress));
        Assert.DoesNotContain(Call(new RaidInfo()).raidList!, raid => !raid.IsEvent && raid.RaidSeq == boss.RaidSeq);

        var crystals = (long)With(player => player.Wallet[WealthType.Crystal]);
        var first = Strike(boss, 4_000);
        Assert.Equal((4_000, 1, 1), (first.eventInfo!.UserData1, first.eventInfo.UserData2, first.eventInfo.UserData4));
        Assert.Equal(crystals, (long)first.po_crystal);
        var second = Strike(boss, 2_500);
        Assert.Equal((6_500, crystals - 10), (second.eventInfo!.UserData1, (long)second.po_crystal));
        // The event's boss starts at full life, without the wounds that seeded rivals give the
        // ordinary one.
        Assert.Equal(boss.MaxHP - 6_500, (long)second.remaind_hp);
        // A total of 6,500 passes the last rival's 6,400 but not the 16,000 above it, hence the
        // fourth place.
        Assert.Equal(4ul, Ranking().myRank!.rank);

        Order(Settled);
        // The settlement ends the boss but leaves it in the list; only closing the event takes it
        // out.
        Assert.Equal(RaidProgress.End, Call(new RaidInfo()).raidList!.Single(raid => raid.IsEvent).IsProgress);
        Order("event close Raid");
        Assert.DoesNotContain(Call(new RaidInfo()).raidList!, raid => raid.IsEvent);
    }

    /// <summary>
    /// Starts a game and reports it cleared under the key just given, since the clear call needs
    /// the key of its own start.
    /// </summary>
    private RaidGameClear.Response Strike(NetRaidInfo boss, uint damage)
    {
        var start = Call(new RaidGameStart { SendPacket = { RaidSeq = boss.RaidSeq, select_troops_no = 1 } });
        return Call(
            new RaidGameClear { SendPacket = { damage = damage, result = { result = NGameResult.CLEAR, gameKey = start.game_key } } }
        );
    }
}
