/*
 * Checks the text that the panel writes for the account's experience, by setting the static
 * stores, building a panel and stepping frames so that it updates.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Tests;

/// <summary>The lobby's panel of the player's level and experience.</summary>
public sealed class UserPanelTests : ClientTest
{
    // Level 20 begins at 55,887 experience and level 21 at 62,885; 864 of the 6,998 between them is 0.12346.
    [Theory]
    [InlineData(true, 0u, "0%")]
    [InlineData(true, 1u, "1.56%")]
    [InlineData(true, 56_751u, "12.34%")]
    [InlineData(true, 10_000_000u, "Max")]
    [InlineData(false, 56_751u, "")]
    [InlineData(false, 10_000_000u, "")]
    public void TheBarWritesItsPercentageAndAPanelWithoutABarLeavesItsLabelAlone(bool hasBar, uint exp, string shown)
    {
        // The maximum level decides where "Max" begins. Below it the percentage is cut after two
        // decimals and not rounded: 12.346 gives 12.34%, where rounding would give 12.35%.
        NDataManager.sm_Instance!.m_PolicyData!.m_MaxUserLevel = 50;
        NUserInstance.sm_Instance!.UserExp = exp;
        var panel = new Node("Profile", Root).Add<NUpdateUserInfoGui>();
        panel.m_LabelUserExpPercent = new Node("Percent", panel.Node).Add<Label>();
        panel.m_SliderUserLevel = hasBar ? new Node("Bar", panel.Node).Add<ProgressBar>() : null;
        StepFrames();

        // "Max" in the data stands for the localized word, and the other texts are compared as
        // they are.
        Assert.Equal(shown == "Max" ? NUtil.Localize("LevelMax") : shown, panel.m_LabelUserExpPercent.Text);
    }
}
