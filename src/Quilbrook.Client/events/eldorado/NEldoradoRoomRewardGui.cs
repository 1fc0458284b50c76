/*
 * Rebuilds the joined room's reward panel on each SetReward call, with the room taken from the
 * event store and its reward table from the data manager. The best item has a slot of its own; the
 * other items go into a grid, and m_ItemGui holds those slots in the same order.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Events;

/// <summary>What the joined room pays: its best item, and the other items that its dedications draw.</summary>
public partial class NEldoradoRoomRewardGui : Component
{
    public required NUpdateItemInfo m_BestReward;
    public required Grid m_UIGrid;
    public required ScrollView m_UIScrollView;
    public required Template m_Prefab;
    public readonly List<NUpdateItemInfo> m_ItemGui = [];
    public List<NRewardData.RewardInfo>? m_RewardInfos;

    public void SetReward()
    {
        if (NEventInven.sm_Instance?.CurrentRoom is not { } room || NDataManager.sm_Instance is not { } data)
            return;
        m_BestReward.ClearItemInfo();
        if (data.FindItemData(room.BestRewardID) is { } best)
            m_BestReward.Item_Inst = new NItemInstance(best);
        m_ItemGui.Clear();
        NGuiBase.UnActiveChild(m_UIGrid);
        // The old slots are hidden by now, so a room without reward entries shows an empty grid.
        if ((m_RewardInfos = data.FindRewardData(room.RewardID)?.GetRewardAll()) is not { Count: > 0 } entries)
            return;
        foreach (var entry in entries)
        {
            // Skips the best item, which is already shown above, and entries that yield no item.
            if (entry.index == room.BestRewardID || StageRewards.ItemOf(entry) is not { } item)
                continue;
            var slot = NGuiBase.TakeChild<NUpdateItemInfo>(m_UIGrid.Node, m_Prefab);
            slot.Item_Inst = item;
            m_ItemGui.Add(slot);
        }
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
    }
}
