/*
 * Checks the arithmetic of hero enhancement on a table of four cards: the points and gold of
 * materials, the texts for each material, the moving bar, and the price and chance on the info
 * panel. Points add up over the materials and are turned into a level and a fill, with level 5 as
 * the highest.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tests.Data;

namespace Quilbrook.Tests.Heroes;

public sealed class EnhanceRuleTests : TableTest
{
    // A grade-4 target has 208 points a level; a grade-3 material is worth 117, a grade-4 one 208, an amplified one twice that.
    public EnhanceRuleTests() =>
        Give("card", Row("id=1 grade=4") + Row("id=2 grade=3") + Row("id=3 grade=4") + Row("id=4 grade=4 enhanceAmp=2"));

    [Fact]
    public void EachMaterialShowsTheFillItReachedOrTheLevelsItCrossed()
    {
        NCardInstance[] materials = [new(2), new(2), new(3), new(4)];

        // 100 + 117 = 217 (level 1, 4 %); + 117 = 334 (61 %); + 208 = 542 (level 2); + 416 = 958 (level 4).
        Assert.Equal(["[00AE00]0 > 1", "61%", "[00AE00]1 > 2", "[00AE00]2 > 4"], NEnhanceResultDlg.MaterialSteps(4, 100, materials));
        // Starts at 932 points, level 4 with 100 over. Adding 416 gives 1348, enough for more than
        // six levels, but the text stops at 5.
        Assert.Equal(["[00AE00]4 > 5"], NEnhanceResultDlg.MaterialSteps(4, 4 * 208 + 100, [new(4)]));
    }

    [Fact]
    public void AnAmplifiedMaterialBringsDoubleThePointsForThePlainGold()
    {
        var hero = new NCardInstance(1);

        // Cards 3 and 4 share grade 4, so the points differ only by enhanceAmp, 2 × 208 = 416,
        // while the gold stays equal. No materials cost nothing.
        Assert.Equal(416, NDataManager.GetHeroEnhanceAddPoint([new NCardInstance(4)]));
        Assert.Equal(
            NDataManager.GetPriceHeroEnhanceGold(hero, [new NCardInstance(3)], false, false),
            NDataManager.GetPriceHeroEnhanceGold(hero, [new NCardInstance(4)], false, false)
        );
        Assert.Equal(0, NDataManager.GetPriceHeroEnhanceGold(hero, [], false, false));
    }

    [Theory]
    // Up a level and into the next; to a fill within the level; down; and to the highest level, where the bar shows full.
    [InlineData(0, 0.9f, 1, 0.2f, 0.2f, 1, 0f, false)]
    [InlineData(1, 0.1f, 1, 0.2f, 0.2f, 1, 0.2f, false)]
    [InlineData(2, 0.1f, 1, 0.5f, 0.2f, 1, 1f, false)]
    [InlineData(4, 0.95f, 5, 0f, 0.1f, 5, 0f, true)]
    public void TheBarPassesFromOneLevelToTheNext(
        int level,
        float fill,
        int toLevel,
        float toFill,
        float step,
        int endLevel,
        float endFill,
        bool full
    )
    {
        // One step never carries over a level border. From level 0 at 0.9, a step of 0.2 ends at
        // level 1 with 0, not 0.1; going down from level 2 at 0.1 it ends at level 1, full. Within
        // the target level it stops at the target, so 0.1 + 0.2 gives 0.2. The method changes
        // level and fill in place and returns true on reaching the maximum passed last.
        Assert.Equal(full, GrowthBar.Move(ref level, ref fill, toLevel, toFill, step, 5));
        Assert.Equal((endLevel, endFill), (level, fill), (a, b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 1e-4);
    }

    [Fact]
    public void TheInfoPanelPricesLevelsAndEnhancementsAtFlatRatesAndCapsItsChance()
    {
        // Card 3 has grade 4, so the experience must be looked up for grade 4 to arrive at the
        // wanted level.
        NCardInstance Material(int level, int enhance)
        {
            var hero = new NCardInstance(3) { m_CardExp = NDataManager.GetCardLevelExp(level, 4) };
            hero.SetEnchance(enhance);
            return hero;
        }

        NCardInstance[] two = [Material(10, 0), Material(10, 2)];
        Assert.Equal(
            (28_800, 0.23f),
            (NPanelEnhanceInfoGui.NeedGold(two), NPanelEnhanceInfoGui.Chance(two)),
            (a, b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 1e-6
        );
        // Two materials at level 30 and enhancement 5 reach the ceiling of 0.6, which holds for
        // the total and not for each hero.
        Assert.Equal(0.6f, NPanelEnhanceInfoGui.Chance([Material(30, 5), Material(30, 5)]));
    }
}
