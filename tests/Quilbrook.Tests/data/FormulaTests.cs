/*
 * Checks the pure game formulas (level curves, prices, sale, time text, buff and skill text, arena
 * scores, nicknames) against fixed numbers. Most calls go straight to static methods of
 * NDataManager, imported with using static, so only the formula stands between input and
 * expectation. Where a formula needs rows, the test first supplies them, either as objects through
 * Data.Add or as table text through Give, and mounts the texts it reads through
 * InlineContent.Mount. That setup has to come before the call under test.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Shop;
using Quilbrook.User;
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
        // 77440 is the experience of guild level 12 asserted just above, so one point less still
        // gives level 11. The gate level stops at 50 even for the largest ulong.
        Assert.Equal((11, 12, 50), (GetGuildLevel(77439), GetGuildLevel(77440), GetGuildGateLevel(ulong.MaxValue)));

        // The policy row supplies the cap of 40 that int.MaxValue runs into below. The value 64 is
        // the experience of level 2, so 63 stays at level 1, and a negative amount also gives
        // level 1.
        Data.Add(new NPolicyData { m_MaxUserLevel = 40 });
        Assert.Equal([1, 1, 2, 40], new[] { -5, 63, 64, int.MaxValue }.Select(GetUserLevel));
    }

    /// <summary>
    /// The second value is a level, which is turned into experience and back. At grade 6, level 31
    /// comes back as 30 without transcendence and as 31 with one step, and level 45 is cut to 40 at
    /// five steps. Grade 3 stays at 30 despite five steps.
    /// </summary>
    [Theory]
    [InlineData(6, 31, 0, 30)]
    [InlineData(6, 31, 1, 31)]
    [InlineData(6, 45, 5, 40)]
    [InlineData(3, 45, 5, 30)]
    public void TranscendenceRaisesTheLevelCapOfHighGrades(int grade, int expOfLevel, byte transcendence, int level) =>
        Assert.Equal(level, GetCardLevel(grade, GetCardLevelExp(expOfLevel, grade), transcendence));

    /// <summary>
    /// The pair 134 and 135 sits on both sides of one threshold: the last point lifts a grade 3
    /// DevilCrystal from level 1 to 2. Group and grade both select the curve, so points of one row
    /// say nothing about another.
    /// </summary>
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
        // Each missing point costs 80: with none held, 1358 × 80 = 108640, and with one missing
        // the price is 80. Exactly full costs nothing.
        Assert.Equal(
            [108640, 80, 0, 108640],
            new[] { 0u, full - 1, full, full + 1 }.Select(held => GetPriceHeroEnhanceGold(6, held, 1358))
        );
    }

    [Fact]
    public void ThePriceTablesGiveTheirFirstRowOfAGrade()
    {
        // The second grade 5 row loses to the first, so the diamond price is 10 and not 20. The
        // row without a grade shares its key with the grade 0 row, which leaves two entries in the
        // map.
        Give(
            "priceHeroEvolve",
            Row("grade=5 tavro=1.5 diamond=10") + Row("grade=5 diamond=20") + Row("grade=0 diamond=7") + Row("diamond=8")
        );
        Give("priceHeroTranscend", Row("grade=6 transcendenceCount=2 gold=900") + Row("grade=6 transcendenceCount=2 gold=1"));

        // The Bnb price is read from the same tavro value, 1.5, as no separate column is given.
        Assert.Equal((10, 1.5m, 1.5m), (GetPriceHeroPromoteDiamond(5), GetPriceHeroPromoteTavro(5), GetPriceHeroPromoteBnb(5)));
        // Grade 0 costs 0 although a row with diamond=7 was given for it, and grade 4 costs 0
        // because it has no row.
        Assert.Equal((0, 0m), (GetPriceHeroPromoteDiamond(0), GetPriceHeroPromoteTavro(4)));
        Assert.Equal(2, Data.PriceHeroEvolveDataMap.Count);
        Assert.Equal((900, 0), (GetPricePriceHeroTranscendenceGold(6, 2), GetPricePriceHeroTranscendenceGold(6, 3)));
        // A thousand gold make one ruby and the remainder is dropped, so 999 gives 0. Rubies
        // themselves convert to 0 here, while 3 rubies give 3000 gold.
        Assert.Equal(
            (0, 1, 0, 3000),
            (
                GetWealthToRuby(WealthType.Gold, 999),
                GetWealthToRuby(WealthType.Gold, 1000),
                GetWealthToRuby(WealthType.Ruby, 5000),
                GetRubyToWealth(WealthType.Gold, 3)
            )
        );
        Assert.Equal((0, 0), (Data.GetSuccessPersent(1), Data.UseProtectTicket(1)));
    }

    /// <summary>
    /// The short form shows only the largest unit reached, rounded down: 86399 seconds is 23h and
    /// 59.9 is 59s. The long form shows hours, minutes and seconds, with a zero hour kept, but a
    /// full day still shows as 1d alone.
    /// </summary>
    [Theory]
    [InlineData(86399, false, "23h")]
    [InlineData(86400, false, "1d")]
    [InlineData(86400, true, "1d")]
    [InlineData(59.9, false, "59s")]
    [InlineData(3600, false, "1h")]
    [InlineData(61, false, "01m")]
    [InlineData(3661, true, "1h 01m 01s")]
    [InlineData(60, true, "0h 01m 00s")]
    public void ATimeShowsItsLargestUnitOrAllThree(double seconds, bool isLong, string text)
    {
        // The D2 in the minute and second texts produces the leading zero in 01m, while hours and
        // days are printed without padding.
        InlineContent.Mount(
            "<Texts>Time_Value_Day = {0}d\nTime_Value_Hour = {0}h\nTime_Value_D2_Minute = {0:D2}m\nTime_Value_D2_Second = {0:D2}s</Texts>"
        );

        Assert.Equal(text, GetTimeText(seconds, isLong));
    }

    [Fact]
    public void AnItemBuffTakesTheColourOfItsEnhanceTypeUnlessGivenOne()
    {
        InlineContent.Mount("<Texts>Color_Purple = [CF9BFF]\nBuff = up</Texts>");
        var buff = new NBuffData { m_BuffTypeDataLink = new NBuffTypeData { m_BuffTypeDesc = "Buff" } };

        // The sixth argument is the enhance type: 1 puts the purple code in front and 2 adds none.
        // A colour passed in replaces the one of the type, and a missing buff still gets the
        // colour, followed by NotExistBuff.
        Assert.Equal(
            ["[CF9BFF]up", "up", "[-]up", "[CF9BFF]NotExistBuff"],
            new[] { (buff, 1, ""), (buff, 2, ""), (buff, 1, "[-]"), (null, 1, "") }.Select(@case =>
                Data.GetItemBuffText(@case.Item1, 0, 0, 0, 1, @case.Item2, @case.Item3)
            )
        );
        Assert.Equal(
            (NItemType.MatSkillFire, NItemType.None),
            (Data.GetAttributeToItemType(NAttribute.Fire), Data.GetAttributeToItemType(NAttribute.Max))
        );
    }

    /// <summary>
    /// The sale is a fraction taken off 1000, so 0.3 leaves 700. A sale of 1.5 would give -500 and
    /// one of -1 would give 2000; both are held at the ends, 0 and 1000.
    /// </summary>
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

        // The last argument of the assertion is a number of decimals, which absorbs the rounding
        // of the float factors.
        Assert.Equal(146, buff.GetBuffValue(0.02f, 5, 3, 3), 3);
        // The maximum starts from m_BuffMaxValue = 5 and grows faster than the fourth argument: 2
        // adds 2, but 4 adds 8.
        Assert.Equal((5, 7, 13), (buff.GetBuffMax(0, 0, 0, 0), buff.GetBuffMax(0, 0, 0, 2), buff.GetBuffMax(0, 0, 0, 4)));
        // The sign of the level factor decides the direction: with the same arguments the value
        // now falls below its base of 100.
        type.m_LevelFactor = -0.1f;
        Assert.Equal(88, buff.GetBuffValue(0.02f, 5, 3, 3), 3);
    }

    /// <summary>
    /// The layout picks which values fill the placeholders. None leaves the text unfilled, and Max
    /// yields an empty string.
    /// </summary>
    [Theory]
    [InlineData(NSkillDescType.Def_Ap_TBuf, "[eeb25a]200[ffffff] [99ff99]+0[ffffff] [ffff00]2.5 s, 30%[ffffff]")]
    [InlineData(NSkillDescType.None, "{0} {1} {2}")]
    [InlineData(NSkillDescType.Max, "")]
    public void ADescriptionIsFilledInTheOrderOfItsLayout(NSkillDescType layout, string text)
    {
        InlineContent.Mount("<Texts>Skill = {0} {1} {2}\nBuff = {0} s, {1}%</Texts>");
        // The skill reaches this buff by ids alone: m_TarBuffDataId finds the buff, whose
        // m_BuffTypeDataId finds the type. The type's Sec_Per layout then puts 2.5 and 30 into the
        // Buff text.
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
        // The stage is the whole number of base scores contained in the score: 3.5 bases lie in
        // the fourth band, and one point under 3 bases still belongs to the band below.
        Assert.Equal(
            [ArenaSurvivalState.MainGame_2_Day, ArenaSurvivalState.MainGame_1_Day, ArenaSurvivalState.Winner],
            new[] { guild * 7 / 2, guild * 3 - 1, guild * 6 }.Select(NConstantsCS.Arena.GetGuildScoreToServivalState)
        );
        // The maximum of a stage is one point under the next base, and the real score is what
        // remains above the stage's own base, so 30123 gives 123.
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

    /// <summary>
    /// Length and characters are separate checks, and a name must pass both. Fourteen Latin
    /// characters pass and fifteen do not, but a Hangul syllable tightens the limit, so eight
    /// characters with one syllable fail. A lone jamo, a space and a symbol are refused.
    /// </summary>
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
