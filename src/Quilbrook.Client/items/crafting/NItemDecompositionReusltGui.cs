using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>What the salvage brought, summed over its batches. It stays while items are still being taken apart.</summary>
public partial class NItemDecompositionReusltGui : NGuiBase
{
    public required Template m_objReward;
    public ScrollView? m_scrollView;
    public required Grid m_grid;

    /// <summary>What each slot shows, in the order made; a slot's own item is set again when it starts.</summary>
    private readonly List<(NItemInstance Item, NUpdateItemInfo Slot)> m_Shown = [];

    public void addReward(List<NetRewardData> rewards)
    {
        List<NItemInstance> fresh = [];
        foreach (var reward in rewards)
        {
            var index = (int)reward.RewardIndex;
            if (m_Shown.Find(shown => shown.Item.ItemIndex == index) is ({ } item, { } slot))
            {
                item.m_ItemCount += (int)reward.RewardCount;
                slot.Item_Inst = item;
            }
            else if (NDataManager.sm_Instance?.FindItemData(index) is { } row)
                fresh.Add(new NItemInstance(row) { m_ItemCount = (int)reward.RewardCount });
        }
        foreach (var item in fresh)
        {
            var node = NManagerBase.sm_BaseInstance?.CreateGui(m_objReward, m_grid.Node) ?? AddChild(m_grid.Node, m_objReward);
            if (node.Get<NUpdateItemInfo>() is not { } slot)
            {
                node.Destroy();
                continue;
            }
            node.Active = true;
            slot.Item_Inst = item;
            m_Shown.Add((item, slot));
        }
        m_scrollView?.ResetPosition();
    }

    public void OnClick_CloseDecompos()
    {
        if (NItemDecompositionGui.sm_Instance?.IsEmptySelect() ?? true)
            OnNotify_Close();
    }
}
