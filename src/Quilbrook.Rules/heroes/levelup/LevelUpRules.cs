using static Quilbrook.Data.NConstantsCS.CardLevelUpDefine;

namespace Quilbrook.Heroes;

/// <summary>What feeding heroes to a hero brings and costs, for the screen's preview and the realm's charge alike.</summary>
public static class LevelUpRules
{
    /// <summary>Experience grows with the fourth power of the material's grade; a copy of the hero gives five times as much.</summary>
    public static int GetHeroLevelUpPoint(NCardData owner, NCardData mat)
    {
        var byGrade = (float)(Math.Pow(mat.m_InitGrade, LEVELUP_POINT_FACTOR_POW) * LEVELUP_POINT_FACTOR);
        var amp = mat.m_ExpAmp * (mat.m_CardGroup == owner.m_CardGroup ? SAME_CARD_GROUP_AMP : 1);
        return (int)Math.Round((decimal)byGrade * (decimal)amp, MidpointRounding.ToEven);
    }

    /// <summary>Half the experience gained, up to the level cap, rounded up to tens.</summary>
    public static int LevelUpGold(int gain, int exp, int capExp)
    {
        if (gain + exp > capExp)
            gain = Math.Max(capExp - exp, 0);
        return (int)(MathF.Ceiling(LEVELUP_GOLD_FACTOR * gain / 10) * 10);
    }
}
