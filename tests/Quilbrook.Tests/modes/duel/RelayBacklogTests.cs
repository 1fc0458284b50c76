using Quilbrook.Battle;
using Quilbrook.Data;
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

    private readonly SocketRoom room = new(() => StepFrames());

    public override void Dispose()
    {
        room.Dispose();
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
        room.Connect();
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
        room.Forget();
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
        room.Say([.. walks, SocketRoom.Relay(attack)]);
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
            if (room.Told(wanted) is { } message)
                return message;
        }
        Assert.Fail($"The game told no {typeof(T).Name} in thirty seconds.");
        return null!;
    }
}
