/*
 * Fills a grid with one slot for each item whose row index equals ItemGroup. OnStart draws it once
 * through UpdateGui, and FindItemInfo later searches the slots that were drawn. Setting ItemGroup
 * only stores the number, so a change after the start shows once UpdateGui runs again.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>Every copy of one item row that the bag holds, which the folded view shows as one slot.</summary>
public partial class NPanelItemOverlapDlg : NAddScrollViewItem, IItemOverlap
{
    public const string Key = "bundle/gui/item/NPanelItemOverlapDlg";

    private int m_ItemGroup;

    public static NPanelItemOverlapDlg? sm_Instance => Current<NPanelItemOverlapDlg>.Instance;

    public int ItemGroup
    {
        get => m_ItemGroup;
        set => m_ItemGroup = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        UnActiveChild();
        var bag = NItemInven.sm_Instance;
        // The bag screen's filtered list comes first, then the whole bag while a session exists,
        // then an empty list. The sort below reorders whichever list was chosen in place.
        var source =
            NPanelItemInvenGui.sm_Instance?.GetClassifyingList()
            ?? (NSession.sm_Session is not null && bag is not null ? bag.m_ItemMap : null)
            ?? [];
        source.Sort(NPanelItemInvenGui.ItemSort);
        foreach (var item in source.Where(item => item.m_ItemData?.m_ItemIndex == m_ItemGroup))
        {
            if (AddItemSelf<NUpdateItemInfo>() is not { } slot)
                continue;
            slot.Item_Inst = item;
            slot.m_bFromItemSelector = true;
            if (bag is not null)
                slot.SetSelected(bag.IsSelectedItem(item.ItemSeq), updateSelect: false);
        }
        ResetPosition();
    }

    /// <summary>
    /// Searches active children only, because hidden ones may still hold an item from an earlier
    /// draw.
    /// </summary>
    public NUpdateItemInfo? FindItemInfo(string? itemGuid) =>
        mGrid
            ?.Node.Children.Where(child => child.Active)
            .Select(child => child.Get<NUpdateItemInfo>())
            .FirstOrDefault(slot => slot?.Item_Inst?.m_ItemGuid == itemGuid);
}
