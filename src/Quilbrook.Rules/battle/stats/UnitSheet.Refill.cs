namespace Quilbrook.Battle;

/// <summary>
/// How often one of a unit's skills deals in a fight: so many strikes a cast on each unit that it reaches, once in its period,
/// and so many ticks of what each strike leaves behind. An attack's period is the unit's attack interval; any other skill's is
/// its cooldown at its level, as the unit's cooling shortens it, and no shorter than the attack interval or the time that the
/// unit's regeneration takes to pay its mana. An ultimate's strikes come whole when it fires, so only its ticks count here.
/// </summary>
/// <param name="Cooldown">The row's cooldown, in seconds of the unit's game; 0 for an attack.</param>
/// <param name="LevelCooling">The percentage by which the skill's level shortens its cooldown.</param>
/// <param name="ManaPeriod">How long the unit's regeneration takes to pay for one cast, in seconds of its game.</param>
public readonly record struct SkillRefill(bool Attack, int Strikes, float Cooldown, float LevelCooling, double ManaPeriod)
{
    /// <summary>How many units of a side one cast strikes.</summary>
    public int Reach { get; init; } = 1;

    /// <summary>How many ticks each strike leaves behind, each at most so much, so many a second.</summary>
    public (int Count, long Bound, double PerSecond) Ticks { get; init; }

    /// <summary>How many of the harms that ticks leave one unit may wear at once; 0 for as many as come.</summary>
    public int Stacks { get; init; }

    /// <summary>Whether a cast of it makes the unit's next attack due at once, as an active skill does.</summary>
    public bool Readies { get; init; }

    /// <summary>
    /// How long a cast of it holds the unit from attacking at the least, in seconds of its game: to the end of its play, or to
    /// its last strike where a move may end it.
    /// </summary>
    public float Busy { get; init; }

    /// <summary>How long a cast of it holds the unit where a skill of a higher priority breaks it off: until its last strike.</summary>
    public float Cut { get; init; }

    /// <summary>Its priority: a unit may break off a skill that plays to start one of a higher priority.</summary>
    public int Priority { get; init; }

    /// <summary>Whether it deals anything to foes: not a heal or a blessing of the unit's own side.</summary>
    public bool OnFoes { get; init; } = true;

    /// <summary>The kind of the harm that its ticks are, of which a wearer wears so many as <see cref="Stacks"/> at once whichever skill laid it; 0 for none.</summary>
    public int Harm { get; init; }
}

/// <summary>
/// What the buffs of a unit's skills do for how often a unit deals: the attack speed that they add, as the stats count it (a
/// negative percentage attacks faster), and the percentage by which they shorten cooldowns.
/// </summary>
public readonly record struct Quickening(float AttackSpeed, float Cooling)
{
    public Quickening With(Quickening more) => new(AttackSpeed + more.AttackSpeed, Cooling + more.Cooling);
}

public sealed partial record UnitSheet
{
    /// <summary>
    /// How often each skill that the unit starts deals, by its key: its attacks and active skills, and its ultimate for what it
    /// leaves behind.
    /// </summary>
    public IReadOnlyDictionary<int, SkillRefill> Refills { get; init; } = new Dictionary<int, SkillRefill>();

    /// <summary>The seconds between the unit's attacks by its row, and the attack speed that its own stats add to it.</summary>
    public (float Seconds, float Speed) Attacks { get; init; }

    /// <summary>The percentage by which the unit's own stats shorten its cooldowns.</summary>
    public float Cooling { get; init; }

    /// <summary>What the buffs that the unit's skills lay on itself do for how often it deals, at their most stacks.</summary>
    public Quickening Quickens { get; init; }

    /// <summary>What the buffs that the unit's skills lay on its side do for how often an ally deals, at their most stacks.</summary>
    public Quickening QuickensSide { get; init; }

    /// <summary>What each buff that the unit's skills lay on itself does for how often it deals, by the buff's key: <see cref="Quickens"/> buff by buff.</summary>
    public IReadOnlyDictionary<int, Quickening> QuickensBy { get; init; } = new Dictionary<int, Quickening>();

    /// <summary>What each buff that the unit's skills lay on its side does for how often an ally deals, by the buff's key.</summary>
    public IReadOnlyDictionary<int, Quickening> QuickensSideBy { get; init; } = new Dictionary<int, Quickening>();

    /// <summary>The heroes that the unit's skills make it for a while, whose skills it casts meanwhile, as often as they come.</summary>
    public IReadOnlyList<UnitSheet> Becomes { get; init; } = [];

    /// <summary>For a hero that another unit becomes, the key of the buff of that unit's skill that makes it so; 0 for any other.</summary>
    public int MadeByBuff { get; init; }

    /// <summary>
    /// The most that the unit deals at once to one foe, or to all, or heals all its allies with, as a hero that it becomes and
    /// may be then deals it: that one's largest hit but its ultimate's, where it is more than the unit's own; none where it
    /// is no other hero then.
    /// </summary>
    /// <param name="worn">Which of the buffs of its skills the unit may wear, as <see cref="BoundOn"/> takes it.</param>
    public long BurstAs(bool all, WornBuffs? worn)
    {
        var most = 0L;
        for (var form = 0; form < Becomes.Count; form++)
            if (Becomes[form] is var shape && Wears(worn, this, shape.MadeByBuff))
                most = Math.Max(most, all ? Math.Max(shape.SpreadPace.Burst, shape.SpreadHealPace?.Burst ?? 0) : shape.Pace.Burst);
        return most;
    }

    /// <summary>Whether the buff with the key makes the unit another hero for a while.</summary>
    public bool MakesForm(int buff)
    {
        for (var form = 0; form < Becomes.Count; form++)
            if (Becomes[form].MadeByBuff == buff)
                return true;
        return false;
    }

    /// <summary>
    /// What the unit can deal to the target each second of the room's clock, its side beside it (itself among them): each of
    /// its skills as often as its side's buffs may let it come, every strike as hard as the skill may land on the target, its
    /// attacks taking turns; as the hero that it becomes deals, where that is more. The ticks of the harms that it leaves on the
    /// target, which the casts that leave them carry, spend this as any hit does, and it counts none of them. Where only some of
    /// its skills can reach the target yet, only those deal, and its attacks take the time that the others would have taken. A
    /// sheet that holds no rates of its own keeps its pace.
    /// </summary>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public double RefillOn(
        UnitSheet target,
        IReadOnlyCollection<UnitSheet> side,
        Func<int, bool>? reaches = null,
        WornBuffs? worn = null
    ) => Refilled(side, skill => BoundOn(skill, target, side, worn), all: false, onFoe: true, reaches, worn);

    /// <summary>
    /// What the unit can deal or heal each second onto anyone, its side beside it, and onto all units of a side together, with
    /// what its harms and its heals that work every second tick.
    /// </summary>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public (double One, double All) RefillAmong(IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null) =>
        (Refilled(side, BoundOf, all: false, worn: worn, harms: AsBuilt), Refilled(side, BoundOf, all: true, worn: worn, harms: AsBuilt));

    /// <summary>
    /// What the unit can deal each second onto all of those foes together, its side beside it: each of its skills that deal
    /// foes anything as often as its side's buffs may let it come, on as many foes as a cast reaches, every strike as hard as
    /// the skill may land on the foe that it lands on hardest and every tick of its harms likewise, for the battle deals each
    /// hit by the element of its dealer against its target's and through its target's defence, with the buffs that its side
    /// then wears; onto anyone where it knows of no foe.
    /// </summary>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public double RefillOnAll(IReadOnlyCollection<UnitSheet> foes, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null)
    {
        if (foes.Count == 0)
            return RefillAmong(side, worn).All;
        long Hardest(Func<UnitSheet, long> bound)
        {
            var most = 0L;
            foreach (var foe in foes)
                most = Math.Max(most, bound(foe));
            return most;
        }
        return Refilled(
            side,
            skill => Hardest(foe => BoundOn(skill, foe, side, worn)),
            all: true,
            onFoe: true,
            worn: worn,
            harms: (skill, _) => Hardest(foe => TickBoundOn(skill, foe, side, worn))
        );
    }

    /// <summary>Each tick of a skill's harms as large as its sheet holds it against anyone.</summary>
    private static readonly Func<int, SkillRefill, long> AsBuilt = (_, refill) => refill.Ticks.Bound;

    /// <param name="harms">How large each tick of the harms that a skill leaves is at the most, by the skill; none counted where none is given.</param>
    private double Refilled(
        IReadOnlyCollection<UnitSheet> side,
        Func<int, long> bound,
        bool all,
        bool onFoe = false,
        Func<int, bool>? reaches = null,
        WornBuffs? worn = null,
        Func<int, SkillRefill, long>? harms = null
    ) =>
        Attacks.Seconds <= 0
            ? (all ? SpreadPace.PerSecond : Pace.PerSecond)
            : Becomes
                // A form deals only while the unit wears the buff that makes it that hero.
                .Where(form => Wears(worn, this, form.MadeByBuff))
                .Select(form => RefilledAs(form, side, bound, all, onFoe, reaches, worn, harms))
                .Append(RefilledAs(this, side, bound, all, onFoe, reaches, worn, harms))
                .Max();

    /// <summary>
    /// What the unit deals each second as the rates of its own skills, or those of a hero that it becomes, let it, of the skills
    /// that reach; one that does not reach yet still makes an attack due after it, but holds the unit from none.
    /// </summary>
    private double RefilledAs(
        UnitSheet rates,
        IReadOnlyCollection<UnitSheet> side,
        Func<int, long> bound,
        bool all,
        bool onFoe,
        Func<int, bool>? reaches,
        WornBuffs? worn,
        Func<int, SkillRefill, long>? harms
    )
    {
        var quickening = ReferenceEquals(rates, this) ? QuickeningAmong(side, worn) : QuickeningAmong(side, worn).With(rates.Quickens);
        var interval = rates.IntervalWith(quickening);
        var cooling = Maths.Clamp(rates.Cooling + Math.Max(quickening.Cooling, 0), 0, StatRules.MostCooling);
        double Period(SkillRefill refill) =>
            refill.Attack
                ? interval
                : Math.Max(
                    Math.Max(Maths.Clamp(refill.Cooldown * (1 - (refill.LevelCooling + cooling) * 0.01f), 0, refill.Cooldown), interval),
                    refill.ManaPeriod
                );
        // Onto a foe, only what reaches foes: a heal of the unit's own side deals nothing to them.
        var dealing = rates.Refills.Where(pair => !onFoe || pair.Value.OnFoes).ToList();
        var refills = dealing.Where(pair => reaches?.Invoke(pair.Key) != false).ToList();
        double Struck(KeyValuePair<int, SkillRefill> pair) =>
            (all ? pair.Value.Reach : 1) * pair.Value.Strikes * bound(pair.Key) / Period(pair.Value);
        // Attacks take turns, so only the strongest counts, at the attack speed while no other skill plays, and once more
        // after each active skill, which makes the next attack due at once. A cast of a skill may break off the play of one
        // of a lower priority after its last strike, which then holds the unit no longer.
        var others = refills.Where(pair => !pair.Value.Attack).ToList();
        double Breaks(SkillRefill refill) =>
            others
                .Where(other => other.Value.Priority < refill.Priority)
                .Select(other => other.Value.Busy - Math.Min(other.Value.Cut, other.Value.Busy))
                .DefaultIfEmpty(0)
                .Max() / Period(refill);
        double Readied(SkillRefill refill) => refill.Readies ? interval / Period(refill) : 0;
        var skills = dealing.Where(pair => !pair.Value.Attack).Select(pair => pair.Value).ToList();
        var waits = Maths.Clamp(1 - others.Sum(pair => pair.Value.Busy / Period(pair.Value)) + skills.Sum(Breaks), 0, 1);
        // A skill that reaches only the unit's own side, which deals a foe nothing, plays and readies the next attack as any
        // other does; the unit casts it only where it likes, so it counts for the attacks that it gains the unit, and never
        // against them.
        var ownSide = rates
            .Refills.Values.Where(refill => onFoe && refill is { Attack: false, OnFoes: false })
            .Sum(refill => Math.Max(Readied(refill) + Breaks(refill) - refill.Busy / Period(refill), 0));
        var attacks =
            (waits + skills.Sum(Readied) + ownSide) * refills.Where(pair => pair.Value.Attack).Select(Struck).DefaultIfEmpty(0).Max();
        // Its game plays the fight faster than the room's clock, which counts the seconds.
        return Speed * (attacks + others.Sum(Struck) + (harms is null ? 0 : HarmsOf(refills, Period, all, harms)));
    }

    /// <summary>
    /// What the harms and heals that the skills leave tick each second: every tick of each strike's, once in the skill's period,
    /// but no more of one kind at once than a wearer may wear of it, whichever skill laid it.
    /// </summary>
    private static double HarmsOf(
        IEnumerable<KeyValuePair<int, SkillRefill>> refills,
        Func<SkillRefill, double> period,
        bool all,
        Func<int, SkillRefill, long> harms
    ) =>
        refills
            .Where(pair => pair.Value.Ticks.Count > 0)
            .GroupBy(pair => pair.Value.Harm)
            .Sum(kind =>
            {
                var (cast, most) = (0.0, 0.0);
                foreach (var (skill, refill) in kind)
                {
                    var (ticks, _, rate) = refill.Ticks;
                    var tick = harms(skill, refill);
                    var reach = all ? refill.Reach : 1;
                    cast += reach * Math.Max(refill.Strikes, 1) * ticks * tick / period(refill);
                    most = Math.Max(most, reach * refill.Stacks * rate * tick);
                }
                // Harms that lie beside one another, or that no kind names, each tick on.
                return kind.Key == 0 || kind.Any(pair => pair.Value.Stacks == 0) ? cast : Math.Min(cast, most);
            });

    /// <summary>
    /// The seconds between the unit's attacks at the soonest, its side beside it: its attack interval, or that of a hero that it
    /// becomes, as the attack speed that the side's buffs may add shortens it, and never longer than the period of its attacks'
    /// casts, which a sheet that holds no attack interval keeps.
    /// </summary>
    public double AttackPeriodAmong(IReadOnlyCollection<UnitSheet> side, double period)
    {
        if (Attacks.Seconds <= 0)
            return period;
        var quickening = QuickeningAmong(side);
        var least = Math.Min(IntervalWith(quickening), (float)period);
        for (var form = 0; form < Becomes.Count; form++)
            least = Math.Min(Becomes[form].IntervalWith(quickening.With(Becomes[form].Quickens)), least);
        return least;
    }

    /// <summary>
    /// How long a cast of the skill holds the unit from attacking at the least, in seconds of its game: by its own refill, or
    /// by that of the hero that the unit becomes whose skill it is, who plays it then; 0 where neither knows it.
    /// </summary>
    public float PlayOf(int skill)
    {
        if (Refills.TryGetValue(skill, out var refill))
            return refill.Busy;
        var most = 0f;
        for (var form = 0; form < Becomes.Count; form++)
            most = Becomes[form].Refills.GetValueOrDefault(skill).Busy is var busy && (form == 0 || busy > most) ? busy : most;
        return most;
    }

    /// <summary>
    /// How long an attack of the skill holds the unit as its game plays it, its side beside it, on the room's clock: no longer
    /// than the time between two of its attacks.
    /// </summary>
    public TimeSpan AttackPlay(IReadOnlyCollection<UnitSheet> side, int skill)
    {
        var play = RoomTime(PlayOf(skill));
        var period = RoomTime(AttackPeriodAmong(side, Casts.TryGetValue(skill, out var cast) ? cast.Period : 0));
        return play < period ? play : period;
    }

    /// <summary>
    /// What the buffs of the unit's own skills, and those that its side's skills lay on it, do for it at once; of them only
    /// those that it may wear, where that is given.
    /// </summary>
    private Quickening QuickeningAmong(IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null) =>
        worn is null
            ? QuickeningAmong(side)
            : side.SelectMany(unit => unit.QuickensSideBy.Where(quick => Wears(worn, unit, quick.Key)).Select(quick => quick.Value))
                .Concat(QuickensBy.Where(quick => Wears(worn, this, quick.Key)).Select(quick => quick.Value))
                .Aggregate(default(Quickening), (sum, more) => sum.With(more));

    /// <summary>What the buffs of the unit's own skills, and those that its side's skills lay on it, do for it at once.</summary>
    private Quickening QuickeningAmong(IReadOnlyCollection<UnitSheet> side)
    {
        var sum = Quickens.With(QuickensSide);
        if (side is IReadOnlyList<UnitSheet> units)
        {
            for (var unit = 0; unit < units.Count; unit++)
                if (!ReferenceEquals(units[unit], this))
                    sum = sum.With(units[unit].QuickensSide);
            return sum;
        }
        foreach (var unit in side)
            if (!ReferenceEquals(unit, this))
                sum = sum.With(unit.QuickensSide);
        return sum;
    }

    /// <summary>The unit's attack interval as its own stats and that much more attack speed make it; a slowing counts for nothing.</summary>
    private float IntervalWith(Quickening quickening) =>
        StatRules.AttackInterval(Attacks.Seconds, Attacks.Speed + Math.Min(quickening.AttackSpeed, 0));
}
