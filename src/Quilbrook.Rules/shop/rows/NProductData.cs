/*
 * Holds one row of the product table, whose fields the cells fill by column name. Columns that
 * name an enum value go through the static parsers at the end, and the selling state goes through
 * a method of its own. Many numbers here are keys into other tables or into this one, as their
 * Refers shows, and must be looked up before use. Prices, texts and the cash test in the other
 * part of the class are derived from these fields, and ShopChains and CostumeSetPrice read them
 * directly.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>Something that the shop sells: where it is listed, what it costs and what it gives.</summary>
public partial class NProductData
{
    [Cell("id")]
    public int m_ProductIndex;

    [Cell("productgroup")]
    public int m_productgroup;

    /// <summary>
    /// Lists where the product is not sold, so an empty list means that it is sold everywhere.
    /// CheckCountryCode compares without regard to case.
    /// </summary>
    [Cell("hideCountry", As.Sparse | As.Distinct, Parser = nameof(ToCountryCode))]
    public List<string> m_HideCountry = [];

    [Cell("productKind", Parser = nameof(StrToProductKind))]
    public NProductKind m_productkind;

    [Cell("productName", Refers = typeof(TextTable))]
    public string m_ProductName = "";

    [Cell("productDesc", Refers = typeof(TextTable))]
    public string m_ProductDesc = "";

    /// <summary>Other than 0, the detail text is built from the rewards.</summary>
    [Cell("productDetailDescType")]
    public byte m_ProductDetailDescType;

    /// <summary>
    /// Shown only while the detail type is 0; otherwise the rewards make the text.
    /// </summary>
    [Cell("productDetailDesc", Refers = typeof(TextTable))]
    public string m_ProductDetailDesc = "";

    [Cell("rewardId")]
    public NRewardData? m_RewardData;

    [Cell("shopPage", Parser = nameof(StrToShopPage))]
    public NShopPage m_ShopPage;

    [Cell("pageSlot")]
    public int m_PageSlot;

    [Cell("ProductType", Parser = nameof(StrToProductType))]
    public NProductType m_ProductType;

    /// <summary>
    /// Products with equal values form one chain in ShopChains, where table order decides which is
    /// bought next. Moving rows of a group therefore changes the order of purchase.
    /// </summary>
    [Cell("needGroup")]
    public int m_needGroup;

    [Cell("needProduct", Refers = typeof(NProductData))]
    public int m_needProduct;

    [Cell("waitMin")]
    public int m_waitMin;

    [Cell("maxBuy")]
    public int m_maxBuy;

    [Cell("giftAble")]
    public bool m_GiftAble;

    /// <summary>
    /// IsCashProduct names the price fields one by one, and a value of 1 or more in any of them
    /// means that the product does not cost real money. A field for a further currency has to be
    /// added there too.
    /// </summary>
    [Cell("goldPrice")]
    public int m_GoldPrice;

    [Cell("jewelPrice")]
    public int m_JewelPrice;

    /// <summary>
    /// Any value above 0, even a fraction, keeps the product from counting as a cash product.
    /// </summary>
    [Cell("usdTavroPrice")]
    public decimal m_UsdTavroPrice;

    [Cell("usdBnbPrice")]
    public decimal m_UsdBnbPrice;

    [Cell("medalPrice")]
    public int m_MedalPrice;

    [Cell("honorPrice")]
    public int m_HonorPrice;

    [Cell("diamondPrice")]
    public int m_DiamondPrice;

    [Cell("flagPrice")]
    public int m_FlagPrice;

    [Cell("dragonScalePrice")]
    public int m_DragonScalePrice;

    [Cell("dragonScale2Price")]
    public int m_DragonScale2Price;

    [Cell("dragonScale3Price")]
    public int m_DragonScale3Price;

    [Cell("trophyPrice")]
    public int m_TrophyPrice;

    [Cell("selectCurrency")]
    public bool CanSelectCurrency;

    [Cell("saveMileage")]
    public bool m_IsSaveMileage;

    [Cell("eventPoint")]
    public int m_EnventMileage;

    [Cell("wealthType", Parser = nameof(StrToWealthType))]
    public WealthType m_wealthType;
    /// <summary>
    /// Filled by SetSellingState. It stays None when the row names no known state, and ShopChains
    /// leaves such products out of their chain.
    /// </summary>
    public NSellingState m_SellingState;

    /// <summary>The fraction of the price that a repeated purchase saves.</summary>
    [Cell("serialSale")]
    public float m_SerialSale;

    [Cell("productPrefabPath", Refers = typeof(Template))]
    public string m_ProductPrefabPath = "";

    [Cell("achieve", As.List, Refers = typeof(NAchieveData))]
    public List<int> m_AchieveList = [];

    [Cell("attendence", Refers = typeof(NAttendanceData))]
    public int m_Attendence;

    /// <summary>
    /// The costume's own id, which CostumeSetPrice passes to its ownership check, unlike the
    /// product ids in the set below.
    /// </summary>
    [Cell("costume", Refers = typeof(NCostumeData))]
    public int m_Costume;

    /// <summary>
    /// Holds product ids, not costume ids: each member is found as a product first, which gives its
    /// price and costume. An id listed twice is priced once.
    /// </summary>
    [Cell("costumeSet", As.List, Refers = typeof(NProductData))]
    public List<int> m_CostumeSet = [];

    [Cell("costumeSeries", As.List, Refers = typeof(NProductData))]
    public List<int> m_CostumeSeries = [];

    [Cell("showList", As.NonZero)]
    public bool m_ShowList;

    [Cell("giveType", Parser = nameof(StrToGiveType))]
    public NGiveType m_GiveType;

    [Cell("FirstBuy", Refers = typeof(NRewardData))]
    public int m_FirstBuyReward;

    [Cell("subs")]
    public NRewardSubsData? m_SubsRewardData;

    public static NShopPage StrToShopPage(string text) => EnumNames.Parse<NShopPage>(text);

    public static NProductKind StrToProductKind(string text) => EnumNames.Parse<NProductKind>(text);

    public static NGiveType StrToGiveType(string text) => EnumNames.Parse<NGiveType>(text);

    public static NProductType StrToProductType(string text) => EnumNames.Parse<NProductType>(text);

    public static WealthType StrToWealthType(string text) => EnumNames.Parse<WealthType>(text);

    /// <summary>
    /// Lowered without regard to the machine's language, so that "ID" becomes "id" under Turkish
    /// settings too.
    /// </summary>
    private static string ToCountryCode(string text) => text.ToLowerInvariant();

    /// <summary>
    /// A text that matches no state leaves the present one in place.
    /// </summary>
    [Cell("sellingState")]
    private void SetSellingState(string text) => m_SellingState = EnumNames.Exact<NSellingState>(text) ?? m_SellingState;
}
