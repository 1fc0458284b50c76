using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>How a unit starts a skill: an attack at its attack speed, an active skill in its side's turn, or its ultimate.</summary>
public enum CastKind
{
    Attack,
    Active,
    Ultimate,
}

/// <summary>
/// What one cast of a skill carries: so many strikes on each unit that it reaches, each at most the skill's bound, and so
/// many ticks of what it leaves behind (a buff that hurts every second or every step, an explosion that lingers), each at most
/// the tick's bound and so many a second at the most, all within so many seconds of its start. A unit casts it again no
/// sooner than its period after the last (its attacks share one), and pays its mana for it. No hit of it comes before its
/// timeline's first strike.
/// </summary>
/// <param name="Lasts">How long after its start a cast's last hit may come, its flight and its ticks included.</param>
/// <remarks>
/// A cast may carry hits that name another skill as well: a hero that has become another plays the new one's skills by its
/// own timelines, whose hits name its own skills of the same place.
/// </remarks>
public sealed record SkillCast(
    CastKind Kind,
    int Strikes,
    int Ticks,
    long TickBound,
    double TicksPerSecond,
    double Period,
    double Mana,
    double Lasts
)
{
    /// <summary>
    /// A start of it claims its side's turn to start a skill, as the battle makes every start of a hero's active skills and of
    /// its ultimate claim one; an attack, or a skill of a worn item, claims none.
    /// </summary>
    public bool TakesTurn { get; init; }

    /// <summary>The other skills whose hits a cast of this one carries.</summary>
    public IReadOnlyList<int> Carrying { get; init; } = [];

    /// <summary>
    /// The skill of the unit's own that makes it, for a while, the hero whose skill this is, which it holds only meanwhile; 0
    /// for a skill of the unit's own.
    /// </summary>
    public int MadeBy { get; init; }

    /// <summary>
    /// How long after its start its first hit comes at the soonest, as the shorter of its timelines plays it; 0 where no
    /// timeline is known.
    /// </summary>
    public double SoonestFirst { get; init; }

    /// <summary>
    /// How long after its first strike a cast's last hit may come, its flight and its ticks included: its lasting time but for
    /// the wait for that strike, however late the strike came.
    /// </summary>
    public double AfterFirst { get; init; }

    /// <summary>
    /// How long a cast of it plays at the most, in seconds of its game, as the longest of its timelines plays to its end: while
    /// an ultimate's plays, it may hold the whole field still, the timers of every buff on it too; 0 where no timeline is known.
    /// </summary>
    public double Plays { get; init; }

    /// <summary>
    /// How long after its start each strike of it comes in turn at the soonest, as the sooner of its timelines plays it: an
    /// ultimate's, whose strikes come no sooner; none for every other skill and where no timeline is known.
    /// </summary>
    public IReadOnlyList<float> StrikeTimes { get; init; } = [];

    /// <summary>
    /// How long after its start the buffs that it lays may still turn heals of their wearers into hits, or add to the hits on
    /// them, in seconds; 0 where none does.
    /// </summary>
    public double Lingers { get; init; }

    /// <summary>The share of a heal of a unit that wears its buff which the buff turns into a hit of the caster's.</summary>
    public double Turning { get; init; }

    /// <summary>The share of each magic hit on a unit that wears its buff which the buff adds as a hit of the caster's.</summary>
    public double Feeding { get; init; }

    /// <summary>
    /// Its hits are magic, as its damage type makes them, to which a buff that feeds on the magic hurting its wearer adds its
    /// share. A hero's own skill is magic where the skill of the same place of a hero that it becomes for a while is, whose hits
    /// name its own.
    /// </summary>
    public bool Magical { get; init; }

    /// <summary>
    /// How far from its caster the skill strikes a foe, its blast around the foe that it aims at included; endless for one that
    /// strikes from afar, wherever its foes stand.
    /// </summary>
    public double Reach { get; init; } = double.PositiveInfinity;

    /// <summary>
    /// Its shot leaps on from the foe that it strikes to others, wherever they stand: it strikes every foe as soon as its range
    /// may reach any of them.
    /// </summary>
    public bool Leaps { get; init; }

    /// <summary>
    /// The skill strikes no foe of its own but through the buffs that it lays on its caster's side: where those that wear them
    /// strike, and no sooner.
    /// </summary>
    public bool Worn { get; init; }

    /// <summary>
    /// The skill deals nothing to anyone, of its own or through what it lays, which only raises stats, cleanses or shields with
    /// nothing to set off: no hit or heal of its game names it, and the hits that it makes stronger name the skills of the units
    /// that wear its buffs.
    /// </summary>
    public bool StrikesNothing { get; init; }

    /// <summary>A skill that strikes through its buffs lays them on its caster alone: it strikes where its caster does, and no sooner.</summary>
    public bool OnItself { get; init; }

    /// <summary>A cast may lay a provocation on the foes that it strikes, each of which then attacks its caster at once.</summary>
    public bool Provokes { get; init; }

    /// <summary>Its blows come by a shot, which flies on to its target after the cast that loosed it has played.</summary>
    public bool Flies { get; init; }

    /// <summary>
    /// How far its wearer walks between two hurts of what a cast leaves behind that hurts at each stretch of the wearer's way,
    /// the shortest of its kinds; endless where nothing of it hurts so.
    /// </summary>
    public double Step { get; init; } = double.PositiveInfinity;

    /// <summary>
    /// How long what a cast leaves behind that hurts at each stretch of its wearer's way lies on the wearer after it was laid,
    /// in its game's seconds: the longest of such harms at the skill's level, twice over for the ultimates that freeze the
    /// field meanwhile; none where nothing of it hurts so.
    /// </summary>
    public double StepLasts { get; init; }

    /// <summary>
    /// How far a strike of it slides a unit that it strikes across the field at the most, pushed or pulled, and for how long
    /// in its game's seconds; none where it slides nobody.
    /// </summary>
    public (double Way, double Seconds) Slide { get; init; }

    /// <summary>
    /// How long in its game's seconds the slide of a strike holds the unit that it strikes from walking: a knock-back or a
    /// throw stops the unit's walk while it flies, and its walk goes on only once the throw is over. None for a glide or a
    /// drag, through which the unit walks on, and where nothing slides.
    /// </summary>
    public double SlideHolds { get; init; }

    /// <summary>
    /// The kind of what a cast leaves behind that hurts at each stretch of its wearer's way, where it is all of one kind that a
    /// wearer bears once at a time, as each new one of the kind takes the place of the last or stacks onto it, whoever laid
    /// them: such harms of every cast on one wearer hurt it once a stretch together. None where each cast's hurt on its own.
    /// </summary>
    public NBuffType? StepKind { get; init; }

    /// <summary>What a cast leaves behind hurts its wearer at each stretch of the way that the wearer walks.</summary>
    public bool HurtsAsItWalks => double.IsFinite(Step);

    /// <summary>
    /// Every harm that a cast leaves behind hurts its wearer by its share at each stretch of the wearer's way and in no other
    /// way, as a bleed does: none of its ticks comes on a wearer that neither walks nor slides.
    /// </summary>
    public bool WoundsOnlyAsItWalks { get; init; }

    /// <summary>
    /// A buff of the skill may move its caster across the field other than by its walk, as a dash to its target, a leap or a
    /// glide does, in every game that plays it.
    /// </summary>
    public bool MovesItsCaster { get; init; }
}
