using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>A stat as buffs build it: its points, times one and the buffs' ratios, never below none. A buff's change adds to both.</summary>
public readonly record struct StatShape(float Ratio, float Points)
{
    public float Total => Math.Max(Ratio, 0) * Points;

    public StatShape With(StatShape change) => new(Ratio + change.Ratio, Points + change.Points);
}

/// <summary>Attack and magic, or what a buff adds to them.</summary>
public readonly record struct Power(StatShape Attack, StatShape Magic)
{
    public Power With(Power change) => new(Attack.With(change.Attack), Magic.With(change.Magic));
}

/// <summary>Armour and resistance, or what a buff takes from them.</summary>
public readonly record struct Guard(StatShape Armour, StatShape Resistance)
{
    public Guard With(Guard change) => new(Armour.With(change.Armour), Resistance.With(change.Resistance));
}

/// <summary>How a unit's reduction and penetration lower a defence, as the battle pierces it.</summary>
public readonly record struct Piercing(float Reduction, float ReductionShare, float Penetration, float PenetrationShare)
{
    public float Through(float defence) => DamageRules.Pierce(defence, Reduction, ReductionShare, Penetration, PenetrationShare);
}

/// <summary>
/// What one hit of a skill deals before its target has its say, at its best roll: so much of its own and so much for each
/// point of the attack and the magic that it is dealt with, which are those of its unit, or of the unit's form.
/// </summary>
public readonly record struct SkillHit(NDamageType Type, double Own, double PerAttack, double PerMagic, Power Power)
{
    /// <summary>
    /// The key of the buff that makes the unit the hero whose hit this is, which deals it only while the unit wears it; 0 for
    /// a hit of the unit's own.
    /// </summary>
    public int Form { get; init; }

    public double With(Power power) => Own + PerAttack * power.Attack.Total + PerMagic * power.Magic.Total;
}

/// <summary>
/// How a tick of the harms that a skill leaves is dealt: as a share of its caster's attack and magic, each such share a hit of
/// no damage of its own, and, for a harm that hurts as hard as the skill (an explosion that lingers), as the skill's hit; a
/// harm that hurts by nothing but its wound at each step of its wearer's way, as that wound alone (<see cref="Steps"/>).
/// </summary>
public sealed record TickHits(IReadOnlyList<SkillHit> Shares, bool AsItself)
{
    /// <summary>The shares by which the harms that hurt at each step of their wearer's way wound it, of those among them.</summary>
    public IReadOnlyList<SkillHit> Steps { get; init; } = [];

    /// <summary>A harm among them that hurts at each step may wound by more than a share of its caster's attack and magic.</summary>
    public bool StepsAsThemselves { get; init; }

    public TickHits With(TickHits other) =>
        new([.. Shares, .. other.Shares], AsItself || other.AsItself)
        {
            Steps = [.. Steps, .. other.Steps],
            StepsAsThemselves = StepsAsThemselves || other.StepsAsThemselves,
        };
}

/// <summary>
/// How many stacks of the buff with the key that a skill of the sheet lays the units of a side, or their foes, may wear then,
/// as what the side was heard to start lets them: none where they may not wear it, <see cref="UnitSheet.AllStacks"/> where
/// they may wear as many as it stacks.
/// </summary>
public delegate int WornBuffs(UnitSheet layer, int buff);

public sealed partial record UnitSheet
{
    /// <summary>A hit's elements are rounded to whole points before the defence takes its share.</summary>
    private const double ElementRounding = 0.5;

    /// <summary>The unit's element, by which its hits and the hits on it are dealt.</summary>
    public NAttribute Element { get; init; }

    /// <summary>How one hit of each of the unit's skills is dealt, by the skill's key; a form's skills of the same place among them.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<SkillHit>> Hits { get; init; } = new Dictionary<int, IReadOnlyList<SkillHit>>();

    /// <summary>How each tick of the harms that each of the unit's skills leaves is dealt, by the skill's key; a form's among them.</summary>
    public IReadOnlyDictionary<int, TickHits> Ticking { get; init; } = new Dictionary<int, TickHits>();

    /// <summary>The unit's armour and resistance as its own buffs build them, before the fight lowers them.</summary>
    public Guard Guard { get; init; }

    /// <summary>How the unit's reduction and penetration lower its targets' armour and resistance.</summary>
    public (Piercing Armour, Piercing Resistance) Piercing { get; init; }

    /// <summary>What each buff that the unit's skills lay on itself adds to its attack and magic, at its most stacks, by its key.</summary>
    public IReadOnlyDictionary<int, Power> Raises { get; init; } = new Dictionary<int, Power>();

    /// <summary>What each buff that the unit's skills lay on its side adds to an ally's attack and magic, at its most stacks, by its key.</summary>
    public IReadOnlyDictionary<int, Power> Lends { get; init; } = new Dictionary<int, Power>();

    /// <summary>What each buff that the unit's skills lay on foes takes from a foe's armour and resistance, at its most stacks, by its key.</summary>
    public IReadOnlyDictionary<int, Guard> Sunders { get; init; } = new Dictionary<int, Guard>();

    /// <summary>
    /// What each buff of <see cref="Sunders"/> that takes more at each stack takes from a foe at one stack, and at how many
    /// stacks it takes what <see cref="Sunders"/> holds, by its key: it takes as much more at each stack laid.
    /// </summary>
    public IReadOnlyDictionary<int, (Guard One, int Most)> SunderStacks { get; init; } = new Dictionary<int, (Guard, int)>();

    /// <summary>As many stacks of a buff as it stacks, which a side wears of every buff that it may wear at all but those that the room counts.</summary>
    public const int AllStacks = int.MaxValue;

    /// <summary>Whether the side may wear the buff of the layer at all; every one where nothing says.</summary>
    private static bool Wears(WornBuffs? worn, UnitSheet layer, int buff) => worn is null || worn(layer, buff) > 0;

    /// <summary>What the layer's buff that lowers a foe's defence takes from it at so many stacks: at its most, where it takes no more at each.</summary>
    private Guard CutAt(int buff, Guard most, int stacks)
    {
        if (!SunderStacks.TryGetValue(buff, out var stacking) || stacks >= stacking.Most)
            return most;
        var share = (float)(Math.Max(stacks, 1) - 1) / (stacking.Most - 1);
        static StatShape Between(StatShape one, StatShape all, float share) =>
            new(one.Ratio + (all.Ratio - one.Ratio) * share, one.Points + (all.Points - one.Points) * share);
        return new(Between(stacking.One.Armour, most.Armour, share), Between(stacking.One.Resistance, most.Resistance, share));
    }

    /// <summary>
    /// The skills of the unit that lay each buff of <see cref="Raises"/>, <see cref="Lends"/>, <see cref="Sunders"/> and the
    /// quickenings, by the buff's key: a store counts such a buff only once one of them may have laid it.
    /// </summary>
    public IReadOnlyDictionary<int, IReadOnlyList<int>> LaidBy { get; init; } = new Dictionary<int, IReadOnlyList<int>>();

    /// <summary>The hero's group, and those of the heroes that it becomes, by which its rivals know it.</summary>
    public IReadOnlyList<int> Groups { get; init; } = [];

    /// <summary>The groups of the heroes that the hero is a rival of, and the share that it adds to its hits on them.</summary>
    public (IReadOnlyList<int> Groups, double Bonus) Rivalry { get; init; } = ([], 0);

    /// <summary>
    /// Whether the unit's skills lay a buff that raises what an element's advantage is worth, exposes a foe's weakness or
    /// turns a hit into fixed damage: then no target's element or defence holds the hits of its side.
    /// </summary>
    public bool Reshapes { get; init; }

    /// <summary>
    /// The most that one hit of the named skill can carry onto that target, the dealer's side beside it (itself among them):
    /// the skill at its best roll, with the attack and magic that the side's buffs and its own may give it at their most, and
    /// the bonus of a hero on its rival, times the factor of the two elements, times what the target's armour or resistance leaves of it at the least that the side's
    /// buffs can lower it to, as the battle's own damage rule deals it. A skill that the unit starts but that deals nothing of
    /// its own carries the unit's largest hit on the target, and one that strikes nothing, not even through its buffs,
    /// nothing; a skill that the sheet knows nothing of, and every hit of a side whose buffs reshape hits, the skill's bound
    /// against anyone.
    /// </summary>
    /// <param name="worn">
    /// Which of the buffs that the side's skills lay its units may wear, by the sheet that lays each and the buff's key; every
    /// one where none is given.
    /// </param>
    public long BoundOn(int skill, UnitSheet target, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null)
    {
        if (side.Any(unit => unit.Reshapes) || Casts.GetValueOrDefault(skill) is { StrikesNothing: true })
            return BoundOf(skill);
        if (!Hits.TryGetValue(skill, out var hits))
            // A skill that the unit starts but that deals nothing of its own strikes through its buffs: no harder on the foe than
            // the unit's largest hit on it.
            return Casts.ContainsKey(skill) && Hits.Count > 0 ? Hits.Keys.Max(other => BoundOn(other, target, side, worn)) : BoundOf(skill);
        return LandedOn(hits, target, side, worn);
    }

    /// <summary>
    /// What each tick of the harms that a hit of the named skill leaves behind can take off that target, the dealer's side
    /// beside it, by the same rule as its hit: its share of the attack and magic that the side's buffs may raise, lowered by
    /// the target's element and defence as the skill's own hit is; a harm that hurts as hard as the skill does, as hard as its
    /// hit on the target; one that hurts by nothing but its wound at each step of the target's way, as hard as that wound;
    /// never more than against anyone. None for a skill that leaves nothing that ticks; the tick's bound against anyone where
    /// the side's buffs reshape hits or the sheet knows nothing of how its hits land.
    /// </summary>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public long TickBoundOn(int skill, UnitSheet target, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null)
    {
        var anyone = Casts.GetValueOrDefault(skill)?.TickBound ?? 0;
        if (side.Any(unit => unit.Reshapes) || Hits.Count == 0)
            return anyone;
        if (!Ticking.TryGetValue(skill, out var ticks))
            return 0;
        var wound = ticks.Steps.Count == 0 ? 0 : ticks.Steps.Max(step => WoundOf(step, side, worn));
        var landed = Math.Max(LandedOn(ticks.Shares, target, side, worn), wound);
        return Math.Min(anyone, Math.Max(landed, ticks.AsItself ? BoundOn(skill, target, side, worn) : 0));
    }

    /// <summary>
    /// What a tick of the harms that the named skill leaves, which hurt at each step of their wearer's way, can take off that
    /// target, the dealer's side beside it: the share of the attack or the magic, as its kind takes it, that the side's buffs
    /// may raise by which such a wound hurts, which no critical or rival's bonus raises and neither element nor defence lowers,
    /// for the wound is dealt as it stands, and never more than any tick of the skill's; any tick of the skill's where one of
    /// them may hurt by more than its share, or the sheet knows nothing of how they hurt.
    /// </summary>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public long StepBoundOn(int skill, UnitSheet target, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null)
    {
        var tick = TickBoundOn(skill, target, side, worn);
        return
            side.Any(unit => unit.Reshapes)
            || !Ticking.TryGetValue(skill, out var ticks)
            || ticks.StepsAsThemselves
            || ticks.Steps.Count == 0
            ? tick
            : Math.Min(tick, ticks.Steps.Max(step => WoundOf(step, side, worn)));
    }

    /// <summary>
    /// The most that a wound of the share dealt by the unit takes off its wearer: its share of the unit's attack and magic in
    /// whole points, as the buffs of the side may raise them, dropping nothing that the battle might round up.
    /// </summary>
    private long WoundOf(SkillHit share, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn)
    {
        var power = share.Power.With(LentAmong(side, worn));
        return (long)
            Math.Ceiling(share.Own + share.PerAttack * Math.Ceiling(power.Attack.Total) + share.PerMagic * Math.Ceiling(power.Magic.Total));
    }

    /// <summary>What the buffs of the unit's own skills and of its side's that it may wear add to its attack and magic, at their most.</summary>
    private Power LentAmong(IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null) =>
        side.SelectMany(unit => unit.Lends.Where(lent => Wears(worn, unit, lent.Key)).Select(lent => lent.Value))
            .Concat(Raises.Where(raise => Wears(worn, this, raise.Key)).Select(raise => raise.Value))
            .Aggregate(default(Power), (sum, more) => sum.With(more));

    /// <summary>The most that one of the hits lands on the target, the dealer's side beside it, as <see cref="BoundOn"/> counts it.</summary>
    private long LandedOn(IReadOnlyList<SkillHit> hits, UnitSheet target, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null)
    {
        if (hits.Count == 0)
            return 0;
        // A form's hit comes only while the unit wears the buff that makes it that hero; a skill that only its forms strike by
        // comes only while the unit holds that form, which its cast needs.
        if (worn is not null && hits.Any(hit => hit.Form != 0 && !Wears(worn, this, hit.Form)) && hits.Any(hit => hit.Form == 0))
            hits = [.. hits.Where(hit => hit.Form == 0 || Wears(worn, this, hit.Form))];
        var lent = LentAmong(side, worn);
        // A buff that takes more at each stack takes so much as the stacks that the side may have laid by then.
        var lowered = side.SelectMany(unit =>
                unit.Sunders.Select(cut => (Stacks: worn?.Invoke(unit, cut.Key) ?? AllStacks, Cut: cut))
                    .Where(cut => cut.Stacks > 0)
                    .Select(cut => unit.CutAt(cut.Cut.Key, cut.Cut.Value, cut.Stacks))
            )
            .Aggregate(target.Guard, (guard, cut) => guard.With(cut));
        var rivalry = target.Groups.Any(Rivalry.Groups.Contains) ? 1 + Rivalry.Bonus : 1;
        var factor =
            DamageRules.ElementFactor(DamageRules.Affinity(Element, target.Element, exposed: false), Element, withBuffs: true) ?? 1;
        return hits.Max(hit =>
        {
            var dealt = rivalry * hit.With(hit.Power.With(lent));
            var landed =
                hit.Type == NDamageType.Static
                    ? dealt
                    : (dealt * factor + ElementRounding) * DamageRules.Mitigation(DefenceOf(hit.Type, lowered) ?? 0);
            return (long)Math.Min(Math.Ceiling(landed), long.MaxValue / 4);
        });
    }

    /// <summary>
    /// What the unit can deal to that target at once and each second after, the dealer's side beside it: its pace, with what
    /// it deals each second, its opening skill's hit and its ultimate's cast, which comes whole, counted as their hits carry
    /// them onto the target rather than onto anyone, and the opening never more than onto anyone.
    /// </summary>
    public DealPace PaceOn(UnitSheet target, IReadOnlyCollection<UnitSheet> side)
    {
        var (opening, ultimate) = StartsOn(target, side);
        return Pace with { PerSecond = RefillOn(target, side), Opening = opening, Ultimate = ultimate };
    }

    /// <summary>
    /// The most that the unit's store for that target holds from its pace, the dealer's side beside it, of the skills but its
    /// ultimate that reach the target, with the buffs that its side may wear: an idle unit's gauge holds one attack, and its
    /// side's turn lets it start another skill, after which its next attack is due at once, so that it deals at once one
    /// attack's cast beside its largest hit on the target, a strike or a tick; never more than its pace's burst against anyone,
    /// or what a hero that it may be then deals at once (<see cref="BurstAs"/>), where that is more.
    /// </summary>
    /// <param name="reaches">Which of its skills reach the target; all where none is given.</param>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public long BurstOn(UnitSheet target, IReadOnlyCollection<UnitSheet> side, Func<int, bool>? reaches = null, WornBuffs? worn = null)
    {
        if (Casts.Count == 0)
            return Pace.Burst;
        var (largest, attack) = (0L, 0L);
        foreach (var (skill, cast) in Casts)
            if (cast.Kind != CastKind.Ultimate && reaches?.Invoke(skill) != false)
            {
                var hit = Math.Max(BoundOn(skill, target, side, worn), TickBoundOn(skill, target, side, worn));
                largest = Math.Max(largest, hit);
                if (cast.Kind == CastKind.Attack)
                    attack = Math.Max(attack, Math.Min(Math.Max(cast.Strikes, 1) * hit, long.MaxValue / 4));
            }
        return Math.Min(Math.Min(largest + attack, long.MaxValue / 4), Math.Max(Pace.Burst, BurstAs(all: false, worn)));
    }

    /// <summary>
    /// What the unit's opening skill and its ultimate's cast deal to that target, as <see cref="PaceOn"/> counts them, with
    /// only the buffs of the side that its units may wear.
    /// </summary>
    /// <param name="worn">Which of the buffs of the side's skills its units may wear, as <see cref="BoundOn"/> takes it.</param>
    public (long Opening, long Ultimate) StartsOn(UnitSheet target, IReadOnlyCollection<UnitSheet> side, WornBuffs? worn = null) =>
        (
            Openers.Count == 0 ? Pace.Opening : Math.Min(Pace.Opening, Openers.Max(skill => BoundOn(skill, target, side, worn))),
            Hits.ContainsKey(UltimateKey) && BoundOf(UltimateKey) is > 0 and var anyone
                ? (long)Math.Min(Math.Ceiling(Pace.Ultimate * (double)BoundOn(UltimateKey, target, side, worn) / anyone), long.MaxValue / 4)
                : Pace.Ultimate
        );

    /// <summary>The defence that takes a hit of the type, pierced by the unit; none for a type that no defence takes.</summary>
    private float? DefenceOf(NDamageType type, Guard guard) =>
        DamageRules.ArmourTakes(type) ? Piercing.Armour.Through(WholePoints(guard.Armour))
        : DamageRules.ResistanceTakes(type) ? Piercing.Resistance.Through(WholePoints(guard.Resistance))
        : null;

    /// <summary>A defence as the battle holds it: in whole points, its fraction dropped, before it is pierced.</summary>
    private static float WholePoints(StatShape defence) => MathF.Truncate(defence.Total);
}
