using System.Net;
using System.Net.Sockets;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests.Realm;

/// <summary>
/// Two games' live duel against the realm as its own process, on the game's web calls and the room's socket, while the realm
/// is killed as a crash kills it (SIGKILL) and started again on the same profile.
/// </summary>
public sealed class DuelRestartTests : EngineTest
{
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-duel");
    private readonly List<DuelPeer> peers = [];
    private RealmProcess realm = null!;
    private RealmClient ann = null!,
        bo = null!;

    public DuelRestartTests()
    {
        Checkout.MountContent();
        RealmContent.LoadTables();
        Start();
        ann.Order("throttle off");
        RealmClient.Accepted(ann.Login("ann"));
        ann.Order("duel deck");
        RealmClient.Accepted(bo.Login("bo"));
        bo.Order("duel deck");
    }

    public override void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        // The realm that the test started last has refused none of the games' frames, which are all honest.
        var refused = realm.HasExited ? "" : ann.Order("duel refusals");
        Stop();
        profile.Delete(recursive: true);
        base.Dispose();
        AssetLibrary.CloseAll();
        Assert.Equal("", refused);
    }

    [Fact]
    public void A_duel_that_one_player_gave_up_is_counted_for_both_before_the_realm_is_killed()
    {
        var duel = Begin();
        var daggers = Info(bo).pvp_remain_stamina;

        // Ann gives the duel up, and Bo's game hears that she has gone; then the realm dies.
        Assert.True(ann.Must(DuelCallTests.End(duel.AnnKey, NGameResult.EXIT)).get_pvp_point < 0);
        duel.BoPeer.Next<SC_PlayerOut_Ntf>();
        Restart();

        // Bo claims the win that the room recorded before the crash, and both records tell the same duel.
        var won = bo.Must(DuelCallTests.End(duel.BoKey, NGameResult.WIN));
        Assert.True(won.get_pvp_point > 0, $"The winner gained {won.get_pvp_point} points.");
        var (winner, loser) = (Info(bo), Info(ann));
        Assert.Equal((1u, 0u, 0u, 1u), (winner.winCount, winner.loseCount, loser.winCount, loser.loseCount));
        Assert.Equal(NConstantsCS.Pvp.DEFUALT_LP + (uint)won.get_pvp_point, winner.lpPoint);
        Assert.True(loser.lpPoint < NConstantsCS.Pvp.DEFUALT_LP);
        Assert.Equal(daggers, winner.pvp_remain_stamina);
    }

    [Fact]
    public void A_duel_that_the_room_decided_while_no_game_called_is_counted_for_both_and_outlives_the_realm_s_death()
    {
        var duel = Begin();
        var daggers = (Info(ann).pvp_remain_stamina, Info(bo).pvp_remain_stamina);

        // Ann's game is killed and never comes back; no call of either game follows. Once the room's wait for her is over, Bo's
        // game hears that she has gone, and the realm dies next.
        duel.AnnPeer.Kill();
        // The clock moves on past the wait once the room has seen her connection go, which a busy machine may tell it late.
        for (var moves = 1; ; moves++)
        {
            ann.Order($"clock +{(int)DuelRoomServer.ReconnectGrace.TotalSeconds + 1}");
            try
            {
                duel.BoPeer.Next<SC_PlayerOut_Ntf>();
                break;
            }
            catch (TimeoutException) when (moves < 3) { }
        }
        Restart();

        // The restart finds the duel settled as the room decided it, for both, and gives no dagger back.
        var (winner, loser) = (Info(bo), Info(ann));
        Assert.Equal((1u, 0u, 0u, 1u), (winner.winCount, winner.loseCount, loser.winCount, loser.loseCount));
        Assert.True(winner.lpPoint > NConstantsCS.Pvp.DEFUALT_LP && loser.lpPoint < NConstantsCS.Pvp.DEFUALT_LP);
        Assert.Equal(daggers, (loser.pvp_remain_stamina, winner.pvp_remain_stamina));
    }

    [Fact]
    public void A_duel_cut_by_the_realm_s_death_is_void_for_both_with_both_daggers_back_and_its_room_tells_the_games_so_for_a_while()
    {
        var duel = Begin();
        var daggers = (Info(ann).pvp_remain_stamina, Info(bo).pvp_remain_stamina);
        // A blow of Ann's first hero's attack, which her game starts before it strikes.
        var (hero, foe) = (duel.AnnSide.Cards[0], duel.BoSide.Cards[0].CardSeq);
        var attack = new NCardInstance(NDataManager.sm_Instance!.FindCardData((int)hero.CardIndex)!).GetSkillInst(
            NSKillInstType.Skill_Base1
        )!;
        // The sides walk into each other's reach before a blow can land; ten seconds is more than the longest walk.
        ann.Order("clock +10");
        duel.AnnPeer.Send(
            new CS_RoomAction_Req
            {
                ActionCommand = ActCommand.ActQueue,
                CardSeq = hero.CardSeq,
                SkillKey = (uint)attack.m_SkillData!.m_SkillIndex,
                TarSeq = [foe],
            }
        );
        duel.AnnPeer.Send(Hit(foe, hero.CardSeq, 1, attack.m_SkillData.m_SkillIndex));
        duel.BoPeer.Next<SC_Damage_Res>();
        Restart();

        // Both come back with their daggers and no result; the duel is over for both, whatever either game claims.
        Assert.Equal((daggers.Item1 + 1, daggers.Item2 + 1), (Info(ann).pvp_remain_stamina, Info(bo).pvp_remain_stamina));
        foreach (var record in new[] { Info(ann), Info(bo) })
            Assert.Equal((0u, 0u, 0u, NConstantsCS.Pvp.DEFUALT_LP), (record.winCount, record.loseCount, record.drawCount, record.lpPoint));
        Assert.Equal(0, bo.Call(DuelCallTests.End(duel.BoKey, NGameResult.WIN)).get_pvp_point);
        Assert.Equal(NPvpManualState.None, bo.Must(new PvpManualState()).pvpManualState);

        // Ann's game keeps connecting to the port that it was told, and its seat is still its own: the room says the duel was cut.
        var back = Join(duel.Port, duel.AnnSeat);
        Assert.Equal(PacketResultCode.OK, back.Next<SC_RoomJoin_Res>().Result);
        back.Send(Ready(duel.AnnSeat, duel.AnnSide, duel.BoSide));
        Assert.Equal(NPvpManualRoomState.Exit, back.Next<SC_RoomState_Ntf>().RoomState);
        Assert.Equal(0, ann.Call(DuelCallTests.End(duel.AnnKey, NGameResult.LOSE)).get_pvp_point);
        Assert.Equal((daggers.Item1 + 1, 0u), (Info(ann).pvp_remain_stamina, Info(ann).loseCount));

        // The room that was opened again for them is forgotten once its time is up.
        ann.Order($"clock +{(int)DuelRoomServer.EndedRoomKept.TotalSeconds + 1}");
        var late = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        PacketResultCode result;
        do
        {
            Thread.Sleep(200);
            result = Join(duel.Port, duel.BoSeat).Next<SC_RoomJoin_Res>().Result;
        } while (result != PacketResultCode.Room_NotFind && DateTime.UtcNow < late);
        Assert.Equal(PacketResultCode.Room_NotFind, result);
    }

    [Fact]
    public void A_realm_that_comes_back_on_another_port_for_its_rooms_names_it_to_the_games_whose_duel_it_cut()
    {
        var duel = Begin();
        // Another program takes the room server's port while the realm is down.
        using var squatter = new TcpListener(IPAddress.Loopback, duel.Port);
        Restart(whileDown: squatter.Start);

        // A game that lost its room asks where the room server is, as it learnt it at first; its cut duel waits there.
        var where = ann.Must(new PvpManualState());
        Assert.Equal(NPvpManualState.None, where.pvpManualState);
        Assert.True(where.matchServerPort > 0 && where.matchServerPort != duel.Port, $"The state named port {where.matchServerPort}.");
        var back = Join(where.matchServerPort, duel.AnnSeat);
        Assert.Equal(PacketResultCode.OK, back.Next<SC_RoomJoin_Res>().Result);
        back.Send(Ready(duel.AnnSeat, duel.AnnSide, duel.BoSide));
        Assert.Equal(NPvpManualRoomState.Exit, back.Next<SC_RoomState_Ntf>().RoomState);
    }

    private sealed record Duel(
        int Port,
        ulong AnnSeat,
        ulong BoSeat,
        string? AnnKey,
        string? BoKey,
        FB_Team AnnSide,
        FB_Team BoSide,
        DuelPeer AnnPeer,
        DuelPeer BoPeer
    );

    /// <summary>
    /// How far the realm's clock is set back while the two accept their pair: the realm runs on the machine's own clock, and on
    /// a busy machine the calls by which a realm just started pairs the two and takes both accepts may outlast the window.
    /// </summary>
    private static readonly TimeSpan AcceptHold = TimeSpan.FromMinutes(10);

    /// <summary>Pairs the two, starts both duels and seats both games, which get ready; the fight has begun and the intros have closed.</summary>
    private Duel Begin()
    {
        ann.Must(new PvpManualMatching());
        bo.Must(new PvpManualMatching());
        var boFound = bo.Must(new PvpManualState());
        // From the pairing until both have accepted, the realm's clock stands back, so that no slow call spends their window.
        ann.Order(FormattableString.Invariant($"clock -{AcceptHold.TotalSeconds}"));
        bo.Must(new PvpManualGameAccept());
        var annFound = ann.Must(new PvpManualState());
        ann.Must(new PvpManualGameAccept());
        ann.Order(FormattableString.Invariant($"clock +{AcceptHold.TotalSeconds}"));
        Assert.Equal(NPvpManualState.Play, ann.Must(new PvpManualState()).pvpManualState);
        Assert.Equal(NPvpManualState.Play, bo.Must(new PvpManualState()).pvpManualState);
        var annStart = ann.Must(Start(annFound));
        var boStart = bo.Must(Start(boFound));
        // Each start tells of the other's troop, from which a game builds that side.
        var (annSide, boSide) = (DuelTeams.Of(boStart, DateTime.UtcNow), DuelTeams.Of(annStart, DateTime.UtcNow));
        var annPeer = Join(annFound.matchServerPort, annFound.roomKey);
        var boPeer = Join(boFound.matchServerPort, boFound.roomKey);
        annPeer.Send(Ready(annFound.roomKey, annSide, boSide));
        boPeer.Send(Ready(boFound.roomKey, boSide, annSide));
        Assert.Equal(NPvpManualRoomState.Play, boPeer.Next<SC_RoomState_Ntf>().RoomState);
        // The room takes no hit while the games' intros still hold the fight.
        ann.Order(FormattableString.Invariant($"clock +{Math.Ceiling(DuelRoom.IntroHold.TotalSeconds)}"));
        return new(
            annFound.matchServerPort,
            annFound.roomKey,
            boFound.roomKey,
            annStart.game_key,
            boStart.game_key,
            annSide,
            boSide,
            annPeer,
            boPeer
        );
    }

    private DuelPeer Join(int port, ulong seat)
    {
        var peer = new DuelPeer(port);
        peers.Add(peer);
        peer.Send(new CS_RoomJoin_Req { RoomID = seat });
        return peer;
    }

    private static PvpManualGameStart Start(PvpManualState.Response found) =>
        new() { SendPacket = { targetUserSeq = found.targetUserSeq, roomKey = found.roomKey } };

    private static CS_RoomGameReady_Req Ready(ulong seat, FB_Team own, FB_Team other) =>
        new()
        {
            RoomID = seat,
            TeamA = own,
            TeamB = other,
        };

    private static CS_Damage_Req Hit(ulong target, ulong attacker, int amount, int skill = 0) =>
        new()
        {
            Damages = new()
            {
                CardSeq = target,
                AttkerSeq = attacker,
                DealType = (sbyte)NVitalDealType.AdDamage,
                SkillKey = skill,
                AdDamage = amount,
            },
        };

    private static PvpManualInfo.Response Info(RealmClient player) => player.Must(new PvpManualInfo());

    /// <summary>Kills the realm as a crash does and starts it again on its profile; the games keep their sessions.</summary>
    private void Restart(Action? whileDown = null)
    {
        var (annKey, boKey) = (ann.SessionKey, bo.SessionKey);
        realm.Kill();
        Stop();
        whileDown?.Invoke();
        Start();
        (ann.SessionKey, bo.SessionKey) = (annKey, boKey);
    }

    private void Start()
    {
        realm = RealmProcess.Start(profile.FullName, control: true);
        (ann, bo) = (new RealmClient(realm), new RealmClient(realm));
    }

    private void Stop()
    {
        ann.Dispose();
        bo.Dispose();
        realm.Dispose();
    }
}
