using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// What the server's events change in the summon shop: event pages, the repeat-purchase discount, and the one-more and
// rate-up badges.
public partial class NSceneSummonShopRootGui
{
    private const float AlphaOpaque = 1;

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
    public Node? m_EventHighItem1;
    public Label? m_TxEventHighItem1;
    public Label? m_lbHighItem1Price;
    public Node? m_EventHighItem10;
    public Label? m_TxEventHighItem10;
    public Label? m_lbHighItem10Price;

    /// <summary>The message badges over the single and free draws, which take turns with a discount badge.</summary>
    public Node? m_MsgHighHeroTavro1;
    public Node? m_MsgHighHeroTavroFree;
    public Node? m_MsgHighHero1;
    public Node? m_MsgHighHeroFree;
    public Node? m_MsgHighItem1;
    public Node? m_MsgHighItemFree;

    public Node? m_EventHeroOnePlus;
    public Node? m_EventCharmOnePlus;
    public Node? m_EventPotentialOnePlus;
    public Node? m_EventJewelRateUp;

    private static readonly int[] SingleDraws =
    [
        NShopInven.m_HighHero_01_Index,
        NShopInven.m_HighHeroTavro_01_Index,
        NShopInven.m_HighItem_01_Index,
    ];
    private static readonly int[] TenFoldDraws =
    [
        NShopInven.m_HighHero_10_Index,
        NShopInven.m_HighHeroTavro_10_Index,
        NShopInven.m_HighItem_10_Index,
    ];
    private static readonly int[] TokenDraws = [NShopInven.m_HighHeroTavro_01_Index, NShopInven.m_HighHeroTavro_10_Index];

    private static (NSalePage Page, NEventType Event)[] EventPages =>
        [
            (NSalePage.EventLimit, NEventType.LimitCard),
            (NSalePage.EventAppointCharm, NEventType.ShopAppointCharm),
            (NSalePage.CardShop1, NEventType.CardShop1),
            (NSalePage.CardShop2, NEventType.CardShop2),
            (NSalePage.CardShop3, NEventType.CardShop3),
        ];

    private static NetEventInfo? EventOf(NSalePage page) =>
        EventPages.FirstOrDefault(each => each.Page == page) is { Event: not NEventType.None } found
            ? ShopEvents.Store?.GetEnableEvent(found.Event)
            : null;

    /// <summary>The refreshes of everything that the events change, once a frame.</summary>
    private void UpdateEvents()
    {
        UpdateEventLimitCard();
        UpdateEventShopAppointCharm();
        UpdateEventCardShops();
        UpdateEventDiscount();
        UpdateEventOnePlus();
        UpdateCharmEventOnePlus();
        UpdatePotentialEventOnePlus();
        UpdateEventNewDevilRateUp();
    }

    public void UpdateEventDiscount()
    {
        SetEventDiscount(NShopInven.m_HighHero_01_Index, m_EventHighHero1, m_TxEventHighHero1, m_lbHighHero1Price);
        SetEventDiscount(NShopInven.m_HighHero_10_Index, m_EventHighHero10, m_TxEventHighHero10, m_lbHighHero10Price);
        SetEventDiscount(NShopInven.m_HighItem_01_Index, m_EventHighItem1, m_TxEventHighItem1, m_lbHighItem1Price);
        SetEventDiscount(NShopInven.m_HighItem_10_Index, m_EventHighItem10, m_TxEventHighItem10, m_lbHighItem10Price);
    }

    /// <summary>
    /// While a repeat-purchase discount runs for a draw, its price reads struck through beside the sale price, and its badge
    /// gives the percent and the time left; a single draw's badge takes turns with the draw's message badges.
    /// </summary>
    public void SetEventDiscount(int productIndex, Node? badge, Label? badgeText, Label? price)
    {
        var sale = ShopEvents.Store?.GetEnableEvent(NEventType.ShopRepurchaseDiscount, productIndex);
        var remaining = sale is null ? TimeSpan.Zero : sale.resetDate.AddMinutes(sale.Data4) - NSession.TimeNow;
        var single = SingleDraws.Contains(productIndex);
        if (remaining <= TimeSpan.Zero)
        {
            badge?.Active = false;
            if (single)
                foreach (var message in MessageBadgesOf(productIndex).Where(message => message is { Active: false }))
                {
                    message!.Active = true;
                    SetEventTween(message, false);
                }
            WritePrice(productIndex, price, 0);
            return;
        }
        if (TenFoldDraws.Contains(productIndex) && badge is { Active: false })
        {
            badge.Active = true;
            SetEventTween(badge, false);
        }
        if (m_LastEventDisplayTime <= 0)
        {
            if (single)
                SwapBadges(badge, MessageBadgesOf(productIndex));
            return;
        }
        var percent = sale!.UserData1 != 0 ? sale.UserData1 : sale.Data1;
        badgeText?.Text = NUtil.Localize("Event_Serial_Lottery_Discount_RemainTime", (float)percent, NUtil.GetTimeString(remaining));
        WritePrice(productIndex, price, percent);
    }

    /// <summary>The one-more badge of the ten-fold hero draw.</summary>
    public void UpdateEventOnePlus() => ShowEventBadge(m_EventHeroOnePlus, NEventType.ShopPlusOne, NShopInven.m_HighHero_10_Index);

    public void UpdateCharmEventOnePlus() => ShowEventBadge(m_EventCharmOnePlus, NEventType.ShopPlusOne, NShopInven.m_HighCharm_10_Index);

    public void UpdatePotentialEventOnePlus() =>
        ShowEventBadge(m_EventPotentialOnePlus, NEventType.ShopPlusOne, NShopInven.m_Potential_10_Index);

    public void UpdateEventNewDevilRateUp() => ShowEventBadge(m_EventJewelRateUp, NEventType.ShopRateUp, NShopInven.m_HighDevil_10_Index);

    /// <summary>Plays a badge's fade and its pop, or sets it at rest, fully shown.</summary>
    public void SetEventTween(Node? badge, bool play)
    {
        if (badge is null)
            return;
        if (badge.Get<TweenAlpha>() is { } fade)
        {
            if (play)
            {
                fade.Duration = m_EventDisplayTime * 0.5f;
                fade.Restart();
            }
            else
            {
                fade.Enabled = false;
                fade.ResetToBeginning();
                fade.Value = AlphaOpaque;
            }
        }
        badge.Get<TweenScale>()?.Restart();
    }

    /// <summary>Each of the six message badges shows at rest.</summary>
    private void ShowMessageBadges()
    {
        foreach (
            var message in (Node?[])
                [m_MsgHighHeroTavro1, m_MsgHighHeroTavroFree, m_MsgHighHero1, m_MsgHighHeroFree, m_MsgHighItem1, m_MsgHighItemFree]
        )
        {
            message?.Active = true;
            SetEventTween(message, false);
        }
    }

    private Node?[] MessageBadgesOf(int singleDraw) =>
        singleDraw switch
        {
            NShopInven.m_HighHero_01_Index => [m_MsgHighHero1, m_MsgHighHeroFree],
            NShopInven.m_HighHeroTavro_01_Index => [m_MsgHighHeroTavro1, m_MsgHighHeroTavroFree],
            NShopInven.m_HighItem_01_Index => [m_MsgHighItem1, m_MsgHighItemFree],
            _ => [],
        };

    /// <summary>On each turn of the display cycle the discount badge and the message badges change places.</summary>
    private void SwapBadges(Node? badge, Node?[] messages)
    {
        if (badge is null)
            return;
        var showDiscount = !badge.Active;
        badge.Active = showDiscount;
        if (showDiscount)
            SetEventTween(badge, true);
        foreach (var message in messages)
        {
            message?.Active = !showDiscount;
            if (!showDiscount)
                SetEventTween(message, true);
        }
    }

    /// <summary>A draw's price in the currency the screen shows it in, less the percent, the full price struck through.</summary>
    private static void WritePrice(int productIndex, Label? price, int percent)
    {
        if (price is null || NDataManager.sm_Instance?.FindProductData(productIndex) is not { } row)
            return;
        if (TokenDraws.Contains(productIndex))
        {
            NSession.sm_Session?.ConvertUsdToTAVRO(
                row.m_UsdTavroPrice,
                tokens =>
                {
                    var whole = ShopSale.Discount(tokens, percent);
                    price.Text =
                        percent > 0
                            ? $"[s]{NUtil.GetDecimalString(tokens)}[/s] {NUtil.GetDecimalString(tokens - whole)}"
                            : NUtil.GetDecimalString(tokens);
                }
            );
            return;
        }
        var full = row.GetDiamondPrice(true) is > 0 and var diamonds ? diamonds : row.GetJewelPrice(true);
        price.Text = percent > 0 ? NPanelProductPurchaseGui.SaleText(full, percent) : NUtil.Grouped(full);
    }

    /// <summary>A badge lit while an event of the type, numbered 0, names the product and runs within its hours.</summary>
    private void ShowEventBadge(Node? badge, NEventType type, int productIndex)
    {
        if (m_LastEventDisplayTime <= 0 || badge is null)
            return;
        badge.Active = false;
        badge.Active =
            ShopEvents
                .Store?.GetEnableEventList(type)
                .Exists(info => info.eventNum == 0 && info.Data1 == productIndex && ShopEvents.IsEnable(info, true)) == true;
    }

    private void SetShown(Node? tab, bool shown)
    {
        if (tab is null || tab.Active == shown)
            return;
        tab.Active = shown;
        m_NeedResetPosition = true;
    }
}
