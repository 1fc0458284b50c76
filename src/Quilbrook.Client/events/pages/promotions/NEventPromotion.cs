using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>A page that announces a shop or summon offer: its period, filled once when it starts, and its way there.</summary>
public abstract partial class NEventPromotion : NEventPage
{
    public Label? m_TxEventTime;

    protected abstract NEventType Type { get; }

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(Type)) is { } info)
            m_TxEventTime?.Text = EventPeriod.DatesAndHours(info);
        Fill(m_EventInfo);
    }

    protected virtual void Fill(NetEventInfo? info) { }
}

/// <summary>One more summon: to the summon shop's summons.</summary>
public partial class NEventShopPlusOne : NEventPromotion
{
    protected override NEventType Type => NEventType.ShopPlusOne;

    public void OnClick_Shotcut()
    {
        EventShortcuts.ToSummonShop(NShopPage.ShopPage_CardLottery);
        EventShortcuts.CloseWindow();
    }
}

/// <summary>Higher summon rates: to the summon shop's devil summons.</summary>
public partial class NEventShopRateUp : NEventPromotion
{
    protected override NEventType Type => NEventType.ShopRateUp;

    public void OnClick_Shotcut()
    {
        EventShortcuts.ToSummonShop(NShopPage.ShopPage_DevilLottery);
        EventShortcuts.CloseWindow();
    }
}
