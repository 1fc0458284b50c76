/*
 * Defines the calls that bind a devil item to a card, end that contract, and promote, enhance or
 * draw skills from devil items. Calls that join the two name both by ulong sequence, so the order
 * in which the fields are filled matters and the compiler can't check it. Replies differ in
 * whether the returned object may be null, which a reader must respect call by call.
 */
using Quilbrook.Net;

// Devil crystals and their skills.
namespace WebPacket;

public sealed class DevilContractCancle : NetProxy<DevilContractCancle.Request, DevilContractCancle.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_Ruby;
        /// <summary>
        /// The request names only the card, so this is where the caller learns which item was
        /// involved. It starts blank, not null.
        /// </summary>
        public NetItemInfo devil_item_info = new();
    }
}

public sealed class DevilItemPromote : NetProxy<DevilItemPromote.Request, DevilItemPromote.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_item_seq;
        /// <summary>
        /// Null until assigned, unlike the material list of DevilContractCancle, which can be added
        /// to at once.
        /// </summary>
        public List<NetUseMaterial>? mat_item_list;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// May be null, so keep the old copy of the item until this has been tested.
        /// </summary>
        public NetItemInfo? base_item_info;
        public uint po_gold;
    }
}

public sealed class DevilSkillEnchant : NetProxy<DevilSkillEnchant.Request, DevilSkillEnchant.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public ulong item_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public uint after_ruby;
        public uint devil_skill_index;
        public uint devil_skill_point;
    }
}

/// <summary>
/// Has the same fields as DevilSkillEnchant in both directions, but the types are unrelated, so the
/// choice of class alone decides which operation is requested.
/// </summary>
public sealed class DevilSkillLearn : NetProxy<DevilSkillLearn.Request, DevilSkillLearn.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public ulong item_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public uint after_ruby;
        public uint devil_skill_index;
        public uint devil_skill_point;
    }
}

public sealed class ItemDevilContract : NetProxy<ItemDevilContract.Request, ItemDevilContract.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public ulong item_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public uint after_ruby;
        /// <summary>
        /// Null until filled; test it before adding the skill to the card named in the request.
        /// </summary>
        public NetCardSkillInfo? card_skill;
    }
}

public sealed class ItemDevilEnhance : NetProxy<ItemDevilEnhance.Request, ItemDevilEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_item_seq;
        public ulong material_item_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public uint after_ruby;
        /// <summary>
        /// Only the point figure comes back, not the item, so apply it to the item whose
        /// base_item_seq was sent.
        /// </summary>
        public uint item_enhance_point;
    }
}
