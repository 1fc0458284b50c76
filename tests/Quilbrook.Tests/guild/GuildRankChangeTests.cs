using Quilbrook.Guild;

namespace Quilbrook.Tests.Guild;

/// <summary>The change of a guild's rank since last week, as its row in a list of guilds shows it.</summary>
public sealed class GuildRankChangeTests : EngineTest
{
    [Theory]
    [InlineData(12ul, 15ul, "[ff4040]+3", false)]
    [InlineData(15ul, 12ul, "[4040ff]-3", true)]
    [InlineData(7ul, 0ul, "[ffff40]NEW", false)]
    [InlineData(0ul, 4ul, "", false)]
    [InlineData(9ul, 9ul, "-", false)]
    public void OnlyAFallsDarkBlueIsRingedInLight(ulong rank, ulong lastWeekRank, string shown, bool light)
    {
        var label = new Node("Change").Add<Label>();

        NGuildSRObjectGui.ShowRankChange(label, rank, lastWeekRank);

        Assert.Equal((shown, light), (label.Text, label.OutlineColor.R > 0.5f));
    }
}
