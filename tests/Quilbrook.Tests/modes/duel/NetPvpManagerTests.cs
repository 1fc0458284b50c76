/*
 * Plays the live duel's room client, NetPvpManager, against a SocketRoom and checks joining,
 * rejoining, refusals and what the room's messages do to the battle. A test connects the room,
 * lets it say messages and steps frames until their effect shows, because bytes cross a real
 * socket while the client acts on them in frames. Tests of the screens call Record first, which
 * puts a Recorded in the place of IDuelTargets, and then compare its Seen list. Client state lives
 * in the stores behind Duel and League, so a test clears EnemyLoadingComplete before it waits for
 * that flag.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests.Modes;

/// <summary>The live duel's room client against a room on a real socket: one frame a frame, and the way back after a lost connection.</summary>
public sealed class NetPvpManagerTests : PlayerTest
{
    private const ulong Room = 77;
    /// <summary>
    /// The room is given the frame step, so that waiting on the socket can keep the game running.
    /// </summary>
    private readonly SocketRoom room = new(() => StepFrames());

    private static NetPvpManager Duel => NetPvpManager.sm_Instance!;
    private static NChallengeInven League => NChallengeInven.sm_Instance!;

    /// <summary>
    /// The room goes first, while the game that its callback steps still stands.
    /// </summary>
    public override void Dispose()
    {
        room.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A few frames that came together are read one a frame, in the order they came, so that what each relays shows in a frame
    /// of its own; a backlog beyond a few is read at once, as <see cref="RelayBacklogTests"/> plays it.
    /// </summary>
    [Fact]
    public void Frames_that_arrive_together_are_read_one_a_frame_in_order()
    {
        room.Connect();
        League.EnemyLoadingComplete = false;
        room.Say(
            new SC_Hello_Ntf { Seed = 5 },
            new SC_RoomJoin_Res { SeedId = 3 },
            new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Play }
        );
        // Play is the last of the three, so once the flag is up all of them have been read and the
        // next pair starts from an empty queue.
        room.Until(() => League.EnemyLoadingComplete);

        room.Say(new SC_PlayerOut_Ntf(), new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Play });
        League.EnemyLoadingComplete = false;
        room.Until(() => Duel.IsOpponentGone);
        // The wait ended in the frame that read PlayerOut. Play is still queued at this point and
        // takes effect in the next frame, which shows both the order and the pace.
        Assert.False(League.EnemyLoadingComplete);
        StepFrames();
        Assert.True(League.EnemyLoadingComplete);
    }

    [Fact]
    public void After_a_lost_connection_the_room_is_joined_again_and_the_ready_said_again()
    {
        room.Connect();
        Duel.Send_RoomJoin(Room);
        Assert.Equal(nameof(CS_RoomJoin_Req), room.Heard());
        Duel.Send_RoomGameReady(Room);
        Assert.Equal(nameof(CS_RoomGameReady_Req), room.Heard());

        room.Drop();
        // The client has to notice the loss before the room accepts again, or the old connection
        // could be taken for the new one.
        room.Until(() => !Duel.IsConnect);
        room.Connect();
        // The connection is made on the socket's thread; the manager joins again in the frame after it.
        StepFrames();
        // The test sends neither message a second time, so both come from the manager, the join
        // ahead of the ready.
        Assert.Equal([nameof(CS_RoomJoin_Req), nameof(CS_RoomGameReady_Req)], new[] { room.Heard(), room.Heard() });

        room.Say(new SC_GameEnd_Ntf { UserSeq = Session.SessionSeq });
        room.Until(() => !Duel.IsConnect);
        // After the game's end a closed connection is final: six seconds are time enough for a
        // retry to show, and none may be under way.
        StepSeconds(6);
        Assert.False(Duel.IsConnect || Duel.IsTryConnect);
    }

    [Fact]
    public void A_lost_room_is_sought_where_the_game_server_names_the_room_server_and_joined_there_again()
    {
        room.Connect();
        Duel.Send_RoomJoin(Room);
        Duel.Send_RoomGameReady(Room);
        Assert.Equal([nameof(CS_RoomJoin_Req), nameof(CS_RoomGameReady_Req)], new[] { room.Heard(), room.Heard() });

        // The realm comes back with its room server on another port, for its old one was taken meanwhile.
        using var moved = new SocketRoom(() => StepFrames());
        // The earlier script is kept, so that the requests other than PvpManualState are still
        // answered by the realm.
        var realm = Server.Script;
        Server.Script = request =>
            request.Path.EndsWith(nameof(WebPacket.PvpManualState))
                ? ScriptedServer.Ok(
                    GameServer.Seal(new WebPacket.PvpManualState.Response { matchServer = "127.0.0.1", matchServerPort = moved.Port })
                )
                : realm(request);
        // The old room stops listening before it drops the client, so that a retry at the old port
        // finds nobody and the client has to ask for the new one.
        room.Close();
        room.Drop();
        room.Until(() => !Duel.IsConnect);

        // Waiting for the connection runs the game on by six seconds at a time, which gives the
        // client's retry its delay.
        moved.Accept(() => StepSeconds(6));
        StepFrames();
        Assert.Equal([nameof(CS_RoomJoin_Req), nameof(CS_RoomGameReady_Req)], new[] { moved.Heard(), moved.Heard() });
        Assert.Contains(nameof(WebPacket.PvpManualState), Calls);
    }

    [Theory]
    [InlineData(nameof(SC_RoomJoin_Res), "Label_PVP_ServerConnectFailed")]
    [InlineData(nameof(SC_RoomGameReady_Res), "Label_Verify_Failed")]
    public void A_room_that_turns_this_side_away_is_told_as_such_and_not_as_an_opponent_gone(string refusal, string told)
    {
        room.Connect();
        Duel.Send_RoomJoin(Room);
        Assert.Equal(nameof(CS_RoomJoin_Req), room.Heard());
        // A refused ready can only follow a ready that was said, so this case sends one and hears
        // it before the room answers. The other case is turned away at the join.
        if (refusal == nameof(SC_RoomGameReady_Res))
        {
            Duel.Send_RoomGameReady(Room);
            Assert.Equal(nameof(CS_RoomGameReady_Req), room.Heard());
            room.Say(new SC_RoomGameReady_Res { Result = PacketResultCode.RoomReady_InitTeamError });
        }
        else
            room.Say(new SC_RoomJoin_Res { Result = PacketResultCode.Room_NotFindUser });
        room.Until(() => Duel.Refusal is not null);
        Assert.Equal(told, Duel.Refusal);

        // The battle that loads meanwhile says no ready to a room that will not start it, and waits for nobody.
        Duel.Send_RoomGameReady(Room);
        // One second past the limit at which a silent room would count as an opponent gone; a
        // refusal has to keep that timer from firing.
        StepSeconds(NetPvpManager.RoomStateTimeout + 1);
        Assert.False(Duel.IsOpponentGone);
        // Heard gives "nothing" when no message comes in time, which shows that the ready sent
        // after the refusal did not leave the client.
        Assert.Equal("nothing", room.Heard(TimeSpan.FromMilliseconds(200)));
    }

    /// <summary>
    /// Each row holds the room's state, the text key of the box or null for no box, and what the
    /// battle is asked to do next. Play shows no box and lifts the wait cover at once.
    /// </summary>
    public static TheoryData<NPvpManualRoomState, string?, string?> RoomStates =>
        new()
        {
            { NPvpManualRoomState.Play, null, "wait cover: lifted" },
            { NPvpManualRoomState.ReadyTeamError, "Label_Verify_Failed", "battle: back to the duel's start" },
            { NPvpManualRoomState.Exit, "Duel_Cut", "battle: ended for no one" },
        };

    [Theory]
    [MemberData(nameof(RoomStates))]
    public void The_rooms_state_starts_the_fight_or_tells_the_player_in_a_box_that_leads_out_of_the_battle(
        NPvpManualRoomState state,
        string? told,
        string? then
    )
    {
        var screens = Record();
        room.Connect();
        League.EnemyLoadingComplete = false;

        room.Say(new SC_RoomState_Ntf { RoomState = state });
        room.Until(() => screens.Seen.Count > 0);
        // Presses the box's button, which adds the second entry to Seen. For Play there was no
        // box, so Closed is null and nothing runs.
        screens.Closed?.Invoke();

        Assert.Equal(told is null ? [then!] : [$"box {NUtil.Localize(told)}", then!], screens.Seen);
        Assert.Equal(state == NPvpManualRoomState.Play, League.EnemyLoadingComplete);
    }

    [Theory]
    [InlineData(NGameState.NGameState_CutScene, true)]
    [InlineData(NGameState.NGameState_BattleBegin, false)]
    public void An_opponent_gone_before_the_fight_ends_the_battle_and_during_it_is_waited_for(NGameState state, bool ends)
    {
        var screens = Record();
        screens.GameState = state;
        room.Connect();

        room.Say(new SC_PlayerOut_Ntf());
        room.Until(() => screens.Seen.Count > 0);
        screens.Closed?.Invoke();

        Assert.Equal(
            ends
                ? [$"box {NUtil.Localize("LB_OtherPlayerDisconnected")}", "battle: ended for no one"]
                : [$"wait cover {NUtil.Localize("LB_WaitForOtherPlayer")} for 60 s"],
            screens.Seen
        );
        // The battle has dealt with the departure, so the mark is used up. Without an open battle
        // it stays set for later.
        Assert.False(Duel.IsOpponentGone);
    }

    /// <summary>
    /// The expected entries are separated by a bar. When the player was already in Select_Wait, the
    /// mode goes through Select_None before Select_Hero, which makes two entries in place of one.
    /// </summary>
    [Theory]
    [InlineData(true, NTacticalMode.Select_None, "tactics: Select_Hero")]
    [InlineData(false, NTacticalMode.Select_None, "tactics: wait True")]
    [InlineData(true, NTacticalMode.Select_Wait, "tactics: Select_None|tactics: Select_Hero")]
    public void A_command_pause_opened_in_the_room_has_this_side_choose_or_wait_and_its_end_closes_it(
        bool ours,
        NTacticalMode open,
        string seen
    )
    {
        var screens = Record();
        screens.TacticalMode = open;
        room.Connect();

        room.Say(new SC_RoomAction_Res { ActionCommand = ActCommand.OpenCommand, UserSeq = ours ? Session.SessionSeq : 99 });
        room.Until(() => screens.Seen.Count >= seen.Split('|').Length);
        // Recorded notes a change of mode without making it, so the test sets the mode by hand for
        // the close to find a pause to end.
        screens.TacticalMode = NTacticalMode.Select_Hero;
        room.Say(new SC_RoomAction_Res { ActionCommand = ActCommand.CloseCommand });
        room.Until(() => screens.Seen.Count > seen.Split('|').Length);

        Assert.Equal([.. seen.Split('|'), "tactics: Select_None"], screens.Seen);
    }

    [Fact]
    public void Outside_a_battle_a_cut_duel_shows_nothing_and_an_opponent_gone_waits_for_the_battle()
    {
        var screens = Record();
        screens.Open = false;
        room.Connect();

        // Exit is sent ahead of PlayerOut and messages are read in order, so once the opponent
        // counts as gone the Exit has been read too, and the empty list covers both.
        room.Say(new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Exit }, new SC_PlayerOut_Ntf());
        room.Until(() => Duel.IsOpponentGone);
        StepFrames();

        Assert.Empty(screens.Seen);
        Assert.True(Duel.IsOpponentGone);
    }

    [Fact]
    public void A_fight_begun_when_the_leagues_store_is_gone_fails_with_its_name()
    {
        room.Connect();
        League.Remove();
        // Gives the removal a frame to take effect before the message that needs the store.
        StepFrames();

        // No state changes that Until could wait for, so a hundred frames with five milliseconds
        // between them give the message about half a second.
        room.Say(new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Play });
        // The message crosses a real socket: give it real time, a frame at a time.
        for (var frame = 0; frame < 100; frame++, Thread.Sleep(5))
            StepFrames();

        ExpectError("The store NChallengeInven is missing.");
    }

    /// <summary>
    /// Has to be called before the room speaks, so that the replies find the recording targets.
    /// </summary>
    private static Recorded Record()
    {
        var screens = new Recorded();
        ReplyTargets.Record<IDuelTargets>(screens);
        return screens;
    }

    /// <summary>The live league store, and a duel's battle, boxes and cover that write down what they are asked to do.</summary>
    private sealed class Recorded : RecordedScreens, IDuelTargets, IDuelBattle, IDuelTactics
    {
        /// <summary>
        /// The real store is handed out, so tests can check EnemyLoadingComplete on it while the
        /// screens are recorded.
        /// </summary>
        public NChallengeInven League => ReplyTargets.Required(NChallengeInven.sm_Instance);

        /// <summary>
        /// Battle and Tactics come through IfOpen, so setting Open to false makes the client find
        /// no battle.
        /// </summary>
        public IDuelBattle? Battle => IfOpen<IDuelBattle>();

        public IDuelTactics? Tactics => IfOpen<IDuelTactics>();

        public NTacticalMode TacticalMode { get; set; }

        /// <summary>
        /// Starts in BattleBegin, so a test that sets no state plays as if the fight were on.
        /// </summary>
        public NGameState GameState { get; set; } = NGameState.NGameState_BattleBegin;

        /// <summary>What the button of the last box runs.</summary>
        public Action? Closed { get; private set; }

        /// <summary>
        /// The action is kept and not run, so that a test can check the box first and press its
        /// button afterwards.
        /// </summary>
        public void Tell(string text, Action closed)
        {
            Closed = closed;
            See($"box {text}");
        }

        public void WaitForOpponent(string text, float seconds) => See($"wait cover {text} for {seconds} s");

        public void StopWaiting() => See("wait cover: lifted");

        NGameMode IDuelBattle.GetGameMode() => NGameMode.PvPManual;

        void IDuelBattle.ChangePreStage() => See("battle: back to the duel's start");

        void IDuelBattle.ChangePreStageGameEnd() => See("battle: ended for no one");

        void IDuelTactics.SetTacticalMode(NTacticalMode tacticalMode) => See($"tactics: {tacticalMode}");

        void IDuelTactics.WaitForOtherTactical(bool waitForTactical) => See($"tactics: wait {waitForTactical}");
    }

    [Fact]
    public void A_room_that_never_starts_the_battle_counts_as_an_opponent_gone()
    {
        room.Connect();
        Duel.Send_RoomJoin(Room);
        Duel.Send_RoomGameReady(Room);
        // One second short of the limit and then two more end one second past it, so the mark must
        // appear between the two checks.
        StepSeconds(NetPvpManager.RoomStateTimeout - 1);
        Assert.False(Duel.IsOpponentGone);
        StepSeconds(2);
        Assert.True(Duel.IsOpponentGone);
    }
}
