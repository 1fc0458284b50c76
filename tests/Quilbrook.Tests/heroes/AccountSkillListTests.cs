/*
 * Checks the talents dialog in two ways: the opening page as a plain calculation, and the slots
 * and tab texts of an open dialog after its page is changed. The second needs frames to run after
 * each change before the slots are read.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>The talents dialog: the page it opens on, and its columns as pages change.</summary>
public sealed class AccountSkillListTests : PlayerTest
{
    /// <summary>
    /// A page holds eight steps and counts from 0. Skill 17 lies on page 2, so page 1 opens; 16
    /// lies on page 1 and gives 0, where 0 learned also stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(33, 3)]
    [InlineData(40, 3)]
    public void ItOpensOnePageBehindTheLastSkillLearnedByLevel(int learned, int page) =>
        Assert.Equal(page, NPanelAccountSkillListGui.OpeningPage(learned));

    [Fact]
    public void PagesReuseTheirSlotsAndTheirTabsNameTheirSteps()
    {
        var list = Dialogs.Open<NPanelAccountSkillListGui>("bundle/gui/skill/NAccountSkillDlgPrefab")!;
        StepFrames(2);
        Assert.Contains("Steps 25–32", Texts);
        Assert.Equal(0, list.m_LastStep);

        list.SetChangeStep(2);
        StepFrames();
        list.SetChangeStep(1);
        StepFrames();

        // After going to page 2 and back there are still 16 slots, not more, eight of them of
        // skill type 0 showing skills 9 to 16.
        Assert.Equal((1, 16), (list.m_LastStep, list.m_Skillinfos.Count));
        Assert.Equal(8, list.m_DefaultTable!.Node.Children.Count);
        Assert.Equal(
            [9, 10, 11, 12, 13, 14, 15, 16],
            list.m_Skillinfos.Where(slot => slot.SkillType == 0).Select(slot => slot.m_ASData!.m_Index)
        );
    }
}
