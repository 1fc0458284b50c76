/*
 * Drives a DuelRoom by direct calls, with Link objects standing where its connections would be, so
 * a test chooses each message, its order and its time. The usual path is Seat for both links, a
 * mirrored Ready from each, then commands, hits or chat, whose relays are read back from what the
 * links gathered. An end reached by a fall, a departure or mismatched teams is announced only
 * after TakeDecision and Announce, which Decide calls in that order. The last two tests need no
 * room: they hand DuelJudge finished outcomes and check what it counts.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

/// <summary>The duel room's rules: seats bound to the paired accounts, senders checked, life worked out by the room, and its record.</summary>
public sealed class DuelRoomTests : EngineTest
{
    /// <summary>
    /// Ann's heroes are numbered from 1001 and Bo's from 2001, so a unit's number tells its side;
    /// units called up in battle get small numbers from 1, which the room gives out.
    /// </summary>
    private const ulong Ann = 7,
        Bo = 9;
    /// <summary>
    /// Only chat is handed this calendar time. The room's waits are reckoned in the TimeSpan that
    /// starts from At.
    /// </summary>
    private static readonly DateTime Start = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Where the waits' clock stands when a test begins.</summary>
    private static readonly TimeSpan At = TimeSpan.FromHours(1);
    /// <summary>
    /// The test runner builds a new instance for each test, so these links start empty. Within one
    /// test they may sit in several rooms in turn, and then keep the messages of them all.
    /// </summary>
    private readonly Link ann = new(),
        bo = new();
    /// <summary>
    /// Neither side is given a Troop here, so the room has no heroes or hit bounds from the realm
    /// to hold the games to: hits of 250 or 500 pass in the tests that use it.
    /// </summary>
    private readonly DuelRoom room = new(42, 1234, new(Ann, "Ann", 3), new(Bo, "Bo", 5));

    /// <summary>
    /// Keeps messages in the order the room sent them and never answers, so a call into the room
    /// has had its whole effect on the links by the time it returns.
    /// </summary>
    private sealed class Link : IDuelLink
    {
        public readonly List<FlatMessage> Got = [];

        public void Send(FlatMessage message) => Got.Add(message);

        /// <summary>
        /// Throws when no message of the type has come, so a missing message fails the test by
        /// itself. In a reused link the latest one wins, whichever room sent it.
        /// </summary>
        public T Last<T>()
            where T : FlatMessage => Got.OfType<T>().Last();
    }

    /// <summary>
    /// The index is the number's last digit, so 1001 gives 1 and 1002 gives 2. Troop works it out
    /// the same way, and the two must stay alike, or a true ready would no longer match the realm's
    /// record.
    /// </summary>
    private static FB_Team Team(ulong user, params ulong[] cards) =>
        new()
        {
            UserSeq = user,
            Cards =
            [
                .. cards.Select(seq => new FB_Card
                {
                    CardSeq = seq,
                    CardIndex = (uint)(seq % 10),
                    Hp = 100,
                }),
            ],
        };

    /// <summary>
    /// A troop by the realm's record, whose heroes have the life that <see cref="Team"/> gives them and hit for at most 500, as
    /// fast as they like, and whose skill 31 calls up by its buff 7 a unit of 40 life that hits for at most 300.
    /// </summary>
    private static DuelRoom.Hero[] Troop(params ulong[] cards) =>
        [
            .. cards.Select(seq => new DuelRoom.Hero(
                seq,
                (uint)(seq % 10),
                100,
                new UnitSheet(100, 0, 500) { Summons = [new(31, 7, 10, new UnitSheet(40, 0, 300))] }
            )),
        ];

    /// <summary>
    /// The teams are given from the sender's point of view, its own first. RoomID stays 42 even for
    /// the rooms numbered 43 to 46, which accept these readies all the same.
    /// </summary>
    private static CS_RoomGameReady_Req Ready(FB_Team own, FB_Team other) =>
        new()
        {
            RoomID = 42,
            TeamA = own,
            TeamB = other,
        };

    /// <summary>
    /// Fails the test at once if the seat is refused, so that later assertions are not misread. The
    /// key is made from the room's own number and the user, and so works for any room.
    /// </summary>
    private static void Seat(DuelRoom room, Link link, ulong user) =>
        Assert.Equal(PacketResultCode.OK, room.Join(link, DuelSeatKey.Of(room.Key, user)));

    /// <summary>The room's server settles the ended duel, and then the room tells its games.</summary>
    private static void Decide(DuelRoom room)
    {
        // The decision can be taken once only, which keeps an ended duel from being settled twice.
        // The first call also fails if the duel has not ended, so Decide belongs after the
        // deciding step.
        Assert.True(room.TakeDecision());
        Assert.False(room.TakeDecision());
        room.Announce();
    }

    /// <summary>
    /// Ann fields two heroes and Bo one: the fall of 2001 ends the duel, while Ann can lose one
    /// hero and fight on. Both readies come at At, from which later times in the tests are counted.
    /// </summary>
    private void Begin()
    {
        Seat(room, ann, Ann);
        Seat(room, bo, Bo);
        room.Ready(ann, Ready(Team(Ann, 1001, 1002), Team(Bo, 2001)), At);
        room.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001, 1002)), At);
    }

    /// <summary>
    /// The two damages count together, and a negative amount heals. The sender is not part of the
    /// message: the room knows it by the link that the call names.
    /// </summary>
    private static CS_Damage_Req Hit(ulong target, ulong attacker, int ad, int ap = 0, NVitalDealType deal = NVitalDealType.AdDamage) =>
        new()
        {
            Damages = new()
            {
                CardSeq = target,
                AttkerSeq = attacker,
                DealType = (sbyte)deal,
                AdDamage = ad,
                ApDamage = ap,
            },
        };

    /// <summary>
    /// Two readies that disagree end the duel unbegun, and a seat cannot stand in for the other by
    /// sending both sides' readies.
    /// </summary>
    [Fact]
    public void The_battle_begins_only_when_each_seat_mirrors_the_other()
    {
        Seat(room, ann, Ann);
        Seat(room, bo, Bo);
        room.Ready(ann, Ready(Team(Ann, 1001), Team(Bo, 2001)), At);
        room.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1099)), At);
        // The mismatch has already ended the duel, but the games hear of it only once the decision
        // is taken.
        Assert.Empty(ann.Got.OfType<SC_RoomState_Ntf>());
        Decide(room);
        Assert.Equal(NPvpManualRoomState.ReadyTeamError, ann.Last<SC_RoomState_Ntf>().RoomState);
        Assert.True(room.Ended && !room.Began);

        var fresh = new DuelRoom(43, 1, new(Ann, "Ann", 3), new(Bo, "Bo", 5));
        Seat(fresh, ann, Ann);
        Seat(fresh, bo, Bo);
        fresh.Ready(ann, Ready(Team(Ann, 1001), Team(Bo, 2001)), At);
        // Ann's link sends what Bo's should. If this counted for Bo's seat, the battle would begin
        // here with only one game ready.
        fresh.Ready(ann, Ready(Team(Bo, 2001), Team(Ann, 1001)), At);
        Assert.False(fresh.Began);
        fresh.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001)), At);
        Assert.True(fresh.Began);
        Assert.All(new[] { ann, bo }, link => Assert.Equal(NPvpManualRoomState.Play, link.Last<SC_RoomState_Ntf>().RoomState));

        // Each game lists the other's heroes in the order that the realm sent them, not in the order of their owner's deck.
        var listed = new DuelRoom(44, 1, new(Ann, "Ann", 3), new(Bo, "Bo", 5));
        Seat(listed, ann, Ann);
        Seat(listed, bo, Bo);
        listed.Ready(ann, Ready(Team(Ann, 1002, 1001), Team(Bo, 2001)), At);
        listed.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001, 1002)), At);
        Assert.True(listed.Began);
    }

    /// <summary>
    /// With a Troop on record, a wrong ready is answered with an error and changes nothing else.
    /// Without one, as in the test above, the room cannot tell which side is wrong and ends the
    /// duel for both.
    /// </summary>
    [Fact]
    public void A_ready_that_names_other_heroes_than_the_realm_paired_is_refused_for_its_seat_alone_until_it_sends_a_true_one()
    {
        var paired = new DuelRoom(45, 1, new(Ann, "Ann", 3, Troop(1001, 1002)), new(Bo, "Bo", 5, Troop(2001)));
        Seat(paired, ann, Ann);
        Seat(paired, bo, Bo);
        // A ready that is taken returns something other than null, and the order of the heroes
        // does not matter: 1002, 1001 matches a troop of 1001, 1002.
        Assert.NotNull(paired.Ready(ann, Ready(Team(Ann, 1002, 1001), Team(Bo, 2001)), At));
        // Leaves out Ann's 1002, while the next one adds a 2002 that Bo was never paired with. Too
        // few and too many are both refused, on either side of the ready.
        Assert.Null(paired.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001)), At));
        Assert.Null(paired.Ready(bo, Ready(Team(Bo, 2001, 2002), Team(Ann, 1001, 1002)), At));
        Assert.Equal(PacketResultCode.RoomReady_InitTeamError, bo.Last<SC_RoomGameReady_Res>().Result);
        Assert.Empty(ann.Got.OfType<SC_RoomState_Ntf>());
        Assert.False(paired.Ended);

        paired.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001, 1002)), At);
        Assert.True(paired.Began);
        Assert.Equal(NPvpManualRoomState.Play, ann.Last<SC_RoomState_Ntf>().RoomState);
    }

    [Fact]
    public void A_seat_takes_only_its_own_keys_link_and_that_links_ready_for_its_own_side()
    {
        var (other, key) = (new Link(), DuelSeatKey.Of(room.Key, Ann));
        // The bare room number is no key to a seat, so knowing the room is not enough to join it.
        Assert.Equal(PacketResultCode.Room_NotFindUser, room.Join(other, room.Key));
        Seat(room, ann, Ann);
        // Joining again over the same link is harmless, but a second link with the very same key
        // is turned away while the first holds the seat.
        Assert.Equal(PacketResultCode.OK, room.Join(ann, key));
        Assert.Equal(PacketResultCode.RoomJoin_MaxCount, room.Join(other, key));
        // One link holds one seat: Ann's game cannot sit in Bo's as well, even with its key.
        Assert.Equal(PacketResultCode.RoomJoin_MaxCount, room.Join(ann, DuelSeatKey.Of(room.Key, Bo)));
        // A key from one room does not open the same player's seat in another.
        Assert.NotEqual(key, DuelSeatKey.Of(43, Ann));

        Assert.Null(room.Ready(ann, Ready(Team(Bo, 2001), Team(Ann, 1001)), At));
        Assert.Equal(PacketResultCode.RoomReady_InitTeamError, ann.Last<SC_RoomGameReady_Res>().Result);
        // This link holds no seat, so it gets no answer at all, unlike Ann's refused ready, which
        // is answered with an error.
        Assert.Null(room.Ready(other, Ready(Team(Ann, 1001), Team(Bo, 2001)), At));
        Assert.Empty(other.Got);

        // A seat whose link was lost is free for the game that comes back.
        room.Leave(ann, At);
        Assert.Equal(PacketResultCode.OK, room.Join(other, key));
    }

    [Fact]
    public void Commands_are_relayed_to_both_seats_only_for_the_senders_own_units_and_under_its_own_name()
    {
        Begin();
        // The sender claims to be Bo. The command still goes out, since 1001 is Ann's unit, but
        // under Ann's number, which the room takes from the link.
        room.Act(
            ann,
            new CS_RoomAction_Req
            {
                ActionCommand = ActCommand.ActQueue,
                UserSeq = Bo,
                CardSeq = 1001,
                TarSeq = [0],
            },
            At
        );
        // An honest sender number does not help here: 2001 is Bo's unit, so the command is
        // dropped.
        room.Act(
            ann,
            new CS_RoomAction_Req
            {
                ActionCommand = ActCommand.ActQueue,
                UserSeq = Ann,
                CardSeq = 2001,
            },
            At
        );
        // Sender and unit are both Ann's own, yet nothing is relayed: it is the ActBuff command
        // itself that the room does not pass on.
        room.Act(
            ann,
            new CS_RoomAction_Req
            {
                ActionCommand = ActCommand.ActBuff,
                UserSeq = Ann,
                CardSeq = 1001,
            },
            At
        );
        // Names no unit, so its CardSeq is 0, and it is relayed even so, with Bo put in place of
        // the claimed Ann.
        room.Act(bo, new CS_RoomAction_Req { ActionCommand = ActCommand.OpenCommand, UserSeq = Ann }, At);

        Assert.Equal([(Ann, 1001ul), (Bo, 0ul)], ann.Got.OfType<SC_RoomAction_Res>().Select(act => (act.UserSeq, act.CardSeq)));
        Assert.Equal(2, bo.Got.OfType<SC_RoomAction_Res>().Count());
        Assert.Equal([0ul], ann.Got.OfType<SC_RoomAction_Res>().First().TarSeq);
    }

    [Fact]
    public void The_room_works_out_the_life_left_and_names_the_winner_when_a_side_is_down()
    {
        Begin();
        // Both of these name an attacker that is not the sender's own: Bo strikes with Ann's 1001,
        // then Ann with Bo's 2001. Neither reaches the links or costs any life.
        room.Damage(bo, Hit(2001, 1001, 50), At);
        room.Damage(ann, Hit(2001, 2001, 50), At);
        Assert.Empty(ann.Got.OfType<SC_Damage_Res>());

        // Both damages are taken off together: 100 - 30 - 40 = 30. The heal of 500 that follows
        // would give 530 and is held at the full 100.
        room.Damage(ann, Hit(2001, 1001, 30, 40), At);
        room.Damage(bo, Hit(2001, 2001, -500), At);
        Assert.Equal([30u, 100u], bo.Got.OfType<SC_Damage_Res>().Select(hit => hit.Damages!.CurHp));
        Assert.Equal(Bo, ann.Last<SC_Damage_Res>().UserSeq);

        // 250 against a life of 100 leaves 0; the life is unsigned and must not wrap round below
        // zero.
        room.Damage(ann, Hit(2001, 1002, 250), At);
        Assert.Equal(0u, ann.Last<SC_Damage_Res>().Damages!.CurHp);
        // Neither game hears the end before the realm has stored it.
        Assert.Empty(ann.Got.OfType<SC_GameEnd_Ntf>());
        Decide(room);
        Assert.All(new[] { ann, bo }, link => Assert.Equal(Ann, link.Last<SC_GameEnd_Ntf>().UserSeq));
        Assert.Equal(Ann, room.Outcome().Winner);

        // A hit after the end is dropped, so Bo's link still has three damage messages, with lives
        // of 30, 100 and 0, and one end.
        room.Damage(bo, Hit(1001, 2001, 10), At);
        Assert.Single(bo.Got.OfType<SC_GameEnd_Ntf>());
        Assert.Equal(3, bo.Got.OfType<SC_Damage_Res>().Count());
    }

    /// <summary>
    /// Messages cross on their way, so a heal may arrive after the blow that felled its target.
    /// Only a resurrection brings a unit back, and healing works on it again from there.
    /// </summary>
    [Fact]
    public void A_unit_that_is_down_stays_down_until_it_is_revived()
    {
        Begin();
        room.Damage(bo, Hit(1001, 2001, 100), At);
        // A heal and a tick of its own that its game sent before it heard of the blow.
        room.Damage(ann, Hit(1001, 1002, -60), At);
        room.Damage(ann, Hit(1001, 1001, -5), At);
        Assert.Equal([0u], ann.Got.OfType<SC_Damage_Res>().Select(hit => hit.Damages!.CurHp));

        // A cost leaves a unit standing, as its games keep it.
        room.Damage(ann, Hit(1002, 1002, 500, deal: NVitalDealType.Spend), At);
        // A Spend of 500 from a life of 100 stops at 1, where a hit would have gone to 0. The
        // ordinary hit that follows then fells Ann's last hero and gives Bo the win.
        Assert.Equal(1u, ann.Last<SC_Damage_Res>().Damages!.CurHp);
        room.Damage(bo, Hit(1002, 2001, 100), At);
        Decide(room);
        Assert.Equal(Bo, ann.Last<SC_GameEnd_Ntf>().UserSeq);

        var revived = new DuelRoom(45, 1, new(Ann, "Ann", 3), new(Bo, "Bo", 5));
        Seat(revived, ann, Ann);
        Seat(revived, bo, Bo);
        revived.Ready(ann, Ready(Team(Ann, 1001, 1002), Team(Bo, 2001)), At);
        revived.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001, 1002)), At);
        // 1001 falls to 0, comes back with 50 and is healed by 20, which gives 70. Ann's 1002
        // still stands meanwhile, so the duel has not ended before the resurrection.
        revived.Damage(bo, Hit(1001, 2001, 100), At);
        revived.Resurrect(ann, new() { CardSeq = [1001], Hp = [50] }, At);
        revived.Damage(ann, Hit(1001, 1002, -20), At);
        Assert.Equal(70u, ann.Last<SC_Damage_Res>().Damages!.CurHp);
    }

    [Fact]
    public void Summons_take_the_rooms_numbers_and_their_end_is_relayed_once()
    {
        Begin();
        var spawn = new CS_Spawn_Req
        {
            Spawn =
            {
                OwnerCardSeq = 1001,
                MaxHp = 40,
                BuffKey = 7,
            },
        };
        // Once the games' intros have opened the fight, before which no game calls a unit up.
        var fighting = At + DuelRoom.IntroHold;
        room.Spawn(ann, spawn, fighting);
        room.Spawn(ann, spawn, fighting);
        // The owner is Ann's 1001, so Bo's request is dropped and uses up no number.
        room.Spawn(bo, spawn, fighting);
        Assert.Equal([1ul, 2ul], bo.Got.OfType<SC_Spawn_Res>().Select(relay => relay.SpawnCardSeq));
        Assert.Equal(7, bo.Last<SC_Spawn_Res>().Spawn.BuffKey);

        room.UnSpawn(ann, new() { CardSeq = 1 });
        // Unit 1 is already gone, so its end is not told twice; and 1001 is a hero, which cannot
        // be taken off the field in this way.
        room.UnSpawn(bo, new() { CardSeq = 1 });
        room.UnSpawn(bo, new() { CardSeq = 1001 });
        Assert.Equal([1ul], ann.Got.OfType<SC_UnSpawn_Res>().Select(relay => relay.CardSeq));

        // Unit 2 still stands and may hit for Ann. Unit 1 was removed, so its hit below is dropped
        // and the count stays at one.
        room.Damage(ann, Hit(2001, 2, 10), fighting);
        Assert.Single(bo.Got.OfType<SC_Damage_Res>());
        room.Damage(ann, Hit(2001, 1, 10), fighting);
        Assert.Single(bo.Got.OfType<SC_Damage_Res>());
    }

    /// <summary>Hits and heals of a hero and of the unit it summoned, against the bounds of 500 and 300 that the realm gave them.</summary>
    [Theory]
    [InlineData(1001, 500, 0, true)]
    [InlineData(1001, 0, 500, true)]
    [InlineData(1001, 501, 0, false)]
    [InlineData(1001, 300, 300, false)]
    [InlineData(1001, 900, -600, false)]
    [InlineData(1001, -500, 0, true)]
    [InlineData(1001, int.MinValue, 0, false)]
    [InlineData(1, 300, 0, true)]
    [InlineData(1, 301, 0, false)]
    public void A_hit_or_heal_beyond_the_bound_of_its_unit_is_dropped_and_a_summon_hits_as_its_skill_gives(
        ulong attacker,
        int ad,
        int ap,
        bool relayed
    )
    {
        // Here the realm's record matters: it gives heroes a bound of 500, and the unit called up
        // by buff 7 one of 300.
        var paired = new DuelRoom(46, 1, new(Ann, "Ann", 3, Troop(1001, 1002)), new(Bo, "Bo", 5, Troop(2001)));
        Seat(paired, ann, Ann);
        Seat(paired, bo, Bo);
        paired.Ready(ann, Ready(Team(Ann, 1001, 1002), Team(Bo, 2001)), At);
        paired.Ready(bo, Ready(Team(Bo, 2001), Team(Ann, 1001, 1002)), At);
        // Once the games' intros have opened the fight and their battles have begun after them.
        var fighting = At + DuelRoom.IntroHold + TimeSpan.FromSeconds(SkillPacing.FightPause / DuelField.Speed);
        paired.Spawn(
            ann,
            new CS_Spawn_Req
            {
                Spawn =
                {
                    OwnerCardSeq = 1001,
                    MaxHp = 40,
                    BuffKey = 7,
                },
            },
            fighting
        );
        // A heal needs a hurt target on Ann's own side, so 1002 is first brought from 100 to 40.
        // Hits go to Bo's 2001.
        var target = ad < 0 ? 1002ul : 2001ul;
        if (ad < 0)
            paired.Damage(bo, Hit(1002, 2001, 60), fighting);

        // The two damages are bounded by their sum, as 300 and 300 make 600, over 500. Signs may
        // not be mixed to slip under it: 900 and -600 make only 300 but are dropped. int.MinValue
        // has no positive counterpart in an int, so a check that merely negated it would overflow.
        paired.Damage(ann, Hit(target, attacker, ad, ap), fighting);

        // Looks for this attacker alone, because the blow by 2001 that prepares a heal is relayed
        // as well.
        Assert.Equal(relayed, ann.Got.OfType<SC_Damage_Res>().Any(hit => hit.Damages!.AttkerSeq == attacker));
    }

    [Fact]
    public void A_chat_line_goes_out_as_plain_text_under_the_seats_own_name_and_leader()
    {
        Begin();
        room.Chat(
            ann,
            new()
            {
                UserSeq = Bo,
                Message = "[FF0000]gg[-] " + new string('a', 80),
                NickName = "Bo",
                MasterCardIndex = 99,
            },
            Start
        );
        // The claimed number, name and leader are all replaced by those the room was opened with.
        var line = bo.Last<SC_DuelChat_Res>();
        Assert.Equal((Ann, "Ann", 3u), (line.UserSeq, line.NickName, line.MasterCardIndex));
        // Cut to the chat's length as sent, markup included, and then made plain.
        Assert.Equal("gg " + new string('a', NConstantsCS.Chat.MAX_CHAT_LENGTH - 14), line.Message);
        // Nothing is left of this line once its markup is gone, so it is not sent; the one line
        // Ann has is her own from before.
        room.Chat(bo, new() { Message = "[00ff00]" }, Start);
        Assert.Single(ann.Got.OfType<SC_DuelChat_Res>());
        // Taking out the innermost tag joins the text around it into a new tag, so one pass is not
        // enough: three rounds are needed before only "hi" is left.
        room.Chat(bo, new() { Message = "[[[00ff00]00ff00]00ff00]hi" }, Start);
        Assert.Equal("hi", ann.Last<SC_DuelChat_Res>().Message);
    }

    [Fact]
    public void A_missing_ready_and_a_link_that_does_not_come_back_count_as_leaving()
    {
        // The wait for the missing ready is counted from Ann's at At: it still runs at 29 seconds
        // and is over at exactly 30.
        var (ready, grace) = (TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(12));
        Seat(room, ann, Ann);
        room.Ready(ann, Ready(Team(Ann, 1001), Team(Bo, 2001)), At);
        room.Tick(At + TimeSpan.FromSeconds(29), ready, grace, DuelRoomServer.QuietLimit);
        Assert.Empty(ann.Got.OfType<SC_PlayerOut_Ntf>());
        Assert.True(room.Tick(At + TimeSpan.FromSeconds(30), ready, grace, DuelRoomServer.QuietLimit));
        Decide(room);
        Assert.Single(ann.Got.OfType<SC_PlayerOut_Ntf>());
        // Bo never took his seat and still counts as the one who left, though the battle never
        // began.
        Assert.Equal((Bo, false), (room.Outcome().Departed, room.Outcome().Began));
    }

    [Fact]
    public void A_seat_that_comes_back_within_the_grace_plays_on_and_one_back_after_the_end_hears_of_it()
    {
        var (ready, grace) = (TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(12));
        Begin();
        room.Leave(bo, At);
        // Nobody leads Bo's side while his game is gone, and it takes no hits until he is back.
        room.Damage(ann, Hit(2001, 1001, 10), At);
        Assert.Empty(ann.Got.OfType<SC_Damage_Res>());
        var back = new Link();
        // One second short of the grace of 12, so the seat is still Bo's to take again.
        room.Tick(At + TimeSpan.FromSeconds(11), ready, grace, DuelRoomServer.QuietLimit);
        Seat(room, back, Bo);
        room.Ready(back, Ready(Team(Bo, 2001), Team(Ann, 1001, 1002)), At + TimeSpan.FromSeconds(11));
        Assert.Equal(NPvpManualRoomState.Play, back.Last<SC_RoomState_Ntf>().RoomState);
        room.Damage(ann, Hit(2001, 1001, 10), At + TimeSpan.FromSeconds(11));
        // The unit keeps the life it had: 100 less this hit of 10. The hit sent while Bo was away
        // took nothing.
        Assert.Equal(90u, back.Last<SC_Damage_Res>().Damages!.CurHp);
        // Well past 12 seconds from the loss. Coming back has called that wait off, so nobody is
        // counted as departed.
        room.Tick(At + TimeSpan.FromSeconds(40), ready, grace, DuelRoomServer.QuietLimit);
        Assert.Equal(0ul, room.Outcome().Departed);

        room.Leave(ann, At + TimeSpan.FromSeconds(40));
        // Ann's own grace runs from her loss at 40 seconds and is over at 52. The duel ends with
        // this tick, but Bo's game is told only after the decision.
        room.Tick(At + TimeSpan.FromSeconds(52), ready, grace, DuelRoomServer.QuietLimit);
        Assert.Empty(back.Got.OfType<SC_PlayerOut_Ntf>());
        Decide(room);
        Assert.Single(back.Got.OfType<SC_PlayerOut_Ntf>());
        var late = new Link();
        Seat(room, late, Ann);
        // The room still seats a game after the end and answers its ready with the result, so a
        // player who was away learns who won.
        room.Ready(late, Ready(Team(Ann, 1001, 1002), Team(Bo, 2001)), At + TimeSpan.FromSeconds(60));
        Assert.Equal(Bo, late.Last<SC_GameEnd_Ntf>().UserSeq);
    }

    /// <summary>
    /// The side whose link was lost first is the one that departed, even if the other leaves on
    /// purpose before the grace is over. Otherwise staying on to the end of a dropped opponent's
    /// grace would be the only way not to lose.
    /// </summary>
    [Fact]
    public void A_seat_that_leaves_after_the_others_connection_was_lost_leaves_that_one_as_the_departed()
    {
        var (ready, grace) = (TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(12));
        Begin();
        room.Leave(bo, At);
        room.Depart(room.Seats.Single(seat => seat.UserSeq == Ann));
        Assert.Equal(Bo, room.Outcome().Departed);
        Decide(room);
        Assert.Single(ann.Got.OfType<SC_PlayerOut_Ntf>());
        // The grace of 12 seconds is over by now, but a departure once recorded is not rewritten
        // by a later tick.
        room.Tick(At + TimeSpan.FromSeconds(20), ready, grace, DuelRoomServer.QuietLimit);
        Assert.Equal(Bo, room.Outcome().Departed);
    }

    /// <summary>
    /// Seen from Ann's side, with 0 for no winner or no departed. A named winner overrides the
    /// claim, and a departure in a begun battle overrides the lives. With neither, a claimed EXIT
    /// loses even at 1 against 0; other claims give way to the lives, so 0.6 against 0.5 wins and
    /// equal lives draw. A battle that never began counts for nothing.
    /// </summary>
    public static TheoryData<NGameResult, ulong, ulong, bool, double, double, NGameResult> Judgements =>
        new()
        {
            // claimed, winner, departed, began, own life, their life => counted
            { NGameResult.LOSE, Ann, 0, true, 0, 1, NGameResult.WIN },
            { NGameResult.WIN, Bo, 0, true, 1, 0, NGameResult.LOSE },
            { NGameResult.WIN, 0, Bo, true, 0, 1, NGameResult.WIN },
            { NGameResult.NONE, 0, Bo, false, 1, 1, NGameResult.NONE },
            { NGameResult.EXIT, 0, Ann, true, 1, 0, NGameResult.LOSE },
            { NGameResult.WIN, 0, 0, true, 0.5, 0.5, NGameResult.DRAW },
            { NGameResult.WIN, 0, 0, true, 0.6, 0.5, NGameResult.WIN },
            { NGameResult.WIN, 0, 0, true, 0.4, 0.5, NGameResult.LOSE },
            { NGameResult.EXIT, 0, 0, true, 1, 0, NGameResult.LOSE },
            { NGameResult.WIN, 0, 0, false, 0, 0, NGameResult.NONE },
        };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void The_room_decides_the_result_whatever_the_client_claims(
        NGameResult claimed,
        ulong winner,
        ulong departed,
        bool began,
        double own,
        double theirs,
        NGameResult counted
    )
    {
        // The lives are looked up by player, so own and theirs must stand under Ann and Bo in the
        // order that Decide is given them.
        var outcome = new DuelOutcome(winner, departed, began, new Dictionary<ulong, double> { [Ann] = own, [Bo] = theirs });
        Assert.Equal(counted, DuelJudge.Decide(Ann, Bo, claimed, outcome));
    }

    [Fact]
    public void A_duel_without_its_rooms_record_or_whose_room_was_void_counts_for_nothing_whatever_either_side_claims()
    {
        // The lives of 1 and 0.5 would make Ann the winner if the outcome were not void, so the
        // NONE can only come from that mark. A null outcome stands for a duel with no record.
        var cut = new DuelOutcome(0, 0, true, new Dictionary<ulong, double> { [Ann] = 1, [Bo] = 0.5 }, Void: true);
        foreach (var claimed in new[] { NGameResult.WIN, NGameResult.LOSE, NGameResult.EXIT, NGameResult.NONE })
            Assert.Equal(
                [NGameResult.NONE, NGameResult.NONE],
                new[] { DuelJudge.Decide(Ann, Bo, claimed, null), DuelJudge.Decide(Ann, Bo, claimed, cut) }
            );
    }
}
