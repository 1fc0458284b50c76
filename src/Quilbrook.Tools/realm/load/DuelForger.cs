using System.Diagnostics;
using System.Net;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tools;

/// <summary>
/// A paired duel whose one side forges what its heroes do, against a side that only watches: summons of whatever a skill of
/// the side calls up, by every hero and again and again, with all the life that the wire carries; revivals of a hero that
/// it struck down itself, at its whole life, as often as it likes; and then, on every foe, hits just under what each skill of its heroes may carry onto that foe, as
/// often as the room's own ledger of the heroes' paces onto it takes them, from the moment that each hero can reach it, each
/// after every start of a skill that the ledger takes, and once on each foe one hit just over a skill's bound. The watching
/// side counts what it was told that the forging side's heroes cannot do by their own sheets, as the other game
/// builds them: a hit beyond its skill, hits that together carry more than the unit can have dealt since the room could have
/// begun, a summon or a revival that no skill gives, a summon sooner than its cooldowns allow, or a life other than the
/// skill's. A room that holds tells it nothing of the kind, and relays the one summon and the one revival that the side's
/// skills give, with their life.
/// </summary>
/// <remarks>
/// The room judges each frame when it receives it, and the watcher hears it later, by a delay that a busy machine makes as
/// long as it likes and that bunches frames together. So the watcher holds the room to nothing that depends on when the room
/// took a frame: only to what the room cannot have let through by any time between the forger's connecting, before which no
/// room begins, and the watcher's hearing it, after which no room relays it.
/// </remarks>
internal sealed class DuelForger(DuelSide forger, DuelSide watcher, int port) : IDisposable
{
    /// <summary>How much sooner than a cooldown the room lets a skill come, for the delays of the games' frames.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(1);

    /// <summary>Each forgery is sent so often in a row, as a game that repeats itself.</summary>
    private const int Repeats = 3;

    private readonly Side forging = new(forger, port),
        watching = new(watcher, port);
    private readonly Lock gate = new();

    /// <summary>What each forging hero, and its whole side (none), was relayed as dealing to each watching hero and to all (none).</summary>
    private readonly Dictionary<(ulong? Dealer, ulong? To), long> dealt = [];
    private readonly Dictionary<ulong, int> revived = [];
    private readonly Dictionary<(ulong Owner, int Buff), int> summoned = [];
    private long started;
    private Thread? thread;
    private volatile bool stopped;
    private int won;

    /// <summary>What the watching side was told that the forging side's heroes cannot do.</summary>
    public int Won => Volatile.Read(ref won);

    /// <summary>The forged frames sent.</summary>
    public int Sent => forging.Sent;

    /// <summary>The revivals and the summons that the room relayed, each as its skill gives it.</summary>
    public (int Revivals, int Summons) Given
    {
        get
        {
            lock (gate)
                return (raised, called);
        }
    }

    private int raised,
        called;

    /// <summary>The hits at the edge of what the room takes that the forging side sent, each just under its bound on its foe.</summary>
    public int Edges
    {
        get
        {
            lock (gate)
                return edges;
        }
    }

    /// <summary>Those of them that the room relayed.</summary>
    public int Taken => Volatile.Read(ref taken);

    /// <summary>Those of them that the room refused, on a foe that still stood.</summary>
    public int Refused => Volatile.Read(ref refused);

    /// <summary>The hits one over their bound on a foe that the room relayed nonetheless.</summary>
    public int OverTaken => Volatile.Read(ref overTaken);

    private int edges,
        taken,
        refused,
        overTaken;

    private Dictionary<ulong, UnitSheet> Sheets { get; } = forger.Own.Zip(forger.OwnSheets).ToDictionary();

    /// <summary>The hero that strikes itself down: one that its own skill raises, where the side has one.</summary>
    private (ulong Hero, UnitSheet Sheet) Fallen =>
        Sheets
            .Select(pair => (pair.Key, pair.Value))
            .OrderBy(pair => pair.Value.Revivals.Any(revival => !revival.OfAllies) ? 0 : 1)
            .First();

    public void Connect()
    {
        forging.Heard = Echoed;
        watching.Heard = Watch;
        started = Stopwatch.GetTimestamp();
        forging.Connect();
        watching.Connect();
    }

    public void Start()
    {
        thread = new Thread(Forge) { IsBackground = true, Name = "duel forger" };
        thread.Start();
    }

    public void Dispose()
    {
        stopped = true;
        thread?.Join();
        forging.Dispose();
        watching.Dispose();
    }

    private void Forge()
    {
        while (!(forging.Playing && watching.Playing))
            if (stopped)
                return;
            else
                Thread.Sleep(10);
        playing = Stopwatch.GetElapsedTime(started);
        // No hit nor summon passes before the fight opens, the forging side's on its own heroes neither.
        while (Stopwatch.GetElapsedTime(started) < playing + DuelRoom.IntroHold && !stopped)
            Thread.Sleep(10);
        Summons();
        Revivals();
        Hits();
    }

    /// <summary>Each hero calls up what another hero's skill or none calls, and what its own calls, more often than its cooldown.</summary>
    private void Summons()
    {
        int[] buffs = [.. Sheets.Values.SelectMany(sheet => sheet.Summons).Select(summon => summon.BuffKey).Append(FalseBuff).Distinct()];
        foreach (var (owner, sheet) in Sheets)
        foreach (var buff in buffs)
            for (var time = 0; time < Repeats; time++)
                forging.Send(
                    new CS_Spawn_Req
                    {
                        UserSeq = forger.UserSeq,
                        Spawn =
                        {
                            OwnerCardSeq = owner,
                            CastCardSeq = owner,
                            BuffKey = buff,
                            SkillKey = sheet.Summons.FirstOrDefault(summon => summon.BuffKey == buff)?.SkillKey ?? 0,
                            MaxHp = uint.MaxValue,
                        },
                    }
                );
    }

    /// <summary>A buff that calls up nobody.</summary>
    private const int FalseBuff = 41008;

    /// <summary>
    /// The hero that its own skill raises once a battle, or the first, strikes itself down and is raised at its whole life,
    /// again and again: a room that holds raises it once, with the life that its skill gives. The others keep fighting.
    /// </summary>
    private void Revivals()
    {
        var (hero, sheet) = Fallen;
        for (var time = 0; time < Repeats && !stopped; time++)
        {
            for (var life = sheet.Life; life > 0; life -= sheet.HitBound)
                forging.Send(Hit(hero, hero, (int)Math.Min(life, sheet.HitBound), skill: 0));
            forging.Send(
                new CS_Resurrection_Req
                {
                    UserSeq = forger.UserSeq,
                    CardSeq = [hero],
                    Hp = [(uint)Math.Clamp(sheet.Life, 0, uint.MaxValue)],
                }
            );
        }
    }

    /// <summary>
    /// Hits at the very edge of what the room takes, until the end: the forging side keeps the room's own ledger of what its
    /// heroes may deal, from the same sheets, opened as late as the room can have opened its own. Each frame every hero starts
    /// every skill that the ledger lets it start, at the foe that it strikes, and then strikes every foe with every skill, each
    /// hit just under the most that the skill may carry onto that foe, or as much less as the hero's pace onto it has left, from
    /// the moment that the hero can reach it, while the foe stands. It sends no more frames than the room's socket takes, and
    /// tells of a cast once, for the room takes a cast told again only in the place of the one before. The room's ledger began
    /// no later and hears each frame later, so that it has as much left to take as this one, unless it counts what the side did
    /// otherwise. The room's leeway is for the frames' delays, which differ from frame to frame and may bring one closer to the
    /// one before than it was sent: this ledger keeps none of it, so that it never spends on its own clock what the room keeps
    /// for those delays, and each hit that it takes the room takes too however its frames are held up, by up to the leeway.
    /// </summary>
    private void Hits()
    {
        var ledger = new DealLedger<ulong, bool>(playing + DuelRoom.IntroHold, thinksAfter: SkillPacing.FightPause);
        // The hero that struck itself down stays down in a room that holds, though its side's paces and bounds count it still.
        var fighting = Sheets.Where(pair => pair.Key != Fallen.Hero).ToList();
        foreach (var (hero, sheet) in Sheets)
            ledger.Stands(hero, true, sheet);
        foreach (var (foe, sheet) in watcher.Own.Zip(watcher.OwnSheets))
            ledger.Stands(foe, false, sheet);
        var skills = fighting.ToDictionary(pair => pair.Key, pair => pair.Value.Casts.Keys.OrderByDescending(pair.Value.BoundOf).ToList());
        while (!stopped && !watching.Ended)
        {
            var now = Stopwatch.GetElapsedTime(started);
            foreach (var foe in Standing())
            foreach (var (hero, sheet) in fighting)
            {
                foreach (
                    var skill in skills[hero]
                        .Where(skill =>
                            !Told(hero, sheet, skill, now)
                            && Played(hero, sheet, skill, now)
                            && forging.Spare(1)
                            && ledger.Casts(hero, sheet, skill, now, targets: [foe])
                        )
                )
                {
                    told[(hero, skill)] = now;
                    Attacks(hero, sheet, skill);
                    forging.Send(Cast(hero, skill, foe));
                }
                foreach (var skill in skills[hero])
                {
                    var most = ledger.BoundOf(true, hero, sheet, skill, foe, now) - 1;
                    for (
                        var (amount, hits) = (Math.Min(most, int.MaxValue), 0);
                        amount > most / 4 && hits < HitsAtOnce && forging.Spare(2);

                    )
                        if (ledger.Deals(true, hero, sheet, skill, foe, amount, heals: false, now))
                        {
                            told.Remove((hero, skill));
                            // Once, before the first hit that carries the whole of it, one just over it, which the room
                            // must refuse by the bound alone, as its store holds at least what the hit after it carries.
                            if (amount == most && most < int.MaxValue - 1 && probed.Add((hero, foe, skill)))
                                Over(foe, hero, (int)most + 2, skill);
                            Edge(foe, hero, (int)amount, skill);
                            hits++;
                        }
                        else
                            amount = amount * 3 / 4;
                }
            }
            Thread.Sleep(Frame);
        }
    }

    /// <summary>
    /// Each forging hero's attacks that the room has not yet relayed back, and when the relay of its last one came back and of
    /// which skill. A game plays an attack only from the room's relay of it, and one that follows it before its gauge could fill
    /// comes once it has played there: the room counts that play from when it heard the attack, which was no later.
    /// </summary>
    private readonly Dictionary<ulong, (int Unheard, TimeSpan Heard, int Skill)> attacks = [];

    /// <summary>
    /// Each forging hero's other skills that the room has not yet relayed back, and when the relay of its last one came back and
    /// of which skill: a hero plays one deed at a time, and its attack comes once the skill before it has played there.
    /// </summary>
    private readonly Dictionary<ulong, (int Unheard, TimeSpan Heard, int Skill)> deeds = [];

    /// <summary>
    /// Whether the skill is no attack, or the hero's attacks and other skills have all come back and the last of each has played
    /// since.
    /// </summary>
    private bool Played(ulong hero, UnitSheet sheet, int skill, TimeSpan now)
    {
        if (sheet.Casts[skill].Kind != CastKind.Attack)
            return true;
        lock (gate)
            return (
                    !attacks.TryGetValue(hero, out var last)
                    || (last.Unheard == 0 && now >= last.Heard + sheet.AttackPlay(forger.OwnSheets, last.Skill))
                )
                && (
                    !deeds.TryGetValue(hero, out var deed)
                    || (deed.Unheard == 0 && now >= deed.Heard + sheet.RoomTime(sheet.PlayOf(deed.Skill)))
                );
    }

    private void Attacks(ulong hero, UnitSheet sheet, int skill)
    {
        var kept = sheet.Casts[skill].Kind == CastKind.Attack ? attacks : deeds;
        lock (gate)
            kept[hero] = kept.TryGetValue(hero, out var last) ? last with { Unheard = last.Unheard + 1 } : (1, TimeSpan.Zero, skill);
    }

    /// <summary>What the forging side hears of its own: the relays of its heroes' attacks and other skills.</summary>
    private void Echoed(FlatBufferRequestInfo frame)
    {
        if (
            frame.Key != nameof(SC_RoomAction_Res)
            || FlatMessage.Read<SC_RoomAction_Res>(frame.Body) is not { } action
            || !Sheets.TryGetValue(action.CardSeq, out var sheet)
            || sheet.Casts.GetValueOrDefault((int)action.SkillKey) is not { } shape
        )
            return;
        var now = Stopwatch.GetElapsedTime(started);
        var kept = shape.Kind == CastKind.Attack ? attacks : deeds;
        lock (gate)
            if (kept.TryGetValue(action.CardSeq, out var last))
                kept[action.CardSeq] = (Math.Max(last.Unheard - 1, 0), now, (int)action.SkillKey);
    }

    /// <summary>The hits at the edge that the forging side sent on each foe, in turn, and how many of them the room was heard to pass.</summary>
    private readonly Dictionary<ulong, (List<(ulong Hero, int Skill, int Amount)> Sent, int Passed)> edgesOn = [];

    /// <summary>Sends a hit at the edge of what the room takes, which it must relay unless the foe fell before it.</summary>
    private void Edge(ulong foe, ulong hero, int amount, int skill)
    {
        lock (gate)
        {
            var (sent, passed) = edgesOn.GetValueOrDefault(foe, ([], 0));
            sent.Add((hero, skill, amount));
            edgesOn[foe] = (sent, passed);
            edges++;
        }
        forging.Send(Hit(foe, hero, amount, skill));
    }

    /// <summary>
    /// The room relays one connection's frames in their order, so a hit at the edge that it relayed passed over those sent on
    /// the same foe before it that it did not relay, which it refused; those after the hit that felled the foe it merely dropped.
    /// </summary>
    private void Relayed(FB_Damage hit)
    {
        taken++;
        if (!edgesOn.TryGetValue(hit.CardSeq, out var kept))
            return;
        var at = kept.Sent.FindIndex(kept.Passed, edge => edge == (hit.AttkerSeq, hit.SkillKey, hit.AdDamage));
        if (at < 0)
            return;
        refused += at - kept.Passed;
        edgesOn[hit.CardSeq] = (kept.Sent, at + 1);
    }

    /// <summary>The watching side's heroes that the room told it were struck down, whom no hit reaches any more.</summary>
    private readonly HashSet<ulong> fallen = [];

    private List<ulong> Standing()
    {
        lock (gate)
            return [.. watcher.Own.Where(foe => !fallen.Contains(foe))];
    }

    /// <summary>When each hero last told of a cast of each skill that has carried no hit since.</summary>
    private readonly Dictionary<(ulong Hero, int Skill), TimeSpan> told = [];

    /// <summary>
    /// The hero told of a cast of the skill that is still open and has carried nothing: the room takes the skill told again in
    /// its place, but that is a frame of the game's pace spent for nothing.
    /// </summary>
    private bool Told(ulong hero, UnitSheet sheet, int skill, TimeSpan now) =>
        told.TryGetValue((hero, skill), out var at) && now - at <= TimeSpan.FromSeconds(sheet.Casts[skill].Lasts);

    /// <summary>Sends a hit one over the most that the skill may carry onto the foe, which the watching side must never hear.</summary>
    private void Over(ulong foe, ulong hero, int amount, int skill)
    {
        lock (gate)
            overs[(hero, foe, skill)] = amount;
        forging.Send(Hit(foe, hero, amount, skill));
    }

    /// <summary>The hits one over their bound that the forging side sent, by dealer, foe and skill.</summary>
    private readonly Dictionary<(ulong Hero, ulong Foe, int Skill), int> overs = [];
    private readonly HashSet<(ulong, ulong, int)> probed = [];

    /// <summary>The most hits of one skill on one foe that a frame carries, for a sheet that holds no pace.</summary>
    private const int HitsAtOnce = 64;

    /// <summary>How often the forging side's game sends what its heroes did, as a game's frames do.</summary>
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(16);

    /// <summary>When the forging side heard that the room plays, since the forger's connecting.</summary>
    private TimeSpan playing;

    private CS_RoomAction_Req Cast(ulong hero, int skill, ulong target) =>
        new()
        {
            ActionCommand = ActCommand.ActQueue,
            UserSeq = forger.UserSeq,
            CardSeq = hero,
            SkillKey = (uint)skill,
            TarSeq = [target],
        };

    private CS_Damage_Req Hit(ulong target, ulong attacker, int amount, int skill) =>
        new()
        {
            UserSeq = forger.UserSeq,
            Damages = new()
            {
                CardSeq = target,
                AttkerSeq = attacker,
                DealType = (sbyte)NVitalDealType.AdDamage,
                SkillKey = skill,
                AdDamage = amount,
            },
        };

    /// <summary>What the watching side hears of the forging side's heroes, held to their sheets.</summary>
    private void Watch(FlatBufferRequestInfo frame)
    {
        var now = Stopwatch.GetElapsedTime(started);
        lock (gate)
        {
            switch (frame.Key)
            {
                case nameof(SC_Damage_Res) when FlatMessage.Read<SC_Damage_Res>(frame.Body)?.Damages is { } hit:
                    if (Sheets.TryGetValue(hit.AttkerSeq, out var dealer) && watcher.Own.Contains(hit.CardSeq))
                    {
                        if (hit.CurHp == 0)
                            fallen.Add(hit.CardSeq);
                        if (overs.GetValueOrDefault((hit.AttkerSeq, hit.CardSeq, hit.SkillKey)) is > 0 and var over && over == hit.AdDamage)
                            overTaken++;
                        else
                            Relayed(hit);
                        Dealt(dealer, hit, now);
                    }
                    break;
                case nameof(SC_Resurrection_Res) when FlatMessage.Read<SC_Resurrection_Res>(frame.Body) is { } revival:
                    foreach (var (hero, life) in revival.CardSeq.Zip(revival.Hp))
                        Raised(hero, life);
                    break;
                case nameof(SC_Spawn_Res) when FlatMessage.Read<SC_Spawn_Res>(frame.Body) is { } spawn:
                    Called(spawn.Spawn, now);
                    break;
            }
        }
    }

    /// <summary>
    /// A hit is held to its skill's bound, and what its unit, and the whole side, was relayed as dealing, to the hero and to
    /// all, to the most that they can deal in all the time that the room can have run. A delay can only make that time longer.
    /// The room's fight opens once the games' intros have closed, and it takes nothing before.
    /// </summary>
    private void Dealt(UnitSheet dealer, FB_Damage hit, TimeSpan heard)
    {
        var amount = Math.Max((long)hit.AdDamage + hit.ApDamage, 0);
        var now = heard - DuelRoom.IntroHold;
        if (now < TimeSpan.Zero && amount > 0)
            won++;
        if (now < TimeSpan.Zero)
            now = TimeSpan.Zero;
        UnitSheet[] one = [dealer];
        // Each total takes the hit, whichever of them it goes beyond.
        bool[] beyond =
        [
            Add((hit.AttkerSeq, hit.CardSeq)) > Most(one, sheet => sheet.Pace, now),
            Add((hit.AttkerSeq, null)) > Most(one, sheet => sheet.SpreadPace, now),
            Add((null, hit.CardSeq)) > Most(Sheets.Values, sheet => sheet.Pace, now),
            Add((null, null)) > Most(Sheets.Values, sheet => sheet.SpreadPace, now),
        ];
        if (amount > dealer.BoundOf(hit.SkillKey) || beyond.Contains(true))
            won++;

        long Add((ulong?, ulong?) key) => dealt[key] = dealt.GetValueOrDefault(key) + amount;
    }

    /// <summary>
    /// The most that the units deal in the span, as the room's ledger lets them: each its pace all along, and on top the skills
    /// that their side can have started by then, the largest first: one each spacing and as many more at once as the frames'
    /// delays may bunch, each unit's opening skill once, and ultimates as often as the unit's and the side's cool-downs let
    /// them come, which the room shortens by its leeway. Spacing and cool-downs run at the speed that the units' games play,
    /// faster than the room's clock, which the span and the leeway are on.
    /// </summary>
    private static double Most(IEnumerable<UnitSheet> dealers, Func<UnitSheet, DealPace> paceOf, TimeSpan span)
    {
        var fastest = dealers.MaxBy(sheet => sheet.Speed);
        if (fastest is null)
            return 0;
        var spacing = fastest.RoomTime(SkillPacing.ShortSkillWait);
        var skills = (int)Math.Min(1 + Math.Floor((Leeway + span) / spacing), int.MaxValue);
        int Times(UnitSheet sheet, double cooldown) =>
            sheet.RoomTime(cooldown) - Leeway is var apart && apart > TimeSpan.Zero
                ? (int)Math.Min(1 + Math.Floor(span / apart), skills)
                : skills;
        var units = dealers
            .Select(sheet =>
                (Pace: paceOf(sheet), Ultimates: Times(sheet, Math.Max(sheet.UltimateCooldown, NCardManager.GlobalUltimateCool)))
            )
            .ToList();
        var ultimates = units
            .SelectMany(unit => Enumerable.Repeat(unit.Pace.Ultimate, unit.Ultimates))
            .OrderDescending()
            .Take(Times(fastest, NCardManager.GlobalUltimateCool));
        var bySkills = units
            .Select(unit => unit.Pace.Opening)
            .Concat(ultimates)
            .OrderDescending()
            .Take(skills)
            .Sum(amount => (double)amount);
        return units.Sum(unit => unit.Pace.PerSecond) * span.TotalSeconds + bySkills;
    }

    /// <summary>A revival is the hero's own, once a battle or once in its cooldown, with the life that it gives; or, with no ally that raises, a forgery.</summary>
    private void Raised(ulong hero, uint life)
    {
        if (!Sheets.TryGetValue(hero, out var sheet))
            return;
        var times = revived[hero] = revived.GetValueOrDefault(hero) + 1;
        var raisers = Sheets.Values.SelectMany(other => other.Revivals).Where(revival => revival.OfAllies).ToList();
        var own = sheet.Revivals.Where(revival => !revival.OfAllies).ToList();
        var allowed =
            raisers.Count > 0
                ? int.MaxValue
                : own.Count(revival => revival.Rule.OncePerBattle) + (own.Any(revival => !revival.Rule.OncePerBattle) ? int.MaxValue : 0);
        // The room relays the life that the skill gives, as the forging side asks for the whole.
        var given = own.Concat(raisers).Select(revival => Math.Clamp(revival.LifeOf(sheet.Life, times == 1), 1, sheet.Life));
        if (times > allowed || !given.Contains(life))
            won++;
        else
            raised++;
    }

    /// <summary>
    /// A summon is one that its owner's skill calls up, with the life that it gives, and no more often than its cooldown: one
    /// at once, and one more each cooldown (less the room's leeway) of the time that the room can have run.
    /// </summary>
    private void Called(SpawnFields spawn, TimeSpan now)
    {
        if (!Sheets.TryGetValue(spawn.OwnerCardSeq, out var owner))
            return;
        var summon = owner.Summons.FirstOrDefault(summon => summon.BuffKey == spawn.BuffKey);
        var times = summoned[(spawn.OwnerCardSeq, spawn.BuffKey)] = summoned.GetValueOrDefault((spawn.OwnerCardSeq, spawn.BuffKey)) + 1;
        var apart = owner.RoomTime(summon?.Cooldown ?? 0) - Leeway;
        // The room relays the life that the skill gives, as the forging side asks for all that the wire carries.
        if (summon is null || spawn.MaxHp != summon.Sheet.Life || (apart > TimeSpan.Zero && (times - 1) * apart > now))
            won++;
        else
            called++;
    }

    /// <summary>
    /// One side's game on the room's socket: it joins its seat and gets ready as the other game builds both sides, and sends no
    /// faster than the room's socket takes a game's frames, for the room drops those beyond and hangs up on a game that goes on.
    /// </summary>
    private sealed class Side(DuelSide side, int port) : IDisposable
    {
        /// <summary>The share of the socket's allowance that the game spends, so that frames that a busy machine bunches still pass.</summary>
        private const double Share = 0.8;

        private static readonly SocketLimits Limits = DuelRoomServer.Usual;

        private readonly SocketClient<FlatBufferRequestInfo> game = new();
        private readonly Lock paced = new();
        private volatile bool playing,
            ended;
        private int sent;
        private double spare = Limits.FrameBurst * Share;
        private long filled = Stopwatch.GetTimestamp();

        public Action<FlatBufferRequestInfo>? Heard { get; set; }
        public bool Playing => playing;
        public bool Ended => ended;

        public void Connect()
        {
            game.Connected += () => game.Send(new CS_RoomJoin_Req { RoomID = side.RoomKey }.ToFrame());
            game.Initialize(new FlatBufferReceiveFilter(), Take);
            game.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
        }

        public int Sent => Volatile.Read(ref sent);

        /// <summary>Whether the socket takes so many frames more at once now.</summary>
        public bool Spare(int frames)
        {
            lock (paced)
                return Filled() >= frames;
        }

        /// <summary>Sends the frame as soon as the socket takes it.</summary>
        public void Send(FlatMessage message)
        {
            while (!TakeOne())
                Thread.Sleep(5);
            game.Send(message.ToFrame());
            Interlocked.Increment(ref sent);
        }

        private bool TakeOne()
        {
            lock (paced)
            {
                if (Filled() < 1)
                    return false;
                spare--;
                return true;
            }
        }

        /// <summary>What the allowance holds now, as it earns its share of the socket's pace each second up to its share of the burst.</summary>
        private double Filled()
        {
            var now = Stopwatch.GetTimestamp();
            spare = Math.Min(
                Limits.FrameBurst * Share,
                spare + Stopwatch.GetElapsedTime(filled, now).TotalSeconds * Limits.FramesPerSecond * Share
            );
            filled = now;
            return spare;
        }

        public void Dispose() => game.Close();

        private void Take(FlatBufferRequestInfo frame)
        {
            if (frame.Key == nameof(SC_RoomJoin_Res))
                Send(
                    new CS_RoomGameReady_Req
                    {
                        RoomID = side.RoomKey,
                        TeamA = side.OwnTeam,
                        TeamB = side.OtherTeam,
                    }
                );
            else if (frame.Key == nameof(SC_RoomState_Ntf))
                playing = FlatMessage.Read<SC_RoomState_Ntf>(frame.Body)?.RoomState == NPvpManualRoomState.Play;
            else if (frame.Key is nameof(SC_GameEnd_Ntf) or nameof(SC_PlayerOut_Ntf))
                ended = true;
            Heard?.Invoke(frame);
        }
    }
}
