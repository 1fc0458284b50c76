using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.CardLevelUpDefine;

namespace Quilbrook.Heroes;

/// <summary>What feeding heroes to a hero brings and costs. The realm charges by the same rules.</summary>
public partial class NCardLevelUpManager
{
    /// <summary>
    /// The level that the experience reaches, and how far it has gone towards the next one. Without a hero both stay as they
    /// were, and at the grade's highest level the fill does.
    /// </summary>
    public static void LevelUpCalculator(NCardInstance? owner, int point, ref int toLevel, ref float percent)
    {
        if (owner is null)
            return;
        var (grade, transcendence) = (owner.GetCardGrade(), (byte)owner.m_CardTranscendence);
        toLevel = NDataManager.GetCardLevel(grade, point, transcendence);
        if (toLevel >= NCardInstance.MaxLevelFromTranscendence(grade))
            return;
        var (lo, hi) = (NDataManager.GetCardLevelExp(toLevel, grade), NDataManager.GetCardLevelExp(toLevel + 1, grade));
        var span = Maths.Clamp(hi - lo, 0, hi);
        var have = Maths.Clamp(point - lo, 0, span);
        if (span != 0)
            percent = (float)have / span;
    }

    public static int GetHeroLevelUpPoint(NCardInstance? owner, NCardInstance? mat) =>
        owner?.CardData is { } ownerRow && mat?.CardData is { } matRow ? GetHeroLevelUpPoint(ownerRow, matRow) : 0;

    public static int GetHeroLevelUpPoint(NCardInstance? owner, IEnumerable<NCardInstance?>? matList) =>
        owner?.CardData is null || matList is null ? 0 : matList.Sum(mat => GetHeroLevelUpPoint(owner, mat));

    /// <summary>Experience grows with the fourth power of the material's grade; a copy of the hero gives five times as much.</summary>
    public static int GetHeroLevelUpPoint(NCardData owner, NCardData mat)
    {
        var byGrade = (float)(Math.Pow(mat.m_InitGrade, LEVELUP_POINT_FACTOR_POW) * LEVELUP_POINT_FACTOR);
        var amp = mat.m_ExpAmp * (mat.m_CardGroup == owner.m_CardGroup ? SAME_CARD_GROUP_AMP : 1);
        return (int)Math.Round((decimal)byGrade * (decimal)amp, MidpointRounding.ToEven);
    }

    public static int GetHeroLevelUpNeedGold(NCardInstance? owner, IEnumerable<NCardInstance?>? matList)
    {
        if (owner?.CardData is null || matList?.Any() != true)
            return 0;
        var cap = NDataManager.GetCardLevelExp(owner.MaxLevel, owner.GetCardGrade());
        return LevelUpGold(GetHeroLevelUpPoint(owner, matList), owner.m_CardExp, cap);
    }

    /// <summary>Half the experience gained, up to the level cap, rounded up to tens.</summary>
    public static int LevelUpGold(int gain, int exp, int capExp)
    {
        if (gain + exp > capExp)
            gain = Math.Max(capExp - exp, 0);
        return (int)(MathF.Ceiling(LEVELUP_GOLD_FACTOR * gain / 10) * 10);
    }
}
