/*
 * Reads both balances around a grant to one named account, so a grant that reached the wrong one
 * would show in either number. An unknown name throws, and the last login's balance stays as it
 * was.
 */
namespace Quilbrook.Tests;

/// <summary>Which account the control port's orders are about.</summary>
public sealed class ControlPortTests : RealmTest
{
    [Fact]
    public void An_order_is_about_the_account_it_names_or_else_the_one_that_logged_in_last()
    {
        Login();
        Order("make player Ash");
        var own = uint.Parse(Order("balance gold"));
        var ash = uint.Parse(Order("as Ash balance gold"));

        Order("as Ash grant gold 5");
        Assert.Equal((own, ash + 5), (uint.Parse(Order("balance gold")), uint.Parse(Order("as Ash balance gold"))));
        Assert.Contains("Nobody is called Wren", Assert.Throws<FormatException>(() => Order("as Wren grant gold 5")).Message);
        Assert.Equal(own, uint.Parse(Order("balance gold")));
    }
}
