/*
 * Keeps the sequence numbers of the items chosen for sale, and with them the marks on the bag's
 * slots and the count and gold labels. A slot enters through AddSellItemInfo, directly or by way
 * of the gold question, and leaves through the Remove methods. Prices are worked out from the bag
 * whenever they are asked for, so an item that has left the bag adds nothing. The sell button asks
 * for confirmation, and both of its questions lead by name to StartItemSell, which sends the list
 * in batches.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Items;

/// <summary>
/// Sell mode of the item scene: taps on the bag choose items, and the choice is sold in batches of fifteen.
/// The bag shows every copy on its own while it is open.
/// </summary>
public partial class NItemSellInfoGui : NItemChoiceGui, IItemSale
{
    public const string GradeDlgKey = "bundle/gui/item/ItemGradeDlgPreFab";

    public required Label m_sell_count;
    public required NNumberToNumber m_sell_gold;

    public readonly List<ulong> m_SelectedItemList = [];
    public NUpdateItemInfo? m_AddSelItemInfo;

    public static NItemSellInfoGui? sm_Instance => Current<NItemSellInfoGui>.Instance;

    private static NItemInven? Bag => NItemInven.sm_Instance;

    /// <summary>
    /// Looked up anew on each use; numbers that the bag no longer knows are dropped.
    /// </summary>
    private IEnumerable<NItemInstance> HeldSelection => m_SelectedItemList.Select(seq => Bag?.FindItemInst(seq)).OfType<NItemInstance>();

    /// <summary>
    /// Returns true only when the item is in the list at once; the grade selection marks a slot on
    /// that answer.
    /// </summary>
    public bool AddSellItemInfo(NUpdateItemInfo? slot, bool bSaleByBulk)
    {
        if (slot?.Item_Inst is not { } item)
        {
            NOkMessageBox.Notify("Message_ItemSell_0003");
            return false;
        }
        // A bulk choice skips this question, because ItemGradeSelect asks it once for the whole
        // choice.
        if (!bSaleByBulk && Gold + TotalSellPrice() >= WealthDefine.GOLD_CNT_MAX)
        {
            // The slot waits here until the player answers, since the dialog calls
            // OnAddSelItemInfo back without arguments.
            m_AddSelItemInfo = slot;
            NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, nameof(OnAddSelItemInfo));
            return false;
        }
        Select(item.ItemSeq);
        return true;
    }

    /// <summary>
    /// Finishes the choice that AddSellItemInfo put off. It marks the slot itself, because the
    /// caller was told false.
    /// </summary>
    public void OnAddSelItemInfo()
    {
        if (m_AddSelItemInfo?.Item_Inst is not { } item)
            return;
        Select(item.ItemSeq);
        m_AddSelItemInfo.SetSelected(true, updateSelect: true);
    }

    public void RemoveSellItemInfo(NUpdateItemInfo slot)
    {
        if (slot.Item_Inst is not { } item)
            return;
        // The panel may show the item in another slot than the one passed; only that other slot is
        // unmarked here.
        if (Panel?.FindItemInfo(item.m_ItemGuid) is { } shown && shown != slot)
            shown.SetSelected(false, updateSelect: true);
        m_SelectedItemList.Remove(item.ItemSeq);
        UpdateCount();
    }

    public void RemoveSellItemInfo(ulong itemSeq)
    {
        // Slots are found by guid, so the number is first turned into its text form.
        Panel?.FindItemInfo(NEncoder.ULongToStr(itemSeq))?.SetSelected(false, updateSelect: true);
        m_SelectedItemList.Remove(itemSeq);
        UpdateCount();
    }

    public void RemoveAllSellItemInfo()
    {
        foreach (var seq in m_SelectedItemList)
            Panel?.FindItemInfo(NEncoder.ULongToStr(seq))?.SetSelected(false, updateSelect: true);
        m_SelectedItemList.Clear();
    }

    /// <summary>
    /// Leaves the labels as they are; OnClick_SelectGrade therefore calls UpdateCount afterwards.
    /// </summary>
    public void UnSelectedItemListAll()
    {
        foreach (var seq in m_SelectedItemList)
        {
            if (Panel?.FindItemInfo(NEncoder.ULongToStr(seq)) is { Selected: true } slot)
                slot.SetSelected(false, updateSelect: true);
        }
        m_SelectedItemList.Clear();
    }

    public bool IsSelected(ulong itemSeq) => m_SelectedItemList.Contains(itemSeq);

    public bool IsSelectedItem(ulong itemSeq) => IsSelected(itemSeq);

    public bool IsEmptySelect() => m_SelectedItemList.Count == 0;

    /// <summary>What the chosen items that the bag still holds sell for.</summary>
    public long TotalSellPrice() => HeldSelection.Sum(item => (long)item.GetTotalSellPrice());

    /// <summary>The sale's gold, cut to what still fits in the purse.</summary>
    public long GetTotalSellPrice()
    {
        // With a cap of 1000 and 900 gold held, a sale worth 300 yields 100. With 1100 held the
        // difference is -100, which becomes 0. Without a cap in the data the full total stands.
        var total = TotalSellPrice();
        if (NDataManager.sm_Instance?.FindItemDataByType(NItemType.Gold)?.m_ItemCountMax is { } cap && cap < total + Gold)
            total = cap - Gold;
        return Math.Max(0, total);
    }

    /// <summary>
    /// Not cut to the cap: ItemGradeSelect adds it to the gold held to see whether the limit is
    /// reached, which a cut total could hide.
    /// </summary>
    public long GetTotalPrice() => TotalSellPrice();

    public override void UpdateCount()
    {
        m_sell_count.Text = $"{m_SelectedItemList.Count}";
        // The total is a long, so it is limited before the cast to keep it from wrapping.
        m_sell_gold.Target = (int)Math.Min(int.MaxValue, GetTotalSellPrice());
    }

    public void OnClick_StartItemSell()
    {
        // The order matters: an empty choice stops here, and a high grade brings the warning in
        // place of the price question.
        if (IsEmptySelect())
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Item_NoneItemErr_Name"), NUtil.Localize("Message_Item_NoneItemErr"));
        else if (HeldSelection.Any(item => item.GetItemGrade() >= NConstants.ITEM_WARNING_GRADE))
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Are_you_sell_over_grade"),
                this,
                nameof(StartItemSell)
            );
        else
            NYSPriceDlg.OpenNYSPriceDlg(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Are_you_sell"),
                NUtil.Localize("Label_Common_Sell"),
                WealthType.Gold,
                GetTotalSellPrice(),
                this,
                nameof(StartItemSell)
            );
    }

    public void StartItemSell() => StartRoutine(SellBatch());

    public void OnClick_SelectGrade()
    {
        UnSelectedItemListAll();
        UpdateCount();
        if (NItemManager.sm_Instance is { } manager)
            manager.PushDialog(GradeDlgKey, CachingType.Mortality_LoadStep);
    }

    public override void OnClick_Close()
    {
        UnSelectedItemListAll();
        base.OnClick_Close();
    }

    private static long Gold => NUserInstance.sm_Instance?.Gold ?? 0;

    /// <summary>
    /// Keeps each number in the list once, so choosing an item twice neither counts nor prices it
    /// twice.
    /// </summary>
    private void Select(ulong itemSeq)
    {
        if (!m_SelectedItemList.Contains(itemSeq))
            m_SelectedItemList.Add(itemSeq);
        UpdateCount();
    }

    private IEnumerator SellBatch() =>
        SendBatch(m_SelectedItemList, Restriction.ItemSellCount, (session, batch) => session.Process_ItemListSell(batch));
}
