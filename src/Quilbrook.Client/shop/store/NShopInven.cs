using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>
/// The player's shop state as the server last told it: bought products, cash records and marks, the pages that the
/// shop screens open on, and the draw that waits for its presentation.
/// </summary>
public partial class NShopInven : Component, IAccountStore
{
    /// <summary>The pages that another screen may ask the shop to open on; any other becomes the diamond page.</summary>
    private static readonly NShopPage[] OpenablePages =
    [
        NShopPage.ShopPage_Ticket,
        NShopPage.ShopPage_Jewel,
        NShopPage.ShopPage_BuyDiamond,
        NShopPage.ShopPage_Trophy,
        NShopPage.ShopPage_Costume,
        NShopPage.ShopPage_Card,
    ];

    public InLotteryForm m_InLotteryFrom;
    public NShopPage m_TryShopPage = NShopPage.ShopPage_BuyDiamond;
    public NShopPage m_TrySummonShopPage = NShopPage.ShopPage_CardLottery;

    /// <summary>The product of the last purchase, which the draw screens buy again and the shops reopen.</summary>
    public NProductInstance? m_TryShopProductInst;
    public bool m_TrySerialSale;
    public List<NCardInstance> m_TryShopCards = [];
    public List<NItemInstance> m_TryShopItems = [];
    public Dictionary<int, NProductInstance> m_ProductInstMap = [];
    public List<NetCashProductInfo> m_NetCashProductInfoList = [];
    public List<NetCashProductMarkInfo> m_NetProductMarkList = [];
    public List<uint>? m_Lotteyr30LastCardIndexList;
    public List<uint>? m_Lotteyr30LastItemIndexList;

    /// <summary>The product list changed: the shop scrolls its list back at its next refresh.</summary>
    public bool m_dirtyInfoFlag;

    /// <summary>Set by a new day: the shop scene asks for the shop information once more.</summary>
    public bool m_DirtyDay;

    public static NShopInven? sm_Instance => Current<NShopInven>.Instance;

    /// <summary>The shop information must be asked for again.</summary>
    public bool DirtyFlag { get; set; } = true;

    /// <summary>The roll being presented also delivered its rewards.</summary>
    public bool IsFromLotteyr30ForceFixed { get; set; }

    /// <summary>The presentation shows a roll of the selection lottery.</summary>
    public bool IsFromLotteyr30 { get; set; }

    /// <summary>The drawn heroes went to the hero post box.</summary>
    public bool IsSendCardPost { get; set; }

    public Dictionary<int, NProductInstance> ProductInstMap => m_ProductInstMap;
    public List<NetCashProductInfo> NetCashProductInfoList => m_NetCashProductInfoList;
    public List<NetCashProductMarkInfo> NetProductMarkList => m_NetProductMarkList;

    /// <summary>The tab that the shop scene opens on.</summary>
    public static NShopPage TryShopPage
    {
        get => sm_Instance?.m_TryShopPage ?? NShopPage.ShopPage_BuyDiamond;
        set => sm_Instance?.m_TryShopPage = OpenablePages.Contains(value) ? value : NShopPage.ShopPage_BuyDiamond;
    }

    public NShopPage TrySummonShopPage
    {
        get => m_TrySummonShopPage;
        set => m_TrySummonShopPage = value;
    }

    public InLotteryForm LotteryFrom
    {
        get => m_InLotteryFrom;
        set => m_InLotteryFrom = value;
    }

    public bool DirtyInfoFlag
    {
        get => m_dirtyInfoFlag;
        set => m_dirtyInfoFlag = value;
    }

    public bool DirtyDay
    {
        get => m_DirtyDay;
        set => m_DirtyDay = value;
    }

    /// <summary>The shop page that helps with a shortage of a currency, for the shortage box's way to the shop.</summary>
    public static void TryWealthShopPage(WealthType wealthType)
    {
        NShopPage? page = wealthType switch
        {
            WealthType.Ruby => NShopPage.ShopPage_Jewel,
            WealthType.Honor => NShopPage.ShopPage_BuyDiamond,
            WealthType.Crystal => NShopPage.ShopPage_Ticket,
            _ => null,
        };
        if (page is { } open)
            TryShopPage = open;
    }

    public void Clear()
    {
        DirtyFlag = true;
        ClearProduct();
        ClearDummy();
        (m_Lotteyr30LastCardIndexList, m_Lotteyr30LastItemIndexList) = (null, null);
        (IsFromLotteyr30, IsFromLotteyr30ForceFixed) = (false, false);
    }

    public void ClearProduct() => m_ProductInstMap.Clear();

    /// <summary>Asks for the shop information, when it is stale.</summary>
    public void Request_ShopInfo()
    {
        if (DirtyFlag)
            NSession.Request(session => session.Process_ShopInfo());
    }

    /// <summary>After a purchase of a limited product the counts are fetched again.</summary>
    public void UpdateRestrictCount(int productIndex)
    {
        var limited = FindCashProductInfo(productIndex) is { } record
            ? record.sell_restrict_cnt != 0
            : NDataManager.sm_Instance?.FindProductData(productIndex)?.m_maxBuy > 0;
        if (!limited)
            return;
        DirtyFlag = m_dirtyInfoFlag = true;
        Request_ShopInfo();
    }

    /// <summary>Takes the shop information in place of what was held.</summary>
    public void SetShopInfo(WebPacket.ShopProductInfo.Response reply)
    {
        DirtyFlag = false;
        ClearProduct();
        m_NetCashProductInfoList = reply.cash_product_list ?? [];
        m_NetProductMarkList = reply.cash_product_mark_list ?? [];
        foreach (var record in reply.shopInfo ?? [])
            Keep(new NProductInstance(record));
    }

    /// <summary>Holds an instance under its product, when its row exists.</summary>
    public NProductInstance? Keep(NProductInstance product)
    {
        if (product.ProductData is not { } row)
            return null;
        return m_ProductInstMap[row.m_ProductIndex] = product;
    }

    public NProductInstance? FindProductInst(int productIndex) => m_ProductInstMap.GetValueOrDefault(productIndex);

    public NetCashProductInfo? FindCashProductInfo(int productIndex) =>
        m_NetCashProductInfoList.Find(record => record.shop_index == productIndex);

    public NetCashProductMarkInfo? FindProductMarkInfo(int productIndex) =>
        m_NetProductMarkList.Find(mark => mark.shop_index == productIndex);

    /// <summary>The packages on sale that form one purchase chain with a row.</summary>
    public List<NProductData>? FindProductListByNeedGroup(NProductData? product) =>
        product is null ? null
        : ChainOf(product, NShopPage.ShopPage_Package) is [_, ..] chain ? chain
        : null;

    public List<NProductData>? FindProductListByNeedGroup(int productIndex, NShopPage page) =>
        NDataManager.sm_Instance?.FindProductData(productIndex) is { } product ? ChainOf(product, page) : null;

    public bool IsShopProduct(NItemData row) => IsShopProduct(row.m_ItemIndex);

    /// <summary>Whether some product's draw can give the item.</summary>
    public bool IsShopProduct(int itemIndex) =>
        NDataManager.sm_Instance?.DATA_PRODUCT_MAP.Values.Any(product =>
            product.m_RewardData?.m_Rewards.Any(entry =>
                entry.m_RewardObtain.HasFlag(NRewardWay.Shop) && entry.GetItems()?.Any(item => item?.m_ItemIndex == itemIndex) == true
            ) == true
        ) == true;

    /// <summary>Opens the web page dialog on an address, without a back button.</summary>
    public partial void OpenWebPage(string url);

    /// <summary>The terms of cancelling a purchase, in Korean for a Korean player.</summary>
    public void OpenWebPagePolicy() =>
        OpenWebPage(
            Localization.LanguageCode.Equals("ko", StringComparison.OrdinalIgnoreCase)
                ? Settings.Get("shopPolicy.ko", "https://quilbrook.example/ko/purchase-policy")
                : Settings.Get("shopPolicy", "https://quilbrook.example/purchase-policy")
        );

    public bool IsPolicyGui() => NDataManager.sm_Instance?.m_PolicyData is not { } policy || policy.m_Visible > 0;

    public void UpdatePolicyGui(Widget? policy) => policy?.Node.Active = false;

    private static List<NProductData> ChainOf(NProductData product, NShopPage page) =>
        NDataManager.sm_Instance?.FindProductDataList(page) is { } rows ? ShopChains.NeedGroupChain(rows, product) : [];
}
