/*
 * Two paths keep a tile's limit up to date. ShowLimit runs when a product is put on the tile: it
 * writes the remaining count and switches the tile to sold out or to the box shop's shortcut.
 * UpdateTimer runs from the frame update and follows the sale window of a product that has a cash
 * record. Both end in UpdateRemaindTimer, which sets up the countdown to the limit's reset, and
 * both use ClearPriceBase to take the prices away before another state is shown.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

// A product tile's limit: the purchases left, sold out, the timers of its windows and of its limit's reset.
public partial class NShopProductGui
{
    /// <summary>Records of this type announce their product before its sale begins.</summary>
    private const uint AnnouncedType = 5;

    /// <summary>How many purchases are left, and the sold-out or shortcut state once none are.</summary>
    private void ShowLimit(NProductData row)
    {
        if (Shop is not { } shop)
            return;
        var held = shop.FindProductInst(row.m_ProductIndex);
        var boxShop = NShopPackageInven.IsShowProductInBoxShop(row);
        var inShop = NSession.sm_Session?.m_SceneStage == SceneStage_Shop;
        // A product with a cash record takes its limit from that record and returns early; the
        // row's m_maxBuy counts only for products without one.
        if (shop.FindCashProductInfo(row.m_ProductIndex) is { } record)
        {
            if (row.m_ProductType == NProductType.Cash)
                WriteLimit(
                    boxShop ? ""
                    : held is not null ? shop.GetLimitCount(held, record)
                    : shop.GetLimitCount(row, record)
                );
            else
                WriteLimit(shop.GetLimitCount(row, 0));
            /// <summary>
            /// With a limit of 3 and 3 purchases, 3 - 3 = 0 is below 1 and the tile closes; at 2
            /// purchases one is left and it stays open. A sell_restrict of 0 skips the test.
            /// </summary>
            if (held is not null && record.sell_restrict != 0 && (long)record.sell_restrict_cnt - held.BaseInfo.BuyCount < 1)
            {
                if (!boxShop)
                    SoldOut();
                else if (inShop)
                    ShortCut();
            }
            if (row.m_ShopPage == NShopPage.ShopPage_DailySub && boxShop && inShop)
                ShortCut();
            return;
        }
        // Without an instance nothing has been bought, so the count starts from 0. With one in
        // another selling state nothing is written, and the label stays hidden as UpdateProduct
        // left it.
        if (held is null)
            WriteLimit(shop.GetLimitCount(row, 0));
        else if (m_ProductData?.m_SellingState is NSellingState.Selling or NSellingState.ApproachingSoldOut)
            WriteLimit(shop.GetLimitCount(held.ProductData ?? row, held.BaseInfo.BuyCount));
        // A m_maxBuy of 0 skips this test, so such a product does not sell out here.
        if (held is not null && row.m_maxBuy > 0 && row.m_maxBuy - held.BaseInfo.BuyCount < 1)
        {
            if (!boxShop)
                SoldOut();
            else if (inShop)
                ShortCut();
        }
    }

    private void WriteLimit(string text)
    {
        // An empty text for a cash product leaves the label and the reset timer untouched; for
        // other types it hides the label and still sets the timer.
        if (m_txBuyCondition is not { } label || m_ProductData?.m_ProductType == NProductType.Cash && text.Length == 0)
            return;
        label.Node.Active = text.Length > 0;
        label.Text = text;
        UpdateRemaindTimer(m_ProductData?.m_ProductType ?? NProductType.Normal);
    }

    private void SoldOut()
    {
        ClearPriceBase();
        m_SoldoutBase?.Active = true;
        m_txSoldout?.Text = NUtil.Localize("Label_Shop_SoldOut");
    }

    private void ShortCut()
    {
        ClearPriceBase();
        m_BoxShopShotCutBase?.Active = true;
    }

    /// <summary>Shows when a limit of a day, a week or a month starts again.</summary>
    public void UpdateRemaindTimer(NProductType type)
    {
        if (m_Timer is not { } timer)
            return;
        var shown = true;
        // Each type fills in just the fields its countdown needs: one day ahead, the next Monday,
        // or the first day of the next month. Other types hide the timer.
        switch (type)
        {
            case NProductType.LimitCountDay:
                (timer.m_TimeType, timer.m_Day) = (NUTCTimerGui.NTimeType.AddDay, 1);
                break;
            case NProductType.LimitCountWeek:
                (timer.m_TimeType, timer.m_DayOfWeek) = (NUTCTimerGui.NTimeType.NextDayOfTheWeek, DayOfWeek.Monday);
                break;
            case NProductType.LimitCountMonth:
                (timer.m_TimeType, timer.m_Month, timer.m_Day) = (NUTCTimerGui.NTimeType.AddMonth, 1, 1);
                break;
            default:
                shown = false;
                break;
        }
        // UpdateTimer comes through here on every frame of a visible tile, so Active is written
        // only when it changes.
        if (timer.Node.Active != shown)
            timer.Node.Active = shown;
    }

    /// <summary>Follows a product of the store through its windows: listed, on sale, announced.</summary>
    public void UpdateTimer()
    {
        m_txBuyTimer?.Text = "";
        if (m_ProductData is not { } row || Shop is not { } shop)
            return;
        if (shop.FindCashProductInfo(row.m_ProductIndex) is not { } record)
        {
            UpdateRemaindTimer(row.m_ProductType);
            return;
        }
        // The record's restriction is translated into the type whose timer fits. Cash stands for
        // no periodic reset, because UpdateRemaindTimer hides the timer for it.
        UpdateRemaindTimer(
            record.sell_restrict switch
            {
                1 => NProductType.LimitCountMonth,
                2 => NProductType.LimitCountWeek,
                3 => NProductType.LimitCountDay,
                _ => NProductType.Cash,
            }
        );
        var now = NSession.TimeNow;
        // A record that is no longer enabled concerns the whole list, so the root gui is redrawn
        // instead of this tile.
        if (!NProductInstance.GetProductEnable(record, out _, out _))
        {
            NSceneShopRootGui.sm_Instance?.UpdateSceneShopRootGui();
            return;
        }
        if (!NProductInstance.GetProductPossibleBuy(record, out _, out _))
        {
            ClearPriceBase();
            // An announced product waits from show_start_date up to, but not including,
            // start_date. With 100 and 160 as those dates and 130 as now, it waits and shows 30
            // left; at 160 it no longer waits.
            var waiting = record.product_type == AnnouncedType && record.show_start_date <= now && now < record.start_date;
            if (waiting)
                m_txBuyTimer?.Text = NUtil.GetTimeString(record.start_date - now);
            m_SelWaitBase?.Active = waiting;
            m_SoldoutBase?.Active = !waiting;
            if (!waiting)
                m_txSoldout?.Text = NUtil.Localize("Label_Shop_SoldOut");
        }
        else if (record.product_type == AnnouncedType)
            m_txBuyTimer?.Text = NUtil.GetTimeString(record.end_date - now);
    }
}
