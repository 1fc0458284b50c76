/*
 * Open replaces an earlier box, stores the currencies and amounts, then the callbacks, and lets
 * Show draw them. OK sends a purchase and leaves the box open; its success arrives at CallBack,
 * which runs the opener's callback or shows a notice. Closing or cancelling runs the cancel
 * callback instead. The currency decides which button appears: one charges on the spot, the other
 * leads to the shop.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>Offers to refill a currency that has run short. It stays open until the purchase's answer calls back.</summary>
public partial class NWealthChargeMsgBoxGui : NGuiBase, IWealthCharge
{
    /// <summary>
    /// The product bought for each currency that OK can refill. A currency without an entry makes
    /// OK return without a request.
    /// </summary>
    private static readonly Dictionary<WealthType, int> ChargeProducts = new()
    {
        [WealthType.Crystal] = 10401,
        [WealthType.Dagger] = 10402,
        [WealthType.LightKey] = 10403,
        [WealthType.Skull] = 10404,
        [WealthType.ChallengeTicket] = 10405,
    };

    public required Label m_Caption;
    public required Label m_TextMessage;

    /// <summary>The icons of the currency to spend, by <see cref="WealthType"/>.</summary>
    public Node?[] m_WealthSprites = [];
    public required Label m_UsePrice;
    public required Node m_GotoShopBtn;
    public required Node m_ChargeBtn;

    private NEventDelegate? m_Callback;
    private NEventDelegate? m_CancleCallBack;

    /// <summary>Shown after a charge that nobody waits for.</summary>
    private string m_noticeMessage = "";

    public static NWealthChargeMsgBoxGui? sm_Instance => Current<NWealthChargeMsgBoxGui>.Instance;

    public WealthType ChargeWealth { get; set; }
    public int ChargeCount { get; set; }
    public WealthType UseWealthType { get; set; }
    public int UseCount { get; set; }

    /// <summary>
    /// This and IsSoldInShop choose the message and the button in Show. The two sets do not
    /// overlap, so at most one button is visible.
    /// </summary>
    private bool IsChargeable => ChargeProducts.ContainsKey(ChargeWealth) || ChargeWealth is WealthType.Portal or WealthType.Flag;
    private bool IsSoldInShop => ChargeWealth is WealthType.Gold or WealthType.Ruby;

    /// <summary>The product that refills a currency; null for one that has none.</summary>
    public static NProductData? ChargeProductOf(WealthType wealthType) =>
        ChargeProducts.TryGetValue(wealthType, out var index) ? NDataManager.sm_Instance?.FindProductData(index) : null;

    /// <param name="message">A format that takes the price as {0} and the amount gained as {1}.</param>
    public static bool Open(
        string caption,
        string message,
        WealthType chargeWealth,
        int chargeCount,
        WealthType useWealth,
        int useCount,
        NEventDelegate? callback,
        NEventDelegate? cancelCallback
    )
    {
        if (Dialogs.Replace<NWealthChargeMsgBoxGui>("bundle/gui/shop/NWealthChargeMsgBoxGuiPreFab") is not { } box)
            return false;

        // Both pairs must be set before Show, which reads them for the text, the icon and the
        // buttons.
        box.ChargeSet(chargeWealth, chargeCount);
        box.UseSet(useWealth, useCount);
        (box.m_Callback, box.m_CancleCallBack) = (callback, cancelCallback);
        box.Show(caption, message);
        return true;
    }

    /// <summary>
    /// For openers that do not wait for the result: no callbacks are stored, so after a purchase
    /// the notice is what remains to tell the player.
    /// </summary>
    public static bool Open(
        string caption,
        string message,
        WealthType chargeWealth,
        int chargeCount,
        WealthType useWealth,
        int useCount,
        bool showNotice
    )
    {
        if (!Open(caption, message, chargeWealth, chargeCount, useWealth, useCount, null, null))
            return false;

        // The other overload returns only whether it opened, so the box is fetched through
        // sm_Instance. For a currency outside these groups the message stays empty and CallBack
        // shows nothing.
        if (showNotice && sm_Instance is { } box && (box.IsChargeable || box.IsSoldInShop || chargeWealth == WealthType.Lottery30))
            box.m_noticeMessage = NUtil.Localize(
                "Message_AdventureGoodsCharge",
                NUtil.Localize(Currency.Of(chargeWealth)?.NameKey ?? "Item_NS_Portal")
            );
        return true;
    }

    public void ChargeSet(WealthType wealthType, int count) => (ChargeWealth, ChargeCount) = (wealthType, count);

    public void UseSet(WealthType wealthType, int count) => (UseWealthType, UseCount) = (wealthType, count);

    public void OnClick_Ok()
    {
        if (!ChargeProducts.ContainsKey(ChargeWealth))
            return;

        // The index is known here but the data may still lack the product, which is logged. A
        // shortage is explained by CanAfford, and no request is sent.
        if (ChargeProductOf(ChargeWealth) is not { } product)
            Log.Error("NWealthChargeMsgBoxGui NProductInstance is null");
        else if (CanAfford(product))
            NSession.Request(session => session.Process_ShopPurchase(new NProductInstance(product), false, null, true, ""));
    }

    /// <summary>The purchase has succeeded.</summary>
    public void CallBack()
    {
        // The box gives up its place as the current one first, so a callback that opens another
        // charge box does not meet this one as the instance.
        Current<NWealthChargeMsgBoxGui>.Instance = null;
        // A stored callback takes precedence, and the notice is then left out.
        if (m_Callback is not null)
            m_Callback.Execute();
        else if (m_noticeMessage != "")
            NNotice.OpenNotice(m_noticeMessage);
        // The base method is called on purpose: this class's own OnClick_Close would run the
        // cancel callback after a successful purchase.
        base.OnClick_Close();
    }

    public void CancleCallBack() => OnClick_Close();

    /// <summary>The adventure, where it is the scene, goes back to the lobby.</summary>
    private static partial void LeaveAdventure();

    /// <summary>Every way of declining tells the opener, the back key included.</summary>
    public override void OnClick_Close()
    {
        (var onCancel, m_CancleCallBack) = (m_CancleCallBack, null);
        // The field has already been set to null, so a callback that closes this box again does
        // not run a second time.
        onCancel?.Execute();
        if (LessonOverlay.Playing)
            LeaveAdventure();
        base.OnClick_Close();
    }

    public void OnClick_GoShop()
    {
        // The page for the missing currency is chosen before the stage changes, so that the shop
        // can open on it.
        NShopInven.TryWealthShopPage(ChargeWealth);
        NManagerBase.sm_BaseInstance?.ChangeToStage(NSceneStage.SceneStage_Shop);
    }

    /// <summary>Checks the first currency in which the product has a price; a box explains a shortage.</summary>
    private static bool CanAfford(NProductData product)
    {
        (WealthType Currency, int Amount)[] prices =
        [
            (WealthType.Gold, product.GetGoldPrice(true)),
            (WealthType.Ruby, product.GetJewelPrice(true)),
            (WealthType.Honor, product.GetHonorPrice(true)),
            (WealthType.Diamond, product.GetDiamondPrice(true)),
            (WealthType.DragonScales, product.GetDragonScalesPrice(true)),
            (WealthType.DragonScales2, product.GetDragonScales2Price(true)),
            (WealthType.DragonScales3, product.GetDragonScales3Price(true)),
        ];
        // The order of the list decides: with 100 gold and 5 rubies as prices, only the gold is
        // checked. If no price is above 0, Find returns the default tuple with an amount of 0.
        var (currency, amount) = Array.Find(prices, price => price.Amount > 0);
        var popup = currency == WealthType.Ruby ? NUserInstance.PoupType.Notice : NUserInstance.PoupType.Detailed;
        // A product without a price counts as affordable, and the balance check, which could open
        // a popup, is skipped.
        return amount == 0 || NUserInstance.CheckWealthBalance(currency, amount, popup);
    }

    private void Show(string caption, string message)
    {
        m_Caption.Text = caption;
        // Only the charge message is formatted: with a price of 30 and a gain of 5, {0} becomes 30
        // and {1} becomes 5. The shop message is shown as it comes, so placeholders in it would
        // stay visible, and other currencies get no text.
        m_TextMessage.Text =
            IsChargeable ? Invariant.Format(message, NUtil.Grouped(UseCount), NUtil.Grouped(ChargeCount))
            : IsSoldInShop ? message
            : "";
        NUtil.ShowOnly(m_WealthSprites, (int)UseWealthType);
        m_UsePrice.Text = $"x{UseCount}";
        (m_ChargeBtn.Active, m_GotoShopBtn.Active) = (IsChargeable, IsSoldInShop);
    }
}
