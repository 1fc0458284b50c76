namespace Quilbrook.Shop;

/// <summary>The shops' percentage sale, one rule for the screens that preview it and the realm that charges it.</summary>
public static class ShopSale
{
    /// <summary>What a sale of <paramref name="rate"/> percent takes off a price, rounded half away from zero.</summary>
    public static int Discount(int price, float rate) => (int)Math.Round((float)price * rate / 100, MidpointRounding.AwayFromZero);

    /// <summary>The same for a price in tokens: the price keeps its fraction, what comes off is whole tokens.</summary>
    public static decimal Discount(decimal tokens, float rate) => Math.Round(tokens * (decimal)rate / 100, MidpointRounding.AwayFromZero);
}
