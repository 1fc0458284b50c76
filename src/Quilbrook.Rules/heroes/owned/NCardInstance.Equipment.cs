/*
 * Tracks what a hero wears in two lists: item objects for lookups and calculations, and item
 * records for storage. BuildEquipItem derives the first from the second, and the methods that wear
 * or remove items edit both. Searches use only the item objects, so they find nothing from a
 * loaded record until BuildEquipItem has run.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// Worn items. The item objects and the record's item list change together.
public partial class NCardInstance
{
    private List<NItemInstance> _equipList = [];

    /// <summary>
    /// Hands out the live list, not a copy. Assigning it replaces the item objects and leaves the
    /// record's list alone.
    /// </summary>
    public List<NItemInstance> EquipList
    {
        get => _equipList;
        set => _equipList = value;
    }

    public List<NItemInstance> m_EquipItems => _equipList;

    /// <summary>The equipment slot, 0 to 5, of a piece of gear; -1 for anything else.</summary>
    public static int GetItemEquipPartIndex(NItemType itemType) =>
        itemType is >= NItemType.Weapon and <= NItemType.Necklace ? itemType - NItemType.Weapon : -1;

    /// <summary>
    /// A null item is treated as NItemType.None.
    /// </summary>
    public static int GetItemEquipPartIndex(NItemInstance? item) => GetItemEquipPartIndex(item?.GetItemType() ?? NItemType.None);

    /// <summary>Makes the item objects from the record; a record without an item list leaves them as they are.</summary>
    public void BuildEquipItem() => _equipList = _baseInfo.equip_items?.ConvertAll(record => new NItemInstance(record)) ?? _equipList;

    /// <summary>Wears an item, unless it is already worn or unknown.</summary>
    public bool EquipItem(NItemInfo record)
    {
        // The item object is built before anything is stored, because its m_ItemData shows whether
        // the item is known. A refusal therefore leaves both lists unchanged.
        if (FindEquipItem(record.item_seq) is not null || new NItemInstance(record) is not { m_ItemData: not null } item)
            return false;

        // The sequence number was checked above, so the second search is skipped.
        EquipItem(item, checkEquip: false);
        return true;
    }

    /// <summary>Wears the items in order, up to the first that fails.</summary>
    public bool EquipItem(IEnumerable<NItemInfo>? records) => records?.All(EquipItem) ?? false;

    /// <summary>
    /// With checkEquip false, the caller must already know that the item is not worn.
    /// </summary>
    public void EquipItem(NItemInstance item, bool checkEquip)
    {
        if (checkEquip && FindEquipItem(item.ItemSeq) is not null)
            return;

        _equipList.Add(item);
        (_baseInfo.equip_items ??= []).Add(item.BaseInfo);
    }

    public void UnEquip(NItemInstance? item)
    {
        if (item is null)
            return;

        _baseInfo.equip_items?.Remove(item.BaseInfo);
        _equipList.Remove(item);
    }

    /// <summary>
    /// ToList takes a snapshot first. Without it, passing EquipList itself would change the list
    /// while it is being walked.
    /// </summary>
    public void UnEquip(IEnumerable<NItemInstance> items) => items.ToList().ForEach(UnEquip);

    public void UnEquip(string? itemGuid) => UnEquip(GetEquipItemByGuid(itemGuid));

    /// <summary>
    /// Empties the lists in place, so anyone holding EquipList sees it empty too. The record keeps
    /// an empty list rather than null, so a later BuildEquipItem also yields no items.
    /// </summary>
    public void ClearEquipItem()
    {
        _equipList.Clear();
        _baseInfo.equip_items?.Clear();
    }

    public NItemInstance? FindEquipItem(ulong itemSeq) => _equipList.Find(item => item.ItemSeq == itemSeq);

    public NItemInstance? GetEquipItemByGuid(ulong itemSeq) => FindEquipItem(itemSeq);

    /// <summary>
    /// Text that does not parse as a number gives null, which UnEquip ignores.
    /// </summary>
    public NItemInstance? GetEquipItemByGuid(string? itemGuid) => Invariant.TryParse(itemGuid, out ulong seq) ? FindEquipItem(seq) : null;

    public NItemInstance? GetEquipItemByItemIndex(int itemIndex) => _equipList.Find(item => item.m_ItemIndex == itemIndex);

    public NItemInstance? GetEquipItem(NItemType itemType) => _equipList.Find(item => item.GetItemType() == itemType);

    public NItemInstance? GetEquipItemByMaterial(int mat) => _equipList.Find(item => item.GetMaterial() == mat);

    /// <summary>
    /// The order counts from 0 in the sequence of wearing: with two matching items, 1 gives the
    /// second and 2 gives null.
    /// </summary>
    public NItemInstance? FindEquipItemByItemType(NItemType itemType, int order) =>
        _equipList.Where(item => item.m_ItemData?.m_ItemType == itemType).ElementAtOrDefault(order);

    /// <summary>
    /// Selects by type, like the method it calls; order is a position, not a grade.
    /// </summary>
    public NItemInstance? FindEquipItemByItemGrade(NItemType itemType, int order) => FindEquipItemByItemType(itemType, order);

    /// <summary>
    /// A row with job None fits every hero. An item without a row is refused.
    /// </summary>
    public bool EquipItemPermission(NItemInstance? item) =>
        item?.m_ItemData is { } row && (row.m_JobType == NJobType.None || row.m_JobType == GetJobType());

    public int GetEquipSetItemCount(int setId) => _equipList.Count(item => item.IsSet && item.m_ItemData?.m_SetId == setId);

    public int GetEquipSetItemCountByGrade(int grade) => _equipList.Count(item => item.IsSet && item.GetItemGrade() == grade);

    public List<NItemInstance> GetEquiptemListByGrade(int grade) => _equipList.FindAll(item => item.m_ItemData?.m_ItemGrade == grade);
}
