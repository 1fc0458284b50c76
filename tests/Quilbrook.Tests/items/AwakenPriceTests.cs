using Quilbrook.Items;

namespace Quilbrook.Tests.Items;

public sealed class AwakenPriceTests
{
    public static TheoryData<string, int, int, int> Prices =>
        new()
        {
            { "awaken", 0, 50, 100_000 },
            { "awaken", 3, 200, 250_000 },
            { "amplify", 0, 10, 20_000 },
            { "amplify", 9, 100, 200_000 },
            { "convert", 4, 100, 40_000 },
            { "convert", -1, 0, 0 },
        };

    // The awaken panel's table: awakening counts the options held plus one in stones and plus two in gold, amplifying the
    // level reached plus one, converting the options held; nothing costs less than nothing.
    [Theory]
    [MemberData(nameof(Prices))]
    public void EachOperationCostsStonesAndGoldByItsOwnCount(string operation, int count, int stones, int gold) =>
        Assert.Equal(
            (stones, gold),
            operation switch
            {
                "awaken" => AwakenPrices.Awaken(count),
                "amplify" => AwakenPrices.Amplify(count),
                _ => AwakenPrices.Convert(count),
            }
        );
}
