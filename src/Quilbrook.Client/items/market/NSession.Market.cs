/*
 * Builds the market's requests as routines around Send, each with a packet, a reply handler and,
 * where needed, a step that fills the packet and a fallback for failure. The handlers read
 * IMarketTargets.Now when they run, so they act on the store and screens of that moment and not on
 * those present when the request was made. They change the store before the screens, because the
 * panels draw and count from it. Screens are optional and skipped when absent, while the store is
 * updated regardless.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Net;

// The market's requests. The market store keeps their state; the routines copy the answers into it and its screens.
public partial class NSession
{
    public IEnumerator Process_TradeInfo() =>
        Send(
            new WebPacket.TradeInfo(),
            reply =>
            {
                var targets = IMarketTargets.Now;
                var market = targets.Market;
                (market.BuyCount, market.SellCount, market.UpdateTime) = (reply.buy_cnt, reply.sell_cnt, reply.update_dt);
                targets.Trade?.Update_RemaindTradeCount();
            },
            () =>
            {
                // The fallback clears the pending flag and sets the last update to the earliest
                // possible time, so that any age reckoned from it comes out as very old.
                var market = IMarketTargets.Now.Market;
                market.ClearDirtyFlag(NItemTradeInven.NTradeDirtyFlag.Info);
                market.LastUpdateTime = DateTime.MinValue;
            }
        );

    /// <summary>Lists one stack, or part of it, for rubies at a unit price. Never resent by itself.</summary>
    public IEnumerator Process_TradeProductRegister(NetUseMaterial regist, uint trade_price)
    {
        // Both callbacks capture this one list, so what the reply handler spends from the bag is
        // what the request named, including the count for part of a stack.
        List<NetUseMaterial> items = [regist];
        return Send(
            new WebPacket.TradeProductRegister { UseReTry = false },
            request => (request.Items, request.price_type, request.trade_price) = (items, NTradePriceType.RUBY, trade_price),
            reply =>
            {
                var targets = IMarketTargets.Now;
                var market = targets.Market;
                market.ClearDirtyFlag(NItemTradeInven.NTradeDirtyFlag.Regist);
                // The draft must be cleared before Update_RegistGui below, which redraws from the
                // store and would otherwise show it again.
                market.ClearRegist();
                // The listing enters m_MyList before Add_RegistListGui, whose counter reads that
                // list. A reply without a listing still raises SellCount and spends the items.
                if (reply.trade_item_info is { } listed)
                    market.m_MyList.Add(listed);
                market.SellCount++;
                items.ForEach(line => SpendFromBag(targets.Items, targets.Bag, line.ItemSeq, (int)line.UseCount));
                if (targets.Trade is { } root)
                {
                    root.Update_RegistGui();
                    root.Update_RemaindTradeCount();
                    if (reply.trade_item_info is { } shown)
                        root.Add_RegistListGui(shown);
                }
            },
            () => IMarketTargets.Now.Market.ClearDirtyFlag(NItemTradeInven.NTradeDirtyFlag.Regist)
        );
    }

    /// <summary>Takes an own listing off sale; what was unsold returns and what sold is paid.</summary>
    public IEnumerator Process_TradeProductCancle(ulong trade_seq) =>
        Send(
            new WebPacket.TradeProductCancle(),
            request => request.trade_seq = trade_seq,
            reply =>
            {
                var targets = IMarketTargets.Now;
                // The pattern matches a list with at least one element, so null and empty are both
                // skipped.
                if (reply.cancleItems is [_, ..])
                    NUserInstance.ApplyTradeItems(reply.cancleItems);
                // SetProceeds needs the listing's currency, so the balance is assigned only when
                // the store still held the listing.
                if (targets.Market.RemoveMyProduct(trade_seq) is { } listing)
                {
                    SetProceeds(targets.User, listing, reply.po_gold, reply.po_ruby);
                    targets.Trade?.Remove_RegistListGui(listing);
                }
                targets.Bag?.UpdateGui();
                targets.TopMenu?.UpdatePanelTopMenu();
                // Part of the listing had sold; the notice names gold whatever the currency.
                if (reply.get_profit != 0)
                    targets.Notice("Trade_Calculate_Gold", NUtil.Grouped(reply.get_profit));
            },
            RefreshMyList
        );

    public IEnumerator Process_TradeProductMyList() =>
        Send(new WebPacket.TradeProductMyList(), reply => IMarketTargets.Now.Market.Recv_TradeProductMyList(reply.tradeItemList));

    /// <summary>A page of one item's listings; <paramref name="OffsetRank"/> is how many the client already holds.</summary>
    public IEnumerator Process_TradeProductSearch(uint ItemIndex, uint OffsetRank, bool refresh) =>
        Send(
            new WebPacket.TradeProductSearch(),
            request => (request.price_type, request.ItemIndex, request.OffsetRank) = (NTradePriceType.RUBY, ItemIndex, OffsetRank),
            reply =>
            {
                var targets = IMarketTargets.Now;
                targets.MarkSearched(ItemIndex);
                // An offset of 0 passes false for a first page; with 20 listings already held, an
                // offset of 20 passes true for a further one.
                targets.Market.Recv_TradeProductSearch(reply.productList, OffsetRank != 0, refresh);
            }
        );

    /// <summary>Buys a count of a listing. The realm charges the listing's own price; never resent by itself.</summary>
    public IEnumerator Process_TradeProductBuy(ulong trade_seq, uint item_index, uint buy_count) =>
        Send(
            new WebPacket.TradeProductBuy { UseReTry = false },
            request =>
                (request.price_type, request.trade_seq, request.item_index, request.buy_count) = (
                    IMarketTargets.Now.Market.FindProduct(trade_seq)?.TradePriceType ?? NTradePriceType.GOLD,
                    trade_seq,
                    item_index,
                    buy_count
                ),
            reply =>
            {
                var targets = IMarketTargets.Now;
                if (reply.buyItems is [_, ..])
                    NUserInstance.ApplyTradeItems(reply.buyItems);
                var market = targets.Market;
                // The sold count must be raised before ShowOnProductList, which compares it with
                // the item count. If no listing comes back, its entry is removed by sequence
                // number, and both the purchase notice and the balance are skipped.
                var listing = market.UpdateProductSoldCount(trade_seq, buy_count);
                market.BuyCount++;
                market.ClearDirtyFlag(NItemTradeInven.NTradeDirtyFlag.MyList);
                ShowOnProductList(targets.TradeList, trade_seq, listing);
                if (listing is not null)
                {
                    if (NDataManager.sm_Instance?.FindItemData((int)listing.ItemIndex) is { } row)
                        targets.Notice("Trade_Buy_Item", $"{row.GetItemNameNS()}x{NUtil.Grouped(buy_count)}");
                    SetProceeds(targets.User, listing, reply.po_gold, reply.po_ruby);
                }
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Trade?.Update_RemaindTradeCount();
            }
        );

    /// <summary>Collects sold listings. The reply gives what was earned, which is added.</summary>
    public IEnumerator Process_TradeProductProfit(ulong[] trade_seqs)
    {
        // The copy serves both the request and the reply, so a later change to the caller's array
        // cannot alter which listings are removed.
        List<ulong> seqs = [.. trade_seqs];
        return Send(
            new WebPacket.TradeProductProfit(),
            request => request.trade_seqs = seqs,
            reply =>
            {
                var targets = IMarketTargets.Now;
                // These amounts are earnings and are added, unlike the balances after a cancel or
                // a purchase, which SetProceeds assigns outright.
                targets.User.Gold += reply.get_profit_gold;
                targets.User.Ruby += reply.get_profit_ruby;
                NoticeProfit(targets, reply.get_profit_gold, reply.get_profit_ruby);
                foreach (var seq in seqs)
                {
                    // A sequence number the store no longer holds is passed over, and the screen
                    // is told only of listings really removed.
                    if (targets.Market.RemoveMyProduct(seq) is { } listing)
                        targets.Trade?.Remove_RegistListGui(listing);
                }
                targets.TopMenu?.UpdatePanelTopMenu();
            },
            RefreshMyList
        );
    }

    /// <summary>How many listings each item has, for the product list's categories.</summary>
    public IEnumerator Process_TradeProductCount(List<uint> ItemIndexList) =>
        Send(
            new WebPacket.TradeProductCount(),
            request => (request.price_type, request.ItemIndexList) = (NTradePriceType.RUBY, ItemIndexList),
            reply =>
            {
                var targets = IMarketTargets.Now;
                // The dictionary is replaced and not merged, so counts from an earlier request do
                // not survive. It must be in place before the categories are updated.
                targets.Market.m_DicExistProductCount = reply.dicItemIndex;
                targets.TradeList?.ReUpdateCategory();
            }
        );

    /// <summary>A listing's balance is in its own currency.</summary>
    private static void SetProceeds(NUserInstance user, NetTradeItemInfo listing, ulong gold, ulong ruby)
    {
        // Only the listing's own currency is assigned and the other amount is ignored: for a gold
        // listing with gold 500 and ruby 0, Gold becomes 500 and Ruby stays as it was. Any type
        // other than GOLD goes to Ruby.
        if (listing.TradePriceType == NTradePriceType.GOLD)
            user.Gold = (long)gold;
        else
            user.Ruby = (uint)ruby;
    }

    private static void ShowOnProductList(ITradeList? list, ulong tradeSeq, NetTradeItemInfo? listing)
    {
        if (list is null)
            return;
        // With an ItemCount of 10, a soldCount of 10 removes the entry and 9 refreshes it. A
        // missing listing leaves nothing to redraw, so its entry is removed too.
        if (listing is null || listing.soldCount >= listing.ItemCount)
            list.Remove_Product(tradeSeq);
        else
            list.Refresh_ProductGui(listing);
    }

    private static void NoticeProfit(IMarketTargets targets, uint gold, uint ruby)
    {
        // The case of both currencies is tested first, or the gold branch would hide the rubies.
        // Its text takes rubies before gold, and two zeros give no notice.
        if (gold != 0 && ruby != 0)
            targets.Notice("Trade_Calculate_Ruby_Gold", NUtil.Grouped(ruby), NUtil.Grouped(gold));
        else if (gold != 0)
            targets.Notice("Trade_Calculate_Gold", NUtil.Grouped(gold));
        else if (ruby != 0)
            targets.Notice("Trade_Calculate_Ruby", NUtil.Grouped(ruby));
    }

    /// <summary>
    /// After a failed cancel or settlement the client's copy may differ from the server's, so the
    /// own listings are requested again by force.
    /// </summary>
    private static void RefreshMyList() => IMarketTargets.Now.Market.Request_TradeProductMyList(isForce: true);
}
