/*
 * Fixes the formulas of guild research and training by calling NGuildInven's static methods with
 * plain numbers; no scene, session or realm is needed. The cases sit at the edges where a rule
 * changes, chiefly levels 10 and 11, and at levels below or above the allowed range. A change to a
 * formula therefore shows here before it shows as a disagreement over a price.
 */
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>The prices, times and abilities of research and training, which the realm charges by as well.</summary>
public sealed class GuildResearchRuleTests
{
    /// <summary>
    /// Castle takes 10,000 times the square of the level plus 15,000 times the level: level 10
    /// gives 1,000,000 + 150,000. Level 11 gives 1,210,000 + 165,000, times five, or 6,875,000.
    /// Door has lower factors, as Castle would cost 135,000 at level 3.
    /// </summary>
    [Theory]
    [InlineData(NGuildLaboratory.Castle, 1, 25_000u)]
    [InlineData(NGuildLaboratory.Castle, 10, 1_150_000u)]
    [InlineData(NGuildLaboratory.Castle, 11, 5 * (121 * 10_000 + 11 * 15_000u))]
    [InlineData(NGuildLaboratory.Door, 3, 75_000u)]
    public void ALaboratoryCostsItsSquareAndLinearSumsAndFiveTimesAboveTheTenth(NGuildLaboratory lab, int level, uint gold) =>
        Assert.Equal(gold, NGuildInven.GuildLabResearchGold(lab, level));

    /// <summary>
    /// Training takes 300 minutes a level, so level 2 gives 600 and level 10 gives 3,000.
    /// </summary>
    [Theory]
    [InlineData(NGuildLaboratory.Castle, 11, 88_000)]
    [InlineData(NGuildLaboratory.Training, 2, 600)]
    [InlineData(NGuildLaboratory.Training, 10, 3000)]
    public void ALaboratoryTakesItsMinutesAndTenTimesAboveTheTenth(NGuildLaboratory lab, int level, int minutes) =>
        Assert.Equal(minutes, NGuildInven.GuildLabResearchTime(lab, level));

    /// <summary>
    /// Both sums are 50,000 here: level 2 costs 200,000 + 100,000. Time is 720 minutes a level, and
    /// above the tenth it grows five times, not ten as for a laboratory: 11 × 720 × 5 = 39,600.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000u, 720)]
    [InlineData(2, 300_000u, 1440)]
    [InlineData(11, 5 * (121 * 50_000 + 11 * 50_000u), 39_600)]
    public void ASkillCostsFiftyThousandsAndTakesItsMinutesWithoutABase(int level, uint gold, int minutes) =>
        Assert.Equal((gold, minutes), (NGuildInven.GetResearch_SkillGold(level), NGuildInven.GetResearch_SkillMin(level)));

    [Fact]
    public void TrainingSlotsGrowByThreesAndAboveTheTenthByFives()
    {
        // Level 10 keeps the three slots of level 9 instead of opening a fourth; levels 11 to 15
        // give four and 16 to 20 give five.
        int[] levels = [0, 1, 3, 4, 9, 10, 11, 15, 16, 20];
        Assert.Equal([0, 1, 1, 2, 3, 3, 4, 4, 5, 5], levels.Select(NGuildInven.GetLabAbility_Training_TrainMemberCnt));
        // The next level is the first with one more slot: 4 after level 1, 7 after level 4. Level
        // 16 already has the last slot and returns itself.
        Assert.Equal(
            (4, 16, 7),
            (
                NGuildInven.GetLabAbility_Training_NextTrainMemberCnt(1),
                NGuildInven.GetLabAbility_Training_NextTrainMemberCnt(16),
                NGuildInven.GetLabAbility_Training_NextTrainMemberCnt(4)
            )
        );
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    [InlineData(14, 10)]
    [InlineData(20, 10)]
    public void TheSkillLaboratoryAllowsSkillsUpToTheTenthLevel(int lab, int skill) =>
        Assert.Equal(skill, NGuildInven.GetLabAbility_Skill_SkillLevel(lab));

    /// <summary>
    /// Skill level 11 lies above what the laboratory allows, and the answer for it is 20.
    /// </summary>
    [Fact]
    public void ASkillLevelNeedsTheLowestLaboratoryThatAllowsIt() =>
        Assert.Equal((7, 20), (NGuildInven.GetLabAbility_Skill_NeedLabLevel(7), NGuildInven.GetLabAbility_Skill_NeedLabLevel(11)));

    /// <summary>
    /// The remainder is dropped before the rate applies: 25 minutes hold two blocks, 2 × 82 = 164,
    /// and 9.9 minutes hold none.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 82f, 0)]
    [InlineData(25f, 82f, 164)]
    [InlineData(10f, 75f, 75)]
    public void TrainingPaysEachWholeBlockOfTenMinutes(float minutes, float rate, int exp) =>
        Assert.Equal(exp, NGuildInven.GetTrainingExp(minutes, rate));

    [Fact]
    public void TheTrainingRateAndTheGatesLifeFollowTheirLaboratories()
    {
        Assert.Equal([75f, 82f, 150f], new[] { 0, 1, 10 }.Select(NGuildInven.GetLabAbility_Training_ExpPerTime));
        // Castle life is held at both ends: level 0 reads as level 1, and level 60 as level 50.
        Assert.Equal([33_000L, 33_000L, 180_000L, 180_000L], new[] { 0, 1, 50, 60 }.Select(NGuildInven.GetLabAbility_Castle_Hp));
        Assert.Equal(15, NGuildInven.GetLabAbility_Castle_MaxGuildMember(1));
    }

    [Theory]
    [InlineData(1, 1, 54u)]
    [InlineData(29, 3, 30u)]
    [InlineData(10, 4, 478u)]
    public void TrainingCostsFewerFlagsTheNearerAHeroIsToTheLastLevel(int level, int grade, uint flags) =>
        Assert.Equal(flags, NGuildInven.GetLabAbility_Training_NeedFlag(level, grade));

    /// <summary>
    /// The sprite name is skGuild and the type's name without a closing Add; CardChance has no such
    /// ending and stays whole.
    /// </summary>
    [Theory]
    [InlineData(NGuildSkillType.LifeAdd, "skGuildLife")]
    [InlineData(NGuildSkillType.ArmorAdd, "skGuildArmor")]
    [InlineData(NGuildSkillType.CardChance, "skGuildCardChance")]
    public void AnAddingSkillSharesTheIconOfWhatItAddsTo(NGuildSkillType type, string sprite) =>
        Assert.Equal(sprite, NGuildInven.GetSkillSpriteName(type));
}
