/*
 * Works out boost prices, boost values and the run's score without touching the store's state.
 * BoostedEntry does the boost sums; the score is 0.8 times the square of the current wave,
 * rounded, so wave 10 gives 80.
 */
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Survival;

namespace Quilbrook.Modes;

public partial class NSurvivalInven
{
    public static int GetDoppingNeedCristal(NDopingGrade dopping_grade) =>
        BoostedEntry.Price(dopping_grade, DOPING_NEED_CRYSTAL_FACTOR, DOPING_NEED_CRYSTAL_FACTOR_1);

    public static float GetDoppingVlaue(NDopingGrade dopping_grade) => BoostedEntry.Value(dopping_grade);

    /// <summary>The score for the floors cleared in the running battle.</summary>
    public static int GetTotalSurvivalPoint() => Maths.RoundToInt(NEnemyManager.CurrentWave * NEnemyManager.CurrentWave * 0.8f);
}
