/*
 * Turns an amount of experience into a level and the filled share of its bar, for accounts and
 * heroes alike, by passing each one's own table of level starts to Within.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A level and how full its experience bar is.</summary>
internal readonly record struct LevelProgress(int Level, float Fill)
{
    public static LevelProgress OfAccount(int exp) => Within(NDataManager.GetUserLevel(exp), exp, NDataManager.GetUserLevelExp);

    public static LevelProgress OfHero(NCardInstance hero, int exp)
    {
        var grade = hero.GetCardGrade();
        return Within(
            NDataManager.GetCardLevel(grade, exp, (byte)hero.m_CardTranscendence),
            exp,
            level => NDataManager.GetCardLevelExp(level, grade)
        );
    }

    /// <summary>
    /// If a level starts at 100 and the next at 300, 150 experience gives 50 / 200 = 0.25. A span
    /// below 1 gives an empty bar, which also avoids dividing by zero.
    /// </summary>
    private static LevelProgress Within(int level, int exp, Func<int, int> startOf)
    {
        var (gained, span) = (exp - startOf(level), startOf(level + 1) - startOf(level));
        return new(level, gained < 1 || span < 1 ? 0 : (float)gained / span);
    }
}
