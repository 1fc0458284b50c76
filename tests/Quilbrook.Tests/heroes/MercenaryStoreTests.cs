/*
 * Exercises NMercenaryInven: how it merges and sorts offers, how often it asks the realm, when a
 * hire ends, and the figures shown for time and spawn levels. Most tests set the store directly;
 * only the throttle test signs in and sends requests, counting those that reach the realm.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Heroes;

/// <summary>The client's mercenary store: the offers it lists, the ranking's order, its throttles and the hire's end.</summary>
public sealed class MercenaryStoreTests : PlayerTest
{
    private static NMercenaryInven Store => NMercenaryInven.sm_Instance!;

    private static NetMercenaryRankInfo Ranked(ulong seq, string name, uint hires) =>
        new()
        {
            user_seq = seq,
            nick_name = name,
            hired_cnt = hires,
        };

    [Fact]
    public void Offers_list_the_most_hired_first_never_the_players_own_and_each_lender_once()
    {
        NUserInstance.sm_Instance!.m_NickName = "Rowan";
        // Rowan is the player, so that entry is left out despite its 20 hires. Alder is in both
        // lists but appears once, ahead of Cob, who has no ranking.
        Store.SetHireList(
            [new() { user_seq = 5, nick_name = "Alder" }, new() { user_seq = 9, nick_name = "Cob" }],
            [Ranked(1, "Rowan", 20), Ranked(5, "Alder", 12)]
        );
        Assert.Equal([5ul, 9ul], Store.m_NetFriendInfos.Select(offer => offer.user_seq));

        Store.SetRanks([Ranked(1, "A", 7), Ranked(2, "B", 12)]);
        Assert.Equal([12u, 7u], Store.m_RankList.Select(entry => entry.hired_cnt));
    }

    /// <summary>
    /// The second request comes after 10 seconds and is refused, while the forced one goes out
    /// regardless. The last comes 31 seconds after the forced one and passes, so three of the four
    /// calls reach the realm.
    /// </summary>
    [Fact]
    public void A_throttled_list_is_asked_for_once_in_thirty_seconds_unless_forced()
    {
        SignIn();
        Assert.True(Store.Request_MercenaryRankInfo(false));
        Settle();
        StepSeconds(10);
        Assert.False(Store.Request_MercenaryRankInfo(false));
        Assert.True(Store.Request_MercenaryRankInfo(true));
        Settle();
        StepSeconds(31);
        Assert.True(Store.Request_MercenaryRankInfo(false));
        Settle();
        Assert.Equal(3, Calls.Count(call => call == nameof(WebPacket.MercenaryRankInfo)));
    }

    [Fact]
    public void A_hire_counts_until_its_expiry_second_and_leaves_no_hero_after()
    {
        Store.SetHireMercenary(new NCardInstance(2), 300);
        // The expiry second itself still counts as hired; one second later UpdateHireEffective
        // returns false and also drops the hired card.
        Store.m_HireExpire_dt = NSession.TimeNow;
        Assert.True(Store.IsEffectiveHire);
        Store.m_HireExpire_dt = NSession.TimeNow.AddSeconds(-1);
        Assert.False(Store.UpdateHireEffective());
        Assert.Null(Store.m_HireInfo.card);
        Assert.Null(Store.GetMercenaryInfoForGame());
    }

    /// <summary>
    /// Hours are the total and do not roll over into days: 49 hours stay 49, although
    /// TimeSpan.Hours would give 1.
    /// </summary>
    [Theory]
    [InlineData(49, 5, "49:05")]
    [InlineData(0, 9, "00:09")]
    [InlineData(71, 59, "71:59")]
    public void The_time_left_shows_hours_and_two_digit_minutes(int hours, int minutes, string shown) =>
        Assert.Equal(shown, NMercenaryDlg.RemainText(new TimeSpan(hours, minutes, 0)));

    [Fact]
    public void Spawn_levels_stay_within_their_range_and_price()
    {
        Store.Enhance = 12;
        // A level of 12 is cut to 10 by the setter instead of being refused.
        Assert.Equal(10, Store.Enhance);
        Assert.Equal((13f, 600u), (NMercenaryInven.GetSpawnTime(3), NMercenaryInven.GetEnhanceRuby(3)));
    }
}
