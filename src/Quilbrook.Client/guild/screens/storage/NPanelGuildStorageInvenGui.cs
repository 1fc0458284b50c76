/*
 * Fills a scroll view with one slot for each stored item and writes the count against the slot
 * limit. On start it requests the storage's contents and draws at once only if that call does not
 * return true; replies redraw it through IGuildStorageList.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.GuildInven;

namespace Quilbrook.Guild;

/// <summary>What the storage holds, best first, and how full it is.</summary>
public partial class NPanelGuildStorageInvenGui : NAddScrollViewItem, IGuildStorageList
{
    public required Label m_lbCount;

    /// <summary>The best first, always.</summary>
    public static bool m_IsLow = true;

    public List<NUpdateItemInfo> m_UpdateItemInfoList = [];

    public static NPanelGuildStorageInvenGui? sm_Instance => Current<NPanelGuildStorageInvenGui>.Instance;

    public void UpdateGui()
    {
        UnActiveChild();
        // Cleared before the check, so without a guild inventory the list ends empty while the
        // count label keeps its old text.
        m_UpdateItemInfoList.Clear();
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        var stored = guilds.StorageItemMap;
        if (stored.Count > 1)
            stored.Sort(ItemSort);
        foreach (var item in stored)
            if (AddItemSelf<NUpdateItemInfo>() is { } slot)
            {
                slot.Item_Inst = item;
                m_UpdateItemInfoList.Add(slot);
            }
        RepositionGrid();
        ResetPosition();
        m_lbCount.Text = $"{stored.Count} / {MAX_INVEN_SLOT}";
    }

    /// <summary>By grade, amplification, awakening, enhancement and table index; the first that differs decides.</summary>
    public static int ItemSort(NItemInstance? a, NItemInstance? b)
    {
        // Items without a table row compare as equal to everything, so their place in the list is
        // not defined.
        if (a?.m_ItemData is not { } rowA || b?.m_ItemData is not { } rowB)
            return 0;
        var order = (rowA.m_ItemGrade, a.AmpPoint, a.AwakenCount, a.GetItemEnhance(), rowA.m_ItemIndex).CompareTo(
            (rowB.m_ItemGrade, b.AmpPoint, b.AwakenCount, b.GetItemEnhance(), rowB.m_ItemIndex)
        );
        // Negated to put the higher first: with equal grade and amplification, awakening 2 against
        // 1 gives a positive order, and its negative sorts the 2 ahead.
        return m_IsLow ? -order : order;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NGuildInven.sm_Instance?.Request_StorageInven() != true)
            UpdateGui();
    }
}
