using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The bag: every owned item that no hero wears. Counts always come from the server. What the items' screens add to it,
/// crafting, charms and the bag screen's selection, is their part of it, in their folder.
/// </summary>
public partial class NItemInven : Component, IAccountStore
{
    /// <summary>The bag must be loaded from the server.</summary>
    public bool m_Dirty = true;

    /// <summary>The items in order of arrival.</summary>
    public readonly List<NItemInstance> m_ItemMap = [];

    public static NItemInven? sm_Instance => Current<NItemInven>.Instance;

    public bool Dirty
    {
        get => m_Dirty;
        set => m_Dirty = value;
    }

    public bool IsNewItemInItemInven => NewItems.Any();

    /// <summary>Something new lies on the page that collects whatever is neither gear nor an enhance material.</summary>
    public bool IsNewItemCategoryEtc =>
        NewItems.Any(item => item.GetItemType() is not ((>= NItemType.Weapon and <= NItemType.DevilCrystal) or NItemType.MaterialEnhance));

    private IEnumerable<NItemInstance> NewItems => m_ItemMap.Where(item => item.newItem);

    public void Clear()
    {
        m_Dirty = true;
        m_ItemMap.Clear();
        ClearSelectCombineMaterial();
    }

    /// <summary>Asks the server for the whole bag.</summary>
    public void UpdateItemInven() => NSession.Request(session => session.Process_ItemListAll());

    /// <summary>Replaces the bag by the server's list. New marks survive, and no recipe counts as news.</summary>
    public void Reload(IEnumerable<NetItemInfo?>? items)
    {
        // In a plain loop: the query's projection onto the numbers compiled on the window's thread as a new player's lobby
        // first loaded the bag.
        HashSet<ulong> stillNew = [];
        foreach (var item in m_ItemMap)
            if (item.newItem)
                stillNew.Add(item.ItemSeq);
        Clear();
        m_Dirty = false;
        foreach (var record in NItemInfo.ConverToNItemInfoList(items))
        {
            if (new NItemInstance(record) { newItem = stillNew.Contains(record.item_seq) } is { m_ItemData: not null } item)
                m_ItemMap.Add(item);
            else
                Log.Info($"Process_ItemListAll:: item_index {record.item_index} item data cnt find.");
        }
        UpdateItemCombinePossibleListQuietly();
    }

    /// <summary>Moves an item from the bag onto a hero. The piece that it displaces comes back into the bag, and is returned.</summary>
    public NItemInstance? PutOn(NCardInstance? hero, NItemInstance? item)
    {
        RemoveItem(item);
        if (hero is null || item is null)
            return null;

        var displaced = hero.GetEquipItem(item.GetItemType());
        TakeOff(hero, displaced);
        item.m_EquipCardSeq = hero.Card_Seq;
        hero.EquipItem(item, checkEquip: true);
        return displaced;
    }

    public void TakeOff(NCardInstance? hero, NItemInstance? item)
    {
        if (hero is null || item is null)
            return;

        hero.UnEquip(item);
        item.m_EquipCardSeq = 0;
        m_ItemMap.Add(item);
    }

    public void AddItemInst(NItemInstance? itemInst)
    {
        if (itemInst is null)
            Log.Info("AddItem::itemInst is null.");
        else
            m_ItemMap.Add(itemInst);
    }

    public void RemoveItem(NItemInstance? itemInst) => m_ItemMap.Remove(itemInst!);

    public void RemoveItem(string? guid) => RemoveItem(FindItemInst(guid));

    public void RemoveItem(ulong seq, int count) => Spend(FindItemInst(seq), count);

    public void RemoveItem(string? guid, int count) => Spend(FindItemInst(guid), count);

    /// <summary>Takes from a stack and returns it, also when that used it up.</summary>
    public NItemInstance? UpdateItemSubCount(string? guid, int count) => Spend(FindItemInst(guid), count);

    public void UpdateItemCount(string? guid, int count)
    {
        if (FindItemInst(guid) is { } item)
            Spend(item, item.m_ItemCount - count);
    }

    public void ClearNewItem() => m_ItemMap.ForEach(item => item.newItem = false);

    public void ClearNewDevilItem() => FindItemInstListByType(NItemType.DevilCrystal)?.ForEach(item => item.newItem = false);

    public bool IsNewItemGroup(NItemGroup group) => NewItems.Any(item => item.GetItemGroup() == group);

    public bool IsNewItemByType(NItemType type) => NewItems.Any(item => item.GetItemType() == type);

    public bool IsNewItemByTypeAndGroup(NItemType type, NItemGroup group) =>
        NewItems.Any(item => item.GetItemType() == type && item.GetItemGroup() == group);

    private NItemInstance? Spend(NItemInstance? item, int count)
    {
        if (item is null)
            return null;

        item.m_ItemCount = int.Max(item.m_ItemCount - count, 0);
        if (item.m_ItemCount < 1)
            m_ItemMap.Remove(item);
        return item;
    }
}
