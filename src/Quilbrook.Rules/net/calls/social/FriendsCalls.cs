/*
 * Declares the messages of the friend and visit calls as plain data: the fields a client sends and
 * those it gets back. A call is a class that hands its own nested Request and Response to NetProxy
 * as type arguments, so the pairing is fixed at compile time and the repeated names stay apart by
 * their outer class. Both sides derive from shared packet headers, and a type declared with no
 * body adds nothing to its header. Lists start empty, while the string fields start as null, so a
 * caller fills a request's fields before sending it.
 */
using Quilbrook.Net;

// Friends and visits.
namespace WebPacket;

/// <summary>
/// The request names no friend; the reply reports the friends concerned through SendFriendList, as
/// ulong numbers.
/// </summary>
public sealed class FriendAllSendHonor : NetProxy<FriendAllSendHonor.Request, FriendAllSendHonor.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// A ushort, so at most 65535; NetUserInfo keeps honor as a uint, which takes this value
        /// without a cast.
        /// </summary>
        public ushort myHonor;
        public DateTime sendTime;
        public List<ulong> SendFriendList = [];
    }
}

public sealed class FriendCardDetailInfo : NetProxy<FriendCardDetailInfo.Request, FriendCardDetailInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Text here, but a ulong in the delete and invite calls, so a number taken from one kind
        /// of call must be formatted or parsed before it goes into the other.
        /// </summary>
        public string? friend_seq;
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetItemInfo> items = [];
        public List<NetCardSkillInfo> skills = [];
    }
}

public sealed class FriendCardInvenInfo : NetProxy<FriendCardInvenInfo.Request, FriendCardInvenInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? friend_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> card_list = [];
    }
}

public sealed class FriendDelete : NetProxy<FriendDelete.Request, FriendDelete.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
    }

    /// <summary>
    /// The reply has no fields beyond the header, so it brings no updated friend list; the invite
    /// calls below answer in the same way.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}

public sealed class FriendInviteAccept : NetProxy<FriendInviteAccept.Request, FriendInviteAccept.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class FriendInviteCancel : NetProxy<FriendInviteCancel.Request, FriendInviteCancel.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class FriendInviteReject : NetProxy<FriendInviteReject.Request, FriendInviteReject.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class FriendInviteSend : NetProxy<FriendInviteSend.Request, FriendInviteSend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong friend_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class FriendList : NetProxy<FriendList.Request, FriendList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetFriendInfo> friend_list = [];
    }
}

public sealed class FriendRecommendList : NetProxy<FriendRecommendList.Request, FriendRecommendList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Left unset this reads as NFriendState.RecvRequest, because that member has the value 0,
        /// so the wanted state must be set explicitly.
        /// </summary>
        public NFriendState request_state;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetFriendInfo> friend_list = [];
    }
}

public sealed class FriendRequestRecvList : NetProxy<FriendRequestRecvList.Request, FriendRequestRecvList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetFriendInfo> friend_list = [];
    }
}

public sealed class FriendRequestSendList : NetProxy<FriendRequestSendList.Request, FriendRequestSendList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetFriendInfo> friend_list = [];
    }
}

public sealed class FriendSearch : NetProxy<FriendSearch.Request, FriendSearch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? friend_nickname;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Starts as a default record and not as null, so a null check does not show whether the
        /// search filled it.
        /// </summary>
        public NetFriendInfo friendInfo = new();
    }
}

public sealed class FriendSendHonor : NetProxy<FriendSendHonor.Request, FriendSendHonor.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? friend_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public ushort myHonor;
        public DateTime sendTime;
    }
}

public sealed class Visit : NetProxy<Visit.Request, Visit.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? user_seq;
        public string? nickname;
        /// <summary>
        /// The default is TroopType.None, the member with value 0, so the troop to look at has to
        /// be chosen by the caller.
        /// </summary>
        public TroopType troop_type;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint user_exp;
        public uint card_index;
        public List<NetCardInfo> CardList = [];
        public List<NetItemInfo> ItemList = [];
        public NetFriendInfo friendInfo = new();
    }
}
