using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Trade;

namespace Quilbrook.Items;

/// <summary>
/// The market as this player sees it: today's counts, the listing being prepared, the own listings, the listings of the
/// item looked at and how many listings each item has. The realm decides every result; these limits only spare a call.
/// </summary>
public partial class NItemTradeInven : Component, IAccountStore
{
    /// <summary>The requests in flight or sent lately, which are not sent again until their answer, failure or throttle.</summary>
    [Flags]
    public enum NTradeDirtyFlag
    {
        DirtyClear = 0,
        Info = 1,
        Regist = 2,
        MyList = 4,
        ProductSearch = 8,
    }

    /// <summary>Where a listing stands on the server's clock.</summary>
    public enum ProductState
    {
        None = -1,
        Wait,
        Regist,
        End,
        Calculate,
    }

    public static NItemTradeInven? sm_Instance => Current<NItemTradeInven>.Instance;

    /// <summary>Seconds between two requests of the own listings, and of one item's listings.</summary>
    public float MYLIST_REFRESH_TIME = 30;
    public float PRODUCT_LIST_REFRESH_TIME = 10;

    public NTradeDirtyFlag m_DirtyFlag;
    public uint BuyCount;
    public uint SellCount;
    public DateTime UpdateTime;
    public DateTime LastUpdateTime;

    /// <summary>The listing being prepared: the bag's item and how many, its row and the unit price in rubies.</summary>
    public NetUseMaterial? m_RegistItemInfo;
    public int m_RegistUnitPrice;
    public NItemInstance? m_RegistOrigin;
    public NItemData? m_RegistItemData;

    public DateTime m_DirtyTime_MyList;
    public List<NetTradeItemInfo> m_MyList = [];
    public DateTime m_DirtyTime_ProductList;
    public List<NetTradeItemInfo> m_ProductList = [];
    public uint m_LastOffset;
    public Dictionary<uint, long> m_DicExistProductCount = [];
    public List<NItemData>? m_TradeItemDatas;

    public uint RemaindBuyCount => MAX_BUY_COUNT - Math.Min(BuyCount, MAX_BUY_COUNT);

    public uint RemaindSellCount => MAX_SELL_COUNT - Math.Min(SellCount, MAX_SELL_COUNT);

    public bool RegistPossible => m_MyList.Count < REGIST_MAX_COUNT;

    public long RegistTotalPrice => m_RegistItemInfo is { } regist ? (long)regist.UseCount * m_RegistUnitPrice : 0;

    public int RegistUnitPrice
    {
        get => m_RegistUnitPrice;
        set => m_RegistUnitPrice = m_RegistItemData is { } row ? NUtil.Clamp(value, row.m_TradeMin, row.m_TradeMax) : value;
    }

    /// <summary>The rows that can be traded: tradable materials, and tradable equipment from the lowest market grade up.</summary>
    public List<NItemData> TRADE_ITEM_DATAS =>
        m_TradeItemDatas
        ?? (
            NDataManager.sm_Instance is { } data
                ? m_TradeItemDatas = [
                    .. data.DATA_ITEM_MAP.Values.Where(row =>
                        row.IsTrade && (!row.IsEquipmentItem || row.m_ItemGrade >= PRODUCT_EQUIP_GRADE_MIN)
                    ),
                ]
                : []
        );

    protected override void OnStart() => Clear();

    protected override void OnDestroy() => Clear();

    public void Clear()
    {
        (m_DirtyFlag, BuyCount, SellCount) = (NTradeDirtyFlag.DirtyClear, 0, 0);
        (UpdateTime, LastUpdateTime, m_DirtyTime_MyList, m_DirtyTime_ProductList) = (
            DateTime.MinValue,
            DateTime.MinValue,
            DateTime.MinValue,
            DateTime.MinValue
        );
        m_MyList.Clear();
        m_ProductList.Clear();
        m_LastOffset = 0;
        m_DicExistProductCount = [];
        m_TradeItemDatas = null;
        ClearRegist();
    }

    public void SetDirtyFlag(NTradeDirtyFlag flag) => m_DirtyFlag |= flag;

    public void ClearDirtyFlag(NTradeDirtyFlag flag) => m_DirtyFlag &= ~flag;

    public bool IsDirty(NTradeDirtyFlag flag) => (m_DirtyFlag & flag) != 0;

    /// <summary>Prepares a listing of a bag's item, which starts at the highest price its row allows.</summary>
    public void SetRegistItem(NItemInstance? item, int count)
    {
        if (item?.m_ItemData is not { } row || count <= 0)
            return;
        m_RegistItemInfo ??= new();
        (m_RegistItemInfo.ItemSeq, m_RegistItemInfo.UseCount) = (item.ItemSeq, (uint)count);
        (m_RegistOrigin, m_RegistItemData) = (item, row);
        RegistUnitPrice = row.m_TradeMax;
    }

    public void ClearRegist() => (m_RegistItemInfo, m_RegistOrigin, m_RegistItemData, m_RegistUnitPrice) = (null, null, null, 0);

    public NetTradeItemInfo? FindMyProduct(ulong tradeSeq) => m_MyList.Find(listing => listing.TradeSeq == tradeSeq);

    public NetTradeItemInfo? RemoveMyProduct(ulong tradeSeq) => Remove(m_MyList, tradeSeq);

    public NetTradeItemInfo? FindProduct(ulong tradeSeq) => m_ProductList.Find(listing => listing.TradeSeq == tradeSeq);

    public NetTradeItemInfo? RemoveProduct(ulong tradeSeq) => Remove(m_ProductList, tradeSeq);

    /// <summary>Counts a purchase against a listing of the product list, drops it when sold out, and gives it.</summary>
    public NetTradeItemInfo? UpdateProductSoldCount(ulong tradeSeq, uint count)
    {
        if (FindProduct(tradeSeq) is not { } listing)
            return null;
        listing.soldCount += count;
        if (listing.soldCount >= listing.ItemCount)
            m_ProductList.Remove(listing);
        return listing;
    }

    public long FindProductCount(uint itemIndex) => m_DicExistProductCount?.GetValueOrDefault(itemIndex) ?? 0;

    /// <summary>Takes a fresh answer's values; the dates of placing and opening, the trades used and the seller stay.</summary>
    public static void CopyNetTradeItemInfo(NetTradeItemInfo origin, NetTradeItemInfo target)
    {
        (target.TradeSeq, target.TradePriceType, target.TradePrice, target.TradeExpireDt) = (
            origin.TradeSeq,
            origin.TradePriceType,
            origin.TradePrice,
            origin.TradeExpireDt
        );
        (target.ItemIndex, target.ItemCount, target.ItemEnhancePoint, target.isTrade, target.soldCount) = (
            origin.ItemIndex,
            origin.ItemCount,
            origin.ItemEnhancePoint,
            origin.isTrade,
            origin.soldCount
        );
    }

    public static ProductState GetProductState(NetTradeItemInfo? listing)
    {
        if (listing is null)
            return ProductState.None;
        var now = NSession.TimeNow;
        return listing switch
        {
            { isTrade: not 0 } => ProductState.Calculate,
            _ when now < listing.TradeAbleDt => ProductState.Wait,
            _ when now > listing.TradeExpireDt => ProductState.End,
            _ => ProductState.Regist,
        };
    }

    /// <summary>True, after naming the stage to clear, while the player's progress does not yet allow trading this grade.</summary>
    public static bool IsLockTradeGradeCheck(bool isEquipment, int grade)
    {
        if (TradeLocks.LockOf(isEquipment, grade) is not { } stage || NUserInstance.sm_Instance is not { } user)
            return false;
        return user.ClearStageMessage(
            NUtil.Localize($"Label_Item_Grade_{grade}"),
            NUserInstance.GetLockStageIndex(stage),
            isEquipment ? "Format_ShotClearStageByTradeEquip" : "Format_ShotClearStageByTradeMat"
        );
    }

    private static NetTradeItemInfo? Remove(List<NetTradeItemInfo> list, ulong tradeSeq)
    {
        var at = list.FindIndex(listing => listing.TradeSeq == tradeSeq);
        if (at < 0)
            return null;
        var listing = list[at];
        list.RemoveAt(at);
        return listing;
    }
}
