/*
 * Checks the growth numbers a hero carries: successor points given and needed, transcendence and
 * its level limit, hostility levels, and enhancement points. Most are worked out from the card's
 * grade and the stored values, and are held within limits, so the tests feed in values beyond the
 * range as well as ordinary ones.
 */
using Quilbrook.Heroes;
using Quilbrook.Tests.Data;

namespace Quilbrook.Tests.Heroes;

public sealed class GrowthRuleTests : TableTest
{
    public GrowthRuleTests() =>
        Give(
            "card",
            Row("id=3 grade=3")
                + Row("id=4 grade=4")
                + Row("id=5 grade=5")
                + Row("id=11 grade=1 cardGroup=2811")
                + Row("id=16 grade=6 cardGroup=2811")
        );

    /// <summary>
    /// Levels 30 and 38 give the same 1120 points, so not every level adds to the worth. The steps
    /// are set before the level because the highest level depends on them: two more for each step
    /// above 30.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 30, 1120)]
    [InlineData(5, 4, 38, 1120)]
    [InlineData(4, 0, 1, 56)]
    [InlineData(11, 0, 1, 900)]
    [InlineData(16, 5, 40, 28800)]
    public void AMaterialHeroIsWorthSuccessorPointsByGradeStepsAndLevel(int row, int steps, int level, int points)
    {
        var hero = new NCardInstance(row) { m_CardTranscendence = steps };
        hero.Level = level;
        Assert.Equal(points, hero.GiveSuccessorPoint);
    }

    [Fact]
    public void TheSuccessorBarNeedsMorePointsForEachLevelAndStopsAtTheLast()
    {
        Assert.Equal([0, 640, 1440, 2560, 4000, 5760], Enumerable.Range(0, 6).Select(NCardInstance.NeedSuccessorPointByLevel));
        var hero = new NCardInstance(5) { SuccessorPoint = 220 };
        // A hero at level 0 needs the 640 of level 1, and the 100 points on offer count with the
        // 220 held: 320 / 640 = 0.5.
        Assert.Equal((640, 0.5f), (hero.NeedSuccessorPoint, hero.SuccessorProgress(100)));
        hero.SuccessorLevel = 5;
        // At level 5 the need stays at 5760 instead of looking up a sixth level, and no further
        // level-up is offered.
        Assert.Equal((5760, true, false), (hero.NeedSuccessorPoint, hero.IsSuccessor, hero.IsSuccessorLevelUp));
    }

    [Fact]
    public void StoredGrowthIsHeldWithinItsRange()
    {
        // Grade 4 allows three steps, so 9 is read as 3 and the level limit is 30 + 2 × 3 = 36.
        var hero = new NCardInstance(4) { m_CardTranscendence = 9 };
        Assert.Equal((3, 36, true), (hero.m_CardTranscendence, hero.MaxLevel, hero.IsMaxTranscendence));

        hero.BaseInfo.hostility_level_1 = 0;
        hero.BaseInfo.hostility_level_2 = 9;
        Assert.Equal((1, 5), (hero.HostilityLevel_01, hero.HostilityLevel_02));

        // The stored field is written directly here, so the limit has to apply on reading too.
        // Grade 3 allows no steps, which makes the hero count as complete at 0.
        var low = new NCardInstance(3);
        low.BaseInfo.card_transcendence = 4;
        Assert.Equal((0, true, 30), (low.m_CardTranscendence, low.IsMaxTranscendence, low.MaxLevel));
    }

    [Fact]
    public void EnhancementPointsFollowTheGradeAndTheMaterialsFactor()
    {
        // The factor multiplies the grade's points, 208 × 2.5 = 520. Grade 9 with factor 9 is held
        // to grade 6 and factor 5, giving 1358 × 5 = 6790.
        Assert.Equal(
            [553u, 1358u, 520u, 6790u],
            new[] { (5, 1f), (6, 1f), (4, 2.5f), (9, 9f) }.Select(at => NCardData.EnhancePoint(at.Item1, at.Item2))
        );
        // 415 points are one short of two levels of 208, so the level is rounded down to 1 with
        // 207 / 208 as the fill; 5000 points stop at level 5.
        Assert.Equal((1, 5), (NCardData.EnhancePoint2Enhance(4, 415), NCardData.EnhancePoint2Enhance(4, 5000)));
        Assert.Equal((1, (415 - 208) / 208f), NCardData.EnhanceCalculator(4, 415));
    }
}
