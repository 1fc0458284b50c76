using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Events;

/// <summary>A hero shop sale's page: its period, its picture, and the way to the summon shop's sale.</summary>
public partial class NEventCardShop : NEventPage
{
    /// <summary>Which of the three sales: 0, 1 or 2.</summary>
    public int m_EventNum;
    public required Label m_TxEventTime;
    public Node? m_ImgAd;
    public Node? m_ImgAdRegionA;
    public Node? m_ImgAdRegionB;

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.CardShop1 + m_EventNum)) is { } info)
            m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        foreach (var image in new[] { m_ImgAd, m_ImgAdRegionA, m_ImgAdRegionB })
            image?.Active = false;
        if (NSession.sm_Session is not null)
            m_ImgAd?.Active = true;
    }

    public void OnClick_Shop() => EventShortcuts.ToSummonSale(NSceneSummonShopRootGui.NSalePage.CardShop1 + m_EventNum);
}
