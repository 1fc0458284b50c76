/*
 * Draws one item of the market list and passes a click on to the list. Setting Dummy only marks
 * the entry, and the next frame's UpdateGui redraws it, so several changes within a frame cost one
 * redraw. The cover follows the listing counts held in the market store, while the price is the
 * range the item's row allows.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One tradable item of the market list, with its price range, covered while nobody sells it.</summary>
public partial class NItemTradeCategoryGui : NObjectDirectionGui
{
    public NUpdateItemInfo? m_ItemInfo;
    public Node? m_NoneProductCover;
    public Label? m_lbPrice;

    private NItemInstance? m_Dummy;

    public NItemInstance? Dummy
    {
        get => m_Dummy;
        set => (m_Dummy, NeedUpdate) = (value, true);
    }

    public bool NeedUpdate { get; set; }

    protected override void OnStart() => UpdateGui();

    protected override void OnFrame()
    {
        if (NeedUpdate)
            UpdateGui();
    }

    public void UpdateGui()
    {
        NeedUpdate = false;
        var row = m_Dummy?.m_ItemData;
        // A missing store counts as no listings: null and 0 both fail the test for above 0 and
        // show the cover, while 3 hides it.
        m_NoneProductCover?.Active = NItemTradeInven.sm_Instance?.FindProductCount((uint)(row?.m_ItemIndex ?? 0)) is not > 0;
        m_ItemInfo?.Item_Inst = m_Dummy;
        if (row is null)
            m_ItemInfo?.InitItemInfo();
        m_lbPrice?.Text = row is null ? "" : PriceRange(row);
    }

    /// <summary>
    /// Equal bounds give one number: 50 and 50 print 50, while 50 and 80 print 50 ~ 80.
    /// </summary>
    public static string PriceRange(NItemData row) =>
        row.m_TradeMin == row.m_TradeMax
            ? NUtil.Grouped(row.m_TradeMin)
            : $"{NUtil.Grouped(row.m_TradeMin)} ~ {NUtil.Grouped(row.m_TradeMax)}";

    public void OnClick_Select() => NItemTradeListGui.sm_Instance?.Select_CategoryItem(this);
}
