/*
 * Checks the coin pusher's counting, reporting, spins and exit on a manager placed on a bare node,
 * without the scene's table or rollers. The constructor opens the event on the realm, fetches it
 * to the device and only then hands it to the manager. Tests change coins or spin, let the calls
 * settle, and compare the manager's counts with the realm's record.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Realm;
using static Quilbrook.Events.NCoinDozerManager;

namespace Quilbrook.Tests.Events;

public sealed class CoinPusherTests : PlayerTest
{
    private readonly NCoinDozerManager pusher;

    public CoinPusherTests()
    {
        SignIn();
        // The realm starts the player with 10 normal coins and 30 star coins; the expected counts
        // below build on these.
        OnRealm(player =>
        {
            EventOrders.EventOpen(player.Transaction, NEventType.CoinDozer);
            EventOrders.EventSet(player, NEventType.CoinDozer, "UserData1", 10);
            EventOrders.EventSet(player, NEventType.CoinDozer, "UserData2", 30);
            return 0;
        });
        // The store learns of the opened event from this reply, so it must come before
        // GetEnableEvent.
        Play(Session.Process_NotifyDisplay());
        pusher = new Node("pusher").Add<NCoinDozerManager>();
        pusher.m_EventInfo = NEventInven.sm_Instance!.GetEnableEvent(NEventType.CoinDozer);
        pusher.m_fCoinSyncAcc = 0;
    }

    /// <summary>
    /// Taking 11 of 10 coins is refused whole and leaves nothing pending; taking 4 leaves 6 with -4
    /// pending. A star coin added at 30 stays at 30 but is still accepted.
    /// </summary>
    [Theory]
    [InlineData(NCoinType.NormalCoin, -11, false, 10, 0)]
    [InlineData(NCoinType.NormalCoin, -4, true, 6, -4)]
    [InlineData(NCoinType.StarCoin, 1, true, 30, 1)]
    [InlineData(NCoinType.WallCoin, 1, true, 0, 0)]
    [InlineData((NCoinType)9, 1, false, 0, 0)]
    public void ACountChangesWithinItsCapAndTheOverflowIsStillReported(NCoinType type, int change, bool done, int count, int pending)
    {
        // Set so that a normal coin's change stays pending and the number of calls does not move.
        pusher.m_fCoinSyncAcc = 5;
        var before = Calls.Count;
        Assert.Equal(done, pusher.AddCoin(type, change));
        Assert.Equal(count, pusher.GetCoinCnt(type));
        // A star coin's change is sent at once, so it is checked by the one extra call and not by
        // the pending count.
        if (type == NCoinType.StarCoin)
            Settle();
        else
            Assert.Equal(pending, pusher.m_SendCoins.GetValueOrDefault(type)?.coin_cnt ?? 0);
        Assert.Equal(type == NCoinType.StarCoin ? before + 1 : before, Calls.Count);
    }

    /// <summary>
    /// The first report carries -3, so the realm answers 7. The 2 coins spent meanwhile must
    /// survive that reply: the device shows 5 and keeps -2 pending.
    /// </summary>
    [Fact]
    public void CoinsSpentWhileAReportIsUnderWayAreNotGivenBackByItsReply()
    {
        pusher.m_fCoinSyncAcc = 5;
        pusher.AddCoin(NCoinType.NormalCoin, -3);
        pusher.Update_EventCoindozer(force: true);
        pusher.AddCoin(NCoinType.NormalCoin, -2);
        Settle();
        Assert.Equal((5, -2), (pusher.NorCoin, pusher.m_SendCoins[NCoinType.NormalCoin].coin_cnt));
        Assert.Equal(7, OnRealm(player => player.State<EventProgress>().Records.Single().UserData1));
    }

    /// <summary>
    /// The slot stays in ReqRolling until the reply. The refused spin costs nothing and the second
    /// costs one star coin, hence 29 of 30.
    /// </summary>
    [Fact]
    public void ARefusedSpinFreesTheSlotAgain()
    {
        RefuseNextCall();
        pusher.BeginRolling();
        Assert.Equal(NRollingStep.ReqRolling, pusher.RollingStep);
        Settle();
        Assert.Equal(NRollingStep.None, pusher.RollingStep);
        pusher.BeginRolling();
        Settle();
        // Without rollers in the scene a spin ends at once.
        Assert.Equal((NRollingStep.None, 29), (pusher.RollingStep, pusher.StarCoin));
    }

    [Fact]
    public void APrizeCoinThatScoresIsCountedUpToTheSpinsTheRealmDrewForIt()
    {
        // Rigs the next spin to draw a ruby, so that exactly one ruby coin may score.
        OnRealm(player =>
        {
            player.State<CoinPusherRigging>().Next = NRollingReward.Ruby;
            return 0;
        });
        pusher.BeginRolling();
        Settle();
        StepFrames();
        pusher.CoinScore(NCoinType.RubyCoin, 0, 0, 0);
        Settle();
        Assert.Equal(1, pusher.AddRuby);
        // The second ruby coin goes beyond the one spin drawn, so both the device and the realm
        // stay at 1.
        pusher.CoinScore(NCoinType.RubyCoin, 0, 0, 0);
        Settle();
        Assert.Equal((1, 1), (pusher.AddRuby, OnRealm(player => player.State<EventProgress>().Records.Single().UserData6)));
    }

    [Fact]
    public void LeavingGoesBackToTheLobbyWithNothingQueuedToOpenThere()
    {
        pusher.m_ActiveDozer = true;
        pusher.ExeChangeToPreSceneStage();
        StepSeconds(0.6f);

        // The lobby's loading has begun and gone on to the lobby.
        Assert.Equal((NSceneStage.SceneStage_Lobby, NSceneStage.SceneStage_Lobby), (Session.m_ToSceneStage, Session.m_ToSubSceneStage));
        Assert.Null(NPopupManager.sm_Instance!.FindPopInfo(NConstants.NSpecialEventDlg_Path, NSceneStage.SceneStage_Lobby));
        Assert.Equal(NEventType.None, NEventDlg.sm_TargetEvent);
    }
}
