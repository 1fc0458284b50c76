using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// How far a unit reaches: where it stands, how fast it walks, and how far each of its skills strikes.
public static partial class UnitSheetBuilding
{
    /// <summary>How much nearer than its range a unit stands to its aim before it strikes.</summary>
    private const float ApproachMargin = 0.1f;

    /// <summary>
    /// How far from its caster a skill strikes a foe: a skill aimed at one foe within its range, as far as the unit's sight
    /// carries it at the most, and its blast around that foe; one on a whole side of foes, or on random spots, from afar.
    /// </summary>
    private static double ReachOf(SheetStats stats, NSkillData skill) =>
        skill.m_ApplyType != NApplyType.Enemy
        || skill.m_TargetingType is NTargetingType.None or NTargetingType.ExplosionRand or NTargetingType.ExplosionRandSpot
            ? double.PositiveInfinity
            : skill.m_AttackRage * MostOf(NBuffType.Sight, stats.GetTotalSightRate()) + skill.GetApplySkillRage() + ApproachMargin;

    /// <summary>
    /// A skill on the caster itself or on its own side, or one aimed at no unit, strikes foes only through the buffs that it
    /// lays on those that wear them.
    /// </summary>
    private static bool WornOf(NSkillData skill) =>
        skill.m_ApplyType is not (NApplyType.Enemy or NApplyType.EnemyAll or NApplyType.EnemyDeath or NApplyType.EnemyDeathAny)
        && skill.m_TargetingType is not (NTargetingType.ExplosionRand or NTargetingType.ExplosionRandSpot);

    /// <summary>
    /// The fastest that the unit walks in a duel, in the field's distance a second of the room's clock as its game plays the
    /// duel, with the fight's buffs at their most.
    /// </summary>
    private static float WalkOf(SheetStats stats, UnitBacking backing) =>
        (float)(
            MostOf(NBuffType.Speed, stats.GetTotalSpeedMax())
            * (1 + LargestShare(NBuffType.SprintRush))
            * StatRules.SpeedUnit
            * backing.DuelSpeed
        );

    private static float RadiusOf(NCardInstance hero) => hero.CardData is { } row ? row.m_Radius * row.m_Scale : DefaultRadius;

    /// <summary>The size of a body that its row does not give.</summary>
    private const float DefaultRadius = 0.5f;

    /// <summary>
    /// A stat as far as a buff of its own kind may carry it: the largest amount that a buff of the tables adds to it, then
    /// the largest share by which one raises it, each at the highest skill level.
    /// </summary>
    private static double MostOf(NBuffType kind, double own) =>
        (own + Math.Max(RowsOf(kind).Select(buff => (double)buff.GetBuffValue(0, 0, 0, TopLevel)).DefaultIfEmpty(0).Max(), 0))
        * (1 + LargestShare(kind));

    private static double LargestShare(NBuffType kind) =>
        Math.Max(RowsOf(kind).Select(buff => buff.GetBuffPersent(0, 0, 0, TopLevel) * 0.01).DefaultIfEmpty(0).Max(), 0);

    private const int TopLevel = NConstantsCS.SkillDefine.MAX_SKILL_LEVEL;

    private static IEnumerable<NBuffData> RowsOf(NBuffType kind) =>
        NDataManager.sm_Instance?.BUFF_MAP_D.Values.Where(buff => buff.BuffTypeData?.m_BuffType == kind) ?? [];
}
