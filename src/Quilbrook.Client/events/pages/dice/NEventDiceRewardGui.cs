using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Events;

/// <summary>What the dice board's start cell pays each time the token comes round to it.</summary>
public partial class NEventDiceRewardGui : NGuiBase
{
    public required Label m_TxName;
    public required Template m_ItemInfoPrefab;
    public required Node m_ObjGui;

    public void UpdateGui(NDiceEventData row)
    {
        m_TxName.Text = NUtil.Localize("Event_DiceGame");
        if (NDataManager.CreateRewardGui(NDataManager.sm_Instance?.FindRewardData(row.m_RewardId), null, m_ItemInfoPrefab) is { } slot)
        {
            slot.SetParent(m_ObjGui, keepWorld: false);
            slot.LocalPosition = Vector3.Zero;
        }
    }
}
