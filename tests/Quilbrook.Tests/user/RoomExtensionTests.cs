/*
 * Checks that an extension adds ten places and costs 80 per full ten places above 90, at least 80:
 * 395 gives 30 × 80 = 2400.
 */
using Quilbrook.User;

namespace Quilbrook.Tests.User;

public sealed class RoomExtensionTests
{
    [Theory]
    [InlineData(false, 90, 80)]
    [InlineData(false, 100, 80)]
    [InlineData(false, 109, 80)]
    [InlineData(false, 110, 160)]
    [InlineData(false, 395, 2400)]
    [InlineData(true, 90, 80)]
    [InlineData(true, 390, 2400)]
    public void EachExtensionCostsMore(bool isItemInven, int capacity, int price) =>
        Assert.Equal((price, 10), (RoomExtension.Price(capacity, isItemInven), RoomExtension.Step(isItemInven)));
}
