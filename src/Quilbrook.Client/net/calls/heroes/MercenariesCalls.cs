// Mercenaries among friends.
namespace WebPacket;

/// <summary>
/// Defines the web calls for friends' mercenaries, each tying its request and response types
/// together through NetProxy. This one asks for a single card, so its request names both the friend
/// and the card, while the list and the profits are asked for with the common header alone.
/// </summary>
public sealed class FriendMercenaryInfo : NetProxy<FriendMercenaryInfo.Request, FriendMercenaryInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint mercenary_price;
        public NetCardInfo netCardInfo = new();
    }
}

public sealed class FriendMercenaryList : NetProxy<FriendMercenaryList.Request, FriendMercenaryList.Response>
{
    public sealed class Request : RequestPacketHeader;

    /// <summary>
    /// Both lists start empty and not null, so a freshly made response can be enumerated.
    /// </summary>
    public sealed class Response : ResponsePacketHeader
    {
        public List<NetMercenaryRankInfo> rankList = [];
        public List<NetFriendMercenaryInfo> friend_list = [];
    }
}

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
