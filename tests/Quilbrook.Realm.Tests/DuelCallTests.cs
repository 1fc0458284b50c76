using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using ZQPvpManualServer.Protocol;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's live duel: the queue that pairs two players, the room it opens for them, and the start and settlement.</summary>
public sealed partial class DuelCallTests : RealmTest
{
    [Fact]
    public void ATierPageListsItsGroupsDuellistsAtTheirPlacesInTheWholeSeason()
    {
        Order("clock to Wednesday");
        var points = (uint[])[3000, 1200, 1100, 1000];
        var groups = points.Select(NDataManager.FindPvpTierGroupByLP).ToList();
        foreach (var (duellist, lp) in points.Index())
        {
            Login($"duellist {duellist}");
            With(player =>
            {
                var record = DuelRecord.Of(player, LeagueSeason.Current(player.Transaction));
                (record.Points, record.Wins) = (lp, 1);
            });
        }
        var page = Call(new PvpManualTierRank { SendPacket = { tierGroup = groups[^1] } });
        var inGroup = groups.Count(group => group == groups[^1]);
        Assert.NotEqual(groups[0], groups[^1]);
        Assert.Equal(
            points.Index().Where(entry => groups[entry.Index] == groups[^1]).Select(entry => ((ulong)entry.Index + 1, entry.Item)),
            page.rank_list!.Select(row => (row.rank, row.lp_point))
        );
        Assert.Equal((ulong)inGroup, page.myTierRank);
        Assert.Equal((ulong)points.Length, Call(new PvpManualThisWeeklyRank()).myRank);
    }

    /// <param name="arrangeAnn">Changes Ann's account, her duel troop for one, before she queues; <paramref name="arrangeBo"/> Bo's.</param>
    private (string Ann, string Bo, ulong AnnSeq, ulong BoSeq) TwoQueued(
        Action<Player>? arrangeAnn = null,
        Action<Player>? arrangeBo = null
    )
    {
        Login("ann");
        Order("duel deck");
        if (arrangeAnn is not null)
            With(arrangeAnn);
        var annSeq = With(player => player.Seq);
        Assert.Equal(NPvpManualState.Matching, Call(new PvpManualMatching()).pvpManualState);
        var ann = SessionKey!;
        Login("bo");
        Order("duel deck");
        if (arrangeBo is not null)
            With(arrangeBo);
        Call(new PvpManualMatching());
        return (ann, SessionKey!, annSeq, With(player => player.Seq));
    }

    /// <param name="AnnSeen">The start's answer to Bo, which tells of Ann; <paramref name="BoSeen"/> the one to Ann.</param>
    private sealed record Started(
        string Ann,
        string Bo,
        ulong AnnSeq,
        ulong BoSeq,
        ulong Room,
        ulong AnnSeat,
        ulong BoSeat,
        string? AnnKey,
        string? BoKey,
        uint DaggersBefore,
        PvpManualGameStart.Response AnnSeen,
        PvpManualGameStart.Response BoSeen
    )
    {
        public List<NetCardInfo> AnnTroop => AnnSeen.t_deck;
        public List<NetCardInfo> BoTroop => BoSeen.t_deck;

        /// <summary>A side as an honest game builds it from the start's answer, or with another life for every hero.</summary>
        public FB_Team AnnSide(uint? life = null) => Side(AnnSeen, life);

        public FB_Team BoSide(uint? life = null) => Side(BoSeen, life);

        private static FB_Team Side(PvpManualGameStart.Response seen, uint? life)
        {
            var team = DuelTeams.Of(seen, DateTime.UtcNow);
            foreach (var card in team.Cards)
                card.Hp = life ?? card.Hp;
            return team;
        }
    }

    /// <summary>Two players paired, accepted and started on the same duel, with the session left on Bo.</summary>
    private Started TwoStarted(Action<Player>? arrangeAnn = null, Action<Player>? arrangeBo = null)
    {
        var (ann, bo, annSeq, boSeq) = TwoQueued(arrangeAnn, arrangeBo);
        var daggers = Call(new PvpManualInfo()).pvp_remain_stamina;
        var boSeat = Call(new PvpManualState()).roomKey;
        Call(new PvpManualGameAccept());
        SessionKey = ann;
        var annSeat = Call(new PvpManualState()).roomKey;
        Call(new PvpManualGameAccept());
        Assert.Equal(NPvpManualState.Play, Call(new PvpManualState()).pvpManualState);
        var annStart = Call(new PvpManualGameStart { SendPacket = { targetUserSeq = boSeq, roomKey = annSeat } });
        SessionKey = bo;
        Call(new PvpManualState());
        var boStart = Call(new PvpManualGameStart { SendPacket = { targetUserSeq = annSeq, roomKey = boSeat } });
        var room = With(player => player.State<DuelRecord>().Room);
        // Each start names the rival's troop, as the realm records it.
        return new(ann, bo, annSeq, boSeq, room, annSeat, boSeat, annStart.game_key, boStart.game_key, daggers, boStart, annStart);
    }

    /// <summary>A game's report of its duel's end, after half a minute of play.</summary>
    internal static PvpManualGameEnd End(string? gameKey, NGameResult result) =>
        new()
        {
            SendPacket =
            {
                result =
                {
                    result = result,
                    gameKey = gameKey,
                    playTime = TimeSpan.FromSeconds(30),
                },
            },
        };

    private DuelPeer Seated(ulong seat)
    {
        var peer = new DuelPeer(Duels.Port);
        peer.Send(new CS_RoomJoin_Req { RoomID = seat });
        peer.Next<SC_RoomJoin_Res>();
        return peer;
    }

    /// <summary>The games that took their seats in a test's rooms, which close with the test.</summary>
    private readonly List<DuelPeer> seatedGames = [];

    public override void Dispose()
    {
        foreach (var game in seatedGames)
            game.Dispose();
        base.Dispose();
    }

    /// <summary>Two players started on the same duel, as <see cref="TwoStarted"/> leaves them, and both their games seated in its room.</summary>
    private (Started Duel, DuelPeer AnnPeer, DuelPeer BoPeer) TwoSeated(Action<Player>? arrangeAnn = null, Action<Player>? arrangeBo = null)
    {
        var duel = TwoStarted(arrangeAnn, arrangeBo);
        seatedGames.Add(Seated(duel.AnnSeat));
        seatedGames.Add(Seated(duel.BoSeat));
        return (duel, seatedGames[^2], seatedGames[^1]);
    }

    /// <summary>Two players seated as <see cref="TwoSeated"/> leaves them, with the card in place of the first hero of Ann's duel line-up.</summary>
    private (Started Duel, DuelPeer AnnPeer, DuelPeer BoPeer) TwoSeatedWith(int card) =>
        TwoSeated(ann =>
            Swap(ann, leaving: (int)ann.Decks.Members(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1).First().card_index, joining: card)
        );

    /// <summary>The card of the group's hero that starts at the highest grade.</summary>
    private static int HighestOf(int group) =>
        RealmContent.Tables.DATA_CARD_MAP.Values.Where(row => row.m_CardGroup == group).MaxBy(row => row.m_InitGrade)!.m_CardIndex;

    /// <summary>Two seated games whose battle has begun, its intros still playing.</summary>
    private (Started Duel, DuelPeer AnnPeer, DuelPeer BoPeer) TwoInIntro(Action<Player>? arrangeAnn = null)
    {
        var (duel, ann, bo) = TwoSeated(arrangeAnn);
        BothReadyInIntro(duel, ann, bo);
        return (duel, ann, bo);
    }

    /// <summary>Two seated games whose battle has begun and whose units have met, as <see cref="BothReady"/> leaves them.</summary>
    private (Started Duel, DuelPeer AnnPeer, DuelPeer BoPeer) TwoFighting(
        Action<Player>? arrangeAnn = null,
        Action<Player>? arrangeBo = null
    )
    {
        var (duel, ann, bo) = TwoSeated(arrangeAnn, arrangeBo);
        BothReady(duel, ann, bo);
        return (duel, ann, bo);
    }

    /// <summary>
    /// Both seated games send their ready, the room begins the battle, its games' intros close on the fight, and its units walk
    /// towards each other until every foe is within their reach.
    /// </summary>
    private void BothReady(Started duel, DuelPeer ann, DuelPeer bo)
    {
        BothReadyInIntro(duel, ann, bo);
        IntrosClose();
        SidesMeet();
    }

    /// <summary>
    /// Moves the realm's clock on until each unit may have walked into reach of every foe with every skill. Both players field
    /// the same troop.
    /// </summary>
    private void SidesMeet()
    {
        var heroes = With(DuelHandlers.Heroes);
        var walk = heroes
            .SelectMany(hero => heroes.SelectMany(foe => hero.Sheet.Casts.Keys.Select(skill => hero.Sheet.ReachAfter(skill, foe.Sheet))))
            .DefaultIfEmpty(0)
            .Max();
        if (walk > 0)
            Order(FormattableString.Invariant($"clock +{Math.Ceiling(walk)}"));
    }

    /// <summary>
    /// Both seated games send their ready and the room begins the battle, whose intros are still playing, as both games have
    /// heard. Each game then tells the room that its units set off towards their foes as the fight opens, as an honest game's
    /// do, unless they are to stand where the fight opens them, and both games have heard that too.
    /// </summary>
    private static void BothReadyInIntro(Started duel, DuelPeer ann, DuelPeer bo, bool setOff = true)
    {
        ann.Send(Ready(duel.AnnSeat, duel.AnnSide(), duel.BoSide()));
        bo.Send(Ready(duel.BoSeat, duel.BoSide(), duel.AnnSide()));
        Assert.Equal(NPvpManualRoomState.Play, bo.Next<SC_RoomState_Ntf>().RoomState);
        if (!setOff)
            return;
        ann.Next<SC_RoomState_Ntf>();
        foreach (var (walker, other, side) in new[] { (ann, bo, duel.AnnSide()), (bo, ann, duel.BoSide()) })
        foreach (var card in side.Cards)
        {
            walker.Send(Approach(card.CardSeq));
            walker.Next<SC_RoomAction_Res>();
            other.Next<SC_RoomAction_Res>();
        }
    }

    /// <summary>Moves the realm's clock past the games' intros, which hold the fight after the battle begins.</summary>
    private void IntrosClose() => Order(FormattableString.Invariant($"clock +{Math.Ceiling(DuelRoom.IntroHold.TotalSeconds)}"));

    /// <summary>
    /// How long after the games' intros close their battles begin and their units first think, at the speed of a player's
    /// game, on the realm's clock in its hundredths.
    /// </summary>
    private static readonly double FightPause = Math.Ceiling(SkillPacing.FightPause / DuelField.Speed * 100) / 100;

    /// <summary>Moves the realm's clock past the games' intros and the pause after them, to when their units first think.</summary>
    private void BattlesBegin() => Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + FightPause:F2}"));

    private static CS_RoomGameReady_Req Ready(ulong room, FB_Team own, FB_Team other) =>
        new()
        {
            RoomID = room,
            TeamA = own,
            TeamB = other,
        };

    [Fact]
    public void Two_queued_players_are_paired_and_play_on_opposite_teams_once_both_have_accepted()
    {
        var (ann, bo, annSeq, boSeq) = TwoQueued();
        var found = Call(new PvpManualState());
        Assert.Equal((NPvpManualState.Matched, annSeq), (found.pvpManualState, found.targetUserSeq));
        Assert.NotEqual(0ul, found.roomKey);
        Assert.Equal(("127.0.0.1", true), (found.matchServer, found.matchServerPort > 0));

        Call(new PvpManualGameAccept());
        Assert.Equal(NPvpManualState.Accepted, Call(new PvpManualState()).pvpManualState);
        Refused(new PvpManualGameStart { SendPacket = { targetUserSeq = annSeq, roomKey = found.roomKey } }, ERROR_PVP_START_NOT_MACHING);

        SessionKey = ann;
        Assert.Equal(NPvpManualState.Matched, Call(new PvpManualState()).pvpManualState);
        Call(new PvpManualGameAccept());
        var annPlays = Call(new PvpManualState());
        SessionKey = bo;
        var boPlays = Call(new PvpManualState());
        // Each is told the key of its own seat, the same in every answer, and never the other's.
        Assert.Equal((NPvpManualState.Play, found.roomKey), (boPlays.pvpManualState, boPlays.roomKey));
        Assert.NotEqual(found.roomKey, annPlays.roomKey);
        Assert.Equal([(int)PvpTeamFlag.Blue, (int)PvpTeamFlag.Red], new[] { boPlays.team, annPlays.team }.Order().Reverse());
        Assert.NotNull(Duels.Outcome(With(player => DuelMatchmaking.Of(player.Transaction).PairOf(player.Seq)!.RoomKey)));

        Refused(
            new PvpManualGameStart { SendPacket = { targetUserSeq = annSeq, roomKey = found.roomKey + 2 } },
            ERROR_PVP_START_NOT_MACHING
        );
        var start = Call(new PvpManualGameStart { SendPacket = { targetUserSeq = annSeq, roomKey = found.roomKey } });
        Assert.Equal((annSeq, 4u), (start.t_user_seq, start.pvp_stamina));
        Assert.NotEmpty(start.t_deck);
        Assert.All(start.t_deck, hero => Assert.True(hero.GetDeckSlotPos(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1) > 0));
        Assert.NotEqual(0u, start.t_master_card.card_index);
        Assert.NotEqual(boSeq, start.t_user_seq);
    }

    [Fact]
    public void The_opponent_fights_in_its_own_formation_at_the_level_it_raised_it_to()
    {
        var (ann, bo, annSeq, _) = TwoQueued();
        var boSeat = Call(new PvpManualState()).roomKey;
        Call(new PvpManualGameAccept());
        SessionKey = ann;
        With(player =>
        {
            player.Decks.Formations.SetFormation(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1, NFormationType.FormationType_23);
            player.Decks.Formations.fmt_23_level = 3;
        });
        Call(new PvpManualState());
        Call(new PvpManualGameAccept());
        SessionKey = bo;
        Call(new PvpManualState());

        var start = Call(new PvpManualGameStart { SendPacket = { targetUserSeq = annSeq, roomKey = boSeat } });

        Assert.Equal((NFormationType.FormationType_23, (byte)3), (start.t_fmt, start.t_fmt_lv));
    }

    [Fact]
    public void A_pair_not_accepted_in_time_lets_both_go_and_a_cancel_frees_the_partner()
    {
        var (ann, bo, _, _) = TwoQueued();
        Call(new PvpManualState());
        Call(new PvpManualGameAccept());
        // Ann's game has not asked yet; an accept sent as the window closes may still be on its way.
        Order("clock +11");
        Assert.Equal(NPvpManualState.Accepted, Call(new PvpManualState()).pvpManualState);
        Order("clock +2");
        Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);
        Refused(new PvpManualGameAccept(), ERROR_PVP_DUEL_MATCHING_STATE);
        SessionKey = ann;
        Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);

        Call(new PvpManualMatching());
        SessionKey = bo;
        Call(new PvpManualMatching());
        Assert.Equal(NPvpManualState.Matched, Call(new PvpManualState()).pvpManualState);
        Call(new PvpManualMatchingCancle());
        Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);
    }

    [Fact]
    public void A_game_that_lets_go_as_the_window_ends_leaves_the_other_paired_until_its_own_count_ends_too()
    {
        var (ann, bo, _, _) = TwoQueued();
        Call(new PvpManualState());
        SessionKey = ann;
        Call(new PvpManualState());
        // Bo's game counted the window out first; Ann's asks a moment before its own count reaches the same end.
        Order("clock +10.3");
        SessionKey = bo;
        Call(new PvpManualMatchingCancle());
        Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);
        SessionKey = ann;
        var left = Call(new PvpManualState());
        Assert.Equal((NPvpManualState.Matched, (double?)0), (left.pvpManualState, left.acceptRemainSec));
        Call(new PvpManualMatchingCancle());
        Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);

        // Within the window, a cancel lets the partner go at once, as one who has accepted is after it.
        foreach (var (after, annAccepts) in new[] { (3.0, false), (10.3, true) })
        {
            SessionKey = bo;
            Call(new PvpManualMatching());
            SessionKey = ann;
            Call(new PvpManualMatching());
            Call(new PvpManualState());
            if (annAccepts)
                Call(new PvpManualGameAccept());
            Order($"clock +{after}");
            SessionKey = bo;
            Call(new PvpManualMatchingCancle());
            SessionKey = ann;
            Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);
        }
    }

    [Fact]
    public void Both_players_count_the_same_window_to_accept_from_the_pairing_however_late_one_hears_of_it()
    {
        var (ann, bo, _, _) = TwoQueued();
        var told = Call(new PvpManualState());
        Assert.Equal(NPvpManualState.Matched, told.pvpManualState);
        Assert.Equal(10, told.acceptRemainSec!.Value, 0.5);
        Call(new PvpManualGameAccept());
        Assert.Equal(10, Call(new PvpManualState()).acceptRemainSec!.Value, 0.5);

        // Ann's game asks five seconds after the pairing, and counts down to the same end.
        Order("clock +5");
        SessionKey = ann;
        var late = Call(new PvpManualState());
        Assert.Equal(NPvpManualState.Matched, late.pvpManualState);
        Assert.Equal(5, late.acceptRemainSec!.Value, 0.5);
        Order("clock +4");
        Call(new PvpManualGameAccept());
        var play = Call(new PvpManualState());
        Assert.Equal((NPvpManualState.Play, (double?)null), (play.pvpManualState, play.acceptRemainSec));

        // The next pair: once the window is over, it is over for both.
        SessionKey = bo;
        Call(new PvpManualMatching());
        SessionKey = ann;
        Call(new PvpManualMatching());
        Assert.Equal(NPvpManualState.Matched, Call(new PvpManualState()).pvpManualState);
        Order("clock +6");
        SessionKey = bo;
        Assert.Equal(NPvpManualState.Matched, Call(new PvpManualState()).pvpManualState);
        Order("clock +7");
        Refused(new PvpManualGameAccept(), ERROR_PVP_DUEL_MATCHING_STATE);
        SessionKey = ann;
        Refused(new PvpManualGameAccept(), ERROR_PVP_DUEL_MATCHING_STATE);
    }

    [Fact]
    public void A_duel_is_settled_once_by_the_rooms_record_and_not_by_the_claim()
    {
        Login("ann");
        Order("duel deck");
        Order("duel bot");
        Call(new PvpManualMatching());
        var found = Call(new PvpManualState());
        Call(new PvpManualGameAccept());
        Assert.Equal(NPvpManualState.Play, Call(new PvpManualState()).pvpManualState);
        var start = Call(new PvpManualGameStart { SendPacket = { targetUserSeq = found.targetUserSeq, roomKey = found.roomKey } });

        var claim = new PvpManualGameEnd
        {
            SendPacket =
            {
                result =
                {
                    result = NGameResult.WIN,
                    gameKey = start.game_key,
                    playTime = TimeSpan.FromSeconds(30),
                },
            },
        };
        var first = Call(claim);
        Assert.Equal((0, 800u), (first.get_pvp_point, first.pvp_point));
        Assert.Equal(first.pvp_point, Call(claim).pvp_point);
        var info = Call(new PvpManualInfo());
        Assert.Equal((0u, 0u, 0u), (info.winCount, info.loseCount, info.drawCount));
        Refused(
            new PvpManualGameEnd
            {
                SendPacket =
                {
                    result =
                    {
                        result = NGameResult.WIN,
                        gameKey = start.game_key,
                        playTime = TimeSpan.FromSeconds(900),
                    },
                },
            },
            ERROR_PVP_CLEAR_UPDATE_FAIL
        );
    }

    [Fact]
    public void The_realm_s_clock_ends_a_room_s_wait_for_a_ready_that_never_comes()
    {
        var duel = TwoStarted();
        using var annPeer = Seated(duel.AnnSeat);
        annPeer.Send(Ready(duel.Room, duel.AnnSide(), duel.BoSide()));
        annPeer.Next<SC_RoomGameReady_Res>();

        Order("clock +31");
        annPeer.Next<SC_PlayerOut_Ntf>();
        AssertLeftBeforeTheStart(duel);
    }

    /// <summary>Bo's game never got ready: both duels were settled before Ann's game heard of it, his as left, hers for nothing.</summary>
    private void AssertLeftBeforeTheStart(Started duel)
    {
        SessionKey = duel.Bo;
        Assert.Equal((0u, 1u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
        SessionKey = duel.Ann;
        var ann = Call(new PvpManualInfo());
        Assert.Equal((0u, 0u, duel.DaggersBefore), (ann.winCount, ann.loseCount, ann.pvp_remain_stamina));
        Assert.Null(With(player => player.Battles.Running));
    }

    [Fact]
    public void A_ready_sent_just_after_the_clock_moved_gives_the_other_game_its_whole_wait()
    {
        var (duel, annPeer, boPeer) = TwoSeated();
        // Ann's ready comes at once after the clock went on, before the room's next tick.
        Order("clock to Monday");
        annPeer.Send(Ready(duel.AnnSeat, duel.AnnSide(), duel.BoSide()));
        annPeer.Next<SC_RoomGameReady_Res>();

        Thread.Sleep(3 * DuelRoomServer.Usual.TickEvery);
        Assert.Equal(0UL, Duels.Outcome(duel.Room)!.Departed);
        boPeer.Send(Ready(duel.BoSeat, duel.BoSide(), duel.AnnSide()));
        Assert.Equal(NPvpManualRoomState.Play, boPeer.Next<SC_RoomState_Ntf>().RoomState);
    }

    [Fact]
    public void A_begun_duel_whose_games_both_went_quiet_ends_by_the_life_left_and_lets_its_connections_go()
    {
        var (duel, annPeer, boPeer) = TwoFighting();
        var hero = duel.BoSide().Cards[0];
        Attack(annPeer, duel.Ann, hero.CardSeq, duel.AnnSide().Cards[0].CardSeq, 1);
        Assert.Equal(hero.Hp - 1, boPeer.Next<SC_Damage_Res>().Damages!.CurHp);

        // As long as a duel lasts, less a moment, the room waits; then the side with more life left has won.
        Order(FormattableString.Invariant($"clock +{DuelRoomServer.QuietLimit.TotalSeconds - 5}"));
        Thread.Sleep(2 * DuelRoomServer.Usual.TickEvery);
        Assert.Equal(0UL, Duels.Outcome(duel.Room)!.Winner);
        Order("clock +10");
        Assert.Equal(duel.AnnSeq, boPeer.Next<SC_GameEnd_Ntf>().UserSeq);
        // Both duels were counted before the games heard of the end.
        Assert.Equal((0u, 1u), With(player => (player.State<DuelRecord>().Wins, player.State<DuelRecord>().Losses)));

        // Its games' connections are no longer kept however quiet they are, and the room is forgotten in the end.
        Machine.Advance(DuelRoomServer.Usual.Silence);
        Assert.True(annPeer.WaitClosed());
        Order(FormattableString.Invariant($"clock +{DuelRoomServer.EndedRoomKept.TotalSeconds}"));
        Thread.Sleep(2 * DuelRoomServer.Usual.TickEvery);
        Assert.Null(Duels.Outcome(duel.Room));
    }

    public enum Lie
    {
        AnotherHero,
        AnotherRow,
        AHeroLessOfTheOther,
    }

    [Theory]
    [InlineData(Lie.AnotherHero)]
    [InlineData(Lie.AnotherRow)]
    [InlineData(Lie.AHeroLessOfTheOther)]
    public void A_ready_that_names_other_heroes_than_the_realm_paired_is_refused_for_that_game_alone(Lie lie)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated();
        annPeer.Send(Ready(duel.AnnSeat, duel.AnnSide(), duel.BoSide()));
        annPeer.Next<SC_RoomGameReady_Res>();

        var (own, other) = (duel.BoSide(), duel.AnnSide());
        switch (lie)
        {
            case Lie.AnotherHero:
                own.Cards[0].CardSeq += 1;
                break;
            case Lie.AnotherRow:
                own.Cards[0].CardIndex += 1;
                break;
            case Lie.AHeroLessOfTheOther:
                other.Cards.RemoveAt(0);
                break;
        }
        boPeer.Send(Ready(duel.BoSeat, own, other));
        Assert.Equal(PacketResultCode.RoomReady_InitTeamError, boPeer.Next<SC_RoomGameReady_Res>().Result);

        // Ann keeps her seat; Bo's game counts as one that never got ready, and leaves when the wait runs out.
        Order("clock +31");
        annPeer.Next<SC_PlayerOut_Ntf>();
        AssertLeftBeforeTheStart(duel);
    }

    [Fact]
    public void A_request_that_is_refused_after_it_changed_the_rooms_leaves_them_as_they_were()
    {
        var room = (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        Assert.Throws<Refusal>(() =>
            Game.Run<int>(transaction =>
            {
                transaction.Duels.Open(room, 1, new(7, "Ann", 1), new(9, "Bo", 1));
                throw new Refusal(ERROR_PVP_START_NOT_MACHING);
            })
        );
        Assert.Null(Duels.Outcome(room));
        Game.Run(transaction =>
        {
            transaction.Duels.Open(room, 1, new(7, "Ann", 1), new(9, "Bo", 1));
            Assert.Null(Duels.Outcome(room));
            return 0;
        });
        Assert.NotNull(Duels.Outcome(room));
    }

    [Fact]
    public void A_duel_that_one_game_never_reported_counts_as_left_when_it_seeks_the_next_and_the_other_keeps_its_win()
    {
        var (duel, annPeer, boPeer) = TwoFighting();

        // Ann's game dies mid-duel; when she seeks the next duel the first one counts as left, and Bo hears that she went.
        annPeer.Kill();
        SessionKey = duel.Ann;
        Call(new PvpManualMatching());
        Assert.Equal((0u, 1u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
        boPeer.Next<SC_PlayerOut_Ntf>();

        SessionKey = duel.Bo;
        Assert.True(Call(End(duel.BoKey, NGameResult.WIN)).get_pvp_point > 0);
        var bo = Call(new PvpManualInfo());
        Assert.Equal((1u, 1ul, 1ul), (bo.winCount, bo.my_rank, bo.tier_rank));
        Assert.Null(Duels.Outcome(duel.Room));
        // The loser stands second in the season, and has a place in its own tier group.
        SessionKey = duel.Ann;
        var ann = Call(new PvpManualInfo());
        Assert.Equal(2ul, ann.my_rank);
        Assert.NotEqual(0ul, ann.tier_rank);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_duel_that_a_game_left_unreported_is_a_loss_once_its_room_knows_whoever_asks_first(bool winnerClaimsFirst)
    {
        var (duel, annPeer, boPeer) = TwoFighting();

        // Ann's game is killed, and the room has given up waiting for it to come back.
        SessionKey = duel.Ann;
        Assert.Equal((0u, 0u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
        annPeer.Kill();
        Duels.Quit(duel.AnnSeq);
        boPeer.Next<SC_PlayerOut_Ntf>();
        if (winnerClaimsFirst)
        {
            SessionKey = duel.Bo;
            Assert.True(Call(End(duel.BoKey, NGameResult.WIN)).get_pvp_point > 0);
        }

        SessionKey = duel.Ann;
        var left = Call(new PvpManualInfo());
        Assert.Equal((0u, 1u), (left.winCount, left.loseCount));
        Assert.True(left.lpPoint < NConstantsCS.Pvp.DEFUALT_LP);
        SessionKey = duel.Bo;
        if (!winnerClaimsFirst)
            Assert.True(Call(End(duel.BoKey, NGameResult.WIN)).get_pvp_point > 0);
        Assert.Equal((1u, 0u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
        Assert.Null(Duels.Outcome(duel.Room));
    }

    [Fact]
    public void A_duel_whose_game_was_killed_is_settled_before_the_next_sign_in_answers_so_that_its_account_counts_the_loss()
    {
        var (duel, annPeer, boPeer) = TwoFighting();
        SessionKey = duel.Ann;
        var trophies = With(player => player.Wallet[WealthType.Trophy]);

        // Ann's game is killed and signs in again while the room still waits for it to come back.
        annPeer.Kill();
        var signIn = Login("ann");
        Assert.Equal(trophies + NConstantsCS.Pvp.LOSE_TROPHY, signIn.user_info.trophy);
        Assert.Equal(With(player => player.Wallet[WealthType.Trophy]), signIn.user_info.trophy);
        Assert.Equal((0u, 1u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
        boPeer.Next<SC_PlayerOut_Ntf>();

        // Signing in again settles nothing more, and Bo has the win.
        Assert.Equal(signIn.user_info.trophy, Login("ann").user_info.trophy);
        SessionKey = duel.Bo;
        Assert.True(Call(End(duel.BoKey, NGameResult.WIN)).get_pvp_point > 0);
        Assert.Equal((1u, 0u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
        Assert.Null(Duels.Outcome(duel.Room));
    }

    [Fact]
    public void A_killed_games_duel_is_lost_as_soon_as_the_room_gives_up_on_it_without_a_call_of_that_game()
    {
        var (duel, annPeer, boPeer) = TwoFighting();
        SessionKey = duel.Ann;
        annPeer.Kill();

        // Nothing of Ann's calls the realm again: the loss counts once the room's wait for her game is over, and Bo's win with it,
        // before his game hears that she has gone. The room learns of the killed socket on that socket's own thread, whenever
        // the machine runs it, and its wait begins then: the clock goes on a second at a time until the wait is over.
        for (var until = DateTime.UtcNow + TimeSpan.FromSeconds(20); With(player => player.State<DuelRecord>().Losses) == 0; )
        {
            Assert.True(DateTime.UtcNow < until, "The room did not give up on the killed game.");
            Machine.Advance(TimeSpan.FromSeconds(1));
            Thread.Sleep(100);
        }
        Assert.Equal((0u, 1u), With(player => (player.State<DuelRecord>().Wins, player.State<DuelRecord>().Losses)));
        Assert.Null(With(player => player.Battles.Running));
        boPeer.Next<SC_PlayerOut_Ntf>();
        SessionKey = duel.Bo;
        Assert.Equal(1u, With(player => player.State<DuelRecord>().Wins));

        Assert.True(Call(End(duel.BoKey, NGameResult.WIN)).get_pvp_point > 0);
        Assert.Null(Duels.Outcome(duel.Room));
    }

    [Fact]
    public void Two_claims_of_a_win_at_the_time_limit_with_equal_life_are_a_draw_for_both_and_free_the_room()
    {
        var (duel, annPeer, boPeer) = TwoFighting();

        SessionKey = duel.Ann;
        Assert.Equal(0, Call(End(duel.AnnKey, NGameResult.WIN)).get_pvp_point);
        SessionKey = duel.Bo;
        Assert.Equal(0, Call(End(duel.BoKey, NGameResult.WIN)).get_pvp_point);
        Assert.Equal((0u, 1u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).drawCount));
        Assert.Null(Duels.Outcome(duel.Room));
        Assert.Equal(NPvpManualState.None, Call(new PvpManualState()).pvpManualState);
    }

    [Fact]
    public void An_opponent_who_leaves_before_the_duel_begins_costs_the_player_no_dagger()
    {
        var duel = TwoStarted();
        SessionKey = duel.Ann;
        Call(new PvpManualMatching());

        SessionKey = duel.Bo;
        var settled = Call(End(duel.BoKey, NGameResult.NONE));
        Assert.Equal((0, 800u), (settled.get_pvp_point, settled.pvp_point));
        var info = Call(new PvpManualInfo());
        Assert.Equal((0u, 0u, duel.DaggersBefore), (info.winCount, info.loseCount, info.pvp_remain_stamina));
        SessionKey = duel.Ann;
        Assert.Equal(duel.DaggersBefore - 1, Call(new PvpManualInfo()).pvp_remain_stamina);
    }

    [Fact]
    public void A_ready_that_claims_more_life_than_the_realms_records_give_is_refused_for_that_game_alone_and_the_duel_goes_to_its_end()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated();
        annPeer.Send(Ready(duel.AnnSeat, duel.AnnSide(), duel.BoSide()));
        annPeer.Next<SC_RoomGameReady_Res>();

        // Bo's game gives its own heroes the most life that the wire carries, then Ann's the least.
        foreach (var (own, other) in new[] { (duel.BoSide(life: uint.MaxValue), duel.AnnSide()), (duel.BoSide(), duel.AnnSide(life: 1)) })
        {
            boPeer.Send(Ready(duel.BoSeat, own, other));
            Assert.Equal(PacketResultCode.RoomReady_InitTeamError, boPeer.Next<SC_RoomGameReady_Res>().Result);
        }
        Assert.Equal((false, false), (Duels.Outcome(duel.Room)!.Began, Duels.Outcome(duel.Room)!.Refused));

        // Its true ready begins the duel, and Ann's hits take it to its end.
        boPeer.Send(Ready(duel.BoSeat, duel.BoSide(), duel.AnnSide()));
        Assert.Equal(NPvpManualRoomState.Play, annPeer.Next<SC_RoomState_Ntf>().RoomState);
        // Her heroes walk towards his, as her game tells.
        foreach (var card in duel.AnnSide().Cards)
        {
            annPeer.Send(Approach(card.CardSeq));
            annPeer.Next<SC_RoomAction_Res>();
            boPeer.Next<SC_RoomAction_Res>();
        }
        foreach (var hero in duel.BoSide().Cards)
            Down(duel, duel.Ann, annPeer, boPeer, hero);
        Assert.Equal(duel.AnnSeq, annPeer.Next<SC_GameEnd_Ntf>().UserSeq);
    }

    [Fact]
    public void A_side_whose_game_is_gone_is_not_felled_while_the_room_waits_and_its_loss_is_counted_with_the_win()
    {
        var (duel, annPeer, boPeer) = TwoFighting();

        // Bo's game is killed mid-duel, and Ann's heroes go on hitting his, which nobody leads: the room holds every blow.
        boPeer.Kill();
        Thread.Sleep(500);
        SessionKey = duel.Ann;
        foreach (var hero in With(DuelHandlers.Heroes))
        {
            var (skill, bound) = hero.Sheet.SkillBounds.MaxBy(pair => pair.Value);
            annPeer.Send(Hit(duel.BoSide().Cards[0].CardSeq, hero.CardSeq, (int)bound, skill: skill));
        }
        Thread.Sleep(500);
        Assert.Equal(1.0, Duels.Outcome(duel.Room)!.LifeShare[duel.BoSeq]);

        // The room gives up on Bo's game and counts the duel for both before Ann's game hears that he has left.
        Order($"clock +{(int)DuelRoomServer.ReconnectGrace.TotalSeconds + 1}");
        annPeer.Next<SC_PlayerOut_Ntf>();
        SessionKey = duel.Bo;
        Assert.Equal((0u, 1u), With(player => (player.State<DuelRecord>().Wins, player.State<DuelRecord>().Losses)));
        Assert.Null(With(player => player.Battles.Running));
        SessionKey = duel.Ann;
        Assert.Equal((1u, 0u), With(player => (player.State<DuelRecord>().Wins, player.State<DuelRecord>().Losses)));
        Assert.True(Call(End(duel.AnnKey, NGameResult.WIN)).get_pvp_point > 0);
        Assert.Equal((1u, 0u), (Call(new PvpManualInfo()).winCount, Call(new PvpManualInfo()).loseCount));
    }

    [Fact]
    public void A_room_whose_games_never_get_ready_is_void_for_both_at_its_deadline()
    {
        var duel = TwoStarted();
        Order($"clock +{(int)DuelRoomServer.OpenTimeout.TotalSeconds + 1}");
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (With(player => player.Battles.Running) is not null && DateTime.UtcNow < until)
            Thread.Sleep(100);
        foreach (var key in new[] { duel.Bo, duel.Ann })
        {
            SessionKey = key;
            var info = Call(new PvpManualInfo());
            Assert.Equal((0u, 0u, duel.DaggersBefore), (info.winCount, info.loseCount, info.pvp_remain_stamina));
            Assert.Null(With(player => player.Battles.Running));
        }
        Assert.Null(Duels.Outcome(duel.Room));
    }

    [Fact]
    public void Hits_and_heals_beyond_what_a_unit_can_deal_are_dropped_and_the_honest_side_stands()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var (annHero, boHero) = (duel.AnnSide().Cards[0], duel.BoSide().Cards[0]);

        var attack = AttackOf(SheetsOf(duel.Bo)[boHero.CardSeq]);
        boPeer.Send(Cast(boHero.CardSeq, attack, annHero.CardSeq));
        foreach (var (ad, ap) in new[] { (int.MaxValue, int.MaxValue), (int.MaxValue, 0), (0, int.MaxValue), (2_000_000, -1_999_999) })
            boPeer.Send(Hit(annHero.CardSeq, boHero.CardSeq, ad, ap, skill: attack));
        // After a blow, a heal of all that a hit carries, and one of a unit's own regeneration.
        Attack(annPeer, duel.Ann, boHero.CardSeq, annHero.CardSeq, 40);
        var blow = annPeer.Next<SC_Damage_Res>();
        boPeer.Send(Hit(boHero.CardSeq, boHero.CardSeq, int.MinValue, 0, NVitalDealType.Recover));
        boPeer.Send(Hit(boHero.CardSeq, boHero.CardSeq, -15, 0, NVitalDealType.Recover));
        boPeer.Send(Hit(annHero.CardSeq, boHero.CardSeq, 25, skill: attack));

        var relayed = new[] { blow, annPeer.Next<SC_Damage_Res>(), annPeer.Next<SC_Damage_Res>() };
        Assert.Equal(
            [(boHero.CardSeq, 40, boHero.Hp - 40), (boHero.CardSeq, -15, boHero.Hp - 25), (annHero.CardSeq, 25, annHero.Hp - 25)],
            relayed.Select(hit => (hit.Damages!.CardSeq, hit.Damages.AdDamage, hit.Damages.CurHp))
        );
        Assert.Equal((0UL, false), (Duels.Outcome(duel.Room)!.Winner, Duels.Outcome(duel.Room)!.Refused));
    }

    [Fact]
    public void A_banishment_takes_a_summoned_unit_out_of_the_fight_for_both_games_and_no_hero()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Thistle));
        var (annHero, boHero) = (Card(duel.AnnSide().Cards, Thistle), duel.BoSide().Cards[0]);
        annPeer.Send(Whistle(duel, annHero.CardSeq, 300));
        var summon = boPeer.Next<SC_Spawn_Res>().SpawnCardSeq;

        // Bo's hero banishes Ann's summon, and would banish Ann's hero, each with the unit's life and more than any bears.
        boPeer.Send(Hit(annHero.CardSeq, boHero.CardSeq, (int)annHero.Hp, Banishment.Amount, NVitalDealType.None));
        boPeer.Send(Hit(summon, boHero.CardSeq, 300, Banishment.Amount, NVitalDealType.None));
        foreach (var peer in new[] { annPeer, boPeer })
            Assert.Equal((summon, 0u), Relayed(peer));

        // The summon stays down, and Ann's hero stands to strike.
        annPeer.Send(Hit(summon, annHero.CardSeq, 10));
        Attack(annPeer, duel.Ann, boHero.CardSeq, annHero.CardSeq, 25);
        Assert.Equal((boHero.CardSeq, boHero.Hp - 25), Relayed(boPeer));
        Assert.Equal(0UL, Duels.Outcome(duel.Room)!.Winner);
    }

    [Fact]
    public void A_revival_raises_only_units_that_are_down_and_one_of_a_standing_unit_heals_nothing()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        // Corin, whose passive raises him once, falls.
        var (fallen, standing, boHero) = (Card(duel.AnnSide().Cards, 2), Card(duel.AnnSide().Cards, 112), duel.BoSide().Cards[0]);
        Down(duel, duel.Bo, boPeer, annPeer, fallen);
        Later(seconds: 60);
        Attack(boPeer, duel.Bo, standing.CardSeq, boHero.CardSeq, 25);
        Assert.Equal((standing.CardSeq, standing.Hp - 25), Relayed(annPeer));

        // Ann's game would bring the standing hero back to its whole life beside the fallen one, then raises the fallen alone.
        annPeer.Send(Revival(duel.AnnSeq, (fallen.CardSeq, 100), (standing.CardSeq, standing.Hp)));
        annPeer.Send(Revival(duel.AnnSeq, (fallen.CardSeq, 100)));
        Assert.Equal([fallen.CardSeq], boPeer.Next<SC_Resurrection_Res>().CardSeq);
        Later(seconds: 60);
        Attack(boPeer, duel.Bo, fallen.CardSeq, boHero.CardSeq, 10);
        var first = Relayed(annPeer);
        Later(seconds: 60);
        Attack(boPeer, duel.Bo, standing.CardSeq, boHero.CardSeq, 10);
        Assert.Equal([(fallen.CardSeq, 90u), (standing.CardSeq, standing.Hp - 35)], new[] { first, Relayed(annPeer) });
    }

    private static CS_Resurrection_Req Revival(ulong owner, params (ulong Seq, uint Hp)[] units) =>
        new()
        {
            UserSeq = owner,
            CardSeq = [.. units.Select(unit => unit.Seq)],
            Hp = [.. units.Select(unit => unit.Hp)],
        };

    private static (ulong Target, uint LifeLeft) Relayed(DuelPeer peer) =>
        peer.Next<SC_Damage_Res>().Damages is { } hit ? (hit.CardSeq, hit.CurHp) : default;

    private static CS_Damage_Req Hit(
        ulong target,
        ulong attacker,
        int ad,
        int ap = 0,
        NVitalDealType kind = NVitalDealType.AdDamage,
        int skill = 0
    ) =>
        new()
        {
            Damages = new()
            {
                CardSeq = target,
                AttkerSeq = attacker,
                DealType = (sbyte)kind,
                SkillKey = skill,
                AdDamage = ad,
                ApDamage = ap,
            },
        };

    /// <summary>
    /// The relays of so many starts that the sender told of come back to it, once the room has heard them: a unit's game plays
    /// a cast from then on.
    /// </summary>
    private static void Heard(DuelPeer sender, int casts = 1)
    {
        for (var cast = 0; cast < casts; cast++)
            sender.Next<SC_RoomAction_Res>();
    }

    /// <summary>
    /// A unit's game tells the room that the unit takes a step towards its target, still a good way off, as an honest game tells
    /// each step of a walk on.
    /// </summary>
    private static CS_RoomAction_Req Approach(ulong unit) =>
        new()
        {
            ActionCommand = ActCommand.ActQueue,
            CardSeq = unit,
            Param = (int)DuelAction.Approach,
            TargetPosition = new Vector3(0, 0, StillOff),
        };

    /// <summary>How far off the target of a step of a walk on is.</summary>
    private const float StillOff = 20;

    /// <summary>A unit's game tells the room that the unit starts the skill, at the target.</summary>
    private static CS_RoomAction_Req Cast(ulong unit, int skill, ulong target = 0) =>
        new()
        {
            ActionCommand = ActCommand.ActQueue,
            CardSeq = unit,
            SkillKey = (uint)skill,
            TarSeq = [target],
        };

    /// <summary>The realm's sheets of the account's duel troop by the heroes' numbers; the session stays where it was.</summary>
    private Dictionary<ulong, UnitSheet> SheetsOf(string account)
    {
        var kept = SessionKey;
        SessionKey = account;
        var sheets = With(DuelHandlers.Heroes).ToDictionary(hero => hero.CardSeq, hero => hero.Sheet);
        SessionKey = kept;
        return sheets;
    }

    /// <summary>The key of the unit's attack, which every hero has.</summary>
    private static int AttackOf(UnitSheet sheet) => sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack).Key;

    /// <summary>What an honest game sends for one blow of its hero's attack: the attack's start, and then its hit.</summary>
    private void Attack(DuelPeer peer, string owner, ulong target, ulong attacker, int ad)
    {
        var skill = AttackOf(SheetsOf(owner)[attacker]);
        peer.Send(Cast(attacker, skill, target));
        peer.Send(Hit(target, attacker, ad, skill: skill));
    }

    [Fact]
    public void A_friendly_match_fetches_the_friends_league_troop_under_the_friends_own_name()
    {
        Login("ann");
        Order("league deck");
        var ann = With(player => (player.Seq, player.Nickname));
        Login("bo");
        var match = Call(
            new FriendlyMatch
            {
                SendPacket =
                {
                    user_seq = ann.Seq.ToString(),
                    nickname = "someone",
                    troop_type = TroopType.Troop_Pvp,
                },
            }
        );
        Assert.Equal(5, match.CardList.Count);
        Assert.Equal((ann.Seq.ToString(), ann.Nickname), (match.friendInfo.user_seq, match.friendInfo.nick_name));
        Assert.NotEqual(0u, match.master_card.card_index);
        foreach (var seq in new[] { "x", $" {ann.Seq}", $"+{ann.Seq}", $"{ann.Seq} " })
            Refused(new FriendlyMatch { SendPacket = { user_seq = seq, troop_type = TroopType.Troop_Pvp } }, ERROR_VISIT_NOT_FIND_USER);
        Refused(new FriendlyMatch { SendPacket = { user_seq = ann.Seq.ToString(), troop_type = TroopType.Troop_Arena } }, PacketError);
    }

    [Fact]
    public void A_friend_who_has_put_no_league_troop_together_is_visited_and_fought_with_the_main_deck_in_its_places()
    {
        Login("ann");
        var (seq, main) = With(player =>
            (
                player.Seq,
                player
                    .Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
                    .ConvertAll(hero => (hero.card_seq, hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)))
            )
        );
        Assert.Equal(5, main.Count);
        Login("bo");
        var friend = seq.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var visit = Call(new Visit { SendPacket = { user_seq = friend, troop_type = TroopType.Troop_Pvp } }).CardList;
        var match = Call(new FriendlyMatch { SendPacket = { user_seq = friend, troop_type = TroopType.Troop_Pvp } }).CardList;
        foreach (var troop in new[] { visit, match })
            Assert.Equal(main, troop.ConvertAll(hero => (hero.card_seq, hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1))));

        // Once the friend has a league troop, that is the one met; the main deck itself was not changed.
        SessionKey = null;
        Login("ann");
        With(player =>
        {
            player.Decks.Place(main[0].card_seq, TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, 3);
            return 0;
        });
        Assert.Equal(5, With(player => player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Count));
        Login("bo");
        var led = Call(new FriendlyMatch { SendPacket = { user_seq = friend, troop_type = TroopType.Troop_Pvp } }).CardList;
        Assert.Equal(
            [(main[0].card_seq, (byte)3)],
            led.ConvertAll(hero => (hero.card_seq, hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1)))
        );
    }
}
