/*
 * Checks what the raid and tower stores hold after a reply from the realm or after a list given to
 * them directly. The tower tests and the coupon reply set the realm's side through OnRealm and
 * play a Session.Process_ request that brings it to the client, while the other raid tests work on
 * records made by Record. Raids and Towers are shared stores, so a test first sets the fields it
 * depends on.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using static Quilbrook.Modes.NRaidBossInvenGui;

namespace Quilbrook.Tests.Modes;

/// <summary>The raid and tower stores, and what their replies leave in them.</summary>
public sealed class RaidAndTowerRequestTests : PlayerTest
{
    private static NRaidInven Raids => NRaidInven.sm_Instance!;

    private static NInfiniteInven Towers => NInfiniteInven.sm_Instance!;

    [Theory]
    [InlineData(NGameMode.Infinity)]
    [InlineData(NGameMode.Dragon)]
    public void ATowerStartLeavesNoTrapsOfAnEarlierStage(NGameMode mode)
    {
        // This reply fills TowerData, which the choice of heroes and of the first stage below both
        // need.
        Play(Session.Process_InfinityTowerInfo());
        var pattern = Towers.TowerData!;
        var troop = mode == NGameMode.Dragon ? TroopType.Troop_Dragon : TroopType.Troop_Tower;
        OnRealm(player =>
        {
            // Two heroes that meet the tower's attribute go into the troop. Index counts from 0
            // and places from 1, so they take places 1 and 2.
            foreach (
                var (slot, hero) in player
                    .Heroes.All.Where(hero => Towers.CheckTowerAttribute(Heroes.FindCardInst(hero.card_seq)))
                    .Take(2)
                    .Index()
            )
                player.Decks.Place(hero.card_seq, troop, NTroopsNo.TroopsNo_1, (byte)(slot + 1));
            return 0;
        });
        var begin = mode == NGameMode.Dragon ? pattern.m_DragonStageBegin : pattern.m_AngelStageBegin;
        BattleReport.Attempt.TryStageData = NDataManager.sm_Instance!.FindStageData(begin);
        BattleReport.Attempt.m_WaveTrapList = [3, 0, 4];

        Play(mode == NGameMode.Dragon ? Session.Process_InfinityGoldStartGame() : Session.Process_InfinityTowerStartGame());

        // A key shows that the start went through, so the cleared trap list comes from a start
        // that worked.
        Assert.False(string.IsNullOrEmpty(BattleReport.Attempt.m_GameKey));
        Assert.Null(BattleReport.Attempt.m_WaveTrapList);
    }

    [Fact]
    public void AListReplacesKnownRaidsForgetsUnlistedOnesAndMarksLaterOnesNew()
    {
        Raids.m_firstCheck = false;
        Raids.AddRaidData([Record(1), Record(2)]);
        Assert.Equal([false, false], Raids.m_RaidDataMap.Values.Select(raid => raid.m_bNew));

        var replaced = Record(2, level: 9);
        Raids.AddRaidData([replaced, Record(3), Record(4)]);
        Assert.Equal([2ul, 3, 4], Raids.m_RaidDataMap.Keys.Order().ToArray());
        Assert.Same(replaced, Raids.FindToIndex(2)!.m_RaidDtata);
        // The first list marks nothing as new with m_firstCheck off. Raid 2 stays known although
        // its record was replaced, while 3 and 4 are new; raid 1 was not listed again and is gone.
        Assert.Equal([false, true, true], Raids.m_RaidDataMap.Values.Select(raid => raid.m_bNew));
    }

    /// <summary>
    /// 30,000 of 90,000 gives a third. A total of 0 gives 0 even with 5 life left, so the ratio
    /// does not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(30_000, 90_000, 1 / 3f)]
    [InlineData(5, 0, 0f)]
    [InlineData(0, 0, 0f)]
    public void ABossWithoutATotalLifeShowsNone(uint life, long total, float ratio) =>
        Assert.Equal(ratio, NRaidInstance.HpRatio(new() { CurHP = life, MaxHP = total }), 5);

    [Fact]
    public void OneCouponMakesANormalRaidCostOneWithoutCrystals()
    {
        var raid = new NRaidInstance(Record(1));
        Raids.RiadCoupon = 7;
        // Seven coupons are held as 5, the most the store keeps. While one is there the raid costs
        // 1, and at zero it costs the crystals of its stage.
        Assert.Equal((5, true, 1), (Raids.RiadCoupon, raid.IsSale, raid.GetNeedJoinCost()));
        Raids.RiadCoupon = 0;
        Assert.Equal(NDataManager.sm_Instance!.FindStageData(raid.StageIndex)!.m_NeedCrystal, raid.GetNeedJoinCost());
    }

    [Fact]
    public void TheRaidListReplySetsTheCouponsAndEndsTheLobbyMark()
    {
        OnRealm(player => player.Wallet.Set(WealthType.RaidCoupon, 3));
        User.ShowRaid = true;
        Play(Session.Process_RaidInfoList(RaidToggleType.RT_PROGRESS));
        Assert.Equal((3, false), (Raids.RiadCoupon, User.ShowRaid));
        // Three coupons are below the limit of five, so time must remain until the next one.
        Assert.True(Raids.CouponRemaindTime() > TimeSpan.Zero);
    }

    [Fact]
    public void ATowerInfoWithANewPatternStartsBothTowersAgain()
    {
        Play(Session.Process_InfinityTowerInfo());
        User.SetStageDepth(NStageDepth.Infinity, 4, check_clear: false);
        // Picks another of three patterns, 1 to 2, 2 to 3 and 3 to 1, so that the realm's own
        // pattern looks new to the client.
        Towers.TowerData = NDataManager.sm_Instance!.FindTowerData(Towers.TowerData!.m_TowerIndex % 3 + 1);
        OnRealm(player => player.State<TowerDepths>().Angel = 2);
        Play(Session.Process_InfinityTowerInfo());
        // Zero is neither the client's 4 nor the 2 set in the realm, so the depth was really
        // started again.
        Assert.Equal(0, User.GetStageDepth(NStageDepth.Infinity));
    }

    /// <summary>
    /// The records share one RaidIdx and differ by RaidSeq, the key under which the store holds
    /// them.
    /// </summary>
    private static NetRaidInfo Record(ulong seq, byte level = 1) =>
        new()
        {
            RaidSeq = seq,
            RaidIdx = 1,
            RaidLevel = level,
            IsProgress = RaidProgress.Progress,
        };
}
