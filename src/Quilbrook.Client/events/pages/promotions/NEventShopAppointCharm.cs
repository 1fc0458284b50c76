/*
 * Describes a charm offer from the event's numbers: Data5 picks the slot, Data4 the hero class,
 * Data2 the summons needed and Data1 the reward. Fill writes the texts once at start and picks the
 * ad image; UpdateGui afterwards refreshes only the summon count, from the m_EventInfo that the
 * base class stored before Fill.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Events;

/// <summary>The charm offer: a charm of one slot for heroes of one class, after so many summons.</summary>
public partial class NEventShopAppointCharm : NEventPromotion
{
    /// <summary>
    /// Position matters: Data5 is this index plus one, so reordering entries changes the slot that
    /// is announced.
    /// </summary>
    private static readonly string[] Slots =
    [
        "Item_NS_Charm_Weapon_01",
        "Item_NS_Charm_Armor_01",
        "Item_NS_Charm_Gloves_01",
        "Item_NS_Charm_Shoes_01",
        "Item_NS_Charm_Ring_01",
        "Item_NS_Charm_Necklace_01",
    ];

    /// <summary>
    /// Ordered by Data4 in the same way, starting from 1.
    /// </summary>
    private static readonly string[] Classes = ["Label_NormalCard", "Label_Executor", "Label_StarChild", "Label_King"];

    public required Label m_lbTitle;
    public required Label m_lbDesc01;
    public required Label m_lbNeedCount;
    public required Label m_lbRewardCharm;
    public Node[] m_AdImgs = [];

    protected override NEventType Type => NEventType.ShopAppointCharm;

    protected override void Fill(NetEventInfo? info)
    {
        if (info is not null)
        {
            // Data5 of 3 gives index 2, the gloves. Zero or a number past the end finds no key and
            // gives an empty name instead of throwing.
            var slot = Slots.ElementAtOrDefault(info.Data5 - 1) is { } key ? NUtil.Localize(key) : "";
            var heroClass = Classes.ElementAtOrDefault(info.Data4 - 1) is { } named ? NUtil.Localize(named) : "";
            // An unknown slot blanks the whole title, while the description is still written with
            // an empty slot name.
            m_lbTitle.Text = slot.Length == 0 ? "" : NUtil.Localize("Event_ShopAppointCharm_Title", slot);
            m_lbDesc01.Text = NUtil.Localize("Event_ShopAppointCharm_Desc", info.Data2, heroClass, slot);
            NDataManager.GetRewardRepresentative(NDataManager.sm_Instance?.FindRewardData(info.Data1), out var hero, out var item, out _);
            // The item is preferred over a hero; with neither, the label is emptied.
            m_lbRewardCharm.Text =
                item is not null ? $"{item.GetItemGradeNS()} {item.GetItemNameNS()}"
                : hero is not null ? $"{hero.GetCardGradeNS()} {hero.GetCardNameNS()}"
                : "";
        }
        UpdateCount();
        // The publisher number selects the ad image, and 0 is used when there is no session.
        var publisher = (int)(NSession.sm_Session?.m_publisher ?? 0);
        NUtil.ShowOnly(m_AdImgs, publisher);
    }

    public override void UpdateGui() => UpdateCount();

    public void UpdateCount() =>
        m_lbNeedCount.Text = NUtil.Localize("Event_LimitCard_NeedCount", $"{m_EventInfo?.UserData1 ?? 0} / {m_EventInfo?.Data2 ?? 0}");

    public void OnClick_Shop() => EventShortcuts.ToSummonSale(NSceneSummonShopRootGui.NSalePage.EventAppointCharm);
}
