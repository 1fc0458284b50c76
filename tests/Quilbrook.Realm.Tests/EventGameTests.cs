/*
 * Checks the events that behave like small games or shops: the dice board, the roulette, merit
 * exchange, product bonus and the advent hero. Order fixes each throw or spin beforehand, so
 * chance plays no part in the expected values. Results are read from the NetEventInfo of the
 * reply, and payments are counted as event letters in the player's mailbox. The private Claim and
 * Advent helpers build the requests on top of the shared Requests.Claim.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class EventGameTests : RealmTest
{
    private NetEventInfo Throw() => Call(new EventThrowDice()).netEventInfo;

    private NetEventInfo Spin() => Call(new EventRoulette()).netEventInfo;

    /// <summary>
    /// Counts every event letter in the mailbox, whichever event sent it, so tests that claim from
    /// several events compare against the sum.
    /// </summary>
    private int Posts() => With(player => player.State<Mailbox>().Letters.Count(letter => letter.Type == NPostType.Event));

    /// <summary>
    /// The board wraps after cell 24: 22 + 3 lands on cell 1 with one letter, and 22 + 5 lands on
    /// cell 3 with two, one for the start it passed and one for the cell. 8 + 5 reaches 13, which
    /// jumps on to 16 and pays once.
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
        // Grants exactly one throw, so the second one at the end must fail for want of throws.
        Order("event set DiceGame UserData1 1");
        Order($"event set DiceGame UserData2 {from}");
        Order($"dice roll {roll}");
        var after = Throw();
        // UserData2 is where the token rests after any jump, UserData3 the cell the roll itself
        // reached.
        Assert.Equal((0, rests, reached, 1), (after.UserData1, after.UserData2, after.UserData3, after.UserData5));
        Assert.Equal(posts, Posts());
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
        // Outcome 2 uses up a spin, 9 to 8, but leaves the level in UserData2 at 0.
        Order("roulette spin 2");
        var empty = Spin();
        Assert.Equal((8, 0, 2), (empty.UserData1, empty.UserData2, empty.UserData3));
        var level = 0;
        for (var spin = 0; spin < 4; spin++)
        {
            // The outcome is set again before each spin; outcome 1 raises the level by one.
            Order("roulette spin 1");
            var after = Spin();
            Assert.Equal((++level, 1), (after.UserData2, after.UserData3));
        }
        // Five of the nine spins are used, so it is the level that stops this one and not a lack
        // of spins.
        Refused(new EventRoulette(), ERROR_EVENT_ROULETTE_MAX_LEVEL);
        // A roulette claim must carry the value held in UserData4 as its step; any other is
        // refused, as the next line shows with token + 1.
        var token = With(player => player.State<EventProgress>().Records.Single(r => r.eventType == NEventType.RouletteGame).UserData4);
        Refused(Claim(token + 1), ERROR_EVENT_CLEAR_CHECK_FAIL);
        var claimed = Call(Claim(token)).netEventInfo;
        // The claim sets level and last outcome back to 0, and the same token cannot be used
        // twice.
        Assert.Equal((0, 0, 1), (claimed.UserData2, claimed.UserData3, Posts()));
        Refused(Claim(token), ERROR_EVENT_STEP);
    }

    [Fact]
    public void MeritPaysWithinItsLimitAndTheProductBonusOnlyWhatPurchasesEarned()
    {
        Login();
        Order("event open SpecialMerit");
        Order("event set SpecialMerit UserData1 65");
        Refused(Claim(33999, NEventType.SpecialMerit), ERROR_EVENT_STEP);
        // Each claim costs 30 points: 65 to 35, then 35 to 5.
        Assert.Equal((35, 1), Merit(Call(Claim(33302, NEventType.SpecialMerit)).netEventInfo));
        Assert.Equal((5, 2), Merit(Call(Claim(33302, NEventType.SpecialMerit)).netEventInfo));
        // Refills the points so that a third claim could be afforded and only the limit of two can
        // refuse it.
        Order("event set SpecialMerit UserData1 100");
        Refused(Claim(33302, NEventType.SpecialMerit), ERROR_EVENT_PURCHASE_OVER_COUNT);

        Order("event open ShopTotalProduct 1101");
        Refused(Claim(1, NEventType.ShopTotalProduct, 1101), ERROR_EVENT_CLEAR_CHECK_FAIL);
        // UserData3 holds the bonuses earned and not yet taken; the claim moves one from there to
        // UserData7.
        Order("event set ShopTotalProduct UserData3 1");
        var taken = Call(Claim(1, NEventType.ShopTotalProduct, 1101)).netEventInfo;
        Assert.Equal((0, 1), (taken.UserData3, taken.UserData7));
        Refused(Claim(1, NEventType.ShopTotalProduct, 1101), ERROR_EVENT_CLEAR_CHECK_FAIL);
        // Two merit claims and one bonus make three letters.
        Assert.Equal(3, Posts());

        static (int Points, int Used) Merit(NetEventInfo info) => (info.UserData1, info.UserData3);
    }

    [Fact]
    public void TheAdventHeroTakesTheCostFromThePlayersOwnStacksOfItsMaterial()
    {
        Login();
        Order("event open AdventStage 93");
        Order("grant item 7011 20");
        Order("grant item 101 30");
        var (shards, other) = With(player =>
            (
                player.Items.All.First(item => item.item_index == 7011).item_seq,
                player.Items.All.First(item => item.item_index == 101).item_seq
            )
        );
        // The counts add up to the cost of 30, but ten of them are another item, so the total
        // alone is not enough.
        Refused(Advent((shards, 20), (other, 10)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Advent((shards, 20), (shards + 999, 10)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Advent((shards, 20)), ERROR_NOT_ENOUGH_MATERIAL);
        // Tops up the same item to 30, which the next call can then take under the one seq read
        // earlier.
        Order("grant item 7011 10");
        Call(Advent((shards, 30)));
        Assert.Equal(0, With(player => player.Items.All.Count(item => item.item_index == 7011)));
        Assert.Equal(1, Posts());
    }

    private static EventClear Advent(params (ulong Seq, uint Count)[] materials)
    {
        // The number 93 matches the one the event was opened with; the claim has no step, so 0 is
        // sent.
        var claim = Claim(0, NEventType.AdventStage, 93);
        claim.SendPacket.material_item_list = Materials(materials);
        return claim;
    }

    /// <summary>
    /// Defaults to the roulette, whose claims need only a token. The call is qualified because this
    /// method hides the shared Claim of the same name.
    /// </summary>
    private static EventClear Claim(int step, NEventType type = NEventType.RouletteGame, int number = 1) =>
        Requests.Claim(type, step, number);
}
