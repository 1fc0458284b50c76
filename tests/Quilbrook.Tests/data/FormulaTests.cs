using static Quilbrook.Data.NDataManager;

namespace Quilbrook.Tests.Data;

public sealed class FormulaTests : TableTest
{
    [Fact]
    public void TheCurvesPassThroughTheirKnownPoints()
    {
        Assert.Equal([0, 64, 315, 10021, 55887], new[] { 1, 2, 3, 10, 20 }.Select(GetUserLevelExp));
        Assert.Equal([0, 9, 59, 5159, 155083], new[] { 0, 2, 3, 10, 29 }.Select(level => GetCardLevelExp(level, 6)));
        Assert.Equal([0u, 128u, 12800u, 77440u], new[] { -1, 2, 11, 12 }.Select(GetGuildLevelExp));
        Assert.Equal((11, 12, 50), (GetGuildLevel(77439), GetGuildLevel(77440), GetGuildGateLevel(ulong.MaxValue)));

        Data.Add(new NPolicyData { m_MaxUserLevel = 40 });
        Assert.Equal([1, 1, 2, 40], new[] { -5, 63, 64, int.MaxValue }.Select(GetUserLevel));
    }

    [Theory]
    [InlineData(6, 31, 0, 30)]
    [InlineData(6, 31, 1, 31)]
    [InlineData(6, 45, 5, 40)]
    [InlineData(3, 45, 5, 30)]
    public void TranscendenceRaisesTheLevelCapOfHighGrades(int grade, int expOfLevel, byte transcendence, int level) =>
        Assert.Equal(level, GetCardLevel(grade, GetCardLevelExp(expOfLevel, grade), transcendence));

    [Theory]
    [InlineData(NItemGroup.WeType, 4, 95u, 0u)]
    [InlineData(NItemGroup.WeType, 4, 9000u, 7u)]
    [InlineData(NItemGroup.WeType, 7, 382u, 1u)]
    [InlineData(NItemGroup.WeType, 0, 10u, 0u)]
    [InlineData(NItemGroup.DevilCrystal, 3, 134u, 1u)]
    [InlineData(NItemGroup.DevilCrystal, 3, 135u, 2u)]
    public void EnhancePointsGiveAnItemsLevel(NItemGroup group, int grade, uint points, uint level) =>
        Assert.Equal(level, NItemEnhanceManager.EP2E(group, grade, points));

    [Fact]
    public void PricesFollowTheirFormulas()
    {
        Assert.Equal([10000, 30000, 70000, 120000, 200000, 650000], Enumerable.Range(1, 6).Select(GetPriceCardComposeGold));
        Assert.Equal((31500, 1124), (GetPriceHeroSellGold(6, 5), GetPricItemSellGold(3, 0)));

        // Only the points still missing are paid for, but all of them once the held points exceed the maximum.
        var full = NCardData.Enhance2EnhancePoint(6, 5);
        Assert.Equal(
            [108640, 80, 0, 108640],
            new[] { 0u, full - 1, full, full + 1 }.Select(held => GetPriceHeroEnhanceGold(6, held, 1358))
        );
    }

    [Theory]
    [InlineData(0.3f, 700)]
    [InlineData(1.5f, 0)]
    [InlineData(-1f, 1000)]
    public void ASerialSaleNeverLeavesTheRangeOfThePrice(float sale, int price) =>
        Assert.Equal(price, new NProductData { m_GoldPrice = 1000, m_SerialSale = sale }.GetGoldPrice(serialSale: true));

    [Fact]
    public void ABuffGrowsWithItsSkillAndItem()
    {
        var type = new NBuffTypeData
        {
            m_LevelFactor = 0.1f,
            m_BuffMaxValue = 5,
            m_LevelMax = 0.5f,
        };
        var buff = new NBuffData { m_BuffValue = 100, m_BuffTypeDataLink = type };

        Assert.Equal(146, buff.GetBuffValue(0.02f, 5, 3, 3), 3);
        Assert.Equal((5, 7, 13), (buff.GetBuffMax(0, 0, 0, 0), buff.GetBuffMax(0, 0, 0, 2), buff.GetBuffMax(0, 0, 0, 4)));
        type.m_LevelFactor = -0.1f;
        Assert.Equal(88, buff.GetBuffValue(0.02f, 5, 3, 3), 3);
    }

    [Theory]
    [InlineData(NSkillDescType.Def_Ap_TBuf, "[eeb25a]200[ffffff] [99ff99]+0[ffffff] [ffff00]2.5 s, 30%[ffffff]")]
    [InlineData(NSkillDescType.None, "{0} {1} {2}")]
    [InlineData(NSkillDescType.Max, "")]
    public void ADescriptionIsFilledInTheOrderOfItsLayout(NSkillDescType layout, string text)
    {
        InlineContent.Mount("<Texts>Skill = {0} {1} {2}\nBuff = {0} s, {1}%</Texts>");
        Data.Add(
            new NBuffTypeData
            {
                m_BuffTypeIndex = 1,
                m_BuffTypeDesc = "Buff",
                m_BuffDescType = NBuffDescType.Sec_Per,
            },
            new NBuffData
            {
                m_BuffIndex = 1,
                m_BuffTypeDataId = 1,
                m_BuffTime = 2.5f,
                m_BuffPersent = 30,
            }
        );
        var skill = new NSkillData
        {
            m_SkillDesc = "Skill",
            m_SkillDescType = layout,
            m_Damage = 100,
            m_TarBuffDataId = 1,
        };

        Assert.Equal(text, skill.GetSkillDesc(null, skillLevel: 15));
    }

    [Fact]
    public void AnArenaScoreCarriesItsStageAboveItsRealScore()
    {
        const uint guild = NConstantsCS.Arena.__BaseScore_Guild;
        Assert.Equal(
            [ArenaSurvivalState.MainGame_2_Day, ArenaSurvivalState.MainGame_1_Day, ArenaSurvivalState.Winner],
            new[] { guild * 7 / 2, guild * 3 - 1, guild * 6 }.Select(NConstantsCS.Arena.GetGuildScoreToServivalState)
        );
        Assert.Equal(
            (69999u, guild * 7 - 1, 123u, 4567u),
            (
                NConstantsCS.Arena.GetUserMaxScore(ArenaSurvivalState.Winner),
                NConstantsCS.Arena.GetGuildMaxScore(ArenaSurvivalState.Winner),
                NConstantsCS.Arena.GetUserToRealScore(30123),
                NConstantsCS.Arena.GetGuildToRealScore(NConstantsCS.Arena.GetGuildBaseScore(ArenaSurvivalState.PreGame) + 4567)
            )
        );
    }

    [Theory]
    [InlineData("a", false)]
    [InlineData("abcdefghijklm4", true)]
    [InlineData("abcdefghijklmno", false)]
    [InlineData("ab가", true)]
    [InlineData("abcdefg가", false)]
    [InlineData("abㄱ", false)]
    [InlineData("a b", false)]
    [InlineData("ab★", false)]
    public void ANicknameHasFewLettersAndDigits(string name, bool isAccepted) =>
        Assert.Equal(isAccepted, NConstants.CheckNicknameLength(name) && NConstants.CheckNicknamePossibleChar(name));
}
