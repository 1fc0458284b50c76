using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// A live duel's game on a busy machine, whose frames come fewer than the room's relays, against a room on a real socket that
/// the test answers as the room does: its own hero plays the attack that the room relays within a few frames of the relay,
/// however many frames the room sent before it, and not as far behind them as it read them one a frame.
/// </summary>
public sealed class RelayBacklogTests() : BattleTest(NGameMode.PvPManual)
{
    /// <summary>A busy machine's frame, in seconds.</summary>
    private const float SlowFrame = 1f / 15;

    /// <summary>
    /// What the room relays in some five seconds of a duel whose units walk and strike, each walking unit telling its walk
    /// each fifth of a second: more than the busy game's frames in that time.
    /// </summary>
    private const int Flood = 200;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly BlockingCollection<FlatBufferRequestInfo> told = [];
    private readonly Lock sending = new();
    private Socket? room;

    private static NetPvpManager Duel => NetPvpManager.sm_Instance!;

    public override void Dispose()
    {
        Duel.Disconnect();
        room?.Dispose();
        listener.Stop();
        base.Dispose();
    }

    /// <summary>
    /// The attack's strike comes as long after the room relayed it behind a flood of the other side's walks as after a relay
    /// of its own: read one a frame, the flood held it back a frame for each of its relays, thirteen seconds of the busy
    /// game's frames, past the attack's lasting time after the room heard it start, when the room no longer takes its hit.
    /// </summary>
    [Fact]
    public void A_hero_plays_the_rooms_relay_of_its_attack_at_once_behind_a_flood_of_relays()
    {
        var (hero, foe) = (Hero(), Foe());
        Connect();
        var alone = StrikesAfter(hero, foe, flood: 0);
        StepUntil(() => !hero.m_Ai.IsSkillSync(), seconds: 20);
        var behind = StrikesAfter(hero, foe, Flood);

        // A second's slack, for a socket's thread that a loaded machine keeps waiting: read one a frame, it was thirteen.
        Assert.InRange(behind, alone - 2 * SlowFrame, alone + 1);
    }

    /// <summary>
    /// Orders the hero's attack on the foe, relays the game's word of it behind so many walks of the foe, and gives how long
    /// of the battle's time after the relay the game told the room of the attack's strike.
    /// </summary>
    private float StrikesAfter(NPlayer hero, NPlayer foe, int flood)
    {
        while (told.TryTake(out _)) { }
        Order(hero, hero.m_Ai.GetBaseSkill()!, foe);
        var attack = Next<CS_RoomAction_Req>(frame => frame.CardSeq == hero.CardSeq && frame.SkillKey != 0);
        var walks = Enumerable
            .Range(0, flood)
            .Select(_ => new SC_RoomAction_Res
            {
                ActionCommand = ActCommand.ActQueue,
                UserSeq = 9,
                CardSeq = foe.CardSeq,
                Position = foe.Node.Position,
                TarSeq = [0],
                TargetPosition = foe.Node.Position,
                Param = 1,
            });
        Say([.. walks, Relay(attack)]);
        // The relays are all on the game's side of the socket before its next frame, as on a machine whose frames are slow.
        Thread.Sleep(200);
        var relayed = Clock.Time;
        Next<CS_Damage_Req>(frame => frame.Damages?.AttkerSeq == hero.CardSeq);
        return Clock.Time - relayed;
    }

    /// <summary>Steps the busy game's frames until it tells the room such a word, and gives it.</summary>
    private T Next<T>(Func<T, bool> wanted)
        where T : FlatMessage, new()
    {
        for (var start = Clock.Time; Clock.Time - start < 30; World.Step(SlowFrame))
        {
            Thread.Sleep(1);
            while (told.TryTake(out var frame))
                if (frame.Key == typeof(T).Name && FlatMessage.Read<T>(frame.Body) is { } message && wanted(message))
                    return message;
        }
        Assert.Fail($"The game told no {typeof(T).Name} in thirty seconds.");
        return null!;
    }

    private static SC_RoomAction_Res Relay(CS_RoomAction_Req action) =>
        new()
        {
            ActionCommand = action.ActionCommand,
            Rotation = action.Rotation,
            Param = action.Param,
            UserSeq = action.UserSeq,
            CardSeq = action.CardSeq,
            TarSeq = action.TarSeq,
            SkillKey = action.SkillKey,
            SkillLevel = action.SkillLevel,
            Position = action.Position,
            TargetPosition = action.TargetPosition,
        };

    private void Say(FlatMessage[] messages)
    {
        lock (sending)
            room!.Send([.. messages.SelectMany(message => message.ToFrame())]);
    }

    /// <summary>Connects the room client, and takes the connection on the room's side, hearing every frame that the game sends.</summary>
    private void Connect()
    {
        listener.Start();
        Duel.SetIpPort("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        var accepting = listener.AcceptSocketAsync(TestContext.Current.CancellationToken).AsTask();
        Duel.TryConnect();
        for (var patience = System.Diagnostics.Stopwatch.StartNew(); !(accepting.IsCompleted && Duel.IsConnect); StepFrames())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(5), "The game did not connect to the room.");
            Thread.Sleep(1);
        }
        var socket = room = accepting.Result;
        var frames = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter());
        new Thread(() =>
        {
            var buffer = new byte[4096];
            try
            {
                while (socket.Receive(buffer) is > 0 and var count)
                    frames.Push(buffer.AsSpan(0, count), told.Add);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException) { }
        })
        {
            IsBackground = true,
        }.Start();
    }
}
