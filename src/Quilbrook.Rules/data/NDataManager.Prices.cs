using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Data;

// What growth and crafting cost by the constants alone; the heroes' and the items' prices that read a table are theirs.
public partial class NDataManager
{
    public static int GetPriceCardComposeGold(int grade) =>
        grade == 6
            ? (int)CardComposeDefine.CARD_COMPOSE_6GRADE_NEED_GOLD
            : Nearest(
                grade * (grade - 1) / CardComposeDefine.CARD_COMPOSE_FACTOR_1 * CardComposeDefine.CARD_COMPOSE_FACTOR_2
                    + CardComposeDefine.CARD_COMPOSE_FACTOR_3,
                10000
            );

    public static int GetPriceSpecialCardComposeGold(int grade) => grade * CardSpecialComposeDefine.CARD_SPECIAL_COMPOSE_FACTOR_1;

    public static int GetPriceComposeRetry() => (int)CardComposeDefine.CARD_COMPOSE_NEED_DIA;

    public static int GetPrice6GradeComposeRetry() => (int)CardComposeDefine.CARD_COMPOSE_6GRADE_NEED_DIA;

    /// <summary>The diamonds of a retry, which cost more when the composition's owner was of the highest grade.</summary>
    public static int GetPriceComposeRetry(bool sixthGrade) => sixthGrade ? GetPrice6GradeComposeRetry() : GetPriceComposeRetry();

    public static int GetPriceHeroSellGold(int grade, int enhance) => SellGold(grade, enhance, CardSellDefine.VARIABLE_2);

    public static int GetPricItemSellGold(int grade, int enhance) => SellGold(grade, enhance, ItemSellDefine.VARIABLE_2);

    public static int GetPriceItemCombine(int grade) => grade * grade * (int)ItemCombineDefine.ITEM_COMBINE_NEED_GOLD_FACTOR;

    public static int GetPriceDevilContract(int grade) => grade * ItemDevilCrystalDefine.DEVIL_CONTRACT_GOLD_FACTOR;

    public static int GetPriceDevilUnContract(int grade) => grade * ItemDevilCrystalDefine.DEVIL_UNCONTRACT_RUBY_FACTOR;

    /// <summary>Raising a crystal's skill from its level (the enhancement plus one) costs 10,000 gold a level.</summary>
    public static int GetPriceDevilEnhanceGold(int enhance) => (enhance + 1) * 10000;

    // These four do not depend on the level or grade.
    public static int GetPriceCampEnhance(int level) => 0;

    public static int GetPriceRuneCombine(int grade) => 0;

    public static int GetPriceRuneConversion(int grade) => 0;

    public static int GetPriceSkillStoneExtraction(int grade) => (int)SkillExtraction.NEED_RUBY_PRICE;

    /// <summary>Only gold has a rate.</summary>
    public static int GetWealthToRuby(WealthType wealthType, int amount) =>
        wealthType == WealthType.Gold ? Maths.FloorToInt(amount / (float)BasicExchangeRate.ONE_RUBY_TO_GOLD) : 0;

    public static int GetRubyToWealth(WealthType wealthType, int rubies) =>
        wealthType == WealthType.Gold ? Maths.FloorToInt(rubies * (float)BasicExchangeRate.ONE_RUBY_TO_GOLD) : 0;

    /// <summary>The offered points that are paid for. Above the maximum the difference wraps, as on the server, and all are.</summary>
    private static int UsedPoints(uint needed, uint held, int offered) => (int)Math.Max(Math.Min(needed - held, offered), 0);

    private static int Nearest(double price, int unit) => (int)Math.Round(price / unit, MidpointRounding.AwayFromZero) * unit;

    private static int SellGold(int grade, int enhance, int divisor) => grade * grade * BasicExchangeRate.GOLD / divisor * (enhance + 2);
}
