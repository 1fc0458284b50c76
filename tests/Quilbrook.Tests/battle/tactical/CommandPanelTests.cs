/*
 * Checks two static helpers of the tactical command panel: the angle at which each skill button
 * stands, and the text that tells what its skill would do.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests.Battle;

public sealed class CommandPanelTests : EngineTest
{
    /// <summary>
    /// Angles mirror around zero: two buttons stand 70 apart, five stand 43.75 apart.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f })]
    [InlineData(new[] { -35f, 35 })]
    [InlineData(new[] { -87.5f, -43.75f, 0, 43.75f, 87.5f })]
    public void TheButtonsFanOutEvenly(float[] angles) =>
        Assert.Equal(angles, angles.Select((_, button) => NTacticalCommandGui.AngleOf(button, angles.Length)));

    /// <summary>
    /// The two amounts are summed, so 20 and 80 read 100; {0} stands for the localized buff label.
    /// </summary>
    [Theory]
    [InlineData(true, 120, 30, NVitalDealType.AdDamage, "120")]
    [InlineData(true, 20, 80, NVitalDealType.ApDamage, "100")]
    [InlineData(true, -300, 0, NVitalDealType.Recover, "+300")]
    [InlineData(true, 0, 0, NVitalDealType.AdDamage, "{0}")]
    [InlineData(false, 40, 0, NVitalDealType.AdDamage, "{0} 40")]
    public void AButtonTellsWhatItsSkillWouldDo(bool dealsDamage, int ad, int ap, NVitalDealType kind, string text) =>
        Assert.Equal(text.Replace("{0}", NUtil.Localize("Label_Buff")), NTacticalActionGui.DamageText(dealsDamage, ad, ap, kind));
}
