/*
 * Draws one bonus row of the product bonus event. UpdateGui takes the zero-based row index from
 * the page, fetches the running event itself, and reads reward id and counts through the page's
 * static getters. StateOf turns those counts into one state, which decides the node group to show.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One bonus of the product bonus event: its number, its reward's name, and whether it is claimable, open or complete.</summary>
public partial class NEventShopTotalProductBonus : Component
{
    /// <summary>
    /// Offset from row index to displayed number: row 0 is labelled 2, row 3 is labelled 5.
    /// </summary>
    public const int ADD_COUNT = 2;

    public enum BonusState
    {
        Complete,
        Open,
        Claimable,
    }

    public required Label m_lbCount;
    public required Label m_lbRewardName;
    public Node[] m_Complete = [];
    public Node[] m_Aready = [];
    public Node[] m_Reward = [];

    public void UpdateGui(int index)
    {
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.ShopTotalProduct) is not { } info)
            return;
        m_lbCount.Text = NUtil.Localize("Event_ShopTotalProduct_Bonus", index + ADD_COUNT);
        m_lbRewardName.Text = RewardName(NDataManager.sm_Instance?.FindRewardData(NEventShopTotalProduct.GetRewardID(info, index)));
        var state = StateOf(info, index);
        // Each group is active only for its own state, so exactly one state's nodes are switched
        // on.
        foreach (
            var (nodes, shown) in new[] { (m_Complete, BonusState.Complete), (m_Aready, BonusState.Open), (m_Reward, BonusState.Claimable) }
        )
        foreach (var node in nodes)
            node.Active = state == shown;
    }

    /// <summary>Claimable while the server holds one; else open while taken fewer than Data1 times; else complete.</summary>
    public static BonusState StateOf(NetEventInfo info, int index)
    {
        // Rows past the fourth have no slots of their own, so Data1 alone decides.
        if (index > 3)
            return info.Data1 > 0 ? BonusState.Open : BonusState.Complete;
        // Tested before the taken count, so a waiting bonus shows as claimable even when the row
        // has been taken Data1 times.
        if (NEventShopTotalProduct.GetRewardCount(info, index) >= 1)
            return BonusState.Claimable;
        // With Data1 at 3, two taken leaves the row open and three makes it complete.
        return NEventShopTotalProduct.GetRewardedCount(info, index) < info.Data1 ? BonusState.Open : BonusState.Complete;
    }

    private static string RewardName(NRewardData? reward)
    {
        NDataManager.GetRewardRepresentative(reward, out var hero, out var item, out var count);
        // A hero names the reward only when there is no item; with both, the item wins, and with
        // neither the name is empty.
        if (hero is not null && item is null)
            return hero.GetCardGradeNameNS();
        if (item is null)
            return "";
        // Materials get a name style that includes the grade.
        var style = item.m_ItemType is NItemType.Material or NItemType.MaterialEnhance
            ? NUpdateItemInfo.NamePrintType.GradeNameCount
            : NUpdateItemInfo.NamePrintType.NameCount;
        return NUpdateItemInfo.GetItemName(style, item, count);
    }
}
