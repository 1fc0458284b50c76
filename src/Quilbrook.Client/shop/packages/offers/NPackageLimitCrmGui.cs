/*
 * Lists the products that running purchase-time events put on sale, as an offer inside the popup.
 * After the popup sets the offer's properties, the next frame draws the common part and
 * UpdateProductLimit builds a row per event. A row takes its product from the event's eventNum,
 * and its two buy buttons go through AskThenBuy to OnPackagePurchase, which checks balances before
 * it sends the purchase.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>The limited-time offer: a row for each product that a purchase-time event puts on sale, with the sale's dates.</summary>
public partial class NPackageLimitCrmGui : NPackageCrmGui
{
    private const string DateFormat = "yyyy/MM/dd";

    public Label? m_TxPackageLimitTime;
    public ScrollView? m_UIScrollView;
    public Grid? m_UIGrid;
    public Template? m_Child;
    public List<NPackageProductLimit> m_ProductLimitList = [];

    /// <summary>Says that no sale runs.</summary>
    public Node? m_ObjNoSale;

    /// <summary>
    /// Replaces the base frame step to rebuild the rows as well, which happens only when a property
    /// was set.
    /// </summary>
    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        UpdateGui();
        UpdateProductLimit();
    }

    /// <summary>
    /// The popup calls this after a purchase that keeps the offer open: existing rows refresh, so a
    /// bought one loses its button, while the list and its scroll position stay.
    /// </summary>
    public override void UpdateGui()
    {
        base.UpdateGui();
        foreach (var row in m_ProductLimitList)
            row.UpdateGui();
    }

    public void UpdateProductLimit()
    {
        var events = ShopEvents.Store;
        // The invariant culture keeps the slashes and the calendar the same whatever the device's
        // language. The period comes from the single event that GetEnableEvent returns, while the
        // rows below come from the whole list.
        if (m_TxPackageLimitTime is not null && events?.GetEnableEvent(NEventType.PurchaseTime) is { } period)
            m_TxPackageLimitTime.Text = NUtil.Localize(
                "Fomat_Package_Period",
                period.beginDate.ToString(DateFormat, Invariant.Culture),
                period.endDate.ToString(DateFormat, Invariant.Culture)
            );
        // The nodes must go before the list is cleared, as clearing alone would leave the old rows
        // in the grid.
        foreach (var old in m_ProductLimitList)
            old.Node.Destroy();
        m_ProductLimitList.Clear();
        foreach (var sale in events?.GetEnableEventList(NEventType.PurchaseTime) ?? [])
            if (
                m_UIGrid is not null
                && m_Child is not null
                && NGuiBase.AddChild(m_UIGrid.Node, m_Child).Get<NPackageProductLimit>() is { } row
            )
            {
                row.Node.Active = true;
                row.Init(sale);
                m_ProductLimitList.Add(row);
            }
        // Counts the rows made, not the events, so the notice also appears if the grid or the row
        // template is missing.
        m_ObjNoSale?.Active = m_ProductLimitList.Count == 0;
        m_UIGrid?.Reposition();
        m_UIScrollView?.ResetPosition();
    }
}

/// <summary>One product of the limited-time offer, sold once while its purchase-time event runs.</summary>
public partial class NPackageProductLimit : NPanelProductPurchaseGui
{
    public Button? m_BtnBuy;
    public NetEventInfo? m_EventInfo;

    public void Init(NetEventInfo? sale)
    {
        m_EventInfo = sale;
        if (sale is not null)
            UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_EventInfo is not { } sale)
            return;
        // The event's number serves as the product index, here and in the price and purchase
        // lookups below.
        m_ProdectInst = FindProduct((int)sale.eventNum);
        if (m_ProdectInst is not null && m_txCash is not null)
            m_txCash.Text = NShopInven.sm_Instance?.GetCashPrice((int)sale.eventNum) ?? "";
        // Read from the player's own copy, because FindProduct makes a new instance. No copy
        // counts as 0 and enables the button; one purchase disables it.
        var bought = NShopInven.sm_Instance?.FindProductInst((int)sale.eventNum)?.BaseInfo.BuyCount ?? 0;
        m_BtnBuy?.Enabled = bought == 0;
    }

    /// <summary>A new copy of a product on sale, or none.</summary>
    public static NProductInstance? FindProduct(int productIndex) =>
        NDataManager.sm_Instance?.FindProductData(productIndex) is { } row
        && row.m_ProductIndex == productIndex
        && row.m_SellingState != NSellingState.None
            ? new NProductInstance(row)
            : null;

    /// <summary>
    /// Asks from MaxMileage upwards, while OnClick_Buy asks only at exactly that grade.
    /// </summary>
    public void OnClick_CRMBuy() => AskThenBuy(isCRM: true, full: grade => grade >= NShopInven.MaxMileage);

    public void OnClick_Buy() => AskThenBuy(isCRM: false, full: grade => grade == NShopInven.MaxMileage);

    /// <summary>Checks each price against its balance, then buys; a product for real money is bought in the store, not here.</summary>
    public void OnPackagePurchase(bool isCRM)
    {
        if (m_ProdectInst is not { ProductData: { } row } product)
            return;
        // Gold, rubies and honor are checked in turn, and the first shortage ends the purchase. A
        // price of 0 skips its check, so a product priced only in rubies is tested against rubies
        // alone.
        var gold = product.GetGoldPrice(true);
        if (gold >= 1 && !NUserInstance.CheckWealthBalance(WealthType.Gold, gold, out var goldName, out var goldText))
        {
            NOkMessageBox.OpenMessageBox(goldName, goldText);
            return;
        }
        var rubies = product.GetJewelPrice();
        if (rubies > 0 && !NUserInstance.CheckWealthBalance(WealthType.Ruby, rubies, NUserInstance.PoupType.Notice))
            return;
        var honor = product.GetHonorPrice();
        if (honor >= 1 && !NUserInstance.CheckWealthBalance(WealthType.Honor, honor, out var honorName, out var honorText))
        {
            NOkMessageBox.OpenMessageBox(honorName, honorText);
            return;
        }
        if (!row.IsCashProduct)
        {
            var serialSale = ShopEvents.Store?.IsRemainTimeEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex) ?? false;
            NSession.Request(session => session.Process_ShopPurchase(product, serialSale, null, true, ""));
        }
        else if (NUserInstance.IsGuestLogin)
            NMessageBoxGuestCash.OpenMessagGuestCash(row.m_ProductIndex);
        else
            return;
        // Reached after a purchase request or the guest message. A shortage has returned earlier,
        // so the offer stays open behind its message.
        if (isCRM)
            NPackageDlg.sm_Instance?.OnClick_Close();
    }

    /// <summary>With the mileage full, a purchase that would earn more asks first; yes buys as the button would have.</summary>
    private void AskThenBuy(bool isCRM, Func<int, bool> full)
    {
        if (m_ProdectInst is not { } product)
            return;
        // A missing user counts as mileage 0. The question comes only if the product earns mileage
        // and the grade is full; otherwise the purchase goes on directly.
        if (product.IsSaveMileage && full(NShopInven.GetMileageGrade(NUserInstance.sm_Instance?.Mileage ?? 0)))
            NYNMessageBox.Ask(NUtil.Localize("Message_Shop_Full_MileagePoint"), () => OnPackagePurchase(isCRM));
        else
            OnPackagePurchase(isCRM);
    }
}
