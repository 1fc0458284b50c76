/*
 * UpdateProduct fills a tile from a product: it hides the switchable groups, then turns on the
 * prices, bands, limit and bonus that apply, and last swaps the product's prefab. The steps build
 * on each other, since later ones may hide what earlier ones showed. From then on OnFrame keeps
 * the timers running for as long as the tile is active and holds a row. A touch reads the same
 * m_ProductInst and m_ProductData, so these two fields tie display and purchase together.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.Shop;

/// <summary>A product's tile: its icon, name and prices, its limit and bands, and its state when it cannot be bought.</summary>
public partial class NShopProductGui : Component
{
    public NProductInstance? m_ProductInst;
    public NProductData? m_ProductData;
    public WealthType purchasingWealth;
    public Widget? buttonGrid;
    public Node? m_BuyBase;
    public Node? m_GoldPriceBase;
    public Label? m_txGoldPrice;
    public Node? m_JewelDiaPriceBase;
    public Label? m_txJDJewelPrice;
    public Label? m_txJDDiaPrice;
    public Node? m_JewelPriceBase;
    public Label? m_txJewelPrice;
    public Node? m_DiaPriceBase;
    public Label? m_txDiaPrice;
    public Node? m_HonorPriceBase;
    public Label? m_txHonorPrice;
    public Node? m_TrophyPriceBase;
    public Label? m_txTrophyPrice;
    public Node? m_TavroPriceBase;
    public TokenPriceCtrl? m_txTavroPrice;
    public Node? m_FlagPriceBase;
    public Label? m_txFlagPrice;
    public Node? m_DragonScalesPriceBase;
    public Node? m_DragonScales2PriceBase;
    public Node? m_DragonScales3PriceBase;
    public Label? m_txDragonScalesPrice;
    public Label? m_txDragonScales2Price;
    public Label? m_txDragonScales3Price;
    public Node? m_CashPriceBase;
    public Label? m_txCashPrice;
    public Node? m_DiaBonusBase;
    public Label? m_txBonusDia;
    public Node? m_SoldoutBase;
    public Label? m_txSoldout;
    public Node? m_SelWaitBase;
    public Node? m_BoxShopShotCutBase;
    public Label? m_txProductName;
    public Label? m_txProductDesc;
    public Label? m_txProductCount;
    public Label? m_txBuyCondition;
    public Label? m_txBuyTimer;
    public Label? m_txSellingState_RemainCount;
    public Label? m_txSellingState_SellingState;
    public Node? m_objTableBtn;
    public Node? m_objEvent;
    public Label? m_txEventCount;
    public Node? m_ObjBandHot;
    public Node? m_ObjBandNew;
    public Node? m_ObjBandSale;
    public Node? m_ObjBandBonus;
    public Node? m_ObjBandEvent;
    public Node? m_ObjBandRenewal;
    public Label? m_lbEventType;
    public Node? m_ProductPrefabObj;
    public Node? m_ProductParent;
    public Widget? m_SpFrame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;
    public NUTCTimerGui? m_Timer;

    private static NShopInven? Shop => NShopInven.sm_Instance;

    /// <summary>
    /// What ClearPriceBase hides: besides the prices, also the sold-out, waiting and shortcut
    /// states, the bands and the table button. A new group that depends on the product belongs in
    /// here, or it stays visible when the tile moves on to another product.
    /// </summary>
    private Node?[] Groups =>
        [
            m_BuyBase,
            m_GoldPriceBase,
            m_JewelDiaPriceBase,
            m_JewelPriceBase,
            m_DiaPriceBase,
            m_HonorPriceBase,
            m_TrophyPriceBase,
            m_TavroPriceBase,
            m_FlagPriceBase,
            m_DragonScalesPriceBase,
            m_DragonScales2PriceBase,
            m_DragonScales3PriceBase,
            m_CashPriceBase,
            m_DiaBonusBase,
            m_SoldoutBase,
            m_SelWaitBase,
            m_BoxShopShotCutBase,
            m_ObjBandHot,
            m_ObjBandNew,
            m_ObjBandSale,
            m_ObjBandBonus,
            m_ObjBandEvent,
            m_ObjBandRenewal,
            m_objTableBtn,
        ];

    /// <summary>
    /// Filling the tile from a bare row leaves m_ProductInst alone, and a purchase prefers that
    /// instance. A tile that moves from an instance to a bare row therefore needs this call first.
    /// </summary>
    public void Clear() => (m_ProductInst, m_ProductData) = (null, null);

    public void UpdateProduct(NProductInstance product)
    {
        m_ProductInst = product;
        UpdateProduct(product.ProductData);
    }

    public void UpdateProduct(NProductData? row)
    {
        // The field is set before anything is drawn, because ShowLimit and WriteLimit read it and
        // not just the row they are given. A null row stops here: the tile keeps its looks, but
        // its timers and purchases stop.
        m_ProductData = row;
        if (row is null)
            return;
        // The groups are hidden first, since the steps after this one mostly turn things on and
        // would leave the previous product's groups standing.
        ClearPriceBase();
        UpdateEvent(row);
        ShowPrices(row);
        // A costume set or series is bought on its own screen, so its prices give way to the plain
        // buy button. The second clearing also drops the event band that UpdateEvent may have
        // turned on.
        if (row.m_CostumeSet is [_, ..] || row.m_CostumeSeries is [_, ..])
        {
            ClearPriceBase();
            m_BuyBase?.Active = true;
        }
        m_txProductDesc?.Text = row.GetProductDescNS();
        m_txProductName?.Text = row.GetProductNameNS();
        m_objTableBtn?.Active = row.m_ShowList;
        // These labels start hidden; ShowLimit, further down, turns m_txBuyCondition on again when
        // there is a text for it.
        foreach (var label in (Label?[])[m_txSellingState_RemainCount, m_txSellingState_SellingState, m_txBuyCondition])
            label?.Node.Active = false;
        // Needs both a reward that exists in the data and a first-purchase event that is still
        // running.
        if (NDataManager.sm_Instance?.FindRewardData(row.m_FirstBuyReward) is not null && FirstPurchaseRunning() is not null)
            m_ObjBandEvent?.Active = true;
        // Comes after the event band is decided, because a mark found for the product replaces the
        // bands shown so far.
        ShowMark(row);
        ShowLimit(row);
        ShowBonusDiamonds(row);
        m_txProductCount?.Text = "";
        // The previous product's object is destroyed before the new one is created, so a reused
        // tile does not stack them under m_ProductParent.
        m_ProductPrefabObj?.Destroy();
        m_ProductPrefabObj = NManagerBase.sm_BaseInstance?.CreateGui(
            row.m_ProductPrefabPath,
            m_ProductParent,
            CachingType.Mortality_LoadStep
        );
    }

    public void ClearPriceBase()
    {
        foreach (var group in Groups)
            group?.Active = false;
    }

    /// <summary>The event that the product belongs to, with its counter while the first-purchase bonus is still open.</summary>
    public void UpdateEvent(NProductData row)
    {
        m_objEvent?.Active = false;
        if (ShopEvents.Store is not { } events)
            return;
        NEventType? found = null;
        // The events are asked in a fixed order and the first match names the band. A product in
        // both the first-purchase and the total-cash event shows the first-purchase one.
        if (events.IsEventProduct(NEventType.ShopFirstRubyPurchase, row.m_ProductIndex))
        {
            found = NEventType.ShopFirstRubyPurchase;
            // A first-purchase bonus that is used up loses its counter, but the band and its text
            // remain.
            if (FirstPurchaseRunning() is { } bonus)
            {
                m_objEvent?.Active = true;
                // What is left over the total, not below zero: with Data1 at 3, a UserData1 of 1
                // gives 2/3 and a UserData1 of 5 gives 0/3.
                m_txEventCount?.Text = $"{Math.Max(bonus.Data1 - bonus.UserData1, 0)}/{bonus.Data1}";
            }
        }
        else if (events.IsEventProduct(NEventType.ShopTotalCash, row.m_ProductIndex))
            found = NEventType.ShopTotalCash;
        else if (events.IsEventProduct(NEventType.ShopGuildReward, row.m_ProductIndex))
            found = NEventType.ShopGuildReward;
        m_ObjBandEvent?.Active = found is not null;
        m_lbEventType?.Text = found is { } type ? NUtil.Localize($"Post_Event_{type}") : "";
    }

    public void InitShowUp() => ShowUp.Reset(Node, m_SpFrame, m_TwAlpha, m_TwScale);

    /// <summary>
    /// The frame stays invisible during the wait, then both tweens are put at their start and
    /// enabled. With a wait of 0 or less there is no yield, and the whole body runs in a single
    /// step.
    /// </summary>
    public IEnumerator ShowUpCo(float wait)
    {
        Node.LocalScale = Vector3.One;
        m_TwScale?.Enabled = false;
        m_SpFrame?.Alpha = 0;
        try
        {
            if (wait > 0)
                yield return Wait.Seconds(wait);
            foreach (var tween in (Tween?[])[m_TwAlpha, m_TwScale])
            {
                // Sampling at 0 before enabling makes a reused tile start from the beginning of
                // the tween and not from where it last stopped.
                tween?.Sample(0);
                tween?.Enabled = true;
            }
        }
        finally
        {
            // A tile whose appearance is cut short still shows.
            m_SpFrame?.Alpha = 1;
        }
    }

    protected override void OnFrame()
    {
        // Hidden tiles and tiles without a row are left out, which spares them the window checks
        // on each frame.
        if (m_ProductData is not null && Node.ActiveInHierarchy)
            UpdateTimer();
    }

    /// <summary>
    /// The event while UserData2 is below Data1, otherwise null. With Data1 at 3, a UserData2 of 2
    /// still counts as running and 3 does not.
    /// </summary>
    private static NetEventInfo? FirstPurchaseRunning() =>
        ShopEvents.Store?.GetEnableEvent(NEventType.ShopFirstRubyPurchase) is { } bonus && bonus.UserData2 < bonus.Data1 ? bonus : null;

    private void ShowPrices(NProductData row)
    {
        Show(m_GoldPriceBase, m_txGoldPrice, row.GetGoldPrice(true));
        // Two prices share one group when both are set and the player has no choice of currency:
        // 300 jewels and 50 diamonds appear together. Otherwise the jewel price goes first, and
        // the diamond price is shown only if there is no jewel price.
        if (!row.CanSelectCurrency && row.GetJewelPrice(true) > 0 && row.GetDiamondPrice(true) > 0)
        {
            m_JewelDiaPriceBase?.Active = true;
            m_txJDJewelPrice?.Text = NUtil.Grouped(row.GetJewelPrice(true));
            m_txJDDiaPrice?.Text = NUtil.Grouped(row.GetDiamondPrice(true));
        }
        else if (!Show(m_JewelPriceBase, m_txJewelPrice, row.GetJewelPrice(true)))
            Show(m_DiaPriceBase, m_txDiaPrice, row.GetDiamondPrice(true));
        Show(m_HonorPriceBase, m_txHonorPrice, row.GetHonorPrice(true));
        Show(m_TrophyPriceBase, m_txTrophyPrice, row.GetTrophyPrice(true));
        // This price is kept in US dollars and handed to its own control, so it does not go
        // through Show, which takes whole numbers.
        if (row.m_UsdTavroPrice > 0)
        {
            m_TavroPriceBase?.Active = true;
            m_txTavroPrice?.SetUsdPrice(row.m_UsdTavroPrice);
        }
        Show(m_FlagPriceBase, m_txFlagPrice, row.GetFlagPrice(true));
        Show(m_DragonScalesPriceBase, m_txDragonScalesPrice, row.GetDragonScalesPrice(true));
        Show(m_DragonScales2PriceBase, m_txDragonScales2Price, row.GetDragonScales2Price(true));
        Show(m_DragonScales3PriceBase, m_txDragonScales3Price, row.GetDragonScales3Price(true));
        // Whether there is a cash price depends on the shop's record for the product, not on a
        // price in the row.
        if (Shop?.FindCashProductInfo(row.m_ProductIndex) is not null)
        {
            m_CashPriceBase?.Active = true;
            m_txCashPrice?.Text = Shop.GetCashPrice(row.m_ProductIndex);
        }
        buttonGrid?.Node.Active = true;
        buttonGrid?.Reposition();
    }

    /// <summary>
    /// Returns whether there was a price to show. A price of 0 leaves the group as it is and does
    /// not hide it, so ClearPriceBase must have run before.
    /// </summary>
    private static bool Show(Node? group, Label? label, int price)
    {
        if (price <= 0)
            return false;
        group?.Active = true;
        label?.Text = NUtil.Grouped(price);
        return true;
    }

    private void ShowMark(NProductData row)
    {
        // Without a mark the bands stay as the event checks left them.
        if (Shop?.FindProductMarkInfo(row.m_ProductIndex) is not { } mark)
            return;
        // A mark takes over all the bands, the event band included. One with a number other than
        // 1, 2 or 3 leaves the tile without a band.
        foreach (var band in (Node?[])[m_ObjBandHot, m_ObjBandNew, m_ObjBandSale, m_ObjBandBonus, m_ObjBandEvent, m_ObjBandRenewal])
            band?.Active = false;
        var shown = mark.mark switch
        {
            3 => m_ObjBandRenewal,
            2 => m_ObjBandHot,
            1 => m_ObjBandNew,
            _ => null,
        };
        shown?.Active = true;
    }

    private void ShowBonusDiamonds(NProductData row)
    {
        // Only the first shop bonus among the rewards is looked at; if it is not diamonds, a later
        // diamond bonus is not searched for.
        var bonus = row.m_RewardData?.m_Rewards.FirstOrDefault(entry => entry.m_RewardObtain == NRewardWay.ShopBonus);
        // A missing reward list or bonus gives null here, which differs from DiamondInven and so
        // returns as well.
        if (bonus?.Reposit != NRewardReposit.DiamondInven)
            return;
        m_DiaBonusBase?.Active = true;
        m_txBonusDia?.Text = NUtil.Localize("Product_NS_Bonus_Dia", bonus.GetCount(NRewardData.NRewardBase.CountType.Min));
    }
}
