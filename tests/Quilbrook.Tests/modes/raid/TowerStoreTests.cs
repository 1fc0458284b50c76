/*
 * Checks the tower store by setting its flags, times and data by hand, and by playing whole
 * exchanges with the realm. The request rules combine a stale flag with the time of the last
 * request, so each step prepares both before asking. Floor limits come from the policy's lock
 * list, which the test extends and then restores. The final test follows a run in order: the
 * towers' info, a deck and keys on the realm, the stage of the attempt, the start and the clear.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NPolicyLockContent;

namespace Quilbrook.Tests.Modes;

/// <summary>The tower store's rules: when it asks again, how high the towers go, and what the replies leave.</summary>
public sealed class TowerStoreTests : PlayerTest
{
    private static NInfiniteInven Towers => NInfiniteInven.sm_Instance!;

    [Fact]
    public void TheInfoIsAskedForWhenStaleAtMostOnceInFiveSecondsAndOnANewDay()
    {
        (Towers.DirtyFlag, Towers.LastReqInfoTime, Towers.NextUpdateTime) = (false, DateTime.MinValue, DateTime.MinValue);
        // With the flag down nothing is asked, although the last request lies at the minimum date:
        // that value does not count as a new day.
        Assert.False(Towers.Request_InfinityTowerInfo());
        Towers.DirtyFlag = true;
        Assert.True(Towers.Request_InfinityTowerInfo());
        Settle();

        Towers.DirtyFlag = true;
        // The flag is up again, but the last request is under five seconds old, so the time limit
        // wins over staleness.
        Assert.False(Towers.Request_InfinityTowerInfo());
        // Six seconds back is past the limit of five, and the flag raised above still stands
        // because the refused request did not lower it.
        Towers.LastReqInfoTime = NSession.TimeNow.AddSeconds(-6);
        Assert.True(Towers.Request_InfinityTowerInfo());
        Settle();

        // A new day asks even when nothing is stale.
        Towers.LastReqInfoTime = NSession.TimeNow.AddDays(-1);
        Assert.True(Towers.Request_InfinityTowerInfo());
        Settle();
    }

    [Theory]
    [InlineData(new NPolicyLockContent[0], 30, 30)]
    [InlineData(new[] { InfiTower_Excess_10 }, 10, 30)]
    [InlineData(new[] { DragonTower_Excess_10 }, 30, 10)]
    [InlineData(new[] { DragonTower_Over_6, DragonTower_Excess_10 }, 30, 6)]
    public void TheLocksCloseTheUpperFloors(NPolicyLockContent[] locks, int angel, int dragon)
    {
        var policy = NDataManager.sm_Instance!.m_PolicyData!;
        var added = locks.Select(content => new NPolicyData.NLockContent { content = content, platform = NPlatform.Android }).ToList();
        policy.m_LockContent.AddRange(added);
        // The locks go into the policy that the data manager holds, so they are taken out again
        // even when the assertion fails.
        try
        {
            // True asks for the angel tower and false for the dragon tower. Each is 30 floors high
            // without a lock, and a lock on one leaves the other alone; with both 6 and 10 set for
            // the dragon tower, the lower one holds.
            Assert.Equal((angel, dragon), (Towers.MaxFloor(true), Towers.MaxFloor(false)));
        }
        finally
        {
            policy.m_LockContent.RemoveAll(added.Contains);
        }
    }

    [Fact]
    public void TheDragonTowerTakesHeroesOfItsElementAndThoseFromBeyond()
    {
        var fire = new NCardInstance(new NCardData { m_Attribute = NAttribute.Fire });
        var water = new NCardInstance(new NCardData { m_Attribute = NAttribute.Water });
        var visitor = new NCardInstance(new NCardData { m_Attribute = NAttribute.Water, m_Country = NCountry.Nanuki });
        Towers.TowerData = null;
        // Without tower data there is no element to compare with, so even the fire hero is
        // refused.
        Assert.False(Towers.CheckTowerAttribute(fire));
        Towers.TowerData = new() { m_Attribute = NAttribute.Fire };
        // The visitor has the water element like the refused hero, so only its country can let it
        // into the fire tower.
        Assert.Equal([true, false, true], new[] { fire, water, visitor }.Select(Towers.CheckTowerAttribute));
    }

    [Theory]
    [InlineData(NGameResult.CLEAR, 7, 1)]
    [InlineData(NGameResult.EXIT, 7, 4)]
    public void AClearNeverLowersADepthAndALeaveOnlyTakesTheKeys(NGameResult outcome, uint keys, int floorsCleared)
    {
        Play(Session.Process_InfinityTowerInfo());
        // The client starts at depth 4 while the stage played is the angel tower's first, so a
        // clear that simply stored its floor would lower the depth to 1.
        User.SetStageDepth(NStageDepth.Infinity, 4, check_clear: false);
        var stage = NDataManager.sm_Instance!.FindStageData(Towers.TowerData!.m_AngelStageBegin)!;
        OnRealm(player =>
        {
            // Index counts from 0 and the deck's places from 1, so the two heroes stand at places
            // 1 and 2.
            player
                .Heroes.All.Take(2)
                .Index()
                .ToList()
                .ForEach(entry =>
                    player.Decks.Place(entry.Item.card_seq, TroopType.Troop_Tower, NTroopsNo.TroopsNo_1, (byte)(entry.Index + 1))
                );
            // The keys are set on the realm and not on User, so the 7 expected at the end has to
            // arrive with a reply.
            player.Wallet.Set(WealthType.LightKey, keys);
            return 0;
        });
        // The start call takes no stage, so the attempt must name it first.
        BattleReport.Attempt.TryStageData = stage;
        Play(Session.Process_InfinityTowerStartGame());
        Play(Session.Process_InfinityClear(0, outcome));

        // Both rows expect depth 4: the clear gives max(4, 1) and the leave max(4, 4).
        Assert.Equal((keys, Math.Max(4, floorsCleared)), (User.TowerKey, User.GetStageDepth(NStageDepth.Infinity)));
    }
}
