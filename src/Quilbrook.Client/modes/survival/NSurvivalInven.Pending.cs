namespace Quilbrook.Modes;

public partial class NSurvivalInven : Component
{
    public static int GetTotalSurvivalPoint() => 0;

    public static int GetDoppingNeedCristal(NDopingGrade dopping_grade) => 0;

    public static float GetDoppingVlaue(NDopingGrade dopping_grade) => 0;
}
