using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Items;

// When each market request may go out, and how the listing answers are merged into the store.
public partial class NItemTradeInven
{
    /// <summary>Today's counts, asked once a day of the server's clock unless forced; the market scene calls it every frame.</summary>
    public bool Request_TradeInfo(bool isForce = false)
    {
        var now = NSession.TimeNow;
        if (!isForce && IsDirty(NTradeDirtyFlag.Info) && (LastUpdateTime == DateTime.MinValue || LastUpdateTime.Date == now.Date))
            return false;
        SetDirtyFlag(NTradeDirtyFlag.Info);
        LastUpdateTime = now;
        return Start(session => session.Process_TradeInfo());
    }

    /// <summary>Lists the prepared item. The day's limit of listings is the realm's to enforce.</summary>
    public bool Request_TradeProductRegister()
    {
        if (m_RegistItemInfo is not { UseCount: > 0 } regist)
        {
            NOkMessageBox.Notify("Trade_Regist_ChoiceNotice");
            return false;
        }
        if (!RegistPossible)
        {
            NOkMessageBox.Notify("Trade_RC_OverMaxCnt");
            return false;
        }
        if (IsDirty(NTradeDirtyFlag.Regist) || NSession.sm_Session is null)
            return false;
        SetDirtyFlag(NTradeDirtyFlag.Regist);
        return Start(session => session.Process_TradeProductRegister(regist, (uint)m_RegistUnitPrice));
    }

    /// <summary>The own listings: when none was asked yet, when the last ask is older than the throttle, or when forced.</summary>
    public bool Request_TradeProductMyList(bool isForce = false)
    {
        if (NSession.sm_Session is null || !isForce && IsDirty(NTradeDirtyFlag.MyList) && !Elapsed(m_DirtyTime_MyList, MYLIST_REFRESH_TIME))
            return false;
        m_DirtyTime_MyList = NSession.TimeNow;
        SetDirtyFlag(NTradeDirtyFlag.MyList);
        return Start(session => session.Process_TradeProductMyList());
    }

    /// <summary>One item's listings: a next page after those held, or the first page again.</summary>
    public bool Request_TradeProductSearch(uint itemIndex, bool use_offset, bool refresh, bool isForce = false)
    {
        if (itemIndex == 0 || NSession.sm_Session is null)
            return false;
        if (!isForce && IsDirty(NTradeDirtyFlag.ProductSearch) && !Elapsed(m_DirtyTime_ProductList, PRODUCT_LIST_REFRESH_TIME))
            return false;
        m_LastOffset = use_offset ? (uint)m_ProductList.Count : 0;
        m_DirtyTime_ProductList = NSession.TimeNow;
        SetDirtyFlag(NTradeDirtyFlag.ProductSearch);
        var offset = m_LastOffset;
        return Start(session => session.Process_TradeProductSearch(itemIndex, offset, refresh));
    }

    /// <summary>Merges the realm's own listings: entries it no longer has go, known ones take its values, new ones are added.</summary>
    public void Recv_TradeProductMyList(List<NetTradeItemInfo>? list)
    {
        list ??= [];
        var removed = m_MyList.FindAll(own => !list.Exists(listing => listing.TradeSeq == own.TradeSeq));
        m_MyList.RemoveAll(removed.Contains);
        List<NetTradeItemInfo> added = [];
        foreach (var listing in list)
        {
            if (FindMyProduct(listing.TradeSeq) is { } own)
                CopyNetTradeItemInfo(listing, own);
            else
            {
                m_MyList.Add(listing);
                added.Add(listing);
            }
        }
        if (IMarketTargets.Now.Trade is { } root)
        {
            root.Remove_RegistListGui(removed);
            root.Add_RegistListGui(added);
            root.Refresh_ProductGui();
        }
    }

    /// <summary>A refresh replaces the listings; a further page updates those it repeats and adds the rest.</summary>
    public void Recv_TradeProductSearch(List<NetTradeItemInfo>? list, bool use_offset, bool refresh)
    {
        list ??= [];
        if (refresh || m_ProductList.Count == 0)
        {
            m_ProductList.Clear();
            m_ProductList.AddRange(list);
        }
        else if (use_offset)
        {
            foreach (var listing in list)
            {
                if (FindProduct(listing.TradeSeq) is { } known)
                    CopyNetTradeItemInfo(listing, known);
                else
                    m_ProductList.Add(listing);
            }
        }
        IMarketTargets.Now.TradeList?.OnRecv_ProductList(use_offset);
    }

    private static bool Start(Func<NSession, IEnumerator> routine)
    {
        if (NSession.sm_Session is null)
            return false;
        NSession.Request(routine);
        return true;
    }

    private static bool Elapsed(DateTime since, float seconds) => (NSession.TimeNow - since).TotalSeconds > seconds;
}
