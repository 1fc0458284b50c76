/*
 * Each method hands its arguments unchanged to PotentialRules and keeps no state, so the screen's
 * preview and the presentation's bar count by the same rules.
 */
namespace Quilbrook.Heroes;

/// <summary>The potential of heroes of grade 4 and above, by the rules of PotentialRules.</summary>
public partial class NCardPotentialManager
{
    public static int PotentialPoint(int grade, int level) => PotentialRules.PotentialPoint(grade, level);

    public static int PotentialLevel2Point(int grade, int level) => PotentialRules.PotentialLevel2Point(grade, level);

    /// <summary>
    /// The screen subtracts the hero's points from this total to cap the gain it shows: total 100,
    /// held 80, gain 30 shows 20.
    /// </summary>
    public static int PotentialTotalPoint(int grade, int level) => PotentialRules.PotentialTotalPoint(grade, level);

    public static int PotentialPoint2Level(int grade, int points, int maxLevel) =>
        PotentialRules.PotentialPoint2Level(grade, points, maxLevel);

    /// <summary>
    /// The preview passes the points held plus the gain of the picks; false then stops further
    /// picks.
    /// </summary>
    public static bool IsPotentialEnhancePossible(int grade, int points, int maxLevel) =>
        PotentialRules.IsPotentialEnhancePossible(grade, points, maxLevel);

    /// <summary>
    /// Callers pass the level reachable now as maxLevel, not the table's end; fraction places the
    /// bar.
    /// </summary>
    public static void PotentialCalculator(int grade, int points, int maxLevel, out int level, out float fraction) =>
        PotentialRules.PotentialCalculator(grade, points, maxLevel, out level, out fraction);

    /// <summary>
    /// The owner must hold its points from before this item, so the presentation passes a copy set
    /// back to them.
    /// </summary>
    public static int GetHeroPotentialPoint(NCardInstance? owner, NItemInstance? item) => PotentialRules.GetHeroPotentialPoint(owner, item);

    public static int GetHeroPotentialPoint(NCardInstance? owner, NCardInstance? material) =>
        PotentialRules.GetHeroPotentialPoint(owner, material);

    public static int GetHeroPotentialPoint(
        NCardInstance? owner,
        IEnumerable<NItemInstance?>? items,
        IEnumerable<NCardInstance?>? heroes
    ) => PotentialRules.GetHeroPotentialPoint(owner, items, heroes);

    public static int GetHeroPotentialAwakeNeedGold(NCardInstance? owner) => PotentialRules.GetHeroPotentialAwakeNeedGold(owner);

    /// <summary>
    /// The same amount is shown on the label and checked against the gold balance before sending.
    /// </summary>
    public static int GetHeroPotentialEnhanceNeedGold(
        NCardInstance? owner,
        IEnumerable<NItemInstance?>? items,
        IEnumerable<NCardInstance?>? heroes
    ) => PotentialRules.GetHeroPotentialEnhanceNeedGold(owner, items, heroes);

    public static float SameHeroAMP(int grade) => PotentialRules.SameHeroAMP(grade);
}
