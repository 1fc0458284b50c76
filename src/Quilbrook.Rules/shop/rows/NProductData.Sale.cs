/*
 * Works out what a product costs and how it is described, from the fields that its row was read
 * into. The price getters all go through one method, which applies the serial sale when the caller
 * asks for it. The texts are localized at each call, and the detail text is either the row's own
 * or built line by line from the product's rewards. Nothing is stored here, so a change to a row's
 * fields shows at the next call.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

// A product's prices and texts.
public partial class NProductData
{
    /// <summary>The free draws, which have no price. The free devil crystal draw is one of them too, or it could not be taken.</summary>
    private static readonly int[] freeDraws = [10101, 10104, 10111, 10114, 10117, 10201, 10204, 10305];

    /// <summary>
    /// The getters give the full price unless told otherwise. CostumeSetPrice relies on that: it
    /// sums full prices and then applies the set's own rate, so a member's rate never counts there.
    /// </summary>
    public int GetGoldPrice(bool serialSale = false) => Price(m_GoldPrice, serialSale);

    public int GetJewelPrice(bool serialSale = false) => Price(m_JewelPrice, serialSale);

    public int GetDiamondPrice(bool serialSale = false) => Price(m_DiamondPrice, serialSale);

    public int GetMedalPrice(bool serialSale = false) => Price(m_MedalPrice, serialSale);

    public int GetHonorPrice(bool serialSale = false) => Price(m_HonorPrice, serialSale);

    public int GetTrophyPrice(bool serialSale = false) => Price(m_TrophyPrice, serialSale);

    public int GetFlagPrice(bool serialSale = false) => Price(m_FlagPrice, serialSale);

    public int GetDragonScalesPrice(bool serialSale = false) => Price(m_DragonScalePrice, serialSale);

    public int GetDragonScales2Price(bool serialSale = false) => Price(m_DragonScale2Price, serialSale);

    public int GetDragonScales3Price(bool serialSale = false) => Price(m_DragonScale3Price, serialSale);

    /// <summary>A product without a price in the game's currencies costs real money, unless it is a free draw.</summary>
    public bool IsCashProduct =>
        !freeDraws.Contains(m_ProductIndex)
        && m_UsdTavroPrice <= 0
        && new[]
        {
            m_JewelPrice,
            m_GoldPrice,
            m_MedalPrice,
            m_HonorPrice,
            m_TrophyPrice,
            m_DiamondPrice,
            m_FlagPrice,
            m_DragonScalePrice,
            m_DragonScale2Price,
            m_DragonScale3Price,
        }.All(price => price < 1);

    public bool IsSaveMileage => m_IsSaveMileage;

    /// <summary>Whether the product is sold in a country.</summary>
    public bool CheckCountryCode(string? code) =>
        string.IsNullOrEmpty(code) || !m_HideCountry.Contains(code, StringComparer.OrdinalIgnoreCase);

    public string GetProductNameNS() => NUtil.Localize(m_ProductName);

    public string GetProductDescNS() => NUtil.Localize(m_ProductDesc);

    /// <summary>
    /// Type 0 takes the row's own text. Any other type joins one line per reward; rewards without a
    /// line come back as null and OfType drops them, so no blank lines appear. A product without a
    /// reward gives an empty text.
    /// </summary>
    public string GetProductDetailDescNS() =>
        m_ProductDetailDescType == 0
            ? NUtil.Localize(m_ProductDetailDesc)
            : string.Join('\n', (m_RewardData?.GetRewardAll() ?? []).Select(RewardLine).OfType<string>());

    /// <summary>The repositories whose rewards the detail names by an item row.</summary>
    private static readonly NRewardReposit[] NamedByItem =
    [
        NRewardReposit.GoldInven,
        NRewardReposit.ItemInven,
        NRewardReposit.RubyInven,
        NRewardReposit.FlagInven,
        NRewardReposit.CrystalInven,
        NRewardReposit.DiamondInven,
        NRewardReposit.HonorInven,
        NRewardReposit.DaggerInven,
        NRewardReposit.LightKeyInven,
        NRewardReposit.PortalInven,
        NRewardReposit.SkullInven,
        NRewardReposit.ScalesInven,
        NRewardReposit.SealInven,
        NRewardReposit.TrophyInven,
        NRewardReposit.Scales2Inven,
        NRewardReposit.Scales3Inven,
        NRewardReposit.ChallengeTicketInven,
        NRewardReposit.Lottery30Inven,
    ];

    private static string? RewardLine(NRewardData.RewardInfo reward)
    {
        // Experience, costumes and the like have no line.
        if (reward.reposit != NRewardReposit.CardInven && !NamedByItem.Contains(reward.reposit))
            return null;
        // Cards are looked up by index among the cards, all other rewards among the items. A
        // missing manager or row leaves the name null, which drops the line below.
        var data = NDataManager.sm_Instance;
        var name =
            reward.reposit == NRewardReposit.CardInven
                ? data?.FindCardData(reward.index)?.GetCardNameNS()
                : data?.FindItemData(reward.index)?.GetItemNameNS();
        // Cards and gold share one wording, and the other repositories use the second.
        var format = NUtil.Localize(
            reward.reposit is NRewardReposit.CardInven or NRewardReposit.GoldInven
                ? "Product_Desc_RewardCount_01"
                : "Product_Desc_RewardCount_02"
        );
        // The format receives the name first and the grouped count second, the count being the
        // reward's min. An empty format gives no line, since it could show neither.
        return string.IsNullOrEmpty(name) || format.Length == 0 ? null : Invariant.Format(format, name, NUtil.Grouped(reward.min));
    }

    /// <summary>
    /// The part taken off is cut toward zero, so fractions fall to the buyer's cost: 99 at a rate
    /// of 0.25 takes off 24, not 24.75, and leaves 75. The clamp keeps a rate above 1 from giving a
    /// negative price and a negative rate from raising it above the full one.
    /// </summary>
    private int Price(int full, bool serialSale) => Maths.Clamp(full - (serialSale ? (int)(m_SerialSale * full) : 0), 0, full);
}
