using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Items;

// The bag's count against its room, and buying more room for rubies.
public partial class NPanelItemInvenGui
{
    private static int Capacity => (int)(NUserInstance.sm_Instance?.BaseInfo.item_inven_max_count ?? 0);

    private static int ExtensionPrice => RoomExtension.Price(Capacity, isItemInven: true);

    public void UpdateItemCounter()
    {
        m_txItemCount?.Text = $"{NItemInven.sm_Instance?.m_ItemMap.Count ?? 0}";
        m_txItemMaxCount?.Text = $"/{Capacity}";
        m_BtnExtend?.Enabled = Capacity < Restriction.MaxInvenItemCount;
    }

    public void OnClick_TryExtend()
    {
        if (NUserInstance.sm_Instance is null || Capacity >= Restriction.MaxInvenItemCount)
        {
            NOkMessageBox.Notify("ERROR_BOXEXTEND_MAX_ITEM");
            return;
        }
        var question = NUtil.Localize("ItemInven_Extend_Ask", ItemInven.EXTEND_COUNT, Capacity, Restriction.MaxInvenItemCount);
        NOkPriceDlg
            .Open(NUtil.Localize("ItemInven_Extend"), NUtil.Localize("Extend"), question, TryExtend)
            ?.AddPrice(WealthType.Ruby, ExtensionPrice);
    }

    public void TryExtend()
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Ruby, ExtensionPrice, NUserInstance.PoupType.Notice))
            NSession.Request(session => session.Process_InvenExtend(true));
    }
}
