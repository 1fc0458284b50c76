using Quilbrook.Guild;

namespace Quilbrook.Tests.Guild;

public sealed class GuildTaxRateTests
{
    // The tax dialog's slider spans the guild's maximum of 50%, the profile's the whole 100%; both truncate.
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 25, 50)]
    [InlineData(0.999f, 49, 99)]
    [InlineData(1f, 50, 100)]
    [InlineData(-0.2f, 0, 0)]
    [InlineData(1.5f, 50, 100)]
    public void ASliderGivesTheWholePercentBelowItsPlace(float slider, int tax, int profile)
    {
        Assert.Equal(tax, NPanelGuildTexDlg.RateAt(slider));
        Assert.Equal(profile, NGuildEditDlgGui.PercentAt(slider));
    }
}
