using System.Globalization;
using Quilbrook.Shop;

namespace Quilbrook.Tests.Shop;

/// <summary>The shops' percentage sale, which the screens preview and the realm charges alike.</summary>
public sealed class ShopSaleTests
{
    [Theory]
    [InlineData(100, 10, 10)]
    [InlineData(15, 10, 2)] // 1.5 rounds away from zero
    [InlineData(14, 10, 1)]
    [InlineData(999, 0, 0)]
    [InlineData(250, 100, 250)]
    public void TakesThePercentRoundedHalfAwayFromZero(int price, int percent, int off) =>
        Assert.Equal(off, ShopSale.Discount(price, percent));

    [Theory]
    [InlineData("12.5", 20, "3")] // 2.5 tokens off round to whole tokens
    [InlineData("0.125", 20, "0")]
    [InlineData("7.5", 20, "2")]
    public void TakesThePercentOfTokens(string tokens, int percent, string off) =>
        Assert.Equal(
            decimal.Parse(off, CultureInfo.InvariantCulture),
            ShopSale.Discount(decimal.Parse(tokens, CultureInfo.InvariantCulture), percent)
        );
}
