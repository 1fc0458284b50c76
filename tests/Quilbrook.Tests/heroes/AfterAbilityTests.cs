/*
 * Compares two builds of the same hero, one as owned and one raised to level 10, through the
 * comparison panel. The panel holds the later stats in m_Ability and receives the earlier ones in
 * UpdateGui, which writes the difference into labels that the helper makes and hands back by field
 * name.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>The stat comparison: what an upgrade adds, and nothing for what it does not raise.</summary>
public sealed class AfterAbilityTests : HeroTest
{
    [Fact]
    public void OnlyRaisedStatsShowAGainAndTheCriticalTotalHasNoPercentSign()
    {
        var (panel, labels) = Panel();
        var (before, after) = (NCardData.GetDummyPlayer()!, NCardData.GetDummyPlayer()!);
        var grown = new NCardInstance(Hero(Maribel));
        grown.m_CardExp = NDataManager.GetCardLevelExp(10, grown.GetCardGrade());
        before.BuildPlayerNoModel(Hero(Maribel));
        after.BuildPlayerNoModel(grown);

        panel.m_Ability = after.m_Ability;
        panel.UpdateGui(before.m_Ability);
        Assert.StartsWith("+", labels["TxHPAdd"].Text);
        Assert.DoesNotContain("%", labels["m_TxCriticalTotal"].Text);
        Assert.Equal(("", "0", ""), (labels["m_TxSpeedAdd"].Text, labels["m_TxCost"].Text, labels["m_TxCostTotal"].Text));

        // Comparing the grown hero with itself leaves no gain, so the label is emptied instead of
        // showing +0.
        panel.UpdateGui(after.m_Ability);
        Assert.Equal("", labels["TxHPAdd"].Text);

        // Without later stats the panel falls back to "0" and blanks, even though earlier stats
        // are passed, so no text from the previous hero remains.
        panel.m_Ability = null;
        panel.UpdateGui(before.m_Ability);
        Assert.Equal(("0", "", ""), (labels["TxHP"].Text, labels["TxHPAdd"].Text, labels["TxHPTotal"].Text));
    }

    /// <summary>
    /// Fills each public Label field by reflection, so UpdateGui has somewhere to write without a
    /// loaded prefab. A label added to NUpdateAbilityInfo is covered without a change here, but
    /// renaming one breaks the lookups by name.
    /// </summary>
    private static (NAfterAbilityInfo, Dictionary<string, Label>) Panel()
    {
        var panel = new Node("After").Add<NAfterAbilityInfo>();
        Dictionary<string, Label> labels = [];
        foreach (var field in typeof(NUpdateAbilityInfo).GetFields().Where(field => field.FieldType == typeof(Label)))
        {
            var label = new Node(field.Name).Add<Label>();
            field.SetValue(panel, label);
            labels[field.Name] = label;
        }
        return (panel, labels);
    }
}
