namespace Quilbrook.Shop;

// What the server's events change in the summon shop: event pages, the repeat-purchase discount, and the free draws' countdowns.
public partial class NSceneSummonShopRootGui
{
    private const int AlphaOpaque = 1;

    public Node? m_EventLimit;
    public Node? m_EventAppointCharm;
    public Node?[] m_EventCardShops = [];

    /// <summary>A draw's discount badge and its text, and the label of its price.</summary>
    public Node? m_EventHighHero1;
    public Label? m_TxEventHighHero1;
    public Label? m_lbHighHero1Price;
    public Node? m_EventHighHero10;
    public Label? m_TxEventHighHero10;
    public Label? m_lbHighHero10Price;

    /// <summary>The buttons of the single draws, paid and free, and the time until a free one is there.</summary>
    public Node? m_BtnHighHero1;
    public Node? m_BtnHighHeroFree;
    public Label? m_Label_HighHero_Free_RemainTime;
    public Node? m_BtnLowHero1;
    public Node? m_BtnLowHeroFree;
    public Label? m_Label_Hornor_Free_RemainTime;
    public Node? m_BtnHighItem1;
    public Node? m_BtnHighItemFree;
    public Label? m_Label_HighItem_Free_RemainTime;
    public Node? m_BtnLowItem1;
    public Node? m_BtnLowItemFree;
    public Label? m_Label_LowItem_Free_RemainTime;

    public DateTime m_HighHero_Free_Time = DateTime.MinValue;
    public DateTime m_LowHero_Free_Time = DateTime.MinValue;
    public DateTime m_HighItem_Free_Time = DateTime.MinValue;
    public DateTime m_LowItem_Free_Time = DateTime.MinValue;

    private static (NSalePage Page, NEventType Event)[] EventPages =>
        [
            (NSalePage.EventLimit, NEventType.LimitCard),
            (NSalePage.EventAppointCharm, NEventType.ShopAppointCharm),
            (NSalePage.CardShop1, NEventType.CardShop1),
            (NSalePage.CardShop2, NEventType.CardShop2),
            (NSalePage.CardShop3, NEventType.CardShop3),
        ];

    /// <summary>The free draws, each with its buttons and countdown.</summary>
    private (int Free, Node? Paid, Node? FreeButton, Label? Remain, Action<DateTime> Keep)[] FreeDraws =>
        [
            (
                NShopInven.m_HighHero_1_Free_Index,
                m_BtnHighHero1,
                m_BtnHighHeroFree,
                m_Label_HighHero_Free_RemainTime,
                time => m_HighHero_Free_Time = time
            ),
            (
                NShopInven.m_LowHero_1_Free_Index,
                m_BtnLowHero1,
                m_BtnLowHeroFree,
                m_Label_Hornor_Free_RemainTime,
                time => m_LowHero_Free_Time = time
            ),
            (
                NShopInven.m_HighItem_1_Free_Index,
                m_BtnHighItem1,
                m_BtnHighItemFree,
                m_Label_HighItem_Free_RemainTime,
                time => m_HighItem_Free_Time = time
            ),
            (
                NShopInven.m_LowItem_1_Free_Index,
                m_BtnLowItem1,
                m_BtnLowItemFree,
                m_Label_LowItem_Free_RemainTime,
                time => m_LowItem_Free_Time = time
            ),
        ];

    private static NetEventInfo? EventOf(NSalePage page) =>
        EventPages.FirstOrDefault(each => each.Page == page) is { Event: not NEventType.None } found
            ? NEventInven.sm_Instance?.GetEnableEvent(found.Event)
            : null;

    /// <summary>Event pages show while their event runs; a chosen page whose event has ended falls back.</summary>
    private void UpdateEvents()
    {
        SetShown(m_EventLimit, EventOf(NSalePage.EventLimit) is not null);
        SetShown(m_EventAppointCharm, EventOf(NSalePage.EventAppointCharm) is not null);
        foreach (var (tab, page) in m_EventCardShops.Zip([NSalePage.CardShop1, NSalePage.CardShop2, NSalePage.CardShop3]))
            SetShown(tab, EventOf(page) is not null);
        if (EventPages.Any(each => (int)each.Page == sm_SelectSalePage) && EventOf((NSalePage)sm_SelectSalePage) is null)
        {
            sm_SelectSalePage = -1;
            InitSelectSalePage();
            SetSelectSalePage(sm_SelectSalePage);
        }
        UpdateEventCardShops();
        SetEventDiscount(NShopInven.m_HighHero_01_Index, m_EventHighHero1, m_TxEventHighHero1, m_lbHighHero1Price);
        SetEventDiscount(NShopInven.m_HighHero_10_Index, m_EventHighHero10, m_TxEventHighHero10, m_lbHighHero10Price);
    }

    /// <summary>While a repeat-purchase discount runs for a draw, its price reads struck through beside the sale price.</summary>
    public void SetEventDiscount(int productIndex, Node? badge, Label? badgeText, Label? price)
    {
        if (NDataManager.sm_Instance?.FindProductData(productIndex) is not { } row)
            return;
        var full = row.GetDiamondPrice(true);
        var sale = NEventInven.sm_Instance?.GetEnableEvent(NEventType.ShopRepurchaseDiscount, productIndex);
        var remaining = sale is null ? TimeSpan.Zero : sale.resetDate.AddMinutes(sale.Data4) - NSession.TimeNow;
        if (sale is null || remaining <= TimeSpan.Zero)
        {
            badge?.Active = false;
            price?.Text = NUtil.Grouped(full);
            return;
        }
        badge?.Active = true;
        var percent = sale.UserData1 != 0 ? sale.UserData1 : sale.Data1;
        badgeText?.Text = NUtil.Localize("Event_Serial_Lottery_Discount_RemainTime", (float)percent, NUtil.GetTimeString(remaining));
        price?.Text = NPanelProductPurchaseGui.SaleText(full, percent);
    }

    private void SetShown(Node? tab, bool shown)
    {
        if (tab is null || tab.Active == shown)
            return;
        tab.Active = shown;
        m_NeedResetPosition = true;
    }

    private void ShowMessageBadges() { }

    /// <summary>Shows the paid single draws; the countdowns turn each into its free draw when that is there.</summary>
    private void ShowFreeDraws(bool free)
    {
        foreach (var draw in FreeDraws)
        {
            draw.Paid?.Active = !free;
            draw.FreeButton?.Active = free;
        }
    }

    private void StartCountdowns()
    {
        StopRoutine(nameof(Countdown));
        foreach (var draw in FreeDraws)
        {
            if (draw.FreeButton is null)
                continue;
            var bought = NShopInven.sm_Instance?.FindProductInst(draw.Free);
            var wait = bought?.ProductData?.m_waitMin ?? 0;
            var freeAt = bought is null ? DateTime.MinValue : bought.BaseInfo.StartCooltime.AddMinutes(wait);
            draw.Keep(freeAt);
            StartRoutine(Countdown(freeAt, draw.Paid, draw.FreeButton, draw.Remain));
        }
    }

    /// <summary>Counts down to a free draw each second, and then offers it in place of the paid one.</summary>
    private static IEnumerator Countdown(DateTime freeAt, Node? paid, Node free, Label? remain)
    {
        while (true)
        {
            var left = freeAt - NSession.TimeNow;
            if ((int)left.TotalSeconds < 1)
            {
                paid?.Active = false;
                free.Active = true;
                yield break;
            }
            remain?.Text = NUtil.GetRemainTimeString(left);
            yield return Wait.Seconds(1);
        }
    }
}
