/*
 * Defines the calls that apply charms, amplify, awaken, combine, take apart and enhance items, or
 * unlock item sets. Each is a typed Request and Response pair with no logic of its own. Materials
 * are given either as bare sequences or as NetUseMaterial entries, depending on the call, so lists
 * can't be reused freely between calls. Replies differ too: some return a whole item, some a list
 * of rewards and some only figures, which decides how much the caller must update itself.
 */
using Quilbrook.Net;

// Making, improving and taking apart items.
namespace WebPacket;

public sealed class CharmItemUnUsed : NetProxy<CharmItemUnUsed.Request, CharmItemUnUsed.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong item_seq;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
        public NetItemInfo charm_item = new();
    }
}

/// <summary>
/// The reply has no fields of its own, unlike CharmItemUnUsed, which returns the item and a gold
/// figure.
/// </summary>
public sealed class CharmItemUse : NetProxy<CharmItemUse.Request, CharmItemUse.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong item_seq;
        public ulong material_item_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class ItemAmplify : NetProxy<ItemAmplify.Request, ItemAmplify.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public List<NetUseMaterial> use_material = [];
        /// <summary>
        /// The same type as use_material, so an item put in the wrong list compiles and is sent in
        /// the other role.
        /// </summary>
        public List<NetUseMaterial> use_protect = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte result_item_amp_level;
        public bool IsSucc;
        /// <summary>
        /// A plain byte that also holds a value, 0 if unfilled, when the attempt succeeds. Read
        /// IsSucc first and this only when that is false.
        /// </summary>
        public byte failType;
        public uint Gold;
    }
}

public sealed class ItemAwaken : NetProxy<ItemAwaken.Request, ItemAwaken.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetItemInfo ResultItem = new();
        public uint Gold;
        public int StoneCount;
    }
}

public sealed class ItemBuffChange : NetProxy<ItemBuffChange.Request, ItemBuffChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetItemInfo ResultItem = new();
        public uint Gold;
        public int StoneCount;
    }
}

/// <summary>
/// Answers with rewards, whereas ItemBuffChange returns the changed item, so this reply gives no
/// new state for the item named in the request.
/// </summary>
public sealed class ItemBuffReset : NetProxy<ItemBuffReset.Request, ItemBuffReset.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong ItemSeq;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
    }
}

public sealed class ItemCombine : NetProxy<ItemCombine.Request, ItemCombine.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Signed here but unsigned in ItemCombine2, so passing an index between the two calls
        /// needs a cast.
        /// </summary>
        public int itemcombine_index;
        public List<ulong> material_item_seqs = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        public uint after_gold;
        /// <summary>
        /// This and the count below are nullable text although their names suggest numbers. Test
        /// for null before parsing, and don't assume a single number.
        /// </summary>
        public string? mat_m_item_seq;
        public string? mat_m_item_count;
    }
}

public sealed class ItemCombine2 : NetProxy<ItemCombine2.Request, ItemCombine2.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Starts at 0, so a caller who wants even one item must set it.
        /// </summary>
        public uint make_cnt;
        public uint itemcombine_index;
        public int cashType;
        public List<NetUseMaterial> material_item_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        public uint after_gold;
        public uint after_ruby;
        /// <summary>
        /// The reply has room for five balances while the request picks one cashType, so a zero
        /// here can't by itself be told from a field that was not filled.
        /// </summary>
        public uint after_diamond;
        public decimal after_tavro;
        public decimal after_bnb;
        public string? mat_m_item_seq;
        public string? mat_m_item_count;
    }
}

public sealed class ItemDeCombine : NetProxy<ItemDeCombine.Request, ItemDeCombine.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public bool isRuby;
        /// <summary>
        /// Null until assigned, so create the list before adding sequences to it.
        /// </summary>
        public List<ulong>? ItemSeqList;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
        public uint po_ruby;
        public List<NetRewardData> packages = [];
    }
}

public sealed class ItemEnhancePoint : NetProxy<ItemEnhancePoint.Request, ItemEnhancePoint.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_item_seq;
        public List<ulong>? material_item_seq;
        /// <summary>
        /// A byte and not a bool, so the compiler won't accept true or false and the caller has to
        /// choose a number.
        /// </summary>
        public byte is_equip_charm;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The figures in this reply are signed, while the other crafting replies use uint for gold
        /// and ruby. Storing them as uint needs a cast, which turns a negative value into a huge
        /// one if unchecked.
        /// </summary>
        public int enchance_point;
        public int after_gold;
        public int after_ruby;
    }
}

public sealed class ItemSetUnLock : NetProxy<ItemSetUnLock.Request, ItemSetUnLock.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_item_seq;
        public uint item_set_unlock_index;
        public List<NetUseMaterial> material_item_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public string? mat_m_item_seq;
        public string? mat_m_item_count;
    }
}
