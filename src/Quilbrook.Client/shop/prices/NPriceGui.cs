using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>One price: a currency's icon and its amount, or a text such as a store price.</summary>
public partial class NPriceGui : Component
{
    public Widget? m_UITable;

    /// <summary>One icon for each <see cref="WealthType"/>, by its number.</summary>
    public Node?[] m_WealthIcons = [];
    public Label? m_lbPrice;
    public WealthType m_Wealth;
    public uint m_Price;
    public string m_Fix = "";

    private bool m_NeedUpdate;

    public void SetGui(WealthType currency, uint price, string fixedText) =>
        (m_Wealth, m_Price, m_Fix, m_NeedUpdate) = (currency, price, fixedText, true);

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        UpdateGui();
    }

    public void UpdateGui()
    {
        NUtil.ShowOnly(m_WealthIcons, (int)m_Wealth);
        m_lbPrice?.Text = m_Fix.Length > 0 ? m_Fix : NUtil.Grouped(m_Price);
        m_UITable?.Reposition();
    }
}
