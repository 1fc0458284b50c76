/*
 * Defines the calls that list, sell, lock, equip and use owned items, and enlarge the item and
 * card inventories. A call on a single item names it by its ulong sequence, and calls that take
 * several carry a list that starts empty. Replies mostly hold just the figures that changed, so
 * the caller keeps its own inventory up to date and can fetch it whole with ItemListAll.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Owned and worn items.
namespace WebPacket;

public sealed class BuffItemUse : NetProxy<BuffItemUse.Request, BuffItemUse.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetBuffInfo buffInfo = new();
    }
}

public sealed class InvenBoxExtend : NetProxy<InvenBoxExtend.Request, InvenBoxExtend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public NItemType itemType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Both limits are declared whichever inventory was enlarged, as in InvenExtend, so one
        /// piece of logic can copy the pair.
        /// </summary>
        public uint item_inven_max_count;
        public uint card_inven_max_count;
    }
}

public sealed class InvenExtend : NetProxy<InvenExtend.Request, InvenExtend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Picks one of the two inventories whose limits come back, and is false unless set, so an
        /// item extension must set it explicitly.
        /// </summary>
        public bool isiteminven;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_ruby;
        public uint item_inven_max_count;
        public uint card_inven_max_count;
    }
}

public sealed class ItemListAll : NetProxy<ItemListAll.Request, ItemListAll.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetItemInfo> item_inven_list = [];
    }
}

public sealed class ItemListSell : NetProxy<ItemListSell.Request, ItemListSell.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> item_sell_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
    }
}

/// <summary>
/// Takes NetUseMaterial entries where ItemListSell takes bare sequences, and its gold is int where
/// that one is uint. The two calls need separate filling and reading code.
/// </summary>
public sealed class ItemSell : NetProxy<ItemSell.Request, ItemSell.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<NetUseMaterial> item_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public int after_gold;
    }
}

public sealed class ItemLockOrUnLock : NetProxy<ItemLockOrUnLock.Request, ItemLockOrUnLock.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        /// <summary>
        /// False unless set, so leaving it out asks for an unlock.
        /// </summary>
        public bool IsLock;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class ItemUnLockForUse : NetProxy<ItemUnLockForUse.Request, ItemUnLockForUse.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class ItemAccountExpUse : NetProxy<ItemAccountExpUse.Request, ItemAccountExpUse.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public NItemType itemType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// A ulong, wider than the uint experience in the card calls, so keep it in a 64-bit
        /// variable or large values are cut off.
        /// </summary>
        public ulong userExp;
    }
}

public sealed class ItemFormationBox : NetProxy<ItemFormationBox.Request, ItemFormationBox.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled, so a reader must allow for a reply that brings no formation level.
        /// </summary>
        public NFormationLevel? formationLevel;
    }
}

public sealed class RemovePeriodOfItem : NetProxy<RemovePeriodOfItem.Request, RemovePeriodOfItem.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public bool UseTicket;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Starts as a blank item, so its presence alone doesn't show that the call succeeded.
        /// </summary>
        public NetItemInfo ResultItemInfo = new();
        public uint DiamondCount;
        public uint TicketCount;
    }
}

/// <summary>
/// Sends no slot, while ItemUnEquip needs one beside the same card and item. Its reply is empty, so
/// the caller records the change itself.
/// </summary>
public sealed class ItemEquip : NetProxy<ItemEquip.Request, ItemEquip.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public ulong item_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class ItemUnEquip : NetProxy<ItemUnEquip.Request, ItemUnEquip.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public ulong item_seq;
        /// <summary>
        /// Zero unless set, which looks the same as a deliberate 0, so fill it from the slot the
        /// item is worn in.
        /// </summary>
        public byte item_slot;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Equipping reports no currency but unequipping reports three, so a caller must refresh
        /// its balances after this call and not after ItemEquip.
        /// </summary>
        public uint gold;
        public uint ruby;
        public uint diamond;
    }
}
