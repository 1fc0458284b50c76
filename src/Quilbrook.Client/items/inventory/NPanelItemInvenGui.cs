/*
 * Draws the bag as a grid of slots and keeps it in step with single changes. UpdateItemInven
 * requests the bag when it is marked dirty, and otherwise rebuilds through
 * UpdateItemInvenGuiBySession: selection saved, old slots switched off, items filtered, folded and
 * sorted, then new slots filled. Smaller changes go through ReflashItemInvenGuiCo, which adds and
 * removes items without a rebuild. In the folded view a slot shows one copy and counts the others,
 * so the add and remove paths change that count before they touch slots.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// The grid of the bag's items, filtered by its host screen, optionally folding copies of one row into one slot, and sorted.
/// It reads the bag, never the server, and shows the count against the bag's room.
/// </summary>
public partial class NPanelItemInvenGui : NAddScrollViewItem, IBagScreen
{
    /// <summary>True puts the higher values first.</summary>
    public static bool m_IsLow = true;

    public Label? m_txItemCount;
    public Label? m_txItemMaxCount;
    public Button? m_BtnExtend;
    public Label? m_EmptyObject;
    public Toggle? m_ToggleHighLow;
    public PickList? m_PopupFilter;
    public Node? m_UIItemOverlapOpenObj;
    public Node? m_UIItemOverlapCloseObj;

    /// <summary>
    /// The slots filled since the last rebuild, in the order in which they were added.
    /// </summary>
    public readonly List<NUpdateItemInfo> m_UpdateItemInfoList = [];

    /// <summary>New items come first on the first rebuild only.</summary>
    public bool m_bFirstSort = true;
    /// <summary>
    /// Runs on through the new and the other items, so that their slots appear as one sequence.
    /// </summary>
    public int m_SpawnCnt;

    public static NPanelItemInvenGui? sm_Instance => Current<NPanelItemInvenGui>.Instance;

    public string EmptyMessage { get; set; } = "";

    /// <summary>The item scene, or the bag's dialog over another scene, remembers the panel's order and filter.</summary>
    protected static bool IsItemScreen =>
        NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Item || Current<NPanelItemInvenDlg>.Instance is not null;

    private static bool Stacked => NConfigManager.ItemOverlap;

    /// <summary>
    /// Evaluated afresh on each use. Children that a rebuild switched off are skipped, as they may
    /// still carry an old item.
    /// </summary>
    private IEnumerable<NUpdateItemInfo> ActiveSlots =>
        mGrid?.Node.Children.Where(child => child.Active).Select(child => child.Get<NUpdateItemInfo>()).OfType<NUpdateItemInfo>() ?? [];

    protected override void OnStart()
    {
        base.OnStart();
        m_bFirstSort = true;
        // Restores the remembered order before a rebuild copies the toggle into m_IsLow.
        if (IsItemScreen)
            m_ToggleHighLow?.SetSilently(NConfigManager.HeroHighLow);
    }

    protected override void OnDestroy()
    {
        // The bag's list of chosen items outlives the panel, so it is cleared here; otherwise the
        // next panel would open with old marks.
        NItemInven.sm_Instance?.ClearSelectionItemList();
        base.OnDestroy();
    }

    public void UpdateGui()
    {
        UpdateItemInven();
        StartRoutine(ResetPositionCo2());
    }

    /// <summary>Rebuilds the grid, after fetching the bag when it is due.</summary>
    public virtual void UpdateItemInven()
    {
        // A dirty bag is only requested here; the grid keeps its slots until
        // UpdateItemInvenGuiBySession is called.
        if (NItemInven.sm_Instance is { m_Dirty: true })
            NSession.Request(session => session.Process_ItemListAll());
        else
            UpdateItemInvenGuiBySession(true);
    }

    /// <param name="useShowUpPresent">Slots appear one after another.</param>
    public virtual void UpdateItemInvenGuiBySession(bool useShowUpPresent)
    {
        UpdateToggle_ItemOverlap();
        if (m_ToggleHighLow is { } order)
        {
            // Must come before the sorting, because ItemSort reads this static value.
            m_IsLow = order.Value;
            if (IsItemScreen)
                NConfigManager.HeroHighLow = m_IsLow;
        }
        m_UpdateItemInfoList.Clear();
        // Read before the children are switched off: without a bag the selection comes from the
        // active slots and would then be empty.
        var selected = SelectedObjects;
        UnActiveChild();
        // Leaves an empty grid, and leaves m_bFirstSort set, so new items still come first in the
        // next full rebuild.
        if (NSession.sm_Session is null || NItemInven.sm_Instance is null)
            return;

        var (fresh, others, extra) = Arrange(GetClassifyingList());
        // Cleared only after Arrange has used it.
        m_bFirstSort = false;
        // Each part is sorted on its own, which keeps all new items ahead of the rest.
        fresh.Sort(ItemSort);
        others.Sort(ItemSort);
        m_SpawnCnt = 0;
        AddItemGui(fresh, selected, extra, useShowUpPresent);
        AddItemGui(others, selected, extra, useShowUpPresent);
        m_EmptyObject?.Text = EmptyMessage == "" ? m_EmptyObject.Text : EmptyMessage;
        m_EmptyObject?.Node.Active = fresh.Count + others.Count == 0;
        UpdateItemCounter();
    }

    public void AddItemGui(IEnumerable<NItemInstance> items, List<ulong> selected, IReadOnlyDictionary<int, int> extra, bool showUp)
    {
        foreach (var item in items)
        {
            if (AddItemGui(item) is not { } slot)
                continue;
            // The rebuilt slot has lost its mark, so it is restored from the bag's list or from
            // whichever dialog holds the item.
            var chosen =
                selected.Contains(item.ItemSeq)
                || NItemSellInfoGui.sm_Instance?.IsSelected(item.ItemSeq) == true
                || NItemDecompositionGui.sm_Instance?.IsSelected(item.ItemSeq) == true;
            slot.SetSelected(chosen, updateSelect: true);
            slot.ItemOverLapCnt = Stacked ? extra.GetValueOrDefault(item.ItemIndex) : 0;
            slot.UpdateItemOverLapCount();
            if (showUp)
            {
                slot.InitShowUp(false);
                // The wait grows with each slot: the first gets 0.1, the second 0.15 and the fifth
                // 0.3.
                slot.StartRoutine(slot.ShowUpCo(0.1f + 0.05f * m_SpawnCnt));
            }
            else
                slot.InitShowUp(true);
            m_SpawnCnt++;
        }
    }

    public virtual NUpdateItemInfo? AddItemGui(NItemInstance item)
    {
        if (AddItemSelf<NUpdateItemInfo>() is not { } slot)
            return null;
        slot.Item_Inst = item;
        m_UpdateItemInfoList.Add(slot);
        return slot;
    }

    public void AddItemInstToGrid(NItemInstance item)
    {
        // In the folded view an item whose row already has a slot only raises its count; the copy
        // shown there stays.
        if (
            Stacked
            && mGrid
                ?.Node.Children.Select(child => child.Get<NUpdateItemInfo>())
                .FirstOrDefault(slot => slot?.Item_Inst?.ItemIndex == item.ItemIndex)
                is { } stack
        )
        {
            stack.ItemOverLapCnt++;
            stack.UpdateItemOverLapCount();
        }
        else
            AddItemGui(item)?.InitShowUp(true);
        UpdateItemCounter();
    }

    public void RemoveItemInstToGrid(NItemInstance item)
    {
        // Only a slot with further copies is handled here; a slot that stands for a single item
        // goes to the overload by guid.
        if (
            Stacked
            && ActiveSlots.FirstOrDefault(slot => slot.ItemOverLapCnt > 0 && slot.Item_Inst?.ItemIndex == item.ItemIndex) is { } stack
        )
        {
            // The shown copy is the one leaving, so the best of the others takes its place. It is
            // excluded by hand because the bag may still hold it.
            if (stack.Item_Inst == item || stack.Item_Inst?.ItemSeq == item.ItemSeq)
                stack.Item_Inst = GetBestItem(item.ItemIndex, except: item);
            stack.ItemOverLapCnt = Math.Max(0, stack.ItemOverLapCnt - 1);
            stack.UpdateItemOverLapCount();
            UpdateItemCounter();
        }
        else
            RemoveItemInstToGrid(item.m_ItemGuid);
    }

    public void RemoveItemInstToGrid(string? itemGuid)
    {
        // A guid that no active slot shows changes nothing, not even the counter.
        if (FindItemInfo(itemGuid) is not { } slot)
            return;
        // No copies stand behind this item, so the slot goes with it.
        if (slot.ItemOverLapCnt < 1)
        {
            slot.ClearItemInfo();
            slot.Node.Destroy();
        }
        else
        {
            slot.Item_Inst = GetBestItem(slot.Item_Inst?.ItemIndex ?? 0, except: slot.Item_Inst);
            slot.ItemOverLapCnt--;
            slot.UpdateItemOverLapCount();
        }
        m_UpdateItemInfoList.Remove(slot);
        UpdateItemCounter();
    }

    /// <summary>
    /// Hands the new instance to slots with the same sequence number, without sorting or filtering
    /// again.
    /// </summary>
    public void UpdateItemInfo(NItemInstance item)
    {
        foreach (var slot in m_UpdateItemInfoList.Where(slot => slot.Item_Inst?.ItemSeq == item.ItemSeq))
            slot.Item_Inst = item;
    }

    public void StartReflash(NItemInstance? added, NItemInstance? removed) => StartRoutine(ReflashItemInvenGuiCo(added, removed));

    public IEnumerator ReflashItemInvenGuiCo(NItemInstance? added, NItemInstance? removed)
    {
        // Adding comes first so that a folded slot survives a swap within one row: its count goes
        // from 0 to 1 and back to 0, where the opposite order would destroy the slot and build
        // another.
        if (added is not null)
            AddItemInstToGrid(added);
        if (removed is not null)
            RemoveItemInstToGrid(removed);
        // A fixed list, so that the refresh does not walk the live children.
        foreach (var slot in ActiveSlots.ToList())
            slot.ReflashItem();
        yield return null;
    }

    /// <summary>
    /// In the folded view only the shown copy can be found; one counted behind it gives null.
    /// </summary>
    public NUpdateItemInfo? FindItemInfo(string? itemGuid) => ActiveSlots.FirstOrDefault(slot => slot.Item_Inst?.m_ItemGuid == itemGuid);

    public NUpdateItemInfo? FindItemInfoToGrid(int itemIndex) => ActiveSlots.FirstOrDefault(slot => slot.Item_Inst?.ItemIndex == itemIndex);

    public NUpdateItemInfo? FindItemInfoByMaterial(int materialKey) =>
        ActiveSlots.FirstOrDefault(slot => slot.Item_Inst?.GetMaterial() == materialKey);

    /// <summary>
    /// Counts from 0 over the active slots; a position outside them gives null.
    /// </summary>
    public NUpdateItemInfo? FindItemInfoToActiveOrder(int order) => ActiveSlots.ElementAtOrDefault(order);

    public void OnToggleHighLow()
    {
        m_ToggleHighLow?.Value = !(m_ToggleHighLow?.Value ?? true);
        UpdateGui();
        StartRoutine(ResetPositionCo2());
    }

    public void OnChange_HighLow() => UpdateGui();

    public void OnClick_ItemOverlap()
    {
        // The setting is kept in the configuration, and folding happens only while the grid is
        // built, so a rebuild has to follow.
        NConfigManager.ItemOverlap = !NConfigManager.ItemOverlap;
        UpdateItemInven();
    }

    public void UpdateToggle_ItemOverlap()
    {
        // Exactly one of the two nodes is on, depending on the view in force.
        m_UIItemOverlapOpenObj?.Active = Stacked;
        m_UIItemOverlapCloseObj?.Active = !Stacked;
    }
}
