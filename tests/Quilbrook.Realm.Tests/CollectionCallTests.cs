/*
 * Follows the collection event from entering a battle, through reporting its result, to the
 * ranking and its reward. Enter hands out the game key that Report must send back, and Shown reads
 * the event's counters as the client is told of them. The event has a collecting period, in which
 * battles can be started, and the rank reward can be taken only once that is over, so the tests
 * move the clock between the two.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class CollectionCallTests : RealmTest
{
    private const int Easy = 90101;
    private const int Hell = 90104;

    private string Enter(int stage) =>
        Call(new EventCollectionEnter { SendPacket = { stageIndex = stage, select_troops_no = 1 } }).game_key!;

    /// <summary>
    /// The key goes into the packet and into the result inside it, and the caller passes the same
    /// stage that the key was given for.
    /// </summary>
    private EventCollectionClear.Response Report(string key, NGameResult result, int stage) =>
        Call(
            new EventCollectionClear
            {
                SendPacket =
                {
                    game_key = key,
                    result =
                    {
                        result = result,
                        gameKey = key,
                        stageIndex = stage,
                    },
                },
            }
        );

    /// <summary>
    /// Single throws unless exactly one collection event is listed, so the event must be open when
    /// this is called.
    /// </summary>
    private NetEventInfo Shown() => Call(new NotifyDisplay()).eventInfoList.Single(info => info.eventType == NEventType.Collection);

    [Fact]
    public void AWinCollectsOneItemForEachLevelOfDifficultyAndALossOrALeaveIsAnsweredWithout()
    {
        Login();
        Order("event open Collection");
        Order("train heroes");
        Assert.Null(Report(Enter(Easy), NGameResult.FAIL, Easy).game_result);
        Assert.Null(Report(Enter(Easy), NGameResult.EXIT, Easy).game_result);
        var won = Report(Enter(Hell), NGameResult.CLEAR, Hell).game_result!;
        // Hell is the fourth difficulty, so one win gives 4 of item 7003, where the easiest stage
        // would give 1.
        Assert.Equal((7003u, 4u), (won.event_reward_data_list![0].RewardIndex, won.event_reward_data_list[0].RewardCount));
        var shown = Shown();
        Assert.Equal((4, 1, 4), (shown.UserData1, shown.UserData15, shown.UserData16));
        // What was collected is kept in the event's counters and does not go into the player's
        // bag.
        Assert.DoesNotContain(With(player => player.Items.All), item => item.item_index == 7003);
    }

    /// <summary>
    /// Each row breaks one condition. The first leaves the clock alone with +0, so that the stage
    /// is at fault; the second goes one second past five days, when collecting has ended; the third
    /// closes the event.
    /// </summary>
    [Theory]
    [InlineData(1001, "clock +0", ERROR_STAGE_DATA_ERROR)]
    [InlineData(Easy, "clock +432001", ERROR_EVENT_CLEAR_TIME)]
    [InlineData(Easy, "event close Collection", ERROR_EVENT_INFO)]
    public void BattlesStartOnTheEventsStagesWithinTheCollectingPeriod(int stage, string order, WebResultCode code)
    {
        Login();
        Order("event open Collection");
        Order(order);
        Refused(new EventCollectionEnter { SendPacket = { stageIndex = stage, select_troops_no = 1 } }, code);
    }

    [Fact]
    public void TheRankingHoldsTheRealmsCollectorsAndTheRankRewardIsTakenOnceAfterTheCollectingPeriod()
    {
        Login();
        Order("event open Collection");
        Order("train heroes");
        Refused(new EventCollectionReward(), ERROR_EVENT_CLEAR_TIME);
        Order("clock +432001");
        // The period is over now, but a player who has collected nothing has no reward to take.
        Refused(new EventCollectionReward(), ERROR_EVENT_REWARD_ZERO);
        Order("event set Collection UserData15 1");
        Order("event set Collection UserData16 100");
        var ranking = Call(new EventCollectionRank());
        Assert.Equal((1ul, 5), (ranking.myRank.rank, ranking.collectionRank.Count));
        // The player's 100 is the count set through UserData16, and it comes first because the
        // list runs from the highest count down. The other four entries are the realm's own
        // collectors.
        Assert.Equal([100u, 48u, 30u, 21u, 9u], ranking.collectionRank.Select(entry => entry.item_count));
        Assert.Equal(1, Call(new EventCollectionReward()).netEventInfo!.UserData14);
        Refused(new EventCollectionReward(), ERROR_EVENT_ALREADY_REWARD);
        // The reward comes by post. One letter after two requests shows that the refused one sent
        // nothing.
        Assert.Equal(
            1,
            With(player => player.State<Mailbox>().Letters.Count(letter => letter.Type == NPostType.EventCollectionRankReward))
        );
    }
}
