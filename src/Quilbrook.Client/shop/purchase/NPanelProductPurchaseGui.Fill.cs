/*
 * Fills the purchase dialog from one product. UpdateProductPurchaseGui hides the optional nodes
 * first, and the Show methods then switch on what applies to the product. PriceLines ties a
 * currency to its price, node and label; ShowPrice and UpdateEventDiscount both walk it and stop
 * at the first currency with a price. When purchasingWealthh is not None, it limits both to that
 * one currency.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

// What the dialog shows of its product.
public partial class NPanelProductPurchaseGui
{
    /// <summary>The products whose free draw the dialog names in place of a price, with the currency it would cost.</summary>
    private static readonly Dictionary<int, WealthType> FreeDraws = new()
    {
        [10101] = WealthType.Diamond,
        [10111] = WealthType.Diamond,
        [10114] = WealthType.Diamond,
        [10201] = WealthType.Diamond,
        [10104] = WealthType.Honor,
        [10204] = WealthType.Honor,
        [10305] = WealthType.Honor,
        [10117] = WealthType.Tavro,
    };

    /// <summary>The currencies in the order in which the dialog takes the first one that has a price.</summary>
    private (WealthType Type, Func<NProductInstance, bool, int> Price, Node? Group, Label? Text)[] PriceLines =>
        [
            (WealthType.Ruby, (p, s) => p.GetJewelPrice(s), m_spJewel, m_txJewel),
            (WealthType.Gold, (p, s) => p.GetGoldPrice(s), m_spGold, m_txGold),
            (WealthType.Tavro, (p, _) => p.GetUsdTavroPrice() > 0 ? 1 : 0, m_spTavro, null),
            (WealthType.Honor, (p, s) => p.GetHonorPrice(s), m_spHonor, m_txHonor),
            (WealthType.Trophy, (p, s) => p.GetTrophyPrice(s), m_spTrophy, m_txTrophy),
            (WealthType.Diamond, (p, s) => p.GetDiamondPrice(s), m_spDia, m_txDia),
            (WealthType.Flag, (p, s) => p.GetFlagPrice(s), m_spFlag, m_txFlag),
            (WealthType.DragonScales, (p, s) => p.GetDragonScalesPrice(s), m_spDragonScales, m_txDragonScales),
            (WealthType.DragonScales2, (p, s) => p.GetDragonScales2Price(s), m_spDragonScales2, m_txDragonScales2),
            (WealthType.DragonScales3, (p, s) => p.GetDragonScales3Price(s), m_spDragonScales3, m_txDragonScales3),
        ];

    private Node?[] Bands => [m_ObjBandHot, m_ObjBandNew, m_ObjBandSale, m_ObjBandBonus, m_ObjBandEvent, m_ObjBandRenewal];

    /// <summary>
    /// A product without data is logged and leaves the dialog as it was. ShowPrice writes plain
    /// amounts, so UpdateEventDiscount has to run after this method for the chosen currency's label
    /// to carry a struck-through price.
    /// </summary>
    public void UpdateProductPurchaseGui(NProductInstance? product, bool serialSale)
    {
        if (product?.ProductData is not { } row)
        {
            Log.Info("UpdateProductPurchaseGui: no product to show.");
            return;
        }
        UpdateEvent(product, m_txDragonScales, product.GetDragonScalesPrice(serialSale));
        UpdateEvent(product, m_txDragonScales2, product.GetDragonScales2Price(serialSale));
        UpdateEvent(product, m_txDragonScales3, product.GetDragonScales3Price(serialSale));
        m_txProductName?.Text = row.GetProductNameNS();
        // The card list button needs both the shop scene and a reward with at least one card to
        // list.
        m_BtnCardList?.Node.Active =
            NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Shop && row.m_RewardData?.EnbaleCardList() is [_, ..];

        // In plain loops, as below, where the queries over the price lines compiled their iterators, filter, ordering and
        // builder on the main thread in the frame that first showed a product, some sixty methods.
        foreach (var line in PriceLines)
            line.Group?.Active = false;
        // Everything optional goes dark here because the methods below mostly switch nodes on; a
        // node missing from this list could stay lit from the previous product.
        foreach (var group in (Node?[])[m_spCash, m_spJewelDia, m_DiaBonusBase, m_EventPointBase, .. Bands])
            group?.Active = false;
        m_ItemFirstReward?.Node.Active = false;
        m_txBuyCondition?.Node.Active = false;

        // Must come before ShowMark, which clears the bands, the event band included, when the
        // product has a mark of its own.
        ShowEventMarks(row);
        ShowMark(row);
        ShowBuyCondition(product, row);
        // Reads m_ProdectInst rather than the product passed in, so that field must already hold
        // the same product.
        UpdatePackageProduct();
        ShowPrice(product, row, serialSale);
        m_txCashDesc?.Text = row.m_ShopPage is NShopPage.ShopPage_Achievement or NShopPage.ShopPage_Daily
            ? ""
            : row.GetProductDetailDescNS();
        ShowIcon(row);
        ShowBonusDiamonds(row);
        var events = ShopEvents.Store;
        // Points appear only while the total-cash event runs and the product earns some.
        var points = events?.GetEnableEvent(NEventType.ShopTotalCash) is not null && row.m_EnventMileage > 0;
        m_EventPointBase?.Active = points;
        if (points)
            m_txEventPoint?.Text = NUtil.Grouped(row.m_EnventMileage);
        // Comes last, when it is settled which of the bonus nodes are visible.
        m_BonusGrid?.Reposition();
    }

    /// <summary>Writes a price, struck through beside its sale price while a repurchase discount runs for the product.</summary>
    public static void UpdateEvent(NProductInstance? product, Label? label, int price)
    {
        if (product?.ProductData is not { } row || label is null)
            return;
        // Without a running discount for this product the label keeps its text; the method does
        // not write the plain price in that case.
        if (ShopEvents.Store?.GetEnableEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex) is not { } sale)
            return;
        // A nonzero UserData1 takes precedence over the event's general rate in Data1.
        var rate = sale.UserData1 != 0 ? sale.UserData1 : sale.Data1;
        // Uses the session's time when there is a session and the local clock otherwise.
        var now = NSession.sm_Session is not null ? NSession.TimeNow : Clock.Now;
        // The sale lasts Data4 minutes from resetDate. With a reset at 12:00 and 60 minutes, 12:59
        // still gives the sale text and 13:00 the plain price. A price of 900 with a discount of
        // 90 reads "[s]900[/s] 810".
        label.Text = now < sale.resetDate.AddMinutes(sale.Data4) ? SaleText(price, rate) : NUtil.Grouped(price);
    }

    /// <summary>"[s]full[/s] sale", the discount rounded half away from zero.</summary>
    public static string SaleText(int price, int rate) =>
        $"[s]{NUtil.Grouped(price)}[/s] {NUtil.Grouped(price - ShopSale.Discount(price, rate))}";

    /// <summary>Refreshes the sale text of the shown currency. Unlike the shown price, gold comes before rubies here.</summary>
    public void UpdateEventDiscount()
    {
        if (m_ProdectInst is not { ProductData: not null } product)
            return;
        // PriceLines builds a new array at each read, so one copy serves both rounds.
        var lines = PriceLines;
        // Gold in the first round, the others but tavro in their order in the second.
        foreach (var goldRound in (bool[])[true, false])
        foreach (var (type, price, _, text) in lines)
            if (
                type != WealthType.Tavro
                && type == WealthType.Gold == goldRound
                && (purchasingWealthh == WealthType.None || purchasingWealthh == type)
                && price(product, m_SerialSale) > 0
            )
            {
                // Only one label is refreshed: with gold at 500 and rubies at 30 and no chosen
                // currency, it is the gold one. If tavro is the chosen currency, none is, since
                // its line has no label.
                UpdateEvent(product, text, price(product, m_SerialSale));
                return;
            }
    }

    /// <summary>
    /// The soldOut flag matters only when normal is false; it picks the caption and has no effect
    /// on whether the button is enabled.
    /// </summary>
    public void UpdatePurchaseButton(bool normal, bool soldOut)
    {
        if (m_BtnPurchase is not { } button)
            return;
        button.Enabled = normal;
        // A product of the box shop, seen in the shop scene, gets the shortcut caption whatever
        // the two flags say.
        var shortcut =
            NShopPackageInven.IsShowProductInBoxShop(m_ProdectInst?.ProductData)
            && NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Shop;
        m_txYes?.Text = NUtil.Localize(
            shortcut ? "Label_ShortCut"
            : normal ? "Label_Shop_Buy"
            : soldOut ? "SoldOut"
            : "Label_Shop_CanNotBuy"
        );
    }

    private void ShowEventMarks(NProductData row)
    {
        var events = ShopEvents.Store;
        NEventType? found = null;
        // The first ruby purchase wins over the guild reward when a product belongs to both
        // events, and it alone fills the first-reward slot.
        if (events?.IsEventProduct(NEventType.ShopFirstRubyPurchase, row.m_ProductIndex) == true)
        {
            found = NEventType.ShopFirstRubyPurchase;
            ShowFirstReward(row);
        }
        else if (events?.IsEventProduct(NEventType.ShopGuildReward, row.m_ProductIndex) == true)
            found = NEventType.ShopGuildReward;
        m_ObjBandEvent?.Active = found is not null;
        // The text key contains the enum member's name, as in "Post_Event_ShopGuildReward", so
        // renaming a member also changes the key looked up.
        var text = found is { } type ? NUtil.Localize($"Post_Event_{type}") : "";
        // The total-cash event adds a second line below the other event's text, or stands alone.
        // It does not light the event band.
        if (events?.IsEventProduct(NEventType.ShopTotalCash, row.m_ProductIndex) == true)
        {
            var total = NUtil.Localize($"Post_Event_{NEventType.ShopTotalCash}");
            text = text.Length > 0 ? $"{text}\n{total}" : total;
        }
        m_lbEventType?.Text = text;
    }

    private void ShowFirstReward(NProductData row)
    {
        NDataManager.GetRewardRepresentative(NDataManager.sm_Instance?.FindRewardData(row.m_FirstBuyReward), out var item, out var count);
        // With no item to represent the reward, the slot stays hidden, as UpdateProductPurchaseGui
        // left it.
        if (m_ItemFirstReward is not { } slot || item is null)
            return;
        slot.Node.Active = true;
        slot.m_NameType = item.IsCountItem ? NUpdateItemInfo.NamePrintType.Count : NUpdateItemInfo.NamePrintType.NameOnly;
        // A new instance is made to carry the reward's count.
        slot.Item_Inst = new NItemInstance(item) { m_ItemCount = count };
    }

    private void ShowMark(NProductData row)
    {
        // Without a mark, the bands stay as ShowEventMarks set them.
        if (Shop?.FindProductMarkInfo(row.m_ProductIndex) is not { } mark)
            return;
        foreach (var band in Bands)
            band?.Active = false;
        // A number other than these three leaves every band dark, since they have just been
        // switched off.
        var shown = mark.mark switch
        {
            1 => m_ObjBandNew,
            2 => m_ObjBandHot,
            3 => m_ObjBandRenewal,
            _ => null,
        };
        shown?.Active = true;
    }

    private void ShowBuyCondition(NProductInstance product, NProductData row)
    {
        if (Shop is not { } shop || m_txBuyCondition is not { } label)
            return;
        var held = shop.FindProductInst(row.m_ProductIndex);
        // With a store record, a cash product's limit is worked out from that record, and from the
        // held purchase if there is one; other product types count from 0. Without a record, the
        // count is 0 for a product not held and the held BuyCount while it is on sale. A held
        // product no longer on sale gives null, and the label stays hidden.
        string? text = shop.FindCashProductInfo(row.m_ProductIndex) is { } record
            ? row.m_ProductType == NProductType.Cash && held is not null
                ? shop.GetLimitCount(held, record)
                : row.m_ProductType == NProductType.Cash
                    ? shop.GetLimitCount(row, record)
                    : shop.GetLimitCount(row, 0)
            : held is null
                ? shop.GetLimitCount(row, 0)
                : row.m_SellingState is NSellingState.Selling or NSellingState.ApproachingSoldOut
                    ? shop.GetLimitCount(row, held.BaseInfo.BuyCount)
                    : null;
        if (text is null)
            return;
        label.Node.Active = true;
        label.Text = text;
    }

    private void ShowPrice(NProductInstance product, NProductData row, bool serialSale)
    {
        // When the player cannot choose the currency, a ruby and a diamond price are shown side by
        // side. Costume sets take both from NCostumeInven; other products need at least 1 of each,
        // or the single-price path below applies.
        if (!product.CanSelectCurrency && m_spJewelDia is { } pair)
        {
            (int Ruby, int Diamond)? both =
                row.m_CostumeSet is [_, ..] ? (NCostumeInven.Final_Price_Ruby, NCostumeInven.Final_Price_Dia)
                : product.GetJewelPrice(serialSale) >= 1 && product.GetDiamondPrice(serialSale) >= 1
                    ? (product.GetJewelPrice(serialSale), product.GetDiamondPrice(serialSale))
                : null;
            if (both is var (ruby, diamond))
            {
                pair.Active = true;
                m_txJDJewel?.Text = NUtil.Grouped(ruby);
                m_txJDDia?.Text = NUtil.Grouped(diamond);
                return;
            }
        }
        foreach (var (type, price, group, text) in PriceLines)
        {
            // The first match ends the search: ruby 0, gold 500 and diamond 30 show gold only.
            if ((purchasingWealthh != WealthType.None && purchasingWealthh != type) || price(product, serialSale) <= 0)
                continue;
            group?.Active = true;
            // The tavro line's price is only 1 or 0 to say whether there is one, so the real
            // amount is fetched here.
            if (type == WealthType.Tavro)
                m_txTavro?.SetUsdPrice(product.GetUsdTavroPrice());
            else
                text?.Text = NUtil.Grouped(price(product, serialSale));
            return;
        }
        // Reached only when no currency line matched. A store price comes next, and the free text
        // is the last resort, for products listed in FreeDraws.
        if (Shop?.GetCashPrice(row.m_ProductIndex) is { Length: > 0 } cash)
        {
            m_spCash?.Active = true;
            m_txCash?.Text = cash;
        }
        else if (FreeDraws.TryGetValue(row.m_ProductIndex, out var currency))
            ShowFree(currency);
    }

    private void ShowFree(WealthType currency)
    {
        // The last case serves tavro, the only other currency in FreeDraws. Its label is taken
        // from the node of m_txTavro, which is not a plain Label.
        var (group, label) = currency switch
        {
            WealthType.Diamond => (m_spDia, m_txDia),
            WealthType.Honor => (m_spHonor, m_txHonor),
            _ => (m_spTavro, m_txTavro?.Node.Get<Label>()),
        };
        group?.Active = true;
        label?.Text = NUtil.Localize("Label_Shop_Sale_Free");
    }

    private void ShowIcon(NProductData row)
    {
        if (m_PrefabContainer is not { } container)
            return;
        // The old picture is destroyed first so that the container never holds two from this
        // method.
        m_ObjProductIcon?.Destroy();
        m_ObjProductIcon = NManagerBase.sm_BaseInstance?.CreateGui(row.m_ProductPrefabPath, container, CachingType.Mortality_LoadStep);
    }

    private void ShowBonusDiamonds(NProductData row)
    {
        // Only the first reward flagged as a shop bonus counts; a later one is not looked at.
        var bonus = row.m_RewardData?.m_Rewards.FirstOrDefault(entry => entry.m_RewardObtain.HasFlag(NRewardWay.ShopBonus));
        // A missing bonus also ends here, because null differs from DiamondInven.
        if (bonus?.Reposit != NRewardReposit.DiamondInven || m_DiaBonusBase is null)
            return;
        m_DiaBonusBase.Active = true;
        m_txBonusDia?.Text = NUtil.Localize("Product_NS_Bonus_Dia", bonus.GetCount(NRewardData.NRewardBase.CountType.Min));
    }
}
