/*
 * Turns purchase and draw replies into changes of the user's balances, the shop's held products
 * and the open screens. ApplyPurchase and ApplyExclusiveLottery write the balances, call Hold to
 * note the product being tried, and then both end in ShopPurchase. That method applies the
 * rewards, queues drawn heroes and items on the shop, broadcasts them, gives feedback and
 * refreshes the screens. Refused handles the failed replies that still need their payment
 * consumed. Order matters throughout, because several steps compare old values with new ones or
 * read what an earlier step stored.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Shop;

/// <summary>Applies the answer to a purchase: balances first, then the goods, then what the player is told.</summary>
internal static class ShopPurchases
{
    /// <summary>Mileage from which the first draw of eleven no longer needs pointing out.</summary>
    private const uint FirstGatchaMileage = 45;

    /// <summary>
    /// A null purchase means there is no store payment to consume, and ShopPurchase then gets false
    /// and an empty store id. Otherwise the payment is consumed first, with the currency and prices
    /// of the reply, before any balance changes.
    /// </summary>
    public static void ApplyPurchase(
        WebPacket.ShopPurchase.Response reply,
        NProductInstance? product,
        bool serialSale,
        NetPurchaseInfo? purchase,
        string position
    )
    {
        var targets = IShopTargets.Now;
        var shop = targets.Shop;
        if (purchase is not null)
            NInAppBillingManager.PurchaseConsume(purchase, reply.currency, reply.cash_price, reply.cash_price_kr);
        ApplyBalances(targets.User, reply, position);
        Hold(shop, product, serialSale);
        ShopPurchase(
            reply.product_id,
            reply.productInfo,
            product,
            reply.packages,
            reply.event_reward_data_list,
            reply.eventInfo,
            purchase?.restore ?? false,
            purchase?.store_prod_id ?? ""
        );
    }

    /// <summary>A charm or potential draw. Its server sends 0 for a balance that it did not change.</summary>
    public static void ApplyExclusiveLottery(WebPacket.ExclusiveItemLottery.Response reply, NProductInstance product)
    {
        // Unlike ApplyPurchase, this writes only rubies, diamonds and mileage, and logs no
        // spending.
        var targets = IShopTargets.Now;
        var user = targets.User;
        // Must come before the mileage is overwritten below, since it compares the user's old
        // mileage with the new one.
        ClearFirstGatcha(user, reply.after_mileage);
        // The balance that paid is applied even when it fell to 0, so that the screen never shows rubies that are gone.
        if (reply.po_ruby != 0 || product.GetJewelPrice() >= 1)
            user.Ruby = reply.po_ruby;
        // The same rule as for rubies: a 0 is taken as a real balance only if the product has a
        // diamond price. A draw paid in rubies that returns 0 diamonds leaves the user's diamonds
        // alone.
        if (reply.po_diamond != 0 || product.GetDiamondPrice() >= 1)
            user.Diamond = reply.po_diamond;
        user.Mileage = reply.after_mileage;
        Hold(targets.Shop, product, serialSale: false);
        // Falls back to 0 when the product has no data row; ShopPurchase then looks up product 0
        // and passes that number on to the feedback.
        var index = (uint)(product.ProductData?.m_ProductIndex ?? 0);
        ShopPurchase(index, reply.productInfo, product, reply.packages, null, reply.eventInfo, false, "");
    }

    /// <summary>A payment that the server has already counted still ends on this side.</summary>
    public static void Refused(NetPurchaseInfo? purchase, WebResultCode code)
    {
        // Only these two codes lead to consuming; after any other refusal the purchase is left as
        // it is.
        if (purchase is null || code is not (WebResultCode.ERROR_SHOP_OVERLAP_RECEIPT or WebResultCode.ERROR_SHOP_CONSUME_PRODUCT))
            return;
        // The refusal brings no currency or price, so zeros are passed in their place.
        NInAppBillingManager.PurchaseConsume(purchase, 0, 0, 0);
        // The notice is for restored purchases only, and a restored subscription is consumed
        // without it.
        if (purchase.restore && !NInAppBillingManager.IsSubscription(purchase.store_prod_id))
            NOkMessageBox.Notify("SystemMSG_ResotrePurchase_Already_Post");
    }

    /// <summary>Applies a purchase's goods and tells the player, as the scene they are in calls for.</summary>
    public static void ShopPurchase(
        uint product_id,
        NetShopInfo? productInfo,
        NProductInstance? productInst,
        List<NetRewardData>? packages,
        List<NetRewardData>? show_packages,
        List<NetEventInfo>? eventInfo,
        bool bRestore,
        string store_productid
    )
    {
        // Both lists are required, though either may be empty. When one is null, nothing below
        // runs, while the balances and the held product that the callers have already set stay in
        // place.
        if (packages is null || eventInfo is null)
            return;
        var targets = IShopTargets.Now;
        var shop = targets.Shop;
        var data = NDataManager.sm_Instance;
        // Buying a product of the seven-day attendance type takes the seven-day ruby entry off the
        // attendance list.
        if (
            data?.FindProductData((int)product_id) is { } bought
            && NShopPackageInven.GetAttenceTypeFromProduct(bought) == NAttendanceData.NAttendanceType.PackageDay7
        )
            NShopPackageInven.RemoveAttendenceList(NShopPackageInven.ATTENDENCE_7DAY_RUBY);
        // Only packages are credited to the user. The show_packages list reaches HoldDraw for
        // presentation but is neither applied here nor broadcast.
        if (packages is [_, ..])
            NUserInstance.ApplyRewardDatas(packages);
        if (productInfo is not null)
        {
            // A product already held keeps its instance and gets new base information, so code
            // that holds a reference to it sees the new buy count. An unknown product is added.
            if (shop.FindProductInst((int)productInfo.ProductId) is { } held)
                held.BaseInfo = productInfo;
            else
                shop.Keep(new NProductInstance(productInfo));
        }
        targets.Events.SetEventInfo(eventInfo);
        if (targets.ShopScreen is { } shopScreen)
        {
            // Set before the redraw, which reads and clears it: with the flag up, the list is
            // stopped where it stands instead of being scrolled back to its start.
            shop.m_dirtyInfoFlag = true;
            shopScreen.UpdateSceneShopRootGui();
        }
        // Has to precede the broadcast, because BroadcastWayOf counts the heroes and items that
        // this call puts in the shop.
        HoldDraw(shop, data, [.. packages, .. show_packages ?? []]);
        if (packages is [_, ..])
            NChatManager.Broadcast_Chat(BroadcastWayOf(shop), packages);
        targets.HideChatNotice();
        Logs.Log("CurrentStage : " + NSession.sm_Session?.m_SceneStage);
        ShopFeedback.Give(targets, product_id, productInst, bRestore, store_productid);
        RefreshScreens(targets);
    }

    private static void ApplyBalances(NUserInstance user, WebPacket.ShopPurchase.Response reply, string position)
    {
        // Reads the old mileage, so it stays ahead of the assignment of Mileage further down.
        ClearFirstGatcha(user, reply.after_mileage);
        (user.Gold, user.Ruby, user.Honor, user.Trophy) = (reply.after_gold, reply.after_jewel, reply.after_honor, reply.after_trophy);
        // The spending is the old balance less the new one, so it is logged before the assignment.
        // Going from 500 to 380 logs 120; a balance that rises or stays equal logs nothing. Tavro
        // follows the same pattern.
        if (reply.after_diamond < user.Diamond)
            MTracking.LogSpentDiamond(user.Diamond - reply.after_diamond, position);
        user.Diamond = reply.after_diamond;
        if (reply.after_tavro < user.Tavro)
            MTracking.LogSpentTavro(user.Tavro - reply.after_tavro, position);
        user.Tavro = reply.after_tavro;
        (user.Scales, user.Scales2, user.Scales3, user.Flag) = (
            reply.after_scales,
            reply.after_scales2,
            reply.after_scales3,
            reply.after_flag
        );
        (user.Mileage, user.Lottery30) = (reply.after_mileage, reply.after_lottery30);
        user.SetAttendenceInfo(reply.attendanceInfo);
        ApplyFormations(user, reply.after_formation_level);
        // For the two inventory sizes 0 means no change, whereas the balances above are
        // overwritten even by 0.
        if (reply.after_item_inven_max_count != 0)
            user.BaseInfo.item_inven_max_count = reply.after_item_inven_max_count;
        if (reply.after_card_inven_max_count != 0)
            user.BaseInfo.card_inven_max_count = reply.after_card_inven_max_count;
    }

    private static void ApplyFormations(NUserInstance user, NFormationLevel? levels)
    {
        if (levels is null)
            return;
        (NFormationType Type, byte Level)[] formations =
        [
            (NFormationType.FormationType_32, levels.Formation_32),
            (NFormationType.FormationType_23, levels.Formation_23),
            (NFormationType.FormationType_41, levels.Formation_41),
            (NFormationType.FormationType_14, levels.Formation_14),
        ];
        // A level of 0 is skipped, so a reply that carries only one formation leaves the levels of
        // the other three untouched.
        foreach (var (type, level) in formations)
            if (level != 0)
                user.SetCampTypeLevel(type, level);
    }

    /// <summary>The first draw of eleven is pointed out until the mileage first reaches 45.</summary>
    private static void ClearFirstGatcha(NUserInstance user, uint mileage)
    {
        // True only on the step that crosses the threshold: 40 to 51 clears the setting, 45 to 56
        // does not, because the old value must still be below 45.
        if (user.Mileage < FirstGatchaMileage && mileage >= FirstGatchaMileage && NConfigManager.FirstGatcha11)
            NConfigManager.FirstGatcha11 = false;
    }

    private static void Hold(NShopInven shop, NProductInstance? product, bool serialSale)
    {
        // ClearDummy runs before the new product is stored, so nothing it resets can undo these
        // three values. Callers hold the product before ShopPurchase queues the draw on the same
        // shop.
        shop.ClearDummy();
        (shop.m_TryShopProductInst, shop.m_TrySerialSale, shop.IsSendCardPost) = (product, serialSale, false);
    }

    /// <summary>The drawn heroes and items wait in the shop for their presentation.</summary>
    private static void HoldDraw(NShopInven shop, NDataManager? data, List<NetRewardData> rewards)
    {
        // Adds to the shop's lists without emptying them. A hero entry makes one instance whatever
        // its count, and an item entry makes one instance that carries the count, so a single
        // entry of 5 items adds 1 to m_TryShopItems. Rewards of other kinds, or with an index that
        // the data does not know, are only logged.
        foreach (var reward in rewards)
        {
            Logs.Log("NetRewardData :" + reward.RewardReposit);
            if (data is null)
                continue;
            if (reward.RewardReposit == NRewardReposit.CardInven && data.FindCardData((int)reward.RewardIndex) is { } hero)
                shop.m_TryShopCards.Add(new NCardInstance(hero));
            else if (reward.RewardReposit == NRewardReposit.ItemInven && data.FindItemData((int)reward.RewardIndex) is { } item)
                shop.m_TryShopItems.Add(
                    new NItemInstance(item) { m_ItemCount = (int)reward.RewardCount, m_ExclusiveCard = reward.exclusive_card }
                );
        }
    }

    /// <summary>
    /// Heroes decide before items, as the arms are tried in order: 1 hero with 10 items gives Shop,
    /// while no hero with 10 items gives ShopTen. Entries are counted, not the item counts within
    /// them.
    /// </summary>
    private static NBroadcastChatWay BroadcastWayOf(NShopInven shop) =>
        (shop.m_TryShopCards.Count, shop.m_TryShopItems.Count) switch
        {
            (> 1, _) => NBroadcastChatWay.ShopTen,
            (1, _) => NBroadcastChatWay.Shop,
            (_, > 1) => NBroadcastChatWay.ShopTen,
            (_, 1) => NBroadcastChatWay.Shop,
            _ => NBroadcastChatWay.None,
        };

    /// <summary>
    /// Runs last, so that the screens read the balances and products already applied. Null targets
    /// are skipped, and the mileage exchange is closed rather than redrawn.
    /// </summary>
    private static void RefreshScreens(IShopTargets targets)
    {
        targets.TopMenu?.UpdatePanelTopMenu();
        targets.WealthCharge?.CallBack();
        targets.MileageExchange?.OnClick_Close();
        if (targets.SummonShop is { } summon)
        {
            summon.UpdateMileage();
            summon.UpdateSelectSummonHero();
        }
        targets.PackageShop?.UpdatePage();
        targets.RubyBoard?.UpdatePage();
        targets.SevenDayBoard?.UpdateGui();
        targets.EventWindow?.UpdateGui();
        targets.HeroCostumes?.UpdateGui();
        targets.CostumeSets?.UpdateGui();
        targets.CostumeSeries?.UpdateGui();
        targets.PackageOffer?.UpdateGui_ByCrmStack(false);
    }
}
