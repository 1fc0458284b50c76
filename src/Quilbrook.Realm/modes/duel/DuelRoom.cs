using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>One end of a room's connection, as the room sees it.</summary>
public interface IDuelLink
{
    void Send(FlatMessage message);
}

/// <summary>
/// How a duel ended in its room, for the game server's settlement. A refused duel's teams did not mirror each other; a stalled
/// one went quiet with neither side ahead, and is even; a void one was cut off, by a realm that stopped in its middle or by
/// games that never got ready, and counts for neither side.
/// </summary>
public sealed record DuelOutcome(
    ulong Winner,
    ulong Departed,
    bool Began,
    IReadOnlyDictionary<ulong, double> LifeShare,
    bool Refused = false,
    bool Void = false,
    bool Stalled = false
)
{
    public bool Ended => Winner != 0 || Departed != 0 || Refused || Void || Stalled;
}

/// <summary>
/// A duel's room: two seats, each bound to one of the two accounts that the game server paired, the units of both sides with
/// the life that the room works out, and the relay of each side's deeds to both. Nothing a client names is taken on trust:
/// every sender and unit is checked against its seat, and the room writes the sender fields itself. How the duel ended is told
/// to the games only once it is <see cref="Announce"/>d, which its server does after the realm has stored the result. Not
/// thread-safe: the server calls it under its <see cref="Gate"/>.
/// </summary>
public sealed class DuelRoom
{
    /// <summary>Summoned units take their numbers from 1 up; heroes' numbers begin at a million.</summary>
    private const ulong FirstHeroSeq = 1_000_000;

    private readonly Dictionary<ulong, Seat> seats;
    private readonly Dictionary<ulong, Unit> units = [];
    private ulong nextSpawn = 1;
    private bool suspected;
    private readonly DuelRefusals? refusals;
    private bool decisionTaken;

    /// <summary>
    /// The player whose side the games field on the far side, the red team, which the first seat of a pair is: where a game tells
    /// that a unit of that side stands, the room reads it as that side's own place, as the realm's sheets place a side.
    /// </summary>
    private readonly ulong farSide;

    /// <param name="refusals">Where the room records each frame that it refuses; nowhere by default.</param>
    public DuelRoom(ulong key, int seed, Seat first, Seat second, DuelRefusals? refusals = null)
    {
        (Key, Seed, seats, this.refusals) = (key, seed, new() { [first.UserSeq] = first, [second.UserSeq] = second }, refusals);
        farSide = first.UserSeq;
        foreach (var seat in seats.Values)
            seat.Key = DuelSeatKey.Of(key, seat.UserSeq);
    }

    /// <summary>Held by whoever calls the room; each room has its own, so that rooms relay side by side.</summary>
    public Lock Gate { get; } = new();

    public ulong Key { get; }
    public int Seed { get; }
    public ulong Winner { get; private set; }
    public ulong Departed { get; private set; }
    public bool Began { get; private set; }

    /// <summary>Both games went quiet for as long as a duel lasts and neither side had more life left: the duel is over, even.</summary>
    public bool Stalled { get; private set; }

    /// <summary>The two sides' teams did not mirror each other, so the duel ended before it began.</summary>
    public bool Refused { get; private set; }

    /// <summary>The duel counts for neither side: see <see cref="DuelOutcome.Void"/>.</summary>
    public bool Void { get; private set; }

    /// <summary>The games have been told how the duel ended.</summary>
    public bool Announced { get; private set; }

    public bool Ended => Winner != 0 || Departed != 0 || Refused || Stalled || Void;

    /// <summary>When the room found its duel over, on the waits' clock; null until then.</summary>
    private TimeSpan? endedSince;

    /// <summary>Until when, on the waits' clock, the room waits for its games to get ready; none once one has.</summary>
    private TimeSpan? readyBy;
    public IEnumerable<Seat> Seats => seats.Values;

    /// <summary>
    /// A hero of a seat's troop by the realm's own record: its number and row, the life that a battle builds its unit with, and
    /// its sheet: what each of its hits can carry, what it can deal over time, whom it can raise and what it can call up.
    /// </summary>
    public readonly record struct Hero(ulong CardSeq, uint CardIndex, uint Life, UnitSheet Sheet);

    /// <summary>
    /// A seat, with the account's name and leader as the room writes them into its chat lines, and the heroes of its live-duel
    /// troop by the realm's own record, when the realm gave them. Without them the room takes each side as its games agree on it.
    /// </summary>
    public sealed class Seat(ulong userSeq, string nickname, uint leader, IReadOnlyCollection<Hero>? heroes = null)
    {
        public ulong UserSeq => userSeq;
        public string Nickname => nickname;
        public uint Leader => leader;
        public IReadOnlyCollection<Hero>? Heroes => heroes;

        /// <summary>What the seat's own game names as the room in its join: see <see cref="DuelSeatKey"/>.</summary>
        public ulong Key { get; internal set; }

        public IDuelLink? Link;
        public FB_Team? Own;
        public FB_Team? Other;

        /// <summary>
        /// When the seat's connection was lost, or when the room began to wait for its ready, on the waits' clock
        /// (<see cref="RealmTime.Elapsed"/>); null while neither.
        /// </summary>
        public TimeSpan? WaitingSince;

        /// <summary>When the seat's game last sent a frame to the room, on the waits' clock.</summary>
        public TimeSpan LastHeard;

        /// <summary>The account is done with the room: its duel was settled, or it left the pair for good.</summary>
        public bool Done;
    }

    /// <param name="sheet">What the unit can deal and do, by the realm's records; none where the realm gave no records.</param>
    private sealed class Unit(ulong owner, uint maxHp, bool summoned, UnitSheet? sheet)
    {
        public readonly ulong Owner = owner;
        public readonly uint MaxHp = maxHp;
        public readonly bool Summoned = summoned;
        public readonly UnitSheet? Sheet = sheet;
        public uint Hp = maxHp;
        public bool Removed;

        /// <summary>How often the unit was raised; its first revival may be more generous than later ones.</summary>
        public int Revived;

        /// <summary>
        /// When each of the unit's revivals, summons and forms by skill was last used, and whether a once-a-battle one was; a
        /// summon's under its buff's key made negative.
        /// </summary>
        public readonly Dictionary<int, TimeSpan> LastUsed = [];

        /// <summary>
        /// The skill's use is due again: its cooldown, as the unit's game plays it, has run since the last, less what a late frame
        /// may have cost.
        /// </summary>
        public bool Ready(int key, float cooldown, bool oncePerBattle, TimeSpan now) =>
            !LastUsed.TryGetValue(key, out var last)
            || (!oncePerBattle && (now - last).TotalSeconds >= Sheet!.RoomTime(cooldown).TotalSeconds - FrameLeeway);

        public void Use(int key, TimeSpan now) => LastUsed[key] = now;

        /// <summary>
        /// The fallen unit stands up with that life. Its fall ended its form and every cooldown of its skills, as the games end
        /// them, so it may call up its summons, take its form and raise its allies again at once; a revival that it is given
        /// once a battle stays spent.
        /// </summary>
        public void Raise(uint life)
        {
            (Hp, Revived, form) = (life, Revived + 1, null);
            foreach (var key in LastUsed.Keys.Where(key => !OnceABattle(key)).ToList())
                LastUsed.Remove(key);
        }

        private bool OnceABattle(int key) => Sheet?.Revivals.Any(revival => revival.SkillKey == key && revival.Rule.OncePerBattle) == true;

        /// <summary>The more life of the form that the unit took by its own skill, and from when it lasts how long; none outside a form.</summary>
        private (long Gain, TimeSpan From, float Lasts)? form;

        /// <summary>The most life that the unit may have: its whole life, and while it has another form, the more life of that form.</summary>
        public long Ceiling => MaxHp + (form?.Gain ?? 0);

        /// <summary>The unit becomes another hero for as long as its form lasts, as its game plays it, with that one's more life.</summary>
        public void TakeForm(UnitSheet.Form shape, TimeSpan now) => form = (shape.Gain, now, shape.Lasts);

        /// <summary>
        /// Ends a form whose time may have run, as the field's time runs, which stands still while an ultimate plays, or that a
        /// fall ended: the unit is the hero of its own row again, with at most that one's whole life.
        /// </summary>
        public void Settle(TimeSpan now, DealLedger<ulong, ulong>? fieldTime)
        {
            if (
                form is { From: var from, Lasts: var lasts }
                && (Hp == 0 || now >= (fieldTime?.FieldTimeBy(Sheet!, from, lasts) ?? from + Sheet!.RoomTime(lasts)))
            )
                (form, Hp) = (null, Math.Min(Hp, MaxHp));
        }
    }

    /// <summary>How much sooner than its cooldown a skill's second use may reach the room, by the delays of the games' frames.</summary>
    internal const double FrameLeeway = 1;

    /// <summary>
    /// How long after the room's word that the battle begins a game's intro holds the fight, at the least: the intro closes
    /// that long after the word, and no unit deals or heals before the fight opens, so no store of the room's fills before.
    /// </summary>
    public static readonly TimeSpan IntroHold = TimeSpan.FromSeconds(2.2);

    /// <summary>The room waits until then for its games to get ready, and when neither has, the duel is void.</summary>
    public void Await(TimeSpan deadline) => readyBy = deadline;

    /// <summary>
    /// The duel counts for neither side, as one that a stopped realm cut off, from this time on the waits' clock; the games that
    /// come back before the room is forgotten hear so.
    /// </summary>
    public void Cancel(TimeSpan now)
    {
        if (Ended)
            return;
        Void = true;
        endedSince = now;
    }

    /// <summary>
    /// Binds the link to the seat whose key it names. A seat already held by a live link is refused to any other, so that a
    /// second connection cannot take it; one whose link was lost is free for the game that comes back.
    /// </summary>
    public PacketResultCode Join(IDuelLink link, ulong seatKey)
    {
        if (seats.Values.FirstOrDefault(seat => seat.Key == seatKey) is not { } seat)
            return PacketResultCode.Room_NotFindUser;
        if (seat.Link == link)
            return PacketResultCode.OK;
        if (seat.Link is not null || SeatOf(link) is not null)
            return PacketResultCode.RoomJoin_MaxCount;
        seat.Link = link;
        return PacketResultCode.OK;
    }

    /// <summary>A link that closed: its seat waits for it to come back, unless the duel is over.</summary>
    public void Leave(IDuelLink link, TimeSpan now)
    {
        if (SeatOf(link) is { } seat)
            (seat.Link, seat.WaitingSince) = (null, Ended ? null : now);
    }

    /// <summary>
    /// Takes the link's seat's teams, and starts the battle once both teams mirror each other. A ready whose own side is not
    /// the seat's account, whose sides name other heroes than the two troops that the realm paired, or whose units have other
    /// life than the realm's records of those heroes give, is refused for that seat alone: the other seat keeps its place, and
    /// the refused one may still send a true ready or counts as one that never got ready. Gives the seat that is now ready, if any.
    /// </summary>
    public Seat? Ready(IDuelLink link, CS_RoomGameReady_Req ready, TimeSpan now)
    {
        if (SeatOf(link) is not { } seat)
            return null;
        var other = OtherSeat(seat);
        var refusal =
            ready.TeamA is not { } own || own.UserSeq != seat.UserSeq ? "a ready for another player's side"
            : !NamesTroop(own, seat) || ready.TeamB is not { } seen || seen.UserSeq != other.UserSeq || !NamesTroop(seen, other)
                ? "a ready that names other heroes than the realm paired"
            : !HasTrueLife(own, seat) || !HasTrueLife(seen, other) ? "a ready whose heroes have other life than the realm's records give"
            : null;
        if (refusal is not null)
        {
            Suspect(seat, refusal, ready, now);
            link.Send(new SC_RoomGameReady_Res { Result = PacketResultCode.RoomReady_InitTeamError });
            return null;
        }
        (seat.Own, seat.Other, seat.WaitingSince) = (ready.TeamA, ready.TeamB, null);
        link.Send(new SC_RoomGameReady_Res());
        if (Ended)
        {
            // A seat that comes back after the end hears what it missed, once it has been decided.
            if (Announced && EndFor(seat) is { } end)
                link.Send(end);
            return seat;
        }
        if (Began)
        {
            link.Send(new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Play });
            return seat;
        }
        if (other.Own is null)
        {
            other.WaitingSince ??= now;
            return seat;
        }
        if (Mirrors(seat, other) && Mirrors(other, seat))
        {
            Begin(now);
            Broadcast(new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Play });
        }
        else
        {
            Refused = true;
            Suspect(Mirrors(seat, other) ? other : seat, "a side that the other game does not see", ready, now);
        }
        return seat;
    }

    /// <summary>
    /// A frame from the link's game, at this time on the waits' clock, which the realm itself may have held so long since it
    /// came, as its reader measured (see <see cref="SocketConnection.Held"/>): the room weighs the frame with its leeway for
    /// late frames grown by as much, and every other frame without.
    /// </summary>
    public void Heard(IDuelLink link, TimeSpan now, TimeSpan held = default)
    {
        dealt?.Holds(held);
        if (SeatOf(link) is { } seat)
            seat.LastHeard = now;
    }

    /// <summary>
    /// Ends the waits that ran out: a seat that never got ready, or that lost its link and did not come back. A begun duel
    /// whose two games have both sent nothing for <paramref name="quietLimit"/> ends as a duel's time limit ends it, by the
    /// life that each side has left, and a room in which neither game got ready by its deadline is void. Gives whether the
    /// duel has now ended.
    /// </summary>
    public bool Tick(TimeSpan now, TimeSpan readyTimeout, TimeSpan reconnectGrace, TimeSpan quietLimit)
    {
        if (Ended)
            return false;
        foreach (var seat in seats.Values)
        {
            var patience = seat.Own is null ? readyTimeout : reconnectGrace;
            if (seat.WaitingSince is { } since && now - since >= patience)
            {
                Depart(seat);
                return true;
            }
        }
        if (Began && seats.Values.All(seat => now - seat.LastHeard >= quietLimit))
            EndStalled();
        else if (!Began && seats.Values.All(seat => seat.Own is null) && readyBy is { } deadline && now >= deadline)
            Void = true;
        return Ended;
    }

    /// <summary>Once, when the duel has ended: whoever takes it settles the duel and then announces it.</summary>
    public bool TakeDecision()
    {
        if (!Ended || decisionTaken)
            return false;
        decisionTaken = true;
        return true;
    }

    /// <summary>Tells each game how the duel ended.</summary>
    public void Announce()
    {
        if (Announced)
            return;
        Announced = true;
        foreach (var seat in seats.Values)
            if (EndFor(seat) is { } end)
                seat.Link?.Send(end);
    }

    /// <summary>What a seat's game hears of the end; nothing of a stalled duel, whose games have gone quiet.</summary>
    private FlatMessage? EndFor(Seat seat) =>
        Refused ? new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.ReadyTeamError }
        : Void ? new SC_RoomState_Ntf { RoomState = NPvpManualRoomState.Exit }
        : Departed == OtherSeat(seat).UserSeq ? new SC_PlayerOut_Ntf()
        : Stalled ? null
        : new SC_GameEnd_Ntf { UserSeq = Winner != 0 ? Winner : OtherSeat(seat).UserSeq };

    /// <summary>Whether the room's duel has been over for <paramref name="kept"/>, which no settlement waits so long to read.</summary>
    public bool Stale(TimeSpan now, TimeSpan kept)
    {
        if (!Ended)
            return false;
        endedSince ??= now;
        return now - endedSince >= kept;
    }

    /// <summary>
    /// The seat leaves for good, and the room records who went; the other is told once the duel is announced. Once the battle
    /// has begun, whoever went first
    /// has left: a seat that leaves while the other's connection is lost and not back leaves that one as the departed, so that
    /// a player whose game died mid-battle takes no win from an opponent who moved on to another duel.
    /// </summary>
    public void Depart(Seat seat)
    {
        if (Ended)
            return;
        var other = OtherSeat(seat);
        var first = Began && other is { Link: null, WaitingSince: { } lost } && !(seat.WaitingSince < lost) ? other : seat;
        Departed = first.UserSeq;
        first.WaitingSince = null;
    }

    public DuelOutcome Outcome() =>
        new(
            Winner,
            Departed,
            Began,
            seats.Keys.ToDictionary(
                seq => seq,
                seq =>
                {
                    var own = units.Values.Where(unit => unit.Owner == seq && !unit.Summoned).ToList();
                    return own.Sum(unit => (double)unit.MaxHp) is > 0 and var max ? own.Sum(unit => (double)unit.Hp) / max : 0;
                }
            ),
            Refused,
            Void,
            Stalled
        );

    /// <summary>
    /// A deed of one of the sender's units, or the opening or closing of its tactics, relayed to both games. A deed that names
    /// a skill starts it in both games, and the unit's hits of that skill come within that cast, as far as its sheet lets the
    /// unit start it then: a cast sooner than its cooldown or attack speed allows, or beyond its mana, is relayed but carries
    /// no hit.
    /// </summary>
    public void Act(IDuelLink link, CS_RoomAction_Req action, TimeSpan now)
    {
        if (Sender(link) is not { } seat)
            return;
        var allowed = action.ActionCommand switch
        {
            ActCommand.ActQueue => OwnUnit(seat, action.CardSeq),
            ActCommand.OpenCommand or ActCommand.CloseCommand => action.CardSeq == 0,
            _ => false,
        };
        if (!allowed)
            return;
        if (action.ActionCommand is ActCommand.OpenCommand or ActCommand.CloseCommand)
            dealt?.Tactics(seat.UserSeq, action.ActionCommand == ActCommand.OpenCommand, now);
        // A deed that names no skill is a walk, towards a skill's target or as far as the point where its player sends it.
        if (action.ActionCommand == ActCommand.ActQueue && action.SkillKey == 0)
        {
            var way = Vector3.Distance(action.Position with { Y = 0 }, action.TargetPosition with { Y = 0 });
            var sent = (DuelAction)action.Param is DuelAction.Move or DuelAction.MoveAndHold;
            dealt?.Walks(
                action.CardSeq,
                now,
                sent ? way : 0,
                (DuelAction)action.Param == DuelAction.Approach ? way : 0,
                OwnPlace(seat, action.Position),
                action.Position != default
            );
        }
        if (
            action.ActionCommand == ActCommand.ActQueue
            && action.SkillKey != 0
            && units[action.CardSeq] is { Hp: > 0, Sheet: { } sheet }
            && dealt?.Casts(
                action.CardSeq,
                sheet,
                (int)action.SkillKey,
                now,
                OwnPlace(seat, action.Position),
                action.TarSeq,
                action.Position != default
            ) == false
        )
            Suspect(seat, "a skill started sooner than its unit can start it", action, now, dealt.Refusal);
        Broadcast(
            new SC_RoomAction_Res
            {
                ActionCommand = action.ActionCommand,
                Rotation = action.Rotation,
                Param = action.Param,
                UserSeq = seat.UserSeq,
                CardSeq = action.CardSeq,
                TarSeq = action.TarSeq?.FindAll(seq => seq == 0 || units.ContainsKey(seq)),
                SkillKey = action.SkillKey,
                SkillLevel = action.SkillLevel,
                Position = action.Position,
                TargetPosition = action.TargetPosition,
            }
        );
    }

    /// <summary>
    /// A hit dealt by one of the sender's units: the room works out the life left, and ends the duel when a side is down. A unit
    /// that is down stays down until it is revived, whatever heal its game sent before it heard of the blow. Units whose game
    /// has lost its connection take no hits while the room waits for it to come back, so that a side is never felled while
    /// nobody leads it: its player either comes back to the fight or has left the duel. A negative amount
    /// heals, as the games send heals and regeneration; a hit or heal that carries more than its unit can deal is dropped. A
    /// banishment takes a summoned unit out of the fight, as its effect does in the games; one of a hero is dropped.
    /// </summary>
    public void Damage(IDuelLink link, CS_Damage_Req request, TimeSpan now)
    {
        if (
            Sender(link) is not { } seat
            || request.Damages is not { } hit
            || !OwnUnit(seat, hit.AttkerSeq)
            || !units.TryGetValue(hit.CardSeq, out var target)
            || target.Removed
            || target.Hp == 0
            || seats[target.Owner].Link is null
        )
            return;
        var kind = (NVitalDealType)hit.DealType;
        if (Banishment.Is(kind, hit.ApDamage))
        {
            // A banishment is the effect, whatever its amounts: the unit leaves the fight. No effect banishes a hero.
            if (!target.Summoned)
            {
                Suspect(seat, "a banishment of a hero", request, now);
                return;
            }
            target.Hp = 0;
        }
        else
        {
            target.Settle(now, dealt);
            var attacker = units[hit.AttkerSeq];
            // The life that a form adds is the form's, neither a heal of the unit's skill nor counted in its pace.
            var reshaped = TakesForm(attacker, target, hit, now);
            var bound =
                attacker.Sheet is not { } sheet ? long.MaxValue
                : (long)hit.AdDamage + hit.ApDamage > 0 ? dealt!.BoundOf(seat.UserSeq, hit.AttkerSeq, sheet, hit.SkillKey, hit.CardSeq, now)
                : sheet.BoundOf(hit.SkillKey);
            if (!reshaped && !WithinBound(hit, bound))
            {
                Suspect(
                    seat,
                    "a hit beyond what its unit's skill can deal",
                    request,
                    now,
                    $"the bound of skill {hit.SkillKey} on unit {hit.CardSeq} is {bound}"
                );
                return;
            }
            if (!reshaped && !WithinPace(seat, attacker, target, hit, now))
            {
                Suspect(seat, "hits or heals faster than their unit can deal them", request, now, dealt!.Refusal);
                return;
            }
            var life = (long)target.Hp - ((long)hit.AdDamage + hit.ApDamage);
            // As in the games, a cost or a silent change of life is no hit, and leaves the unit standing.
            var lowest = kind is NVitalDealType.None or NVitalDealType.Spend ? 1 : 0;
            target.Hp = (uint)Math.Clamp(life, Math.Min(lowest, target.MaxHp), target.Ceiling);
            target.Settle(now, dealt);
        }
        var relayed = new FB_Damage
        {
            CardSeq = hit.CardSeq,
            AttkerSeq = hit.AttkerSeq,
            DealType = hit.DealType,
            ApplyBuff = hit.ApplyBuff,
            SkillKey = hit.SkillKey,
            SkillLevel = hit.SkillLevel,
            AdDamage = hit.AdDamage,
            ApDamage = hit.ApDamage,
            CurHp = target.Hp,
        };
        Broadcast(new SC_Damage_Res { UserSeq = target.Owner, Damages = relayed });
        if (target.Hp == 0 && !target.Summoned && SideDown(target.Owner))
            End(OtherSeat(seats[target.Owner]).UserSeq);
    }

    /// <summary>
    /// A unit called up by a skill of one of the sender's standing units, which the realm's record of it gives, no more often
    /// than the skill's cooldown; it has the life and the hits that the summoner's skill gives it, and the relay carries that
    /// life. Where the realm gave no records, the summon takes the life its game gives it and its summoner's hits. No hero
    /// calls a unit up but by a skill that it starts, so none comes while the games' intros hold the fight.
    /// </summary>
    public void Spawn(IDuelLink link, CS_Spawn_Req request, TimeSpan now)
    {
        var spawn = request.Spawn;
        if (
            Sender(link) is not { } seat
            || !OwnUnit(seat, spawn.OwnerCardSeq)
            || units[spawn.OwnerCardSeq] is not { Hp: > 0 } owner
            || (spawn.CastCardSeq != 0 && !OwnUnit(seat, spawn.CastCardSeq))
            || nextSpawn >= FirstHeroSeq
        )
            return;
        if (now < opened)
        {
            Suspect(seat, "a summon before the fight opens", request, now);
            return;
        }
        var (life, sheet) = (spawn.MaxHp, owner.Sheet);
        if (owner.Sheet is { } summoner)
        {
            var called = summoner.Summons.FirstOrDefault(summon =>
                summon.BuffKey == spawn.BuffKey && (spawn.SkillKey == 0 || summon.SkillKey == spawn.SkillKey)
            );
            if (called is null || !owner.Ready(-spawn.BuffKey, called.Cooldown, oncePerBattle: false, now))
            {
                Suspect(
                    seat,
                    called is null ? "a summon that its unit cannot call up" : "summons faster than their skill allows",
                    request,
                    now
                );
                return;
            }
            owner.Use(-spawn.BuffKey, now);
            (life, sheet) = ((uint)Math.Clamp(Math.Min(spawn.MaxHp, called.Sheet.Life), 1, uint.MaxValue), called.Sheet);
        }
        var seq = nextSpawn++;
        units[seq] = new(seat.UserSeq, life, summoned: true, sheet);
        dealt?.Joins(seq, now);
        if (sheet is not null)
            dealt?.Stands(seq, seat.UserSeq, sheet);
        spawn.MaxHp = life;
        Broadcast(new SC_Spawn_Res { SpawnCardSeq = seq, Spawn = spawn });
    }

    /// <summary>Both clients report a summoned unit's end; it is relayed once.</summary>
    public void UnSpawn(IDuelLink link, CS_UnSpawn_Req request)
    {
        if (Sender(link) is null || !units.TryGetValue(request.CardSeq, out var unit) || !unit.Summoned || unit.Removed)
            return;
        (unit.Removed, unit.Hp) = (true, 0);
        Broadcast(new SC_UnSpawn_Res { CardSeq = request.CardSeq });
    }

    /// <summary>
    /// A revival of heroes of the sender's that are down, as a skill of the side gives it by the realm's records: the fallen
    /// hero's own, or one of a standing ally's that raises allies, each no more often than its cooldown and a once-a-battle one
    /// once. Each stands up with the life that the skill gives, which the relay carries. A revival that no skill gives, or
    /// that would raise a unit still standing (a heal of any size), is dropped whole. Where the realm gave no records, a fallen
    /// unit stands up with the life its game gives it, up to its whole life.
    /// </summary>
    public void Resurrect(IDuelLink link, CS_Resurrection_Req request, TimeSpan now)
    {
        if (
            Sender(link) is not { } seat
            || request.CardSeq.Count != request.Hp.Count
            || request.CardSeq.Distinct().Count() != request.CardSeq.Count
            || !request.CardSeq.All(seq => OwnUnit(seat, seq))
        )
            return;
        if (request.CardSeq.Any(seq => units[seq].Hp != 0 || units[seq].Summoned))
        {
            Suspect(seat, "a revival of a unit that is not a fallen hero", request, now);
            return;
        }
        List<(uint Life, double Mana)> raised = [];
        List<Action> uses = [];
        UnitSheet.Revival? shared = null;
        foreach (var (seq, asked) in request.CardSeq.Zip(request.Hp))
        {
            var unit = units[seq];
            if (unit.Sheet is null)
            {
                raised.Add((Math.Min(asked, unit.MaxHp), 0));
                continue;
            }
            var (by, revival) = shared is { } cast ? (null, cast) : RevivalFor(seat, seq, now);
            if (revival is null)
            {
                Suspect(seat, "a revival that no skill of the side gives", request, now);
                return;
            }
            // A skill that raises allies raises every fallen ally that its one cast reaches.
            if (revival.OfAllies)
                shared = revival;
            if (by is not null)
                uses.Add(() => by.Use(revival.SkillKey, now));
            var first = unit.Revived == 0;
            raised.Add(
                (
                    (uint)Math.Clamp(Math.Min(asked, revival.LifeOf(unit.MaxHp, first)), 1, unit.MaxHp),
                    revival.ManaOf(unit.Sheet.Mana.Full, first)
                )
            );
        }
        // A unit that raises itself spends its revival as it stands up, which ends its skills' cooldowns, not its revival's.
        foreach (var (seq, (life, mana)) in request.CardSeq.Zip(raised))
        {
            units[seq].Raise(life);
            if (units[seq].Sheet is { } sheet)
                dealt?.Rises(seq, sheet, mana, now);
        }
        uses.ForEach(use => use());
        Broadcast(
            new SC_Resurrection_Res
            {
                UserSeq = seat.UserSeq,
                CardSeq = request.CardSeq,
                Hp = [.. raised.Select(unit => unit.Life)],
            }
        );
    }

    /// <summary>A revival that is due for the fallen unit: its own first, then a standing ally's that raises allies; and whose it is.</summary>
    private (Unit? By, UnitSheet.Revival? Revival) RevivalFor(Seat seat, ulong fallen, TimeSpan now)
    {
        var own = units[fallen];
        if (own.Sheet!.Revivals.FirstOrDefault(revival => !revival.OfAllies && Due(own, revival)) is { } self)
            return (own, self);
        foreach (
            var ally in units.Values.Where(unit => unit.Owner == seat.UserSeq && unit.Hp > 0 && !unit.Removed && unit.Sheet is not null)
        )
            if (ally.Sheet!.Revivals.FirstOrDefault(revival => revival.OfAllies && Due(ally, revival)) is { } raising)
                return (ally, raising);
        return (null, null);

        bool Due(Unit unit, UnitSheet.Revival revival) => unit.Ready(revival.SkillKey, revival.Cooldown, revival.Rule.OncePerBattle, now);
    }

    /// <summary>
    /// A chat line under the seat's own name and leader, as plain text of at most the chat's length. The line is cut to that
    /// length before its markup is taken out, as the game cuts what it sends, so that no line costs more than a short one.
    /// </summary>
    public void Chat(IDuelLink link, CS_DuelChat_Req request, DateTime now)
    {
        if (Sender(link) is not { } seat)
            return;
        var text = ChatText.Plain(ChatText.Cut(request.Message ?? "", NConstantsCS.Chat.MAX_CHAT_LENGTH)).Trim();
        if (text == "")
            return;
        Broadcast(
            new SC_DuelChat_Res
            {
                UserSeq = seat.UserSeq,
                Message = text,
                NickName = seat.Nickname,
                TimeDt = now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture),
                MasterCardIndex = seat.Leader,
            }
        );
    }

    /// <summary>The seat whose link this is, once it is bound and while the duel runs.</summary>
    private Seat? Sender(IDuelLink link) => Began && !Ended ? SeatOf(link) : null;

    private Seat? SeatOf(IDuelLink link) => seats.Values.FirstOrDefault(seat => seat.Link == link);

    /// <summary>Where a unit of the seat's side stands on the field that both games share, as a place of that side's own.</summary>
    private Vector3 OwnPlace(Seat seat, Vector3 place) => seat.UserSeq == farSide ? DuelField.FarSide(place) : place;

    private Seat OtherSeat(Seat seat) => seats.Values.First(other => other != seat);

    private bool OwnUnit(Seat seat, ulong cardSeq) =>
        units.TryGetValue(cardSeq, out var unit) && unit.Owner == seat.UserSeq && !unit.Removed;

    /// <summary>
    /// Each seat's own side is the other's opposing side: the same player, the same units and the same life for each. Where the
    /// realm gave its records, each ready was held to them already and the two agree; without them the room cannot tell which
    /// of two games that disagree is wrong, so the duel is refused for both.
    /// </summary>
    private static bool Mirrors(Seat seat, Seat other) =>
        seat.Own is { } own && other.Other is { } seen && own.UserSeq == seen.UserSeq && Units(own).SequenceEqual(Units(seen));

    /// <summary>The side names exactly the heroes of the seat's troop by the realm's record, or the realm gave none.</summary>
    private static bool NamesTroop(FB_Team team, Seat seat) =>
        seat.Heroes is not { } heroes
        || team.Cards.Select(card => (card.CardSeq, card.CardIndex))
            .Order()
            .SequenceEqual(heroes.Select(hero => (hero.CardSeq, hero.CardIndex)).Order());

    /// <summary>Each unit of a side that names the seat's troop has the life that the realm's record of its hero gives.</summary>
    private static bool HasTrueLife(FB_Team team, Seat seat) =>
        seat.Heroes is not { } heroes || team.Cards.All(card => heroes.Any(hero => hero.CardSeq == card.CardSeq && hero.Life == card.Hp));

    /// <summary>
    /// A unit that becomes another hero by its own skill gains the more life that the form has, which its game tells as a
    /// silent change of the unit's own life named after the skill: at most that much, once in the skill's cooldown.
    /// </summary>
    private static bool TakesForm(Unit unit, Unit target, FB_Damage hit, TimeSpan now)
    {
        var gain = -((long)hit.AdDamage + hit.ApDamage);
        if (
            unit != target
            || (NVitalDealType)hit.DealType != NVitalDealType.None
            || hit.AdDamage > 0
            || hit.ApDamage > 0
            || unit.Sheet?.Forms.FirstOrDefault(form => form.SkillKey == hit.SkillKey && gain <= form.Gain) is not { } form
            || !unit.Ready(form.SkillKey, form.Cooldown, oncePerBattle: false, now)
        )
            return false;
        unit.Use(form.SkillKey, now);
        unit.TakeForm(form, now);
        return true;
    }

    /// <summary>Neither part of the hit, nor the two together, carries more than the bound, whichever way.</summary>
    private static bool WithinBound(FB_Damage hit, long bound) =>
        Math.Abs((long)hit.AdDamage) <= bound
        && Math.Abs((long)hit.ApDamage) <= bound
        && Math.Abs((long)hit.AdDamage + hit.ApDamage) <= bound;

    /// <summary>
    /// A hit on a foe, or a heal of any unit, fits what its unit has left to deal to that unit and to all together, by its pace
    /// since the begin. A hit on the sender's own unit (a cost, a unit's own life) is held to its bound alone, once the fight
    /// has opened: no game deals anything while its intro holds the fight.
    /// A hit or heal beyond what the unit has left is its ultimate when it and its side may fire one.
    /// </summary>
    private bool WithinPace(Seat seat, Unit attacker, Unit target, FB_Damage hit, TimeSpan now)
    {
        var amount = (long)hit.AdDamage + hit.ApDamage;
        return amount == 0
            || (amount > 0 && target.Owner == seat.UserSeq && now >= opened)
            || attacker.Sheet is not { } sheet
            || dealt!.Deals(seat.UserSeq, hit.AttkerSeq, sheet, hit.SkillKey, hit.CardSeq, Math.Abs(amount), heals: amount < 0, now);
    }

    /// <summary>What each unit has dealt and healed since the fight opened, by its pace; none before it began.</summary>
    private DealLedger<ulong, ulong>? dealt;

    /// <summary>When the fight opens, once the games' intros have closed, on the waits' clock.</summary>
    private TimeSpan opened;

    private static IEnumerable<(ulong, uint, uint)> Units(FB_Team team) =>
        team.Cards.Select(card => (card.CardSeq, card.CardIndex, card.Hp)).Order();

    /// <summary>Each unit starts with its life and its sheet, which are the realm's where the realm gave its record.</summary>
    private void Begin(TimeSpan now)
    {
        (Began, opened) = (true, now + IntroHold);
        dealt = new(opened, TimeSpan.FromSeconds(FrameLeeway), thinksAfter: SkillPacing.FightPause) { TellsRefusals = true };
        foreach (var seat in seats.Values)
            seat.LastHeard = now;
        foreach (var seat in seats.Values)
        foreach (var card in seat.Own!.Cards)
        {
            var hero = seat.Heroes?.Where(hero => hero.CardSeq == card.CardSeq).Select(hero => (Hero?)hero).FirstOrDefault();
            units[card.CardSeq] = new(seat.UserSeq, hero?.Life ?? card.Hp, summoned: false, hero?.Sheet);
            if (hero?.Sheet is { } sheet)
                dealt!.Stands(card.CardSeq, seat.UserSeq, sheet);
        }
    }

    private bool SideDown(ulong owner) => units.Values.Where(unit => unit.Owner == owner && !unit.Summoned).All(unit => unit.Hp == 0);

    /// <summary>The side with the larger share of its heroes' life left wins, as at the time limit; an even duel is over for both.</summary>
    private void EndStalled()
    {
        var share = Outcome().LifeShare;
        var (first, second) = (seats.Values.First(), seats.Values.Last());
        if (share[first.UserSeq] == share[second.UserSeq])
            Stalled = true;
        else
            End(share[first.UserSeq] > share[second.UserSeq] ? first.UserSeq : second.UserSeq);
    }

    private void End(ulong winner) => Winner = winner;

    /// <summary>
    /// What no honest game sends is refused, and recorded with the frame and the rule's cause with its figures, where the rule
    /// tells one; the log tells of it, in a line, once a duel, however often it comes.
    /// </summary>
    private void Suspect(Seat seat, string what, FlatMessage frame, TimeSpan now, string? cause = null)
    {
        var refusal = new DuelRefusal(Key, seat.UserSeq, what, Began ? now - opened : TimeSpan.Zero, DuelRefusal.Describe(frame), cause);
        refusals?.Add(refusal);
        if (suspected)
            return;
        suspected = true;
        Log.Warning($"The duel {refusal}; it refuses such frames without a word from now on.");
    }

    private void Broadcast(FlatMessage message)
    {
        foreach (var seat in seats.Values)
            seat.Link?.Send(message);
    }
}
