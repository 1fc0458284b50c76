using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;

namespace Quilbrook.Heroes;

/// <summary>Which heroes a grade-6 hero's successor track takes, how many of their points count and what they cost.</summary>
public static class SuccessorRules
{
    /// <summary>The points that count of those offered: what is missing for the next level, at most.</summary>
    public static int PointsUsed(int held, int needed, int offered) => Maths.Clamp(Math.Min(needed - held, offered), 0, needed);

    /// <summary>500 gold a point.</summary>
    public static long NeedGoldByPoint(int points) => (long)points * CARD_SUCCESSOR_POINT_UP_NEED_GOLD;

    /// <summary>A million gold a level.</summary>
    public static long NeedGoldByLevel(int level) => (long)level * CARD_SUCCESSOR_LEVEL_UP_NEED_GOLD;

    /// <summary>The first material is a copy of the hero or the successor material.</summary>
    public static bool IsFirstMaterial(NCardInstance target, NCardInstance hero) =>
        hero.m_CardIndex == target.m_CardIndex || hero.m_CardIndex == MATERIAL_CARD_INDEX;

    /// <summary>Those after it are core heroes of grade 6, of the hero's element or of all.</summary>
    public static bool IsCoreMaterial(NCardInstance target, NCardData? row) =>
        row is { m_JobType: NJobType.Core, m_InitGrade: >= CARD_SUCCESSOR_LEVEL_UP_CORE_GRADE }
        && (row.m_Attribute == NAttribute.Super || row.m_Attribute == target.CardData?.m_Attribute);
}
