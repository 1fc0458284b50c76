/*
 * Fills the limited hero offer. The base class finds the event and stores it in m_EventInfo before
 * calling Fill, which sets the reward name, the counts and the ad image; later refreshes through
 * UpdateGui touch only the counts.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Events;

/// <summary>The limited heroes: the reward for so many summons, the summons made, and the way to the sale.</summary>
public partial class NEventLimitCard : NEventPromotion
{
    public required Label m_lbNeedCount;
    public required Label m_lbRewardHero;
    public required Label m_lbMaxCount;
    public Node? m_ImgAd;
    public Node? m_ImgAdRegionA;
    public Node? m_ImgAdRegionB;

    protected override NEventType Type => NEventType.LimitCard;

    protected override void Fill(NetEventInfo? info)
    {
        if (info is { Data4: > 0 } && NDataManager.sm_Instance is { } data)
        {
            // Data5 decides how the id in Data4 is read: 1 or more means a hero card, otherwise an
            // item.
            var isHero = info.Data5 >= 1;
            var name = isHero ? data.FindCardData(info.Data4)?.GetCardGradeNameNS() : data.FindItemData(info.Data4)?.GetItemNameNS();
            // An unknown id or empty name leaves the label's text as it was.
            if (name is { Length: > 0 })
                m_lbRewardHero.Text = NUtil.Localize(isHero ? "Event_LimitCard_Reward_Hero" : "Event_LimitCard_Reward_Item", name);
        }
        UpdateCount();
        // The images are hidden first, so without a session no ad is shown.
        foreach (var image in new[] { m_ImgAd, m_ImgAdRegionA, m_ImgAdRegionB })
            image?.Active = false;
        if (NSession.sm_Session is not null)
            m_ImgAd?.Active = true;
    }

    public override void UpdateGui() => UpdateCount();

    public void UpdateCount()
    {
        var info = m_EventInfo;
        m_lbNeedCount.Text = NUtil.Localize("Event_LimitCard_NeedCount", $"{info?.UserData1 ?? 0} / {info?.Data2 ?? 0}");
        // A Data3 of zero or less, or no event, blanks the maximum.
        m_lbMaxCount.Text = info is { Data3: > 0 } ? NUtil.Localize("EventLimit_MaxCount", info.Data3) : "";
    }

    public void OnClick_Shop() => EventShortcuts.ToSummonSale(NSceneSummonShopRootGui.NSalePage.EventLimit);
}
