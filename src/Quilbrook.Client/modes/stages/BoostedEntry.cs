using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>An entry for extra crystals, after which each hero fights under a boosting buff. Each mode that offers one sets its price.</summary>
public static class BoostedEntry
{
    private const float Strength = 5;

    /// <summary>The extra crystals: a base, and a share of the account's level, truncated.</summary>
    public static int Price(NDopingGrade grade, int basePrice, double perLevel) =>
        grade == NDopingGrade.None ? 0 : basePrice + (int)((NUserInstance.sm_Instance?.UserLevel ?? 0) * perLevel);

    /// <summary>The value of the buff that the entry puts on each hero.</summary>
    public static float Value(NDopingGrade grade) => grade == NDopingGrade.None ? 0 : Strength;
}
