/*
 * Draws one listing and starts its purchase, cancelling or settling. Show ties the entry to a
 * trade number and a dummy item; drawing, timers and clicks then look the listing up in the store
 * again, in the own list or the product list as m_IsMyProduct tells. A purchase runs from
 * OnClick_Buy or OnClick_CountBuy to BuyCountSet, which checks and asks, and then to Try_Buy,
 * which sends it. The entry does not change the listing itself.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using ProductState = Quilbrook.Items.NItemTradeInven.ProductState;

namespace Quilbrook.Items;

/// <summary>
/// One listing: another seller's, offered for sale, or the player's own, to cancel or settle. It reads the listing from
/// the market store each time it redraws, so an answer only has to mark it.
/// </summary>
public partial class NItemTradeProductGui : NObjectDirectionGui
{
    public NUpdateItemInfo? m_ItemInfo;
    public Label? m_lbSoldCount;
    public Label? m_lbPrice;
    public Label? m_lbStartTime;
    public Label? m_lbEndTime;
    public Label? m_lbTradeCount;
    public Node? m_Calculate;
    public Node? m_Cancle;
    public Node? m_Buy;
    public Node? m_CountBuy;
    public Node? m_CountBuyGroup;
    public Node? m_Wait;
    public Sprite? m_spWealth;

    public ulong m_TardeSeq;
    public bool m_IsMyProduct;
    public NItemInstance? m_Dummy;
    /// <summary>
    /// The count the player was asked about, held for Try_Buy, which takes no argument.
    /// </summary>
    public uint m_TryBuyCount;

    public ulong TradeSeq
    {
        get => m_TardeSeq;
        set => (m_TardeSeq, NeedUpdate) = (value, true);
    }

    public bool IsMyProduct
    {
        get => m_IsMyProduct;
        set => (m_IsMyProduct, NeedUpdate) = (value, true);
    }

    public NItemInstance? Dummy
    {
        get => m_Dummy;
        set => (m_Dummy, NeedUpdate) = (value, true);
    }

    public bool NeedUpdate { get; set; }

    private static NItemTradeInven? Market => NItemTradeInven.sm_Instance;

    /// <summary>
    /// Null once the store has dropped the listing, so each user has to handle a listing that went
    /// away while its entry was shown.
    /// </summary>
    private NetTradeItemInfo? Listing => m_IsMyProduct ? Market?.FindMyProduct(m_TardeSeq) : Market?.FindProduct(m_TardeSeq);

    /// <summary>Shows a listing: of the product view with what is left, or of the own list with the whole count.</summary>
    public void Show(NetTradeItemInfo listing, bool isMine)
    {
        (Dummy, IsMyProduct, TradeSeq) = (null, isMine, listing.TradeSeq);
        m_spWealth?.SpriteName = CurrencySprite(listing);
        // An item the tables do not know leaves Dummy null, so a reused entry does not keep the
        // item it showed before.
        if (NDataManager.sm_Instance?.FindItemData((int)listing.ItemIndex) is not { } row)
            return;
        // Another seller's 10 with 4 sold shows 6, the player's own shows 10. Capping sold at the
        // count keeps the rest from going below 0.
        var dummy = new NItemInstance(row)
        {
            m_ItemCount = (int)(isMine ? listing.ItemCount : listing.ItemCount - Math.Min(listing.soldCount, listing.ItemCount)),
            TradeCount = listing.tradeCount,
        };
        dummy.SetEnchancePoint(row.m_ItemGrade, listing.ItemEnhancePoint);
        Dummy = dummy;
    }

    public static string CurrencySprite(NetTradeItemInfo listing) => listing.TradePriceType == NTradePriceType.GOLD ? "gold" : "jewel";

    protected override void OnStart() => UpdateGui();

    protected override void OnFrame()
    {
        if (NeedUpdate)
            UpdateGui();
        // Runs every frame whatever NeedUpdate says, since the remaining times change without any
        // answer.
        UpdateTimer();
    }

    public void UpdateGui()
    {
        // Cleared before the lookup, so an entry whose listing is gone keeps its last look instead
        // of trying again each frame.
        NeedUpdate = false;
        if (Listing is not { } listing)
            return;
        var state = NItemTradeInven.GetProductState(listing);
        m_spWealth?.SpriteName = CurrencySprite(listing);
        if (m_ItemInfo is { } slot)
        {
            slot.m_NameType = m_Dummy is { IsCountItem: true }
                ? NUpdateItemInfo.NamePrintType.NameCount
                : NUpdateItemInfo.NamePrintType.NameOnly;
            slot.Item_Inst = m_Dummy;
        }
        ShowTradesLeft(state);
        m_lbSoldCount?.Text = NUtil.Localize("Trade_SoldCount", NUtil.Grouped(listing.soldCount));
        // An own listing shows its full value and the part already sold: a price of 50 with 10
        // listed and 4 sold gives 500 and 200. Others show the unit price. The casts to long keep
        // the products from overflowing.
        m_lbPrice?.Text = m_IsMyProduct
            ? $"{NUtil.Grouped((long)listing.TradePrice * listing.ItemCount)} ({NUtil.Localize("Trade_Calculate")} {NUtil.Grouped((long)listing.TradePrice * listing.soldCount)})"
            : $"{NUtil.Localize("Trade_AUnitPrice")} {NUtil.Grouped(listing.TradePrice)}";
        ShowButtons(state, m_Dummy is { IsCountItem: true });
    }

    private void ShowTradesLeft(ProductState state)
    {
        // Shown implies that m_Dummy is not null, which the text below relies on.
        var shown = state is ProductState.Regist or ProductState.End && m_Dummy is { IsTrade: true, IsCheckTradeCount: true };
        m_lbTradeCount?.Node.Active = shown;
        m_lbTradeCount?.Text = shown
            ? NUtil.Localize("Trade_PossibleCount", NUtil.Grouped(m_Dummy!.TradeCountMax - m_Dummy.TradeCount))
            : "";
    }

    private void ShowButtons(ProductState state, bool stackable)
    {
        // Without a listing the buttons stay as they are.
        if (state == ProductState.None)
            return;
        var onSaleToMe = state == ProductState.Regist && !m_IsMyProduct;
        m_Calculate?.Active = state == ProductState.Calculate && m_IsMyProduct;
        // An expired listing can still be cancelled, but a settled state offers only m_Calculate.
        m_Cancle?.Active = state is ProductState.Regist or ProductState.End && m_IsMyProduct;
        // Stackable items go through the number pad, others are bought with one click, so at most
        // one of the two ways is active.
        m_Buy?.Active = onSaleToMe && !stackable;
        m_CountBuyGroup?.Active = onSaleToMe && stackable;
        m_Wait?.Active = state == ProductState.Wait;
    }

    private void UpdateTimer()
    {
        if (Listing is not { } listing)
            return;
        var (now, state) = (NSession.TimeNow, NItemTradeInven.GetProductState(listing));
        m_lbStartTime?.Text = now >= listing.TradeAbleDt ? "" : NUtil.GetTimeString(listing.TradeAbleDt - now);
        // GetProductState reads the clock separately, so the second case tests now itself; that
        // keeps the last case from formatting a negative time.
        m_lbEndTime?.Text = state switch
        {
            not (ProductState.Regist or ProductState.End) => "",
            _ when now > listing.TradeExpireDt => NUtil.Localize("Trade_EndTime"),
            _ => NUtil.GetTimeString(listing.TradeExpireDt - now),
        };
    }

    /// <summary>A single item is bought whole; the grade lock may first name a stage to clear.</summary>
    public void OnClick_Buy()
    {
        if (m_Dummy?.m_ItemData is not { } row)
            return;
        if (Market?.FindProduct(m_TardeSeq) is not { } listing)
        {
            NOkMessageBox.Notify("CanNotFind_TradeInfo");
            return;
        }
        // Checked before the count, so a locked grade ends here with the message that names the
        // stage.
        if (NItemTradeInven.IsLockTradeGradeCheck(row.IsEquipmentItem, row.m_ItemGrade))
            return;
        // Passes on all that is left, 6 for 10 with 4 sold; a sold-out listing does nothing.
        if (listing.ItemCount > listing.soldCount)
            BuyCountSet((int)(listing.ItemCount - listing.soldCount));
    }

    public void OnClick_CountBuy()
    {
        if (Market?.FindProduct(m_TardeSeq) is not { } listing || listing.ItemCount <= listing.soldCount)
            return;
        // The check above guarantees at least 1 here, which makes a valid upper limit for the
        // number pad.
        var left = (int)(listing.ItemCount - listing.soldCount);
        NPanelNumPadGui.Open(NUtil.Localize("Trade_CountBuy"), NUtil.Localize("Trade_BuyItemCount"), BuyCountSet, 1, 1, left);
    }

    /// <summary>Checks the count and the balance, then asks, naming the trades the item will have left.</summary>
    public void BuyCountSet(int count)
    {
        if (count < 1)
            return;
        if (Market?.FindProduct(m_TardeSeq) is not { } listing)
        {
            NOkMessageBox.Notify("CanNotFind_TradeInfo");
            return;
        }
        // The state is worked out again, since time may have passed since the buttons were drawn
        // or while the number pad was open.
        switch (NItemTradeInven.GetProductState(listing))
        {
            case ProductState.Wait:
                NOkMessageBox.Notify("ERROR_MARKET_BUY_TRADE_ABLE_TIME");
                return;
            case not ProductState.Regist:
                NOkMessageBox.Notify("ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA");
                return;
        }
        // Any price type other than GOLD counts as ruby, in line with CurrencySprite.
        var ruby = listing.TradePriceType != NTradePriceType.GOLD;
        // Widened before multiplying: 3,000 at 1,000,000 each is 3,000,000,000, more than an int
        // holds.
        var total = (long)count * listing.TradePrice;
        if (!NUserInstance.CheckWealthBalance(ruby ? WealthType.Ruby : WealthType.Gold, total, NUserInstance.PoupType.Detailed))
            return;
        // Must be set before asking, because Try_Buy reads it when it runs.
        m_TryBuyCount = (uint)count;
        NYNMessageBox.Ask(Question(listing, count, total, ruby), Try_Buy);
    }

    private static string Question(NetTradeItemInfo listing, int count, long total, bool ruby)
    {
        if (NDataManager.sm_Instance?.FindItemData((int)listing.ItemIndex) is not { } row)
            return "";
        var (name, price) = (row.GetItemGradeNameNS(), NUtil.Grouped(listing.TradePrice));
        if (!row.IsCheckTradeCount)
            return NUtil.Localize(ruby ? "Trade_AskBuy_Ruby" : "Trade_AskBuy", name, NUtil.Grouped(count), price, NUtil.Grouped(total));
        // This purchase uses up one trade: a limit of 5 with 2 used leaves 5 - 2 - 1 = 2. The
        // result does not go below 0.
        var left = Math.Max(0, row.m_TradeCount - listing.tradeCount - 1);
        return NUtil.Localize(
            ruby ? "Trade_AskBuyRemainCount_Ruby" : "Trade_AskBuyRemainCount",
            name,
            NUtil.Grouped(count),
            price,
            NUtil.Grouped(total),
            left
        );
    }

    public void Try_Buy()
    {
        // Looked up again because the listing may have gone while the question was open; then
        // nothing is sent.
        if (Market?.FindProduct(m_TardeSeq) is { } listing)
            NSession.Request(session => session.Process_TradeProductBuy(listing.TradeSeq, listing.ItemIndex, m_TryBuyCount));
    }

    public void OnClick_Cancle()
    {
        if (OwnListing("ERROR_MARKET_CANCLE_DB_1") is not { } listing)
            return;
        // Listings on sale and expired ones pass through to the request; sold and waiting ones
        // stop with their own message.
        switch (NItemTradeInven.GetProductState(listing))
        {
            case ProductState.Calculate:
                NOkMessageBox.Notify("ERROR_MARKET_CANCLE_ALREADY_SELL");
                return;
            case ProductState.Wait:
                NOkMessageBox.Notify("ERROR_MARKET_BUY_TRADE_ABLE_TIME");
                return;
        }
        NSession.Request(session => session.Process_TradeProductCancle(listing.TradeSeq));
    }

    public void OnClick_Calculate()
    {
        if (OwnListing("ERROR_MARKET_CANCLE_DB_1") is not { } listing)
            return;
        // Only a listing whose isTrade is set has the state Calculate, so one still on sale or
        // merely expired is refused.
        if (NItemTradeInven.GetProductState(listing) != ProductState.Calculate)
        {
            NOkMessageBox.Notify("ERROR_MARKET_PROFIT_DB_1");
            return;
        }
        NSession.Request(session => session.Process_TradeProductProfit([listing.TradeSeq]));
    }

    /// <summary>
    /// Tells the player why when it gives null, so callers just return. The caller names the
    /// message for a listing that is not the player's; one missing from the store has a fixed
    /// message.
    /// </summary>
    private NetTradeItemInfo? OwnListing(string notMine)
    {
        if (!m_IsMyProduct)
        {
            NOkMessageBox.Notify(notMine);
            return null;
        }
        if (Market?.FindMyProduct(m_TardeSeq) is { } listing)
            return listing;
        NOkMessageBox.Notify("CanNotFind_TradeInfo");
        return null;
    }
}
