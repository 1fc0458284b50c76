/*
 * Prices a boosted entry from its doping grade and the trial's two crystal factors, and reads the
 * boost's value from the grade alone.
 */
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

public partial class NRoadTrialInven
{
    public static int GetDoppingNeedCristal(NDopingGrade dopping_grade) =>
        BoostedEntry.Price(dopping_grade, DOPING_NEED_CRYSTAL_FACTOR, DOPING_NEED_CRYSTAL_FACTOR_1);

    public static float GetDoppingVlaue(NDopingGrade dopping_grade) => BoostedEntry.Value(dopping_grade);
}
