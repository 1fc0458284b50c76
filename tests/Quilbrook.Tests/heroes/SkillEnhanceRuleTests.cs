/*
 * Pins the stone and ruby cost of a skill's next level for each kind of slot, and the hero level
 * that a skill level demands, which is four times its own.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Tests.Heroes;

public sealed class SkillEnhanceRuleTests
{
    [Theory]
    [InlineData(Skill_Active1, 1, 10, 10_000)]
    [InlineData(Skill_Active2, 9, 90, 90_000)]
    [InlineData(Skill_Ultimate, 1, 20, 20_000)]
    [InlineData(Skill_Ultimate, 3, 60, 60_000)]
    [InlineData(Skill_Devil, 1, 40, 20_000)]
    [InlineData(Skill_Devil, 3, 80, 60_000)]
    [InlineData(Skill_Active1, 10, 0, 0)]
    public void TheNextLevelCostsStonesAndRubiesByTheSlotAndTheLevelReached(NSKillInstType slot, int level, int stones, int rubies) =>
        Assert.Equal((stones, rubies), SkillEnhanceCosts.Of(slot, level));

    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 12)]
    [InlineData(9, 36)]
    public void ASkillAsksForAHeroOfFourLevelsForEachOfItsOwn(int skillLevel, int heroLevel) =>
        Assert.Equal(heroLevel, SkillEnhanceCosts.NeededHeroLevel(skillLevel));
}
