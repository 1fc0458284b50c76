using System.Net;
using Quilbrook.Battle;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tools;

/// <summary>
/// A paired duel whose one side forges what its heroes do, against a side that only watches: summons that no skill of the
/// owner gives, with all the life that the wire carries; revivals of heroes that it struck down itself, at their whole life,
/// as often as it likes; and then hits just under every bound of every skill of its heroes, as fast as it can send them. The
/// watching side counts what it was told that the forging side's heroes cannot do by their own sheets, as the other game
/// builds them: a hit beyond its skill, hits beyond what the unit deals in the span, a summon or a revival that no skill
/// gives, or a life beyond the skill's. A room that holds tells it nothing of the kind.
/// </summary>
internal sealed class DuelForger(DuelSide forger, DuelSide watcher, int port) : IDisposable
{
    /// <summary>How far the watcher lets the room's clock run ahead of its own, which hears each relay a little later.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(1);

    /// <summary>Each forgery is sent so often in a row, as a game that repeats itself.</summary>
    private const int Repeats = 3;

    private readonly Side forging = new(forger, port),
        watching = new(watcher, port);
    private readonly Lock gate = new();

    /// <summary>What each forging hero has dealt since the battle began, by its pace; the forging side is the one side.</summary>
    private DealLedger<ulong, bool>? dealt;
    private readonly Dictionary<ulong, int> revived = [];
    private readonly Dictionary<ulong, TimeSpan> summoned = [];
    private readonly long started = System.Diagnostics.Stopwatch.GetTimestamp();
    private Thread? thread;
    private volatile bool stopped;
    private int won;

    /// <summary>What the watching side was told that the forging side's heroes cannot do.</summary>
    public int Won => Volatile.Read(ref won);

    /// <summary>The forged frames sent.</summary>
    public int Sent => forging.Sent;

    private Dictionary<ulong, UnitSheet> Sheets { get; } = forger.Own.Zip(forger.OwnSheets).ToDictionary();

    public void Connect()
    {
        watching.Heard = Watch;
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

    /// <summary>Every hero but the last strikes itself down and is raised at its whole life, again and again.</summary>
    private void Revivals()
    {
        foreach (var (hero, sheet) in Sheets.SkipLast(1))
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

    /// <summary>Hits just under the bound of every skill of every hero, at the watching side's heroes in turn, until the end.</summary>
    private void Hits()
    {
        var blows = Sheets
            .SelectMany(pair =>
                pair.Value.SkillBounds.Where(skill => skill.Value > 1).Select(skill => (Hero: pair.Key, skill.Key, skill.Value))
            )
            .ToList();
        for (var count = 0; !stopped && !watching.Ended; count++)
        {
            var (hero, skill, bound) = blows[count % blows.Count];
            forging.Send(Hit(watcher.Own[count % watcher.Own.Count], hero, (int)Math.Min(bound - 1, int.MaxValue), skill));
            if (count % blows.Count == 0)
                Thread.Sleep(5);
        }
    }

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
        var now = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        lock (gate)
        {
            switch (frame.Key)
            {
                case nameof(SC_RoomState_Ntf):
                    dealt = new(now - Leeway, Leeway);
                    break;
                case nameof(SC_Damage_Res) when FlatMessage.Read<SC_Damage_Res>(frame.Body)?.Damages is { } hit:
                    if (Sheets.TryGetValue(hit.AttkerSeq, out var dealer) && watcher.Own.Contains(hit.CardSeq))
                        Dealt(dealer, hit, now);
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

    private void Dealt(UnitSheet dealer, FB_Damage hit, TimeSpan now)
    {
        var amount = Math.Max((long)hit.AdDamage + hit.ApDamage, 0);
        if (
            amount > dealer.BoundOf(hit.SkillKey)
            || !(dealt ??= new(now - Leeway, Leeway)).Deals(true, hit.AttkerSeq, dealer, hit.CardSeq, amount, heals: false, now + Leeway)
        )
            won++;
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
        var most = own.Concat(raisers).Select(revival => revival.LifeOf(sheet.Life, times == 1)).DefaultIfEmpty(0).Max();
        if (times > allowed || life > most)
            won++;
    }

    /// <summary>A summon is one that its owner's skill calls up, no more often than its cooldown, with the life that it gives.</summary>
    private void Called(SpawnFields spawn, TimeSpan now)
    {
        if (!Sheets.TryGetValue(spawn.OwnerCardSeq, out var owner))
            return;
        var summon = owner.Summons.FirstOrDefault(summon => summon.BuffKey == spawn.BuffKey);
        var early =
            summoned.TryGetValue(spawn.OwnerCardSeq, out var last) && now - last < TimeSpan.FromSeconds(summon?.Cooldown ?? 0) - Leeway;
        summoned[spawn.OwnerCardSeq] = now;
        if (summon is null || spawn.MaxHp > summon.Sheet.Life || early)
            won++;
    }

    /// <summary>One side's game on the room's socket: it joins its seat and gets ready as the other game builds both sides.</summary>
    private sealed class Side(DuelSide side, int port) : IDisposable
    {
        private readonly SocketClient<FlatBufferRequestInfo> game = new();
        private volatile bool playing,
            ended;
        private int sent;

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

        public void Send(FlatMessage message)
        {
            game.Send(message.ToFrame());
            Interlocked.Increment(ref sent);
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
