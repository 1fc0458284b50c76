using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Heroes.NUpdateItemInfo;

namespace Quilbrook.Shop;

/// <summary>What the package pages share: the buy button's price, the product's picture, and a purchase through the dialog.</summary>
internal static class PackagePages
{
    public const string PurchaseDialog = "bundle/gui/shop/NPurchaseGuiPreFab";

    /// <summary>Items that show their count alone, and those that show their name alone.</summary>
    private static readonly NItemType[] CountOnly =
    [
        NItemType.Crystal,
        NItemType.Dagger,
        NItemType.Flag,
        NItemType.Gold,
        NItemType.Ruby,
        NItemType.Diamond,
        NItemType.Medal,
        NItemType.LightKey,
        NItemType.Portal,
        NItemType.Skull,
        NItemType.DailyDungeon,
        NItemType.Honor,
        NItemType.Scales,
        NItemType.Scales2,
        NItemType.Scales3,
        NItemType.ChallengeTicket,
        NItemType.RaidCoupon,
    ];

    private static readonly NItemType[] NameOnly =
    [
        NItemType.None,
        NItemType.HighCardLottery,
        NItemType.HighItemLottery,
        NItemType.NorCardLottery,
        NItemType.NorItemLottery,
        NItemType.ChoiceItemLottery,
        NItemType.ChoiceCardLottery,
        NItemType.PeriodChoiceCardLottery,
        NItemType.AttendChoiceCardLottery,
        NItemType.PeriodChoiceItemLottery,
        NItemType.PeriodCardLottery,
        NItemType.PeriodItemLottery,
    ];

    private static NShopInven? Shop => NShopInven.sm_Instance;

    public static bool IsOwned(int productIndex) => Shop?.FindProductInst(productIndex) is not null;

    public static bool IsCash(int productIndex) => Shop?.FindCashProductInfo(productIndex) is not null;

    /// <summary>How a reward's item names itself; the seven-day event names its goods lottery alone, the package slots by its count.</summary>
    public static NamePrintType NameStyle(NItemInstance item, bool goodsLotteryByName = false)
    {
        var type = item.GetItemType();
        if (CountOnly.Contains(type))
            return NamePrintType.Count;
        if (NameOnly.Contains(type) || (goodsLotteryByName && type == NItemType.GoodsLottery))
            return NamePrintType.NameOnly;
        return item.IsCountItem ? NamePrintType.NameCount : NamePrintType.NameOnly;
    }

    /// <summary>A price before the purchase: in rubies beside the ruby icon, or the store's price.</summary>
    public static void ShowPrice(NProductData row, Label? price, Widget? rubyIcon, bool priceWord)
    {
        var rubies = row.GetJewelPrice(true);
        rubyIcon?.Node.Active = rubies >= 1;
        price?.Text =
            rubies < 1 ? Shop?.GetCashPrice(row.m_ProductIndex) ?? ""
            : priceWord ? NUtil.Localize("Label_Purchase_Price", NUtil.Grouped(rubies))
            : NUtil.Grouped(rubies);
    }

    public static void ShowBought(Button? buy, Label? price, Widget? rubyIcon)
    {
        buy?.Enabled = false;
        rubyIcon?.Node.Active = false;
        price?.Text = NUtil.Localize("Label_Purchase_Complete");
    }

    /// <summary>Puts the product's picture in its place, instead of the one before.</summary>
    public static Node? ReplacePicture(Node? old, Node? parent, NProductData row)
    {
        old?.Destroy();
        return parent is null
            ? null
            : NManagerBase.sm_BaseInstance?.CreateGui(row.m_ProductPrefabPath, parent, CachingType.Mortality_LoadStep);
    }

    /// <summary>Opens the purchase dialog for a package on sale; one that is not says why.</summary>
    public static void Buy(NProductData? row)
    {
        if (row is null)
        {
            Log.Info("OnClick_Purchase::m_ProductData is null.");
            return;
        }
        if (NPanelProductPurchaseGui.IsOnSale(row) && NSceneShopPackageRootGui.sm_Instance is not null)
            Dialogs
                .Open<NPanelProductPurchaseGui>(PurchaseDialog, CachingType.Mortality_LoadStep)
                ?.InitProductPurchaseGui(new NProductInstance(row), true, WealthType.None, "");
    }

    /// <summary>Buys a package in rubies straight away, once the balance has been checked.</summary>
    public static void BuyWithRubies(NProductData row)
    {
        if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, row.GetJewelPrice(true), NUserInstance.PoupType.Notice))
            return;
        NSession.Request(session => session.Process_ShopPurchase(new NProductInstance(row), false, null, true, ""));
    }

    /// <summary>A row stretched across the list it stands in.</summary>
    public static T? AddRow<T>(NAddScrollViewItem list)
        where T : Component
    {
        var row = list.AddItemSelf<T>();
        row?.Node.Active = true;
        return row;
    }
}
