using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// What one kind of buff, or a family of kinds that behave alike, does in the phases it takes part in. A phase left empty
/// is one the kind sits out: it does nothing there, and when it is put on it only shows its label.
/// </summary>
/// <remarks>The phases are plain delegates, so that a kind pays one look in <see cref="BuffRules"/> for a phase it sits out.</remarks>
internal sealed class BuffRule
{
    public delegate void Phase(NRealTurnBuffInstance buff);
    public delegate void BeginPhase(NRealTurnBuffInstance buff, NVitalDealType stance);
    public delegate void BeforeHitPhase(NRealTurnBuffInstance buff, ref Hit hit);
    public delegate void AfterHitPhase(NRealTurnBuffInstance buff, in Hit hit);
    public delegate bool AgainPhase(NRealTurnBuffInstance buff, NPlayer? target);
    public delegate void MeetPhase(NRealTurnBuffInstance buff, NBuffInstance newcomer);
    public delegate int LevelPhase(NRealTurnBuffInstance buff, int level);
    public delegate void ShotPhase(NRealTurnBuffInstance buff, NProjectile shot);
    public delegate void AfterDealingPhase(NRealTurnBuffInstance buff, in Hit hit, NPlayer target);
    public delegate void SkillPhase(NRealTurnBuffInstance buff, NSkillData skill);
    public delegate void UnitPhase(NRealTurnBuffInstance buff, NPlayer unit);
    public delegate void TouchPhase(in BuffReaction reaction);
    public delegate void PlacedPhase(NRealTurnBuffInstance buff, Vector3 at);
    public delegate float RatioPhase(NRealTurnBuffInstance buff, bool advantageous, float ratio);

    /// <summary>The buff is put on its unit; the stance says whether a friend or a foe gave it.</summary>
    public BeginPhase? Begin { get; init; }

    /// <summary>The begin phase of a kind that comes without a label.</summary>
    public static void Unannounced(NRealTurnBuffInstance buff, NVitalDealType stance) { }

    /// <summary>The buff's own kind is put on its unit again; false refuses the newcomer.</summary>
    public AgainPhase? Again { get; init; }

    /// <summary>Another buff is put on the buff's unit.</summary>
    public MeetPhase? Meet { get; init; }

    /// <summary>Every frame of the fight.</summary>
    public Phase? Tick { get; init; }

    /// <summary>A hit of the buff's unit is about to land on the target, which may change it.</summary>
    public BeforeHitPhase? BeforeDealing { get; init; }

    /// <summary>A hit of the buff's unit has landed on the target.</summary>
    public AfterDealingPhase? AfterDealing { get; init; }

    /// <summary>A hit is about to land on the buff's unit, which may change it.</summary>
    public BeforeHitPhase? BeforeTaking { get; init; }

    /// <summary>A hit has landed on the buff's unit.</summary>
    public AfterHitPhase? AfterTaking { get; init; }

    /// <summary>The level that the buff's unit shows, given what the buffs before it made of it.</summary>
    public LevelPhase? Level { get; init; }

    /// <summary>What the buff adds to the multiplier of its unit's elemental advantage or disadvantage, given the sum so far.</summary>
    public RatioPhase? ElementRatio { get; init; }

    /// <summary>The battle begins.</summary>
    public Phase? BattleBegin { get; init; }

    /// <summary>The buff's unit has fallen.</summary>
    public Phase? Death { get; init; }

    /// <summary>The buff's unit has killed another.</summary>
    public UnitPhase? Kill { get; init; }

    /// <summary>The buff's unit uses a skill, its base attack too.</summary>
    public SkillPhase? Skill { get; init; }

    /// <summary>The buff's unit has finished using a skill.</summary>
    public SkillPhase? AfterSkill { get; init; }

    /// <summary>A projectile of the buff's unit has appeared.</summary>
    public ShotPhase? Shot { get; init; }

    /// <summary>A projectile or explosion that carries the kind has met a unit; without this phase it deals its blow.</summary>
    public TouchPhase? Touch { get; init; }

    /// <summary>A unit has left an explosion that carries the kind.</summary>
    public TouchPhase? Leave { get; init; }

    /// <summary>The buff's unit has been put in a place.</summary>
    public PlacedPhase? Placed { get; init; }

    /// <summary>The buff has gained a stack.</summary>
    public Phase? StacksUp { get; init; }

    /// <summary>The buff has lost a stack.</summary>
    public Phase? StacksDown { get; init; }

    /// <summary>The buff leaves its unit.</summary>
    public Phase? End { get; init; }
}
