/*
 * Answers questions about a hero from its table row, CardData, and replaces a missing row with a
 * neutral value such as grade 1, an empty string or null. Names, sprites and models receive
 * IsSuccessor so that the row can choose the form to show.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// What the table row says about the hero, in its successor form once it has one.
public partial class NCardInstance
{
    private const int SearchRange = 100;

    /// <summary>
    /// The missing row is tested first, so even a successor without one has class None. Otherwise
    /// successor form overrides the row's class.
    /// </summary>
    public NCardClass Class =>
        CardData is null ? NCardClass.None
        : IsSuccessor ? NCardClass.UR
        : CardData.m_CardClass;

    public bool IsExclusive => CardData is { IsExclusive: true };
    public bool IsHighCard => CardData is { m_InitGrade: > 2, m_CardKinds: not 0 };

    /// <summary>One of the two story heroes, whose arrival the lobby announces.</summary>
    public bool IsMainCard => CardData is { m_InitGrade: > 2, m_CardGroup: 151 or 301 };

    /// <summary>
    /// Level, transcendence and potential rules build on this. The fallback grade 1 allows no
    /// transcendence, which leaves the level cap at MaxCardLevel.
    /// </summary>
    public int GetCardGrade() => CardData?.m_InitGrade ?? 1;

    public NJobType GetJobType() => CardData?.m_JobType ?? NJobType.None;

    public int GetCardGroup() => CardData?.m_CardGroup ?? 0;

    /// <summary>
    /// The same for all heroes; the row has no say.
    /// </summary>
    public float GetSerchRange() => SearchRange;

    public NAbilityData? GetAbilityData() => CardData?.m_AbilityData;

    public NCardFactorData? GetCardFactor() => CardData?.m_CardFactor;

    public string GetCardName() => CardData?.GetCardNameNS() ?? "";

    public string GetCardGradeNameNS() => CardData?.GetCardGradeNameNS() ?? "";

    public string GetCardDesignation() => CardData?.GetCardDesignationNS(IsSuccessor) ?? "";

    public string GetCardSpriteName() => CardData?.GetCardSpriteName(IsSuccessor) ?? "";

    public Atlas? GetCardAtlas() => CardData?.GetCardAtlas(IsSuccessor);

    public Color GetCardGradeColor() => CardData?.GetCardGradeColor() ?? Color.White;

    public NCardData? GetCardDemoteCardData() => NDataManager.sm_Instance?.FindCardData(CardData?.m_DemoteIdx ?? 0);

    public NCardData? GetCardPromoteCardData() => NDataManager.sm_Instance?.FindCardData(CardData?.m_PromoteIdx ?? 0);

    /// <summary>
    /// A costume that is unknown or has an empty path falls back to the hero's own model.
    /// </summary>
    public string GetModelPath() =>
        CoustumeIndex != 0 && NDataManager.sm_Instance?.FindCostumeData(CoustumeIndex)?.GetModelPath() is { Length: > 0 } costume
            ? costume
            : CardData?.GetModelPath(IsSuccessor) ?? "";
}
