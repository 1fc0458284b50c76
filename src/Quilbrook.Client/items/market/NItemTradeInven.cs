namespace Quilbrook.Items;

/// <summary>The market as this player sees it: own listings, the listings last searched, today's counts and the listing being prepared.</summary>
public partial class NItemTradeInven : Component, IAccountStore
{
    /// <summary>The requests in flight, which are not sent again until their answer or failure.</summary>
    [Flags]
    public enum NTradeDirtyFlag
    {
        DirtyClear = 0,
        Info = 1,
        Regist = 2,
        MyList = 4,
        ProductSearch = 8,
    }

    public static NItemTradeInven? sm_Instance => Current<NItemTradeInven>.Instance;

    /// <summary>Seconds after which an own-listing request in flight is given up and may be sent again.</summary>
    public const int MYLIST_REFRESH_TIME = 30;

    public NTradeDirtyFlag m_DirtyFlag;
    public DateTime m_DirtyTime_MyList;
    public uint BuyCount;
    public uint SellCount;
    public DateTime UpdateTime;
    public DateTime LastUpdateTime;

    public List<NetTradeItemInfo>? m_MyList;
    public readonly List<NetTradeItemInfo> m_SearchList = [];
    public Dictionary<uint, long> m_DicExistProductCount = [];

    /// <summary>The listing being prepared: the item, how many and the unit price in rubies.</summary>
    public NItemInstance? m_RegistItem;
    public int m_RegistCount;
    public uint m_RegistPrice;

    public void Clear()
    {
        (m_DirtyFlag, BuyCount, SellCount, UpdateTime, LastUpdateTime) = (NTradeDirtyFlag.DirtyClear, 0, 0, default, default);
        m_MyList = null;
        m_SearchList.Clear();
        m_DicExistProductCount = [];
        ClearRegist();
    }

    public void SetDirty(NTradeDirtyFlag flag) => m_DirtyFlag |= flag;

    public void ClearDirty(NTradeDirtyFlag flag) => m_DirtyFlag &= ~flag;

    public bool IsDirty(NTradeDirtyFlag flag) => (m_DirtyFlag & flag) != 0;

    public void ClearRegist() => (m_RegistItem, m_RegistCount, m_RegistPrice) = (null, 0, 0);

    /// <summary>Prepares a listing, which starts at the highest price the item's row allows.</summary>
    public void SetRegistItem(NItemInstance item, int count)
    {
        (m_RegistItem, m_RegistCount) = (item, count);
        var row = item.m_ItemData;
        m_RegistPrice = row is null ? 0 : (uint)NUtil.Clamp(row.m_TradeMax, row.m_TradeMin, row.m_TradeMax);
    }

    public NetTradeItemInfo? FindMyList(ulong tradeSeq) => m_MyList?.Find(listing => listing.TradeSeq == tradeSeq);

    public NetTradeItemInfo? FindSearchList(ulong tradeSeq) => m_SearchList.Find(listing => listing.TradeSeq == tradeSeq);

    public void AddMyList(NetTradeItemInfo listing) => (m_MyList ??= []).Add(listing);

    /// <summary>Takes an own listing away and gives it, or nothing when the store does not hold it.</summary>
    public NetTradeItemInfo? RemoveMyList(ulong tradeSeq)
    {
        var listing = FindMyList(tradeSeq);
        if (listing is not null)
            m_MyList!.Remove(listing);
        return listing;
    }

    /// <summary>Asks for the own listings: when none is in flight, when the last answer is old, or at once when forced.</summary>
    public void Request_TradeProductMyList(bool isForce = false)
    {
        if (!isForce && IsDirty(NTradeDirtyFlag.MyList) && (Clock.Now - m_DirtyTime_MyList).TotalSeconds <= MYLIST_REFRESH_TIME)
            return;
        (m_DirtyTime_MyList, m_DirtyFlag) = (Clock.Now, m_DirtyFlag | NTradeDirtyFlag.MyList);
        NSession.Request(session => session.Process_TradeProductMyList());
    }

    /// <summary>Merges the server's own listings: entries it no longer has go, known ones take its values, new ones are added.</summary>
    public void Recv_TradeProductMyList(List<NetTradeItemInfo>? list)
    {
        list ??= [];
        var mine = m_MyList ??= [];
        var removed = mine.FindAll(own => !list.Exists(listing => listing.TradeSeq == own.TradeSeq));
        mine.RemoveAll(removed.Contains);
        List<NetTradeItemInfo> added = [];
        foreach (var listing in list)
        {
            if (FindMyList(listing.TradeSeq) is { } own)
                CopyNetTradeItemInfo(listing, own);
            else
            {
                mine.Add(listing);
                added.Add(listing);
            }
        }
        NSceneItemTradeRootGui.sm_Instance?.Update_RegistListGui(removed, added);
    }

    /// <summary>A refresh replaces the searched listings; otherwise known ones take the new values and the rest are added.</summary>
    public void Recv_TradeProductSearch(List<NetTradeItemInfo>? list, bool use_offset, bool refresh)
    {
        if (refresh)
            m_SearchList.Clear();
        foreach (var listing in list ?? [])
        {
            if (FindSearchList(listing.TradeSeq) is { } known)
                CopyNetTradeItemInfo(listing, known);
            else
                m_SearchList.Add(listing);
        }
        NItemTradeListGui.sm_Instance?.Update_ProductList(use_offset);
    }

    public static void CopyNetTradeItemInfo(NetTradeItemInfo from, NetTradeItemInfo to)
    {
        (to.TradePriceType, to.TradePrice, to.TradeExpireDt, to.TradeRegDt, to.TradeAbleDt) = (
            from.TradePriceType,
            from.TradePrice,
            from.TradeExpireDt,
            from.TradeRegDt,
            from.TradeAbleDt
        );
        (to.ItemIndex, to.ItemCount, to.ItemEnhancePoint, to.tradeCount, to.isTrade, to.soldCount, to.ower_user_seq) = (
            from.ItemIndex,
            from.ItemCount,
            from.ItemEnhancePoint,
            from.tradeCount,
            from.isTrade,
            from.soldCount,
            from.ower_user_seq
        );
    }

    /// <summary>Counts a purchase against a searched listing, drops it when sold out, and gives it.</summary>
    public NetTradeItemInfo? UpdateProductSoldCount(ulong tradeSeq, uint count)
    {
        var listing = FindSearchList(tradeSeq);
        if (listing is null)
            return null;
        listing.soldCount += count;
        if (listing.soldCount >= listing.ItemCount)
            m_SearchList.Remove(listing);
        return listing;
    }

    /// <summary>True, after naming the stage to clear, while the player's progress does not yet allow trading this grade.</summary>
    public static bool IsLockTradeGradeCheck(bool isEquipment, int grade)
    {
        NPolicyLockStage? gate = (isEquipment, grade) switch
        {
            (true, >= 5 and <= 7) => NPolicyLockStage.Trade_Grade5 + (grade - 5),
            (false, >= 3 and <= 7) => NPolicyLockStage.Trade_GradeMat3 + (grade - 3),
            _ => null,
        };
        if (gate is not { } stage || NUserInstance.sm_Instance is not { } user)
            return false;
        return user.ClearStageMessage(
            NUtil.Localize($"Label_Item_Grade_{grade}"),
            NUserInstance.GetLockStageIndex(stage),
            isEquipment ? "Format_ShotClearStageByTradeEquip" : "Format_ShotClearStageByTradeMat"
        );
    }
}
