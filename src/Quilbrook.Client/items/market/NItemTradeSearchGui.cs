using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One item found by its name; a tap narrows the market list to it.</summary>
public partial class NItemTradeSearchGui : Component
{
    public Label? m_lbItemName;

    private NItemData? m_ItemData;
    private bool m_NeedUpdate;

    public NItemData? ItemData
    {
        get => m_ItemData;
        set => (m_ItemData, m_NeedUpdate) = (value, true);
    }

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        m_lbItemName?.Text = m_ItemData?.GetItemGradeNameNS() ?? "";
    }

    public void OnClick_Select() => NItemTradeListGui.sm_Instance?.SetSearch(m_ItemData);
}
