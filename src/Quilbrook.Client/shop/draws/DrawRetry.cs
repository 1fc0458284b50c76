/*
 * Prices a lottery draw for its repetition and sends the new purchase. ChoosePrice picks a single
 * currency for the product, ShowCurrencyIcons and WritePrice show it, and UpdateEvent adds a
 * running discount. OnClick_ReTry leads to Ask_Retry, which checks the balance and opens the
 * confirmation; ReTry checks once more and requests the purchase. m_CostValue and m_CostTavroValue
 * hold the stored cost throughout: UpdateEvent and Price take the event's rate off for themselves
 * and never write it back.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>
/// What both result screens share: the price of drawing again in the currency the draw cost, struck through while a
/// repeat-purchase discount runs, and the way to buy it again.
/// </summary>
public abstract partial class DrawRetry : NSceneRootGuiBase
{
    /// <summary>
    /// The product that is bought again; without it or its row, asking and buying both end early.
    /// </summary>
    public NProductInstance? m_TryProduct;
    public Button? m_BtnSkip;
    public Button? m_BtnRetry;
    public Label? m_LbRetryCost;
    public Node? m_spDia;
    public Node? m_spTavro;
    public Node? m_spGold;
    public Node? m_spJewel;
    public Node? m_spMedal;
    public Node? m_spHonor;
    public bool m_bShowDia;
    public bool m_bShowTavro;
    public bool m_bShowGold;
    public bool m_bShowJewel;
    public bool m_bShowMedal;
    public bool m_bShowHonor;
    /// <summary>
    /// Carries the cost in every currency but Tavro, whose decimal amount is in m_CostTavroValue.
    /// ChoosePrice fills at most one of the two.
    /// </summary>
    public int m_CostValue;
    public decimal m_CostTavroValue;
    public Node? m_WgSale;
    public Label? m_TxSale;
    public NetEventInfo? m_EventInfo;

    /// <summary>What lights up behind a draw that brought gear of grade 5 or above; the presentation shows it.</summary>
    public Node?[] m_GrandEffects = [];

    protected static NShopInven? Shop => NShopInven.sm_Instance;

    /// <summary>The retry's currency, of those that the confirmation can ask for.</summary>
    private WealthType Currency =>
        m_bShowDia ? WealthType.Diamond
        : m_bShowTavro ? WealthType.Tavro
        : m_bShowHonor ? WealthType.Honor
        : m_bShowGold ? WealthType.Gold
        : m_bShowJewel ? WealthType.Ruby
        : WealthType.None;

    /// <summary>Takes the first price that the product has, with the repeat-purchase sale on.</summary>
    protected void ChoosePrice(NProductInstance product, bool withMedal)
    {
        // Cleared first, so a product without a usable price ends with no currency instead of the
        // previous draw's.
        ClearPrice();
        // The order of the branches decides when there are several prices: with 50 diamonds and
        // 1000 gold, the retry costs 50 diamonds and the gold price is ignored.
        if (product.GetDiamondPrice(true) >= 1)
            (m_bShowDia, m_CostValue) = (true, product.GetDiamondPrice(true));
        else if (product.GetUsdTavroPrice() > 0)
        {
            // The flag is set at once, but the amount comes through the callback. Until that has
            // run the cost is 0, a state that ReTry has to refuse.
            m_bShowTavro = true;
            NSession.sm_Session?.ConvertUsdToTAVRO(product.GetUsdTavroPrice(), tokens => m_CostTavroValue = tokens);
        }
        else if (product.GetGoldPrice(true) >= 1)
            (m_bShowGold, m_CostValue) = (true, product.GetGoldPrice(true));
        else if (product.GetJewelPrice(true) >= 1)
            (m_bShowJewel, m_CostValue) = (true, product.GetJewelPrice(true));
        else if (withMedal && product.GetMedalPrice(true) >= 1)
            (m_bShowMedal, m_CostValue) = (true, product.GetMedalPrice(true));
        else if (product.GetHonorPrice(true) >= 1)
            (m_bShowHonor, m_CostValue) = (true, product.GetHonorPrice(true));
    }

    protected void ClearPrice()
    {
        (m_bShowDia, m_bShowTavro, m_bShowGold, m_bShowJewel, m_bShowMedal, m_bShowHonor) = (false, false, false, false, false, false);
        (m_CostValue, m_CostTavroValue) = (0, 0);
    }

    /// <summary>
    /// Sets all six icons, those of the unused currencies too, so that an earlier price's icon goes
    /// out.
    /// </summary>
    protected void ShowCurrencyIcons()
    {
        m_spDia?.Active = m_bShowDia;
        m_spTavro?.Active = m_bShowTavro;
        m_spGold?.Active = m_bShowGold;
        m_spJewel?.Active = m_bShowJewel;
        m_spMedal?.Active = m_bShowMedal;
        m_spHonor?.Active = m_bShowHonor;
    }

    /// <summary>After an event's own purchase, a second draw is offered only while that event runs.</summary>
    protected static bool EventAllowsRetry() =>
        NSession.sm_Session is not { m_SessionAction: NSessionAction.SessionAction_CheckEventEnabel } session
        || ShopEvents.Store is not { } events
        || events.GetEnableEvent(session.m_CheckEventType) is not null;

    protected void WritePrice()
    {
        if (m_LbRetryCost is not { } label)
            return;
        // Looked up anew on each write; without a product row or a matching event it becomes null,
        // and the plain price is shown.
        m_EventInfo = m_TryProduct?.ProductData is { } row
            ? ShopEvents.Store?.GetEnableEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex)
            : null;
        // UpdateEvent writes the price label itself, whether or not time is left, so nothing more
        // is to be done here.
        if (m_EventInfo is not null)
        {
            UpdateEvent();
            return;
        }
        m_WgSale?.Active = false;
        m_TxSale?.Text = "";
        // The flag is tested as well as the amount, so a Tavro price still being converted keeps
        // the decimal format.
        label.Text = m_CostTavroValue > 0 || m_bShowTavro ? NUtil.GetDecimalString(m_CostTavroValue) : NUtil.Grouped(m_CostValue);
    }

    /// <summary>The discount banner and the struck-through price, while the event has time left.</summary>
    public void UpdateEvent()
    {
        if (m_EventInfo is not { } sale)
            return;
        // A UserData1 of 0 means not set, and Data1 is used instead. RetryRate follows the same
        // rule; the two must agree, or the price shown would differ from the one checked.
        var rate = sale.UserData1 != 0 ? sale.UserData1 : sale.Data1;
        // The event ends Data4 minutes after resetDate: with a reset at 12:00 and Data4 at 90, one
        // hour is left at 12:30.
        var left = sale.resetDate.AddMinutes(sale.Data4) - NSession.TimeNow;
        if (m_TxSale is null)
            return;
        if (left.TotalSeconds > 0)
        {
            m_WgSale?.Active = true;
            m_TxSale.Text = NUtil.Localize("Event_Serial_Lottery_Discount_RemainTime", (float)rate, NUtil.GetTimeString(left));
            m_LbRetryCost?.Text =
                m_CostTavroValue > 0
                    ? $"[s]{NUtil.GetDecimalString(m_CostTavroValue)}[/s] {(int)(m_CostTavroValue - ShopSale.Discount(m_CostTavroValue, rate))}"
                    : NPanelProductPurchaseGui.SaleText(m_CostValue, rate);
        }
        else
        {
            // Once the time is up the stored cost is shown again without the cut. m_EventInfo
            // stays set, so further calls end here too.
            m_WgSale?.Active = false;
            m_LbRetryCost?.Text = m_CostTavroValue > 0 ? NUtil.GetDecimalString(m_CostTavroValue) : NUtil.Grouped(m_CostValue);
        }
    }

    /// <summary>Buys the draw again, after a warning when the mileage is full.</summary>
    public void OnClick_ReTry()
    {
        // Below the highest mileage grade the question follows directly. Otherwise the box
        // receives this object and the name of Ask_Retry, to go on from there.
        if (NShopInven.GetMileageGrade(NUserInstance.sm_Instance?.Mileage ?? 0) < NShopInven.MaxMileage)
            Ask_Retry();
        else
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Shop_Full_MileagePoint"),
                this,
                nameof(Ask_Retry)
            );
    }

    /// <summary>Checks the price, then asks with it.</summary>
    public void Ask_Retry()
    {
        // The pattern returns for None and otherwise binds currency. Currency has no case for
        // medals, so a draw priced in medals stops here without a dialog.
        if (m_TryProduct?.ProductData is not { } row || Currency is not (not WealthType.None and var currency))
            return;
        // A null price means that the balance is too small; the notice then names the currency
        // that is short.
        if (Price(row) is not var (amount, tokens))
        {
            NOkMessageBox.Notify(ShortageOf(currency));
            return;
        }
        // The dialog shows the amount after the discount and gets ReTry as its callback, so
        // nothing is bought before the player answers.
        var box = NOkPriceDlg.Open(row.GetProductNameNS(), NUtil.Localize("Label_Shop_Buy"), NUtil.Localize("Message_Shop_Buy"), ReTry);
        box?.AddPrice(currency, amount, tokens);
    }

    public void ReTry()
    {
        if (m_TryProduct?.ProductData is not { } row)
            return;
        Shop?.m_TryShopItems.Clear();
        Shop?.m_TryShopCards.Clear();
        // Checked again because the balance or the event may have changed while the dialog was
        // open. The Tavro test is needed on top: Price reports an unconverted cost of 0 as (0, 0),
        // not as null.
        if (Currency == WealthType.None || Price(row) is null || (m_bShowTavro && m_CostTavroValue <= 0))
            return;
        // The request carries only whether a discount runs, not the amount worked out here.
        var discount = RetryRate(row) > 0;
        Shop?.m_TrySerialSale = discount;
        // The lambda captures this local, so the request keeps its product even if m_TryProduct
        // changes before it runs.
        var product = m_TryProduct;
        NSession.Request(session => session.Process_ShopPurchase(product, discount, null, true, ""));
    }

    /// <summary>The amount to pay again after the running discount; null when the player cannot pay it.</summary>
    private (int Amount, decimal Tokens)? Price(NProductData row)
    {
        var rate = RetryRate(row);
        if (m_CostValue >= 1)
        {
            // Discount gives the part to take off: for a cost of 300 and a discount of 30 the
            // balance is checked for 270. An amount of 0 or less needs no check.
            var amount = m_CostValue - ShopSale.Discount(m_CostValue, rate);
            return amount <= 0 || NUserInstance.CheckWealthBalance(Currency, amount, NUserInstance.PoupType.Detailed) ? (amount, 0) : null;
        }
        // No cost in either field gives zeros rather than null, which is kept for a balance that
        // is too small.
        if (m_CostTavroValue <= 0)
            return (0, 0);
        var tokens = m_CostTavroValue - ShopSale.Discount(m_CostTavroValue, rate);
        return tokens <= 0 || NUserInstance.CheckWealthTavro(tokens) ? (0, tokens) : null;
    }

    /// <summary>
    /// Gives 0 unless the repurchase event for this product both has time left and is enabled;
    /// callers read 0 as no discount.
    /// </summary>
    private static float RetryRate(NProductData row) =>
        ShopEvents.Store is { } events
        && events.IsRemainTimeEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex)
        && events.GetEnableEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex) is { } sale
            ? sale.UserData1 != 0
                ? sale.UserData1
                : sale.Data1
            : 0;

    /// <summary>
    /// Tavro takes the default case, as does any currency without a message of its own.
    /// </summary>
    private static string ShortageOf(WealthType currency) =>
        currency switch
        {
            WealthType.Gold => "ERROR_NOT_ENOUGH_GOLD",
            WealthType.Ruby => "ERROR_NOT_ENOUGH_RUBY",
            WealthType.Diamond => "ERROR_NOT_ENOUGH_DIAMOND",
            WealthType.Honor => "ERROR_NOT_ENOUGH_HONOR",
            _ => "ERROR_NOT_ENOUGH_TAVRO",
        };

    /// <summary>Forgets the draw and leaves through the presentation.</summary>
    public void OnClick_Close()
    {
        // Both lists belong to the shop store and not to this screen, so they are emptied before
        // leaving.
        Shop?.m_TryShopItems.Clear();
        Shop?.m_TryShopCards.Clear();
        NLotteryManager.sm_Instance?.ChangeToPreSceneStage();
    }
}
