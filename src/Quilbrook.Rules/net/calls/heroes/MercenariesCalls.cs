/*
 * Defines the calls for registering a hero as a mercenary, browsing and hiring those of friends,
 * and collecting the gold earned. A friend's mercenary is addressed by friend and card sequence
 * together, both when looking it up and when hiring it. The player's own registration and current
 * hire are addressed by nothing at all: the calls that end them have empty requests. MercenaryInfo
 * reads back the registration, the hire and the earnings in one reply.
 */
using Quilbrook.Net;

// Mercenaries among friends.
namespace WebPacket;

public sealed class FriendMercenaryInfo : NetProxy<FriendMercenaryInfo.Request, FriendMercenaryInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can't be absent as the card can, so a price of 0 may only mean it was never filled;
        /// check the card first.
        /// </summary>
        public uint mercenary_price;

        /// <summary>Absent, or of hero index 0, when the player has no such hero registered.</summary>
        public NetCardInfo? netCardInfo;
    }
}

public sealed class FriendMercenaryList : NetProxy<FriendMercenaryList.Request, FriendMercenaryList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetMercenaryRankInfo> rankList = [];
        public List<NetFriendMercenaryInfo> friend_list = [];
    }
}

/// <summary>
/// Declares three gold figures and no hire counts, whereas MercenaryProfits has one gold figure and
/// two counts. The similar names hide two different replies.
/// </summary>
public sealed class GetMercenaryProfits : NetProxy<GetMercenaryProfits.Request, GetMercenaryProfits.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint v_profits_gold;
        public uint po_profits_gold;
        public uint po_gold;
    }
}

public sealed class MercenaryInfo : NetProxy<MercenaryInfo.Request, MercenaryInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint mercenary_price;

        /// <summary>Present only while a hero is registered; an absent one leaves the client's record as it was.</summary>
        public NetCardInfo? mercenary_card_info;

        /// <summary>Present only while a hire lasts.</summary>
        public NetCardInfo? hire_card_info;
        /// <summary>
        /// The hire times and price aren't nullable, so they hold default values when nothing fills
        /// them. Use hire_card_info to decide whether a hire exists before reading them.
        /// </summary>
        public DateTime hire_expire_dt;
        public DateTime hire_cooltime;
        public uint hire_price;
        /// <summary>
        /// This and the two hire counts below also make up the whole of MercenaryProfits' reply,
        /// which can therefore refresh them without the cards.
        /// </summary>
        public uint profits_gold;
        public uint total_hired_cnt;
        public byte mercenary_spawn_enhance;
        public uint hired_cnt;
    }
}

public sealed class MercenaryProfits : NetProxy<MercenaryProfits.Request, MercenaryProfits.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint profits_gold;
        public uint total_hired_cnt;
        public uint hired_cnt;
    }
}

public sealed class MercenaryRegister : NetProxy<MercenaryRegister.Request, MercenaryRegister.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        /// <summary>
        /// Set by the caller and not repeated in the reply, which declares only a gold figure.
        /// </summary>
        public uint mercenary_price;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
    }
}

/// <summary>
/// The request names no card, so a caller can't choose which hero to withdraw.
/// </summary>
public sealed class MercenaryUnRegister : NetProxy<MercenaryUnRegister.Request, MercenaryUnRegister.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class MercenaryHire : NetProxy<MercenaryHire.Request, MercenaryHire.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Both sequences are ulong, so swapping friend and card compiles without a warning.
        /// </summary>
        public ulong friend_seq;
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
        public DateTime expire_dt;
        public DateTime cooltime;
    }
}

public sealed class MercenaryFire : NetProxy<MercenaryFire.Request, MercenaryFire.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class MercenaryRankInfo : NetProxy<MercenaryRankInfo.Request, MercenaryRankInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetMercenaryRankInfo> rankList = [];
    }
}

/// <summary>
/// The request counts levels to add: from level 3 to level 5 send 2, since sending 5 would ask for
/// level 8. Subtracting bytes gives an int that must be cast back, and an unchecked cast of 3 - 5
/// gives 254, so make sure the target is above the current level first.
/// </summary>
public sealed class MercenarySpawnEnhance : NetProxy<MercenarySpawnEnhance.Request, MercenarySpawnEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>How many levels to add, not the level to reach.</summary>
        public byte enhance_level;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_ruby;
        public byte po_mercenary_spawn_enhance;
    }
}
