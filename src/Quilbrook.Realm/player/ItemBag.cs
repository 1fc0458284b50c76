using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The account's items. One that a hero wears carries that hero's number.</summary>
public sealed class ItemBag : PlayerState
{
    public List<NetItemInfo> All = [];
    public uint Slots;

    public List<NetItemInfo> Unworn => All.FindAll(item => item.card_seq == 0);

    public static NItemData RowOf(NetItemInfo item) => Require(Tables.FindItemData((int)item.item_index), ERROR_WRONG_XML_DATA);

    public List<NetItemInfo> WornBy(NetCardInfo hero) => All.FindAll(item => item.card_seq == hero.card_seq);

    public NetItemInfo? Find(ulong seq) => All.Find(item => item.item_seq == seq);

    /// <summary>An item that the request names, which must be this account's.</summary>
    public NetItemInfo Get(ulong seq, WebResultCode otherwise = ERROR_WRONG_MATERIAL_INFO) => Require(Find(seq), otherwise);

    /// <summary>Refuses a call that would bring items for which there is no room.</summary>
    public void RequireRoom(int count = 1) => Require(Unworn.Count + count <= Slots, ERROR_NOT_ENOUGH_ITEM_INVENTORY);

    /// <summary>Adds pieces, filling stacks first where the item stacks, and gives each item touched with what it gained.</summary>
    public List<(NetItemInfo Item, uint Gained)> Add(int index, long count = 1)
    {
        var row = Require(Tables.FindItemData(index), ERROR_WRONG_XML_DATA);
        var stackSize =
            !row.IsCountItem ? 1
            : row.m_ItemCountMax > 0 ? row.m_ItemCountMax
            : int.MaxValue;
        List<(NetItemInfo, uint)> touched = [];
        while (count > 0)
        {
            var item = All.Find(item => item.item_index == index && item.card_seq == 0 && item.item_count < stackSize) ?? NewStack(index);
            var gained = (uint)Math.Min(count, stackSize - item.item_count);
            item.item_count += gained;
            count -= gained;
            touched.Add((item, gained));
        }
        return touched;
    }

    /// <summary>Adds one piece as a stack of its own, which keeps fields that the other stacks do not share.</summary>
    public NetItemInfo AddApart(int index)
    {
        Require(Tables.FindItemData(index), ERROR_WRONG_XML_DATA);
        var item = NewStack(index);
        item.item_count = 1;
        return item;
    }

    /// <summary>Uses up pieces of an item that is neither worn nor locked, and gives it with the count that is left.</summary>
    public NetItemInfo Spend(ulong seq, uint count = 1)
    {
        var item = Get(seq);
        Require(item.card_seq == 0, ERROR_ITEM_IS_EQUIPPED);
        Require(item.is_lock == 0, ERROR_ITEM_IS_LOCK);
        Require(count > 0 && count <= item.item_count, ERROR_NOT_ENOUGH_MATERIAL);
        item.item_count -= count;
        if (item.item_count == 0)
            All.Remove(item);
        return item;
    }

    /// <summary>The items that a request names, each of which it may name only once.</summary>
    public static List<ulong> Once(IEnumerable<ulong> seqs)
    {
        List<ulong> list = [.. seqs];
        Require(list.Distinct().Count() == list.Count, ERROR_WRONG_MATERIAL_INFO);
        return list;
    }

    /// <inheritdoc cref="Once(IEnumerable{ulong})"/>
    public static List<NetUseMaterial> Once(IEnumerable<NetUseMaterial>? lines)
    {
        List<NetUseMaterial> list = [.. lines ?? []];
        Once(list.Select(line => line.ItemSeq));
        return list;
    }

    /// <summary>Uses up the materials of a request, which must be exactly the needed count of suitable items.</summary>
    public void Spend(IEnumerable<NetUseMaterial>? materials, long needed, Predicate<NItemData> suitable)
    {
        foreach (var material in Once(materials))
        {
            Require(suitable(RowOf(Spend(material.ItemSeq, material.UseCount))), ERROR_WRONG_MATERIAL_INFO);
            needed -= material.UseCount;
        }
        Require(needed == 0, needed > 0 ? ERROR_NOT_ENOUGH_MATERIAL : ERROR_WRONG_MATERIAL_INFO);
    }

    private NetItemInfo NewStack(int index)
    {
        var item = new NetItemInfo { item_seq = Owner.Transaction.Shared<Sequences>().NextItem++, item_index = (uint)index };
        All.Add(item);
        return item;
    }
}
