/*
 * Defines the calls that list owned cards, change their costume, lock or master state, sell them,
 * and read the library and collections. Each class ties one Request to one Response through
 * NetProxy and adds no behaviour. Calls that only change something declare an empty Response, so a
 * caller learns no new state from its fields and must update its own copy or ask again with a
 * listing call. Lists declared nullable start as null, the others as empty.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Owned heroes, their costumes and the library.
namespace WebPacket;

/// <summary>
/// Has the same shape as CardInvenInfo, yet the two Response types are unrelated, so a handler for
/// one won't accept the other.
/// </summary>
public sealed class CardAllList : NetProxy<CardAllList.Request, CardAllList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> card_list = [];
    }
}

public sealed class CardCostumeEquip : NetProxy<CardCostumeEquip.Request, CardCostumeEquip.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        public uint costume_index;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class CardCostumeList : NetProxy<CardCostumeList.Request, CardCostumeList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<uint> card_groups = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled, so a reader has to treat null as well as an empty list.
        /// </summary>
        public List<uint>? costumeList;
    }
}

public sealed class CardDetailInfo : NetProxy<CardDetailInfo.Request, CardDetailInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetItemInfo> items = [];
        public List<NetCardSkillInfo> skills = [];
    }
}

public sealed class CardInvenInfo : NetProxy<CardInvenInfo.Request, CardInvenInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> card_list = [];
    }
}

public sealed class CardLibrary : NetProxy<CardLibrary.Request, CardLibrary.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint start_index;
        /// <summary>
        /// Zero unless set, so a caller must give a count as well as a start index to ask for any
        /// entries.
        /// </summary>
        public uint request_count;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint start_index;
        /// <summary>
        /// Signed, while start_index is unsigned. C# compares the two as long, so a negative total
        /// isn't mistaken for a huge one.
        /// </summary>
        public int total_count;
        public List<NCardLIbraryInfo> card_list = [];
        public List<NCardLibraryRewardInfo> library_reward_list = [];
    }
}

public sealed class CardLibraryReward : NetProxy<CardLibraryReward.Request, CardLibraryReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NCountry country;
        public byte world;
        public bool isMonster;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled; test it before looping over the rewards.
        /// </summary>
        public List<NetRewardData>? reward_data_list;
    }
}

public sealed class CardListSell : NetProxy<CardListSell.Request, CardListSell.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> card_sell_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint total_gold;
    }
}

public sealed class CardLockOrUnLock : NetProxy<CardLockOrUnLock.Request, CardLockOrUnLock.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong CardSeq;
        /// <summary>
        /// One call serves both directions, and the field is false unless set, so forgetting it
        /// asks for an unlock.
        /// </summary>
        public bool IsLock;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class CardMasterChange : NetProxy<CardMasterChange.Request, CardMasterChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong old_card_seq;
        public ulong new_card_seq;
        /// <summary>
        /// Preset to Troop_Base, so a caller working on another troop type must overwrite it or the
        /// request silently names the base troop.
        /// </summary>
        public TroopType trooptype = TroopType.Troop_Base;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class CardUnLockForUse : NetProxy<CardUnLockForUse.Request, CardUnLockForUse.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong CardSeq;
    }

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Identifies the collection by type, number and troop together, and the reply returns none of
/// them, so the caller must remember what it asked for.
/// </summary>
public sealed class CollectionClear : NetProxy<CollectionClear.Request, CollectionClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NCollect collectType;
        public uint collectionSeq;
        public NTroopsNo troopNum;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class CollectionInfo : NetProxy<CollectionInfo.Request, CollectionInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<uint>? collectionSeqList;
    }
}

public sealed class RemovePeriodOfCard : NetProxy<RemovePeriodOfCard.Request, RemovePeriodOfCard.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong CardSeq;
        /// <summary>
        /// The reply declares both a diamond and a ticket count whichever value is sent, so this
        /// flag doesn't tell a reader to skip either.
        /// </summary>
        public bool UseTicket;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetCardInfo ResultCardInfo = new();
        public uint DiamondCount;
        public uint TicketCount;
    }
}
