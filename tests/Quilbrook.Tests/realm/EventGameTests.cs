/*
 * Plays the dice and roulette events through the calls a client makes. Orders open an event, set
 * its stored counters and fix the next result, so that chance plays no part. Each call's answer is
 * then compared with the expected counters, and prizes are counted as event letters in the
 * player's mailbox.
 */
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class EventGameTests : RealmTest
{
    private NetEventInfo Throw() => Call(new EventThrowDice()).netEventInfo;

    private NetEventInfo Spin() => Call(new EventRoulette()).netEventInfo;

    private int Posts() => With(player => player.State<Mailbox>().Letters.Count(letter => letter.Type == NPostType.Event));

    /// <summary>
    /// The board is a ring of 24 cells: 22 + 5 = 27 wraps to cell 3 and leaves two letters, one for
    /// the start it passed and one for cell 3. 22 + 3 rests on cell 1 itself and leaves one.
    /// </summary>
    [Theory]
    // From the start a 5 reaches cell 6, which jumps on to 10; a 3 from 22 passes the start and pays it too.
    [InlineData(1, 5, 6, 10, 1)]
    [InlineData(22, 3, 1, 1, 1)]
    [InlineData(22, 5, 3, 3, 2)]
    [InlineData(8, 5, 13, 16, 1)]
    public void AThrowMovesTheTokenAlongItsJumpsAndPaysWhereItRests(int from, int roll, int reached, int rests, int posts)
    {
        Login();
        Order("event open DiceGame");
        Order("event set DiceGame UserData1 1");
        Order($"event set DiceGame UserData2 {from}");
        Order($"dice roll {roll}");
        var after = Throw();
        Assert.Equal((0, rests, reached, 1), (after.UserData1, after.UserData2, after.UserData3, after.UserData5));
        Assert.Equal(posts, Posts());
        // The one throw granted above is spent, so the refusal is about the count although the
        // event is still open.
        Refused(new EventThrowDice(), ERROR_EVENT_DICE_COUNT);
    }

    [Fact]
    public void ANewPlayersTokenStandsOnTheStartAndThrowsOnlyWhileTheBoardIsOpen()
    {
        Login();
        Refused(new EventThrowDice(), ERROR_EVENT_CLEAR_TIME);
        Order("event open DiceGame");
        var shown = Call(new NotifyDisplay()).eventInfoList.Single(info => info.eventType == NEventType.DiceGame);
        Assert.Equal((1, 1), (shown.UserData2, shown.UserData3));
    }

    [Fact]
    public void ASpinPromotesUntilTheLastLevelAndTheClaimPaysTheLevelReachedOnce()
    {
        Login();
        Order("event open RouletteGame");
        Order("event set RouletteGame UserData1 9");
        Order("roulette spin 2");
        var empty = Spin();
        Assert.Equal((8, 0, 2), (empty.UserData1, empty.UserData2, empty.UserData3));
        var level = 0;
        for (var spin = 0; spin < 4; spin++)
        {
            Order("roulette spin 1");
            var after = Spin();
            Assert.Equal((++level, 1), (after.UserData2, after.UserData3));
        }
        // Of 9 spins 5 are used, so 4 remain: the level reached causes this refusal, not a lack of
        // spins.
        Refused(new EventRoulette(), ERROR_EVENT_ROULETTE_MAX_LEVEL);
        var token = With(player => player.State<EventProgress>().Records.Single(r => r.eventType == NEventType.RouletteGame).UserData4);
        // A claim must carry the token stored in the player's record. A wrong one costs nothing,
        // as the right one still pays afterwards.
        Refused(Claim(token + 1), ERROR_EVENT_CLEAR_CHECK_FAIL);
        var claimed = Call(Claim(token)).netEventInfo;
        Assert.Equal((0, 0, 1), (claimed.UserData2, claimed.UserData3, Posts()));
        Refused(Claim(token), ERROR_EVENT_STEP);
    }

    private static EventClear Claim(int token) =>
        new()
        {
            SendPacket =
            {
                eventType = NEventType.RouletteGame,
                eventNum = 1,
                clearStep = token,
            },
        };
}
