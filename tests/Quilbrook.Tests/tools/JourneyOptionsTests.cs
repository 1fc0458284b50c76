using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>The options that a journey's client is started with, which reach it as its command line.</summary>
public sealed class JourneyOptionsTests
{
    [Theory]
    [InlineData(false, "/tmp/some shots/", -7, false, null, false)]
    [InlineData(true, null, 1234567, true, "1600x900", true)]
    public void TheClientReadsTheOptionsItWasGiven(bool inWindow, string? shots, int seed, bool verbose, string? size, bool alone)
    {
        var options = new JourneyOptions(inWindow, shots, seed, verbose, size, alone);
        Assert.Equal(options, JourneyOptions.FromArguments(options.ToArguments()));
    }

    [Fact]
    public void ArgumentsOfAnotherCountAreRefused() =>
        Assert.Throws<FormatException>(() => JourneyOptions.FromArguments(["False", "", "1"]));
}
