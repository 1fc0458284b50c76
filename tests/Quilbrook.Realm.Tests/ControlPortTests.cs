using System.Text.RegularExpressions;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

/// <summary>Which account the control port's orders are about, and where its clock goes.</summary>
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

    /// <summary>From any hour of the day the clock goes on, never back, to the next noon.</summary>
    [Theory]
    [InlineData(0.5, 23.5)]
    [InlineData(11.9, 12.1)]
    [InlineData(12, 12)]
    [InlineData(23.99, 0.01)]
    public void The_clock_goes_on_to_the_coming_noon(double hoursPastNoon, double hoursOn)
    {
        Order(FormattableString.Invariant($"clock +{hoursPastNoon * 3600}"));
        var before = With(player => player.Now);
        Order("clock noon");
        var after = With(player => player.Now);
        Assert.Equal((12, 0, 0), (after.Hour, after.Minute, after.Second));
        Assert.Equal(hoursOn, (after - before).TotalHours, precision: 2);
    }

    /// <summary>Every verb that the port takes is written out in the table of orders in the realm's documentation.</summary>
    [Fact]
    public void The_realms_documentation_lists_every_order()
    {
        var table = File.ReadAllLines(Path.Combine(Checkout.Root, "docs", "realm.md"))
            .SkipWhile(line => line != "## The control port")
            .Where(line => line.StartsWith("| `", StringComparison.Ordinal));
        var written = table
            .SelectMany(row =>
                Regex.Matches(row.Replace("\\|", "/").Split('|')[1], "`([^`]+)`").Select(order => order.Groups[1].Value.Split(' '))
            )
            .SelectMany(words => new[] { words[0], string.Concat(words.Take(2)) })
            .ToHashSet(StringComparer.OrdinalIgnoreCase);

        var unwritten = typeof(ControlPort)
            .Assembly.GetTypes()
            .MethodsOfClassesNamed("Orders")
            .Select(verb => verb.Name)
            .Where(verb => !written.Contains(verb))
            .ToList();

        Assert.Equal([], unwritten);
    }
}
