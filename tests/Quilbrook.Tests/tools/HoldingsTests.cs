namespace Quilbrook.Tests.Tools;

/// <summary>How a journey compares the game's copy of the account with the realm's.</summary>
public sealed class HoldingsTests
{
    private const string Realm = """
        currency Gold 500
        currency Portal 3
        item 201 7
        hero 11 74 120 0
        guild gold 900
        """;

    [Theory]
    // The same, and a currency that only the realm counts.
    [InlineData("currency Gold 500\nloaded item -\nitem 201 7\nloaded hero -\nhero 11 74 120 0\nloaded guild -\nguild gold 900", "")]
    // A store that the game has not loaded yet is not compared.
    [InlineData("currency Gold 500", "")]
    [InlineData("currency Gold 450", "currency Gold: the realm has 500, the game 450")]
    // A loaded bag that holds nothing is compared as well.
    [InlineData("currency Gold 500\nloaded item -", "item 201: the realm has 7, the game none")]
    [InlineData(
        "currency Gold 500\nloaded hero -\nhero 11 74 130 0\nhero 12 7 0 0",
        "hero 11: the realm has 74 120 0, the game 74 130 0|hero 12: the realm has none, the game 7 0 0"
    )]
    [InlineData("currency Gold 500\nloaded guild -\nguild gold 1900", "guild gold: the realm has 900, the game 1900")]
    public void Only_what_both_sides_hold_is_compared(string game, string differences) =>
        Assert.Equal(differences, string.Join('|', Quilbrook.Tools.Holdings.Differences(game, Realm)));
}
