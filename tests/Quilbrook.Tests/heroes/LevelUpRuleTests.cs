/*
 * Checks the level-up arithmetic against five small card rows given in the constructor, so the
 * figures do not hang on the real card table. The tests go from the points a material gives,
 * through the gold they cost, to the level and bar fill they lead to.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tests.Data;

namespace Quilbrook.Tests.Heroes;

public sealed class LevelUpRuleTests : TableTest
{
    public LevelUpRuleTests() =>
        Give(
            "card",
            Row("id=1 grade=4 cardGroup=10")
                + Row("id=2 grade=4 cardGroup=20")
                + Row("id=3 grade=4 cardGroup=10")
                + Row("id=4 grade=1 cardGroup=30")
                + Row("id=5 grade=3 cardGroup=40 expAmp=1.5")
        );

    /// <summary>
    /// A grade 4 material gives 4^4 x 20 = 5120, and five times that, 25600, when it shares the
    /// hero's cardGroup 10. Grade 1 gives 20. Grade 3 gives 81 x 20 = 1620, times its expAmp of
    /// 1.5, 2430.
    /// </summary>
    [Theory]
    [InlineData(2, 5120)]
    [InlineData(3, 25600)]
    [InlineData(4, 20)]
    [InlineData(5, 2430)]
    public void AMaterialGivesTheFourthPowerOfItsGradeAndFiveTimesThatAsACopy(int material, int points) =>
        Assert.Equal(points, NCardLevelUpManager.GetHeroLevelUpPoint(new NCardInstance(1), new NCardInstance(material)));

    [Theory]
    [InlineData(100, 50)]
    [InlineData(0, 0)]
    [InlineData(20000, 2560)]
    public void GoldIsHalfTheGainUpToTheLevelCapInTens(int belowCap, int gold)
    {
        var hero = new NCardInstance(1);
        // The material is worth 5120, so with 100 points left only 100 are paid for, 50 gold; with
        // 20000 left the whole gain costs 2560.
        hero.m_CardExp = Math.Max(0, NDataManager.GetCardLevelExp(hero.MaxLevel, 4) - belowCap);

        Assert.Equal(gold, NCardLevelUpManager.GetHeroLevelUpNeedGold(hero, [new NCardInstance(2)]));
        Assert.Equal(0, NCardLevelUpManager.GetHeroLevelUpNeedGold(hero, []));
        Assert.Equal(10, LevelUpRules.LevelUpGold(11, 0, 1000));
    }

    [Fact]
    public void TheCalculatorGivesTheLevelAndTheFillAndLeavesBothWithoutAHero()
    {
        var hero = new NCardInstance(1);
        var (lo, hi) = (NDataManager.GetCardLevelExp(5, 4), NDataManager.GetCardLevelExp(6, 4));
        var (level, fill) = (0, -1f);

        NCardLevelUpManager.LevelUpCalculator(hero, lo + (hi - lo) / 2, ref level, ref fill);
        Assert.Equal(5, level);
        Assert.Equal(0.5f, fill, 0.01f);

        NCardLevelUpManager.LevelUpCalculator(hero, int.MaxValue / 2, ref level, ref fill);
        Assert.Equal((hero.MaxLevel, 1f), (level, fill));

        // Without a hero both ref values must keep what the call before put there.
        NCardLevelUpManager.LevelUpCalculator(null, 0, ref level, ref fill);
        Assert.Equal((hero.MaxLevel, 1f), (level, fill));
    }
}
