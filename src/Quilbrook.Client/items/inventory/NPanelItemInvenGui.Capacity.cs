/*
 * Shows how many items the bag holds against its room, and leaves the offer and purchase of more
 * to RoomExtension.
 */
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

// The bag's count against its room, and buying more room for rubies.
public partial class NPanelItemInvenGui
{
    private static int Capacity => RoomExtension.Capacity(isItemInven: true);

    public void UpdateItemCounter()
    {
        m_txItemCount?.Text = $"{NItemInven.sm_Instance?.m_ItemMap.Count ?? 0}";
        m_txItemMaxCount?.Text = $"/{Capacity}";
        // The button is disabled once the room has reached its highest size.
        m_BtnExtend?.Enabled = Capacity < RoomExtension.Most(isItemInven: true);
    }

    public void OnClick_TryExtend() => RoomExtension.Ask(isItemInven: true);

    public void TryExtend() => RoomExtension.Buy(isItemInven: true);
}
