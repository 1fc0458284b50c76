/*
 * Checks the rules behind composing two heroes, on a small card table built for the purpose: which
 * notice is shown, which class range it names, the grade that results and the heroes that may come
 * out. The last test covers a separate rule, which three forms of an evolution group are shown.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tests.Data;

namespace Quilbrook.Tests.Heroes;

public sealed class ComposeRuleTests : TableTest
{
    /// <summary>
    /// Rows 1 to 4 serve the notices, with grades on both sides of 4 and Core pairs. Rows 5 to 9
    /// all have grade 4, and 6 to 9 each give one reason to be left out as a result: hidden, Core,
    /// card group 2801, or an expAmp of 2.
    /// </summary>
    public ComposeRuleTests() =>
        Give(
            "card",
            Row("id=1 grade=3 jobType=Warrior class=R show=true")
                + Row("id=2 grade=3 jobType=Core class=SR show=true")
                + Row("id=3 grade=6 jobType=Core class=SR show=true")
                + Row("id=4 grade=6 jobType=Core class=SR show=true")
                + Row("id=5 grade=4 jobType=Mage class=SR show=true")
                + Row("id=6 grade=4 jobType=Mage class=R show=false")
                + Row("id=7 grade=4 jobType=Core show=true")
                + Row("id=8 grade=4 jobType=Mage show=true cardGroup=2801")
                + Row("id=9 grade=4 jobType=Mage show=true expAmp=2")
        );

    /// <summary>
    /// The owner's grade decides, not the material's: heroes 1 and 5 give a different notice when
    /// swapped. The Core texts need both to be Core.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "Reborn_Notice_Under4_Hero")]
    [InlineData(5, 1, "Reborn_Notice_More4_Hero")]
    [InlineData(2, 2, "Reborn_Notice_Under4_Core")]
    [InlineData(3, 4, "Reborn_Notice_More4_Core")]
    public void TheNoticeFollowsTheOwnersGradeAndTwoCoreHeroes(int owner, int material, string notice) =>
        Assert.Equal(notice, NSceneHeroComposeGui.ComposeNotice(new NCardInstance(owner), new NCardInstance(material)));

    /// <summary>
    /// R with SR reads the same in either order. Two grade-6 Core heroes of class SR widen the
    /// range to SRP, while two R heroes give a single class without "~".
    /// </summary>
    [Theory]
    [InlineData(1, 5, "R", "SR")]
    [InlineData(5, 1, "R", "SR")]
    [InlineData(3, 4, "SR", "SRP")]
    [InlineData(1, 1, "R", null)]
    public void TheClassRangeNamesTheLowerClassFirstAndTwoSrMayBringSrp(int owner, int material, string low, string? high)
    {
        var notice = NSceneHeroComposeGui.ClassNotice(new NCardInstance(owner), new NCardInstance(material));

        Assert.Contains($"]{low}[ffffff]", notice);
        if (high is null)
            Assert.DoesNotContain("~", notice);
        else
            Assert.Contains($"]{low}[ffffff] ~ [", notice);
        // With no material chosen yet there is no range to name, so the text is empty.
        Assert.Equal("", NSceneHeroComposeGui.ClassNotice(new NCardInstance(owner), null));
    }

    [Fact]
    public void HeroesBelowGradeFourAreRebornOneHigherAndOnlyShownHeroesThatAreNeitherCoreNorMaterial()
    {
        // Grades 1, 2 and 3 become 2, 3 and 4; from 4 upwards the grade stays as it is.
        Assert.Equal([2, 3, 4, 4, 5, 6], Enumerable.Range(1, 6).Select(ComposeRules.ComposeResultGrade));
        Assert.Equal([5], ComposeRules.ComposeCandidates(NDataManager.sm_Instance!, 4).ConvertAll(row => row.m_CardIndex));
    }

    /// <summary>
    /// The window starts one before the player's form and is held inside the group. In a group of
    /// five, form 2 starts at 1, and form 4 starts at 2 so that 2, 3 and 4 fill it; a group of two
    /// starts at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(5, 4, 2)]
    [InlineData(3, 2, 0)]
    [InlineData(2, 1, 0)]
    public void ThreeFormsAreShownAroundTheOneThePlayerCameFrom(int groupSize, int main, int start)
    {
        var group = Enumerable.Range(1, groupSize).Select(index => new NCardData { m_CardIndex = index }).ToList();

        Assert.Equal(start, NSceneEvolutionDetailManager.WindowStart(group, group[main]));
    }
}
