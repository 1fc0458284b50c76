using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// A hero's unit as a battle builds it, worked out outside any battle by the same stat block: its total life, what each of
/// its skills and worn items' skills can carry in one hit, what it can deal to one foe over time by its attack speed and
/// cooldowns, whom it can raise and what it can call up. A server that relays a battle holds each side to it; the rules
/// build it (<c>UnitSheet.Of</c>, <c>UnitSheet.OfTroop</c>).
/// </summary>
public sealed partial record UnitSheet(long Life, int Power, long HitBound)
{
    /// <summary>The most that one hit or heal of each of the unit's skills can carry, by the skill's key.</summary>
    public IReadOnlyDictionary<int, long> SkillBounds { get; init; } = new Dictionary<int, long>();

    /// <summary>
    /// The most that one hit or heal of each of the unit's skills deals of its own, by the skill's key: its best roll, before
    /// the fight's buffs and elements carry it further, as its bound allows for.
    /// </summary>
    public IReadOnlyDictionary<int, long> SkillMaxima { get; init; } = new Dictionary<int, long>();

    /// <summary>What the unit can deal to one foe at once, and each second after.</summary>
    public DealPace Pace { get; init; } = DealPace.Unbounded;

    /// <summary>What the unit can deal to all foes together at once, and each second after.</summary>
    public DealPace SpreadPace { get; init; } = DealPace.Unbounded;

    /// <summary>What the unit can heal all its allies together with at once, where that is other than what it deals to all foes.</summary>
    public DealPace? SpreadHealPace { get; init; }

    /// <summary>The skills that the unit may open with, whose largest hit its pace holds on top once: its skills but its attacks and its ultimate that its mana pays for.</summary>
    public IReadOnlyList<int> Openers { get; init; } = [];

    /// <summary>The shortest that the unit's ultimate's cooldown can be; how soon after firing it the unit may fire it again.</summary>
    public float UltimateCooldown { get; init; }

    /// <summary>The key of the unit's ultimate, which its paces' <see cref="DealPace.Ultimate"/> deals; 0 without one.</summary>
    public int UltimateKey { get; init; }

    /// <summary>How long after the ultimate's start its first strike comes, at the soonest and the latest, in seconds.</summary>
    public (float Soonest, float Latest) UltimateOnset { get; init; }

    /// <summary>What one cast of each skill that the unit starts carries, by the skill's key; none for a sheet that holds no casts.</summary>
    public IReadOnlyDictionary<int, SkillCast> Casts { get; init; } = new Dictionary<int, SkillCast>();

    /// <summary>The unit's mana, full as the fight begins, and what it regenerates each second.</summary>
    public (double Full, double PerSecond) Mana { get; init; }

    /// <summary>The revivals that the unit's skills and passives give.</summary>
    public IReadOnlyList<Revival> Revivals { get; init; } = [];

    /// <summary>The units that the unit's skills call up.</summary>
    public IReadOnlyList<Summon> Summons { get; init; } = [];

    /// <summary>The heroes that the unit's skills make it for a while, each with the life that it adds.</summary>
    public IReadOnlyList<Form> Forms { get; init; } = [];

    /// <summary>Where the unit stands on its own side as a duel's fight opens; none for a unit without a slot.</summary>
    public Vector3? Place { get; init; }

    /// <summary>The fastest that the unit walks in a duel, in the field's distance a second of the room's clock.</summary>
    public float Walk { get; init; }

    /// <summary>How much faster than the room's clock the game that leads the unit plays a live duel.</summary>
    public float Speed { get; init; } = DuelField.Speed;

    /// <summary>
    /// How long the room's clock takes for so many seconds of the fight as the unit's game plays it, faster than the clock: its
    /// cooldowns, timelines, mana and ticks all run in the game's seconds.
    /// </summary>
    public TimeSpan RoomTime(double gameSeconds) => TimeSpan.FromSeconds(gameSeconds / Speed);

    /// <summary>
    /// The least time of the room's clock from the relay of a hero's active skill to its side's next start of a skill: the
    /// close-up that the skill opens in the hero's own game, and the rest of the short wait that runs down slowly through it.
    /// </summary>
    public TimeSpan AfterActive =>
        TimeSpan.FromSeconds(SkillPacing.CloseUpSeconds)
        + RoomTime(Math.Max(0, SkillPacing.ShortSkillWait - SkillPacing.CloseUpSeconds * SkillPacing.CloseUpScale));

    /// <summary>How far the unit's body reaches out from where it stands.</summary>
    public float Radius { get; init; }

    /// <summary>
    /// How long after the fight opened a hit of the skill on the foe comes at the soonest: no sooner than the two walk from their
    /// places, towards each other as fast as they can, until the foe is within the skill's reach. A skill that strikes from afar,
    /// and a unit or foe without a place, reach at once. A unit starts a skill only once its aim is within its reach, and an
    /// ultimate strikes no sooner than its timeline does after that, at the speed that a duel plays.
    /// </summary>
    /// <param name="foeMoves">How the foe may have moved: from when it may first have walked, and the slides that brought it nearer.</param>
    public double ReachAfter(int skillKey, UnitSheet foe, FoeMoves foeMoves = default) =>
        WalkAfter(skillKey, foe, foeMoves)
        + (Casts.GetValueOrDefault(skillKey) is { Kind: CastKind.Ultimate } cast ? RoomTime(cast.SoonestFirst).TotalSeconds : 0);

    /// <summary>
    /// How long after the fight opened the unit may at the soonest start the skill on the foe, the two walking from their places
    /// towards each other as fast as they can until the foe is within the skill's reach, the unit alone until the foe may first
    /// have walked, and each slide of the foe bringing it nearer by its whole way as it begins, but never sooner than the two
    /// would meet walking from the first; at once for a skill that strikes from afar, and for a unit or foe without a place.
    /// </summary>
    /// <param name="stops">
    /// How long after the fight opened the unit stops where it then stands, as it does to start a cast: from then on only the
    /// foe closes in, and a foe that stands comes within the cast's reach never (infinity).
    /// </param>
    public double WalkAfter(int skillKey, UnitSheet foe, FoeMoves foeMoves = default, double stops = double.PositiveInfinity)
    {
        if (
            (Place, foe.Place, Casts.GetValueOrDefault(skillKey)) is not ({ } place, { } there, { Reach: var reach })
            || !double.IsFinite(reach)
            || Walk + foe.Walk <= 0
        )
            return 0;
        var gap = Math.Max(DuelField.Apart(place, there) - reach - Radius - foe.Radius, 0);
        // Never sooner than the two walking towards each other from the first would meet.
        var met = gap / (Walk + foe.Walk);
        if (Walk <= 0)
            return met;
        // From one moment at which the moves of either change to the next, the two close in at their walks, the foe's once it
        // walks, the unit's until it stops.
        double Speed(double at) => (at < stops ? Walk : 0) + (at >= foeMoves.Walks ? foe.Walk : 0);
        var (at, left) = (0.0, gap);
        foreach (var (next, way) in foeMoves.Changes().Append((Math.Max(stops, 0), 0)).OrderBy(change => change.Item1))
        {
            var speed = Speed(at);
            if (speed > 0 && left <= speed * (next - at))
                return Math.Max(met, at + left / speed);
            (at, left) = (next, left - (speed > 0 ? speed * (next - at) : 0) - way);
            if (left <= 0)
                return Math.Max(met, at);
        }
        return Speed(at) is > 0 and var last ? Math.Max(met, at + left / last) : double.PositiveInfinity;
    }

    /// <summary>How long after the fight opened the unit strikes the foe at the soonest with any skill of its own, not one that others wear.</summary>
    public double SoonestStrike(UnitSheet foe, FoeMoves foeMoves = default) =>
        Casts.Where(cast => !cast.Value.Worn).Select(cast => ReachAfter(cast.Key, foe, foeMoves)).DefaultIfEmpty(0).Min();

    /// <summary>A revival that a skill of the unit gives, its own or its allies', at most once in each cooldown, by its buff's rule.</summary>
    public sealed record Revival(int SkillKey, NBuffData Buff, int Level, bool OfAllies, float Cooldown)
    {
        public required RevivalRule Rule { get; init; }

        /// <summary>The life that it gives a unit of that much life at most, the first time or a later.</summary>
        public long LifeOf(long maxLife, bool firstTime) => Rule.Life(Buff.GetBuffPersent(0, 0, 0, Level), maxLife, firstTime);

        /// <summary>The mana that it leaves a unit of that much mana at least, the first time or a later; none for a kind that gives none.</summary>
        public double ManaOf(double fullMana, bool firstTime) => Rule.GivesMana ? LifeOf((long)fullMana, firstTime) : 0;
    }

    /// <summary>A unit that a skill calls up, at most once in each cooldown, and its own sheet.</summary>
    public sealed record Summon(int SkillKey, int BuffKey, float Cooldown, UnitSheet Sheet);

    /// <summary>
    /// A hero that a skill makes the unit for a while, at most once in each cooldown: the more life that the form has than the
    /// unit, which the unit gains as it takes that form, and how long the form lasts, in its game's seconds of a field that
    /// moves: the form's buff, like every buff, stands still while an ultimate holds the field, so the form outlasts that by as
    /// long as the field stood.
    /// </summary>
    public sealed record Form(int SkillKey, long Gain, float Cooldown, float Lasts);

    /// <summary>
    /// The most that one hit of the named skill can carry; a skill that the unit lacks or that deals nothing of its own may
    /// carry the unit's largest, but one that strikes nothing at all, not even through its buffs, carries nothing.
    /// </summary>
    public long BoundOf(int skillKey) =>
        Casts.GetValueOrDefault(skillKey) is { StrikesNothing: true } ? 0
        : SkillBounds.TryGetValue(skillKey, out var bound) && bound > 0 ? bound
        : HitBound;

    /// <summary>The most that one hit of the named skill deals of its own at its best roll; where it deals nothing of its own, its bound.</summary>
    public long MostOf(int skillKey) => SkillMaxima.TryGetValue(skillKey, out var most) && most > 0 ? most : BoundOf(skillKey);
}
