/*
 * Answers what it costs to grow a hero. Prices for promotion and transcendence come from two list
 * tables, searched row by row through sm_Instance, so a missing manager gives 0 as well. The gold
 * for enhancing has no table and is computed from points.
 */
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// What promoting, transcending and enhancing a hero cost, the heroes' part of the prices. A price without a row is 0.
public partial class NDataManager
{
    public ListTable<HeroEvolvePrice> m_PriceHeroEvolveDataMap =>
        field ??= new("priceHeroEvolve", "LoadPriceHeroEvolveData", "PriceHeroEvolveData", EmptiedByFile);
    public ListTable<HeroTranscendPrice> m_PriceHeroTranscendDataMap =>
        field ??= new("priceHeroTranscend", "LoadPriceHeroTranscendData", "PriceHeroTranscendData", EmptiedByFile);

    public List<HeroEvolvePrice> PriceHeroEvolveDataMap => m_PriceHeroEvolveDataMap.Rows;
    public List<HeroTranscendPrice> PriceHeroTranscendDataMap => m_PriceHeroTranscendDataMap.Rows;

    public static int GetPriceHeroPromoteDiamond(int grade) => PromotePrice(grade)?.Diamond ?? 0;

    public static decimal GetPriceHeroPromoteTavro(int grade) => PromotePrice(grade)?.Tavro ?? 0;

    /// <summary>
    /// Equals the Tavro price, so a change to that column changes both.
    /// </summary>
    public static decimal GetPriceHeroPromoteBnb(int grade) => GetPriceHeroPromoteTavro(grade);

    /// <summary>
    /// Grade and count must both match a row exactly; there is no fallback to a neighbouring step.
    /// </summary>
    public static int GetPricePriceHeroTranscendenceGold(int grade, int count) =>
        sm_Instance?.PriceHeroTranscendDataMap.Find(row => row.Grade == grade && row.Count == count)?.Gold ?? 0;

    public static int GetPriceHeroEnhanceGold(int grade, uint heldPoints, int offeredPoints)
    {
        // The price rests on what UsedPoints makes of the maximum level's points, the held and the
        // offered ones, not on the offered points alone.
        var points = UsedPoints(NCardData.Enhance2EnhancePoint(grade, CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL), heldPoints, offeredPoints);
        // The divisor grows with the grade, from 1.0 at grade 1 to 2.0 at grade 6, so the same
        // points cost half as much at grade 6 before rounding.
        return Nearest(points * CardEnhanceDefine.CARD_ENHANCE_GOLD_FACTOR / (grade * 0.2 + 0.8), 10);
    }

    private static HeroEvolvePrice? PromotePrice(int grade) => sm_Instance?.PriceHeroEvolveDataMap.Find(row => row.Grade == grade);
}
