using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What feeding the chosen heroes to a hero brings and costs, by the rules in LevelUpRules.</summary>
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
        owner?.CardData is { } ownerRow && mat?.CardData is { } matRow ? LevelUpRules.GetHeroLevelUpPoint(ownerRow, matRow) : 0;

    public static int GetHeroLevelUpPoint(NCardInstance? owner, IEnumerable<NCardInstance?>? matList) =>
        owner?.CardData is null || matList is null ? 0 : matList.Sum(mat => GetHeroLevelUpPoint(owner, mat));

    public static int GetHeroLevelUpNeedGold(NCardInstance? owner, IEnumerable<NCardInstance?>? matList)
    {
        if (owner?.CardData is null || matList?.Any() != true)
            return 0;
        var cap = NDataManager.GetCardLevelExp(owner.MaxLevel, owner.GetCardGrade());
        return LevelUpRules.LevelUpGold(GetHeroLevelUpPoint(owner, matList), owner.m_CardExp, cap);
    }
}
