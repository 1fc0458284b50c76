/*
 * Converts between levels and total experience for accounts, heroes, guilds and guild gates. The
 * Exp methods give the total at which a level begins, and the Level methods hand that curve to
 * HighestLevel, which climbs it up to a cap. Both directions thus share one formula, and changing
 * a curve moves existing totals to other levels. The account, guild and gate lookups answer 1
 * while there is no manager instance.
 */
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.ExpDefine;

namespace Quilbrook.Data;

// The curves that turn experience and points into levels and back.
public partial class NDataManager
{
    /// <summary>The total experience that an account needs for a level. It overflows from level 304 on.</summary>
    public static int GetUserLevelExp(int level) =>
        level < 2 ? 0 : (int)(Math.Pow(level - 1, 2.3 + Math.Max(level - USER_EXP_INCREASE_LEVEL, 0) / 360.0) * USER_EXP_FACTOR);

    public static int GetUserLevel(int exp) => sm_Instance == null ? 1 : HighestLevel(MaxUserLevel, level => exp >= GetUserLevelExp(level));

    public static int GetCardLevelExp(int level, int grade)
    {
        if (level < 2)
            return 0;

        double steps = level - 1;
        // The added steps make each level cost at least one point more, even where the graded term
        // barely grows.
        var exp =
            Math.Pow(steps, KR_CARD_EXP_FACTOR_02) * Math.Pow(grade, KR_CARD_EXP_FACTOR_01) / KR_CARD_EXP_FACTOR_03 * KR_CARD_EXP_FACTOR_04
            + steps;
        // The float holds 24 significant bits, so large totals are rounded: 16,777,217 becomes
        // 16,777,216. Dropping the cast would shift such thresholds.
        return (int)(float)Math.Ceiling(exp);
    }

    /// <summary>The hero curve runs on unchanged above the normal cap.</summary>
    public static int GetTranscendenceCardLevelExp(int level, int grade) => GetCardLevelExp(level, grade);

    public static int GetCardLevel(int grade, int exp, byte transcendence)
    {
        // Below the required grade, transcendence is ignored and the normal cap stands.
        var extra =
            grade >= CardTranscendenceDefine.CARD_TRANSCENDENCE_NEED_GRADE
                ? transcendence * CardTranscendenceDefine.CARD_TRANSCENDENCE_ADD_LEVEL
                : 0;
        return HighestLevel((int)Restriction.MaxCardLevel + extra, level => exp >= GetCardLevelExp(level, grade));
    }

    public static int GetCardLevel(int grade, uint exp, byte transcendence) => GetCardLevel(grade, (int)exp, transcendence);

    /// <summary>
    /// Levels up to 5 give 20 members, level 12 gives 34, and 25 or more gives 60.
    /// </summary>
    public static int GetGuildMemberCount(int level) => Maths.Clamp(2 * level, 10, 50) + 10;

    /// <summary>
    /// Past the threshold level the multiplier applies to the whole total, not just to the levels
    /// beyond it.
    /// </summary>
    public static uint GetGuildLevelExp(int level) =>
        (uint)(SquaredGuildSteps(level) * GUILD_EXP_FACTOR * (level > INCREASE_OF_GUILD_EXP_LEVEL ? INCREASE_OF_GUILD_EXP_MUL : 1));

    public static int GetGuildLevel(ulong points) =>
        sm_Instance == null ? 1 : HighestLevel((int)Restriction.MaxGuildLevel, level => points >= GetGuildLevelExp(level));

    public static uint GetGuildGateLevelExp(int level) => (uint)(SquaredGuildSteps(level) * GUILD_GATE_EXP_FACTOR);

    public static int GetGuildGateLevel(ulong points) =>
        sm_Instance == null ? 1 : HighestLevel((int)Restriction.MaxGuildGateLevel, level => points >= GetGuildGateLevelExp(level));

    /// <summary>
    /// Level 5 gives 16. Levels below 1 count as 1 and give 0; the guild maximum also bounds the
    /// gate curve.
    /// </summary>
    private static int SquaredGuildSteps(int level) => (int)Math.Pow(Maths.Clamp(level, 1, (int)Restriction.MaxGuildLevel) - 1, 2);

    /// <summary>
    /// Stops at the first level not reached, so the thresholds must not fall as levels rise. Level
    /// 1 is given untested, even for a cap below 1.
    /// </summary>
    private static int HighestLevel(int cap, Func<int, bool> isReached)
    {
        var level = 1;
        while (level < cap && isReached(level + 1))
            level++;
        return level;
    }
}
