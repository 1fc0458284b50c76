using System.Net;
using System.Net.Sockets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests.Modes;

/// <summary>A revival that the duel's room relays, on a real socket, in a running live duel: both games then show it alike.</summary>
public sealed class RelayedRevivalTests() : BattleTest(NGameMode.PvPManual)
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private Socket? room;

    private static NetPvpManager Duel => NetPvpManager.sm_Instance!;

    public override void Dispose()
    {
        Duel.Disconnect();
        room?.Dispose();
        listener.Stop();
        base.Dispose();
    }

    [Fact]
    public void The_other_games_fallen_unit_stands_up_and_a_units_own_life_becomes_the_rooms()
    {
        var (hero, foe, fallenHero) = (Hero(), Foe(), Hero(x: -2));
        foreach (var unit in new[] { foe, fallenHero })
            unit.RecvTakeDamage(0, NVitalDealType.AdDamage, 5000, 0, notiBuff: false, null, null, printDamage: false);
        Assert.Equal(NPlayerState.Disable, foe.PlayerState);
        // This game raised its own hero already, with more life than the room allows.
        hero.m_Ability.Hp = 100;

        Connect();
        room!.Send(
            new SC_Resurrection_Res
            {
                UserSeq = 9,
                CardSeq = [foe.CardSeq, hero.CardSeq],
                Hp = [300, 80],
            }.ToFrame()
        );
        Until(() => foe.PlayerState == NPlayerState.Enable);

        Assert.Equal((300L, 80L), (foe.m_Ability.Hp, hero.m_Ability.Hp));
        Assert.Equal((NPlayerState.Disable, 1), (fallenHero.PlayerState, foe.m_ReviveCount));
    }

    private void Connect()
    {
        listener.Start();
        Duel.SetIpPort("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        var accepting = listener.AcceptSocketAsync(TestContext.Current.CancellationToken).AsTask();
        Duel.TryConnect();
        Until(() => accepting.IsCompleted && Duel.IsConnect);
        room = accepting.Result;
    }

    /// <summary>Steps frames until the condition holds; the socket works in real time, whatever the battle's clock does.</summary>
    private static void Until(Func<bool> condition)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (; !condition(); StepFrames())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(5), "The room's frame was not applied.");
            Thread.Sleep(1);
        }
    }
}
