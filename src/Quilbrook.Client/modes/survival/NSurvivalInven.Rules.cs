using static Quilbrook.Data.NConstantsCS.Survival;

namespace Quilbrook.Modes;

public partial class NSurvivalInven
{
    private const float DopingStrength = 5;

    /// <summary>The extra crystals that a boosted entry costs; they grow with the account's level.</summary>
    public static int GetDoppingNeedCristal(NDopingGrade dopping_grade) =>
        dopping_grade == NDopingGrade.None
            ? 0
            : DOPING_NEED_CRYSTAL_FACTOR + (int)((NUserInstance.sm_Instance?.UserLevel ?? 0) * DOPING_NEED_CRYSTAL_FACTOR_1);

    /// <summary>The value of the buff that a boosted entry puts on each hero.</summary>
    public static float GetDoppingVlaue(NDopingGrade dopping_grade) => dopping_grade == NDopingGrade.None ? 0 : DopingStrength;

    /// <summary>The score for the floors cleared in the running battle.</summary>
    public static int GetTotalSurvivalPoint() => Maths.RoundToInt(NEnemyManager.CurrentWave * NEnemyManager.CurrentWave * 0.8f);
}
