/*
 * Carries the writable m_InitGrade beside fixed answers: an empty path and two nulls.
 */
namespace Quilbrook.Heroes;

public partial class NCardData
{
    public int m_InitGrade;

    public string GetModelPath(bool isGame, bool isSuccessor) => "";

    public NAbilityData? m_AbilityData => null;

    public NCardFactorData? m_CardFactor => null;
}
