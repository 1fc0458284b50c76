/*
 * Checks which offerings the altar accepts, what it takes and gives, and how often it may be used.
 * Offering creates fresh heroes for the player and returns their numbers, with the core first, and
 * CoreOfGrade and HeroOfGrade pick the cards from the realm's tables. The tests then send those
 * numbers in a CardSacrifice and look the heroes up again to see whether they were consumed.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's angel altar: one core and twelve heroes of set grades for gold, once a server day unless staff.</summary>
public sealed class AltarTests : RealmTest
{
    private static int CoreOfGrade(int grade) => Row(row => row.m_JobType == NJobType.Core && row.m_InitGrade == grade);

    private static int HeroOfGrade(int grade) => Row(row => row.m_JobType == NJobType.Warrior && row.m_InitGrade == grade);

    /// <summary>
    /// Takes the first card in the tables that fits, and throws if there is none.
    /// </summary>
    private static int Row(Func<NCardData, bool> fits) => RealmContent.Tables.m_CardDataMap.Rows.Values.First(fits).m_CardIndex;

    [Fact]
    public void OneCoreAndTwelveHeroesGiveAHeroOnceADay()
    {
        var offering = Offering(CoreOfGrade(5), HeroOfGrade(4));
        var gold = With(player => player.Wallet[WealthType.Gold]);
        var reply = Call(new CardSacrifice { SendPacket = { cardSeqList = offering } });

        Assert.Equal(gold - 500_000, reply.after_gold);
        Assert.Equal(5, RealmContent.Tables.FindCardData((int)reply.result_card_info.card_index)!.m_InitGrade);
        // The time is compared with the realm's clock, allowing a minute for the test to run.
        Assert.InRange(With(player => player.Now) - reply.sacrifice_dt, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.All(offering, seq => Assert.Null(With(player => player.Heroes.Find(seq))));
        // This offering is as valid as the first, so only the daily limit can refuse it.
        Refused(
            new CardSacrifice { SendPacket = { cardSeqList = Offering(CoreOfGrade(5), HeroOfGrade(4)) } },
            ERROR_CARD_SACRIFICE_DAILY_COUNT
        );

        // The realm's own record makes a staff account, which may dedicate again; the next day anybody may.
        Order("set staff QA");
        Order("set gold 2000000");
        Call(new CardSacrifice { SendPacket = { cardSeqList = Offering(CoreOfGrade(5), HeroOfGrade(4)) } });
        // Staff standing is removed before the clock moves a day, so the last success is owed to
        // the new day alone.
        Order("set staff Normal");
        Order("clock +86400");
        Call(new CardSacrifice { SendPacket = { cardSeqList = Offering(CoreOfGrade(5), HeroOfGrade(4)) } });
    }

    [Theory]
    [InlineData("a core of another grade", 4, 4, 12, ERROR_CARD_SACRIFICE_CORE_GRADE)]
    [InlineData("materials of another grade", 5, 3, 12, ERROR_CARD_SACRIFICE_GRADE)]
    [InlineData("too few heroes", 5, 4, 11, ERROR_CARD_SACRIFICE_CARD_COUNT)]
    public void AnOfferingOfTheWrongHeroesIsRefused(string fault, int coreGrade, int heroGrade, int heroes, WebResultCode code)
    {
        // The text only labels the row in the test results.
        _ = fault;
        var offering = Offering(CoreOfGrade(coreGrade), HeroOfGrade(heroGrade), heroes);
        Refused(new CardSacrifice { SendPacket = { cardSeqList = offering } }, code);
        Assert.All(offering, seq => Assert.NotNull(With(player => player.Heroes.Find(seq))));
    }

    [Fact]
    public void AnOfferingMayNameEachHeroOnceAndOnlyThePlayersOwn()
    {
        var offering = Offering(CoreOfGrade(5), HeroOfGrade(4));
        // The core, eleven heroes and one bad entry still make thirteen, so the repeated hero is
        // caught as a missing one and the unknown number as not the player's.
        Refused(new CardSacrifice { SendPacket = { cardSeqList = [.. offering[..12], offering[1]] } }, ERROR_CARD_SACRIFICE_CARD_COUNT);
        Refused(new CardSacrifice { SendPacket = { cardSeqList = [.. offering[..12], 99_999] } }, ERROR_CARD_SACRIFICE_SELECT_CARD);
        With(player => player.Heroes.Get(offering[3]).is_lock = 1);
        Refused(new CardSacrifice { SendPacket = { cardSeqList = offering } }, ERROR_CARD_IS_LOCK);
    }

    /// <summary>
    /// ToList adds the heroes at once, inside With. A lazy sequence would add new ones each time it
    /// was read.
    /// </summary>
    private List<ulong> Offering(int core, int hero, int heroes = 12) =>
        With(player =>
            new[] { player.Heroes.Add(core).card_seq }
                .Concat(Enumerable.Range(0, heroes).Select(_ => player.Heroes.Add(hero).card_seq))
                .ToList()
        );
}
