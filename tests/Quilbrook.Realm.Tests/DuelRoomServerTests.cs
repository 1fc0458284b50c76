using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quilbrook.Data;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

/// <summary>The duel's room server on a real loopback socket, with one of the two clients killed at several moments of its duel.</summary>
public sealed class DuelRoomServerTests : EngineTest
{
    private const ulong Ann = 7,
        Bo = 9;
    private readonly ulong room = (ulong)Random.Shared.NextInt64(1, long.MaxValue);
    private readonly List<DuelPeer> peers = [];

    /// <summary>
    /// The machine's clocks, which stand still while the test works, so that a frame comes at the moment that the test means
    /// and no wait of the room's runs out but as the test lets time pass.
    /// </summary>
    private readonly HeldTime machine = new();
    private readonly DuelRoomServer server;

    public DuelRoomServerTests()
    {
        server = new(new RealmTime(machine), DuelRoomServer.Usual with { PerNetwork = 16, Silence = TimeSpan.FromSeconds(1) });
        server.Start();
        server.Open(room, 1234, new(Ann, "Ann", 3), new(Bo, "Bo", 5));
    }

    public override void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        server.Dispose();
        base.Dispose();
        if (!forging)
            Assert.Empty(server.Refusals.All);
    }

    /// <summary>The test's games forge frames, which the room refuses; every other test's games are honest.</summary>
    private bool forging;

    public enum Moment
    {
        Joined,
        Battling,
        HalfAFrame,
        Ended,
    }

    [Theory]
    [InlineData(Moment.Joined)]
    [InlineData(Moment.Battling)]
    [InlineData(Moment.HalfAFrame)]
    [InlineData(Moment.Ended)]
    public void A_client_killed_at_any_moment_leaves_the_other_playing_and_may_come_back_within_the_grace(Moment moment)
    {
        var (ann, bo) = (Seated(Ann), Seated(Bo));
        if (moment != Moment.Joined)
        {
            ReadyBoth(ann, bo);
            Assert.Equal(NPvpManualRoomState.Play, ann.Next<SC_RoomState_Ntf>().RoomState);
        }
        if (moment == Moment.Ended)
        {
            ann.Send(
                new CS_Damage_Req
                {
                    Damages = new()
                    {
                        CardSeq = 2001,
                        AttkerSeq = 1001,
                        DealType = (sbyte)NVitalDealType.AdDamage,
                        AdDamage = 500,
                    },
                }
            );
            Assert.Equal(Ann, ann.Next<SC_GameEnd_Ntf>().UserSeq);
        }
        if (moment == Moment.HalfAFrame)
            bo.Send(new CS_DuelChat_Req { Message = "cut short" }, cutAfter: 9);
        bo.Kill();

        // The other side goes on: it gets ready, it talks, or its win stands.
        switch (moment)
        {
            case Moment.Joined:
                ann.Send(Ready(Ann, Bo));
                ann.Next<SC_RoomGameReady_Res>();
                break;
            case Moment.Battling or Moment.HalfAFrame:
                ann.Send(new CS_DuelChat_Req { Message = "still here" });
                Assert.Equal(("still here", Ann), Line(ann));
                break;
        }

        var back = SeatedAgain(Bo);
        back.Send(Ready(Bo, Ann));
        back.Next<SC_RoomGameReady_Res>();
        if (moment == Moment.Ended)
            Assert.Equal(Ann, back.Next<SC_GameEnd_Ntf>().UserSeq);
        else
        {
            Assert.Equal(NPvpManualRoomState.Play, back.Next<SC_RoomState_Ntf>().RoomState);
            back.Send(new CS_DuelChat_Req { Message = "back again" });
            Assert.Equal(("back again", Bo), Line(ann));
        }
        Assert.Equal(0UL, server.Outcome(room)!.Departed);
    }

    [Fact]
    public void A_crowd_keeps_to_its_network_s_share_gives_way_to_the_players_and_is_closed_once_silent_unlike_them()
    {
        // One source keeps to its network's share, however much more it asks; all of 127/8 is one machine's.
        using var crowd = new IdleCrowd(server.Port);
        crowd.Join(IPAddress.Parse("127.0.0.2"), 20);
        Assert.Equal(16, crowd.Open);
        // The players come while it holds the share, from the address beside it, and take their seats: the first takes a
        // silent one's place, and the second the place that the first left once it was seated.
        var (ann, bo) = (Seated(Ann), Seated(Bo));
        Assert.Equal(15, crowd.Open);

        // The crowd goes quiet and is closed at the server's next tick, the seated players are kept however quiet they are, and
        // the server takes more.
        machine.Advance(DuelRoomServer.Usual.Silence);
        Assert.True(SpinWait.SpinUntil(() => crowd.Open == 0, TimeSpan.FromSeconds(10)), $"{crowd.Open} of the crowd are still held.");
        Assert.Equal(4, crowd.Join(IPAddress.Parse("127.0.1.2"), 4));
        ReadyBoth(ann, bo);
        Assert.Equal(NPvpManualRoomState.Play, ann.Next<SC_RoomState_Ntf>().RoomState);
    }

    [Fact]
    public void A_frame_larger_than_any_a_game_sends_is_hung_up_on_while_a_full_deck_s_ready_begins_the_battle()
    {
        var (ann, bo) = (Seated(Ann), Seated(Bo));
        var strangers = new[] { DuelRoomServer.Usual.LargestFrame + 1, FrameStart.Widest }
            .Select(size =>
            {
                var stranger = new DuelPeer(server.Port);
                peers.Add(stranger);
                stranger.Write(FrameStart.Of(size));
                return stranger;
            })
            .ToList();
        Assert.All(strangers, stranger => Assert.True(stranger.WaitClosed()));

        ann.Send(Ready(Ann, Bo, FullDeck));
        bo.Send(Ready(Bo, Ann, FullDeck));
        Assert.Equal(NPvpManualRoomState.Play, ann.Next<SC_RoomState_Ntf>().RoomState);
    }

    [Fact]
    public void A_player_cannot_take_the_other_players_seat()
    {
        forging = true;
        var ann = Seated(Ann);
        // Ann knows the pair's room and Bo's number, but not Bo's seat's key: a second game of hers is refused every way.
        Assert.Equal(PacketResultCode.Room_NotFind, Joined(room));
        Assert.Equal(PacketResultCode.RoomJoin_MaxCount, Joined(DuelSeatKey.Of(room, Ann)));
        ann.Send(Ready(Bo, Ann));
        Assert.Equal(PacketResultCode.RoomReady_InitTeamError, ann.Next<SC_RoomGameReady_Res>().Result);

        // Bo's own game takes its seat, and the duel begins between the two.
        var bo = Seated(Bo);
        Assert.Equal(PacketResultCode.RoomJoin_MaxCount, Joined(DuelSeatKey.Of(room, Bo)));
        ReadyBoth(ann, bo);
        Assert.Equal(NPvpManualRoomState.Play, bo.Next<SC_RoomState_Ntf>().RoomState);
        bo.Send(new CS_DuelChat_Req { Message = "mine" });
        Assert.Equal(("mine", Bo), Line(ann));
    }

    [Fact]
    public void A_side_that_claims_more_life_than_the_other_game_sees_is_refused_and_costs_the_honest_side_nothing()
    {
        forging = true;
        var (ann, bo) = (Seated(Ann), Seated(Bo));
        var greedy = Ready(Ann, Bo);
        greedy.TeamA!.Cards[0].Hp = uint.MaxValue;
        ann.Send(greedy);
        bo.Send(Ready(Bo, Ann));
        Assert.Equal(NPvpManualRoomState.ReadyTeamError, bo.Next<SC_RoomState_Ntf>().RoomState);

        // No hit of the claimed side is taken, and the duel counts for nobody.
        ann.Send(
            new CS_Damage_Req
            {
                Damages = new()
                {
                    CardSeq = 2001,
                    AttkerSeq = 1001,
                    DealType = (sbyte)NVitalDealType.AdDamage,
                    AdDamage = int.MaxValue,
                },
            }
        );
        Assert.Throws<TimeoutException>(() => bo.Next<SC_Damage_Res>());
        Assert.Equal((true, false, 0UL), (server.Outcome(room)!.Refused, server.Outcome(room)!.Began, server.Outcome(room)!.Winner));
    }

    [Fact]
    public void A_connection_kept_from_an_earlier_duel_takes_its_seat_in_the_next()
    {
        var ann = Seated(Ann);
        var next = (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        server.Open(next, 99, new(Ann, "Ann", 3), new(Bo, "Bo", 5));
        try
        {
            ann.Send(new CS_RoomJoin_Req { RoomID = DuelSeatKey.Of(next, Ann) });
            Assert.Equal((PacketResultCode.OK, 99), ann.Next<SC_RoomJoin_Res>() is var joined ? (joined.Result, joined.SeedId) : default);
            // Its seat in the earlier room is free again.
            Seated(Ann);
        }
        finally
        {
            server.Close(next);
        }
    }

    [Fact]
    public void A_long_line_of_nested_markup_costs_the_room_no_more_than_a_short_one()
    {
        var (ann, bo) = (Seated(Ann), Seated(Bo));
        ReadyBoth(ann, bo);
        Assert.Equal(NPvpManualRoomState.Play, bo.Next<SC_RoomState_Ntf>().RoomState);

        // Colour tags nested in each other as deep as a frame may carry, whose stripping under the room's lock took time that
        // grew with the square of their depth while the line was whole: seconds for 48 KB, before frames were bounded.
        var depth = (DuelRoomServer.Usual.LargestFrame - 128) / "[00ff00]".Length;
        var nested = new string('[', depth) + string.Concat(Enumerable.Repeat("00ff00]", depth)) + "hi";
        // Its cost is counted in the processor time that the realm's process spends, which a busy machine hardly moves, where
        // the wall's time swings with the load: the tests take turns, so that nothing else of the process works meanwhile.
        var before = Environment.CpuUsage.TotalTime;
        ann.Send(new CS_DuelChat_Req { Message = nested });
        ann.Send(new CS_DuelChat_Req { Message = "next" });
        Assert.Equal((new string('[', NConstantsCS.Chat.MAX_CHAT_LENGTH), Ann), Line(bo));
        Assert.Equal(("next", Ann), Line(bo));
        var spent = Environment.CpuUsage.TotalTime - before;
        Assert.True(spent < TimeSpan.FromSeconds(1), $"The two lines took {spent.TotalMilliseconds:0} ms of the processors.");
    }

    [Fact]
    public void A_seat_that_never_reads_holds_up_neither_the_other_seat_nor_its_room_s_tick()
    {
        // Ann's name is long, so that each of her lines is 16 KB to both seats, and a few of them more than Bo's socket holds.
        using var relay = new DuelRoomServer(new RealmTime(machine), DuelRoomServer.Usual with { PerNetwork = 16 });
        relay.Start();
        relay.Open(room, 1, new(Ann, new string('A', 16_000), 3), new(Bo, "Bo", 5));
        var ann = new DuelPeer(relay.Port);
        peers.Add(ann);
        ann.Send(new CS_RoomJoin_Req { RoomID = DuelSeatKey.Of(room, Ann) });
        ann.Next<SC_RoomJoin_Res>();

        // Bo's game takes its seat and gets ready, and from then on reads nothing, through the smallest window that it may offer.
        using var bo = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 1024 };
        bo.Connect(IPAddress.Loopback, relay.Port);
        bo.Send(new CS_RoomJoin_Req { RoomID = DuelSeatKey.Of(room, Bo) }.ToFrame());
        bo.Send(Ready(Bo, Ann).ToFrame());
        ann.Send(Ready(Ann, Bo));
        Assert.Equal(NPvpManualRoomState.Play, ann.Next<SC_RoomState_Ntf>().RoomState);

        // Ann talks on, 3 MB to Bo in all, and hears each of her lines; meanwhile the room's lock is free to be taken.
        for (var line = 0; line < 200; line++)
        {
            ann.Send(new CS_DuelChat_Req { Message = $"line {line}" });
            Assert.Equal(($"line {line}", Ann), Line(ann));
        }
        Assert.False(Locked()?.Ended);

        // The room's tick runs too: once the two games have been silent as long as a duel lasts, it ends the duel.
        machine.Advance(DuelRoomServer.QuietLimit + DuelRoomServer.ReconnectGrace);
        Assert.True(
            SpinWait.SpinUntil(() => Locked() is { Ended: true }, TimeSpan.FromSeconds(10)),
            "The room's tick did not end the silent duel."
        );

        // The room's lock, taken on another thread, which a write under it that waits for Bo would hold for ever.
        DuelOutcome? Locked()
        {
            var taking = Task.Run(() => relay.Outcome(room));
            Assert.True(taking.Wait(TimeSpan.FromSeconds(2)), "The room's lock was held.");
            return taking.Result;
        }
    }

    [Fact]
    public void A_room_s_wait_keeps_its_length_when_daylight_saving_moves_the_local_clock()
    {
        // Summer time begins ten seconds after the wait does: the local clock leaps an hour, and the game's time with it.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2030, 1, 1),
            new DateTime(2030, 12, 31),
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 1, 0, 0), 3, 31),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 10, 27)
        );
        var zone = TimeZoneInfo.CreateCustomTimeZone("Summer", TimeSpan.Zero, "Summer", "Winter", "Summer", [rule]);
        var machine = new FakeTimeProvider(new DateTimeOffset(2030, 3, 31, 0, 59, 50, TimeSpan.Zero));
        machine.SetLocalTimeZone(zone);
        var time = new RealmTime(machine);
        using var faked = new DuelRoomServer(time);
        faked.Start();
        faked.Open(room, 1, new(Ann, "Ann", 3), new(Bo, "Bo", 5));
        var ann = new DuelPeer(faked.Port);
        peers.Add(ann);
        ann.Send(new CS_RoomJoin_Req { RoomID = DuelSeatKey.Of(room, Ann) });
        ann.Next<SC_RoomJoin_Res>();
        ann.Send(Ready(Ann, Bo));
        ann.Next<SC_RoomGameReady_Res>();
        var before = time.Now;

        machine.Advance(TimeSpan.FromSeconds(20));
        Assert.Equal(TimeSpan.FromSeconds(20) + TimeSpan.FromHours(1), time.Now - before);
        Assert.Equal(0UL, faked.Outcome(room)!.Departed);
        machine.Advance(TimeSpan.FromSeconds(10) - TimeSpan.FromTicks(1));
        Assert.Equal(0UL, faked.Outcome(room)!.Departed);
        machine.Advance(TimeSpan.FromTicks(1));
        ann.Next<SC_PlayerOut_Ntf>();
        Assert.Equal(Bo, faked.Outcome(room)!.Departed);
    }

    private DuelPeer Seated(ulong user)
    {
        var peer = new DuelPeer(server.Port);
        peers.Add(peer);
        peer.Send(new CS_RoomJoin_Req { RoomID = DuelSeatKey.Of(room, user) });
        Assert.Equal(PacketResultCode.OK, peer.Next<SC_RoomJoin_Res>().Result);
        return peer;
    }

    /// <summary>What a join by this key is answered, on a connection of its own.</summary>
    private PacketResultCode Joined(ulong key)
    {
        var peer = new DuelPeer(server.Port);
        peers.Add(peer);
        peer.Send(new CS_RoomJoin_Req { RoomID = key });
        return peer.Next<SC_RoomJoin_Res>().Result;
    }

    // The server learns of a killed socket on that socket's own thread, which under load may come after the other side's
    // round trip; until then the seat is still taken, as it would be for a real client that came back as quickly.
    private DuelPeer SeatedAgain(ulong user)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (true)
        {
            var peer = new DuelPeer(server.Port);
            peers.Add(peer);
            peer.Send(new CS_RoomJoin_Req { RoomID = DuelSeatKey.Of(room, user) });
            var result = peer.Next<SC_RoomJoin_Res>().Result;
            if (result == PacketResultCode.OK)
                return peer;
            Assert.True(result == PacketResultCode.RoomJoin_MaxCount && DateTime.UtcNow < until, $"The seat was not given back: {result}.");
            Thread.Sleep(20);
        }
    }

    private void ReadyBoth(DuelPeer ann, DuelPeer bo)
    {
        ann.Send(Ready(Ann, Bo));
        bo.Send(Ready(Bo, Ann));
    }

    private const int FullDeck = Decks.Size;

    private CS_RoomGameReady_Req Ready(ulong own, ulong other, int heroes = 1) =>
        new()
        {
            RoomID = room,
            TeamA = Team(own, heroes),
            TeamB = Team(other, heroes),
        };

    /// <summary>Ann fields heroes from 1001 on, and Bo from 2001; beyond the first, each with every number at its widest.</summary>
    private static FB_Team Team(ulong user, int heroes = 1) =>
        new()
        {
            UserSeq = user,
            Cards =
            [
                new()
                {
                    CardSeq = user == Ann ? 1001UL : 2001UL,
                    CardIndex = 1,
                    Hp = 100,
                },
                .. Enumerable
                    .Range(1, heroes - 1)
                    .Select(hero => new FB_Card
                    {
                        CardSeq = ulong.MaxValue - (user == Ann ? 0UL : 100UL) - (ulong)hero,
                        CardIndex = uint.MaxValue,
                        Hp = uint.MaxValue,
                    }),
            ],
        };

    private static (string?, ulong) Line(DuelPeer peer) =>
        peer.Next<SC_DuelChat_Res>() is var line ? (line.Message, line.UserSeq) : default;
}
