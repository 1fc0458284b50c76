/*
 * Declares the packets for entering a guild and for managing its members. GuildJoinPublic and
 * GuildJoinReq send the same two fields but are separate calls. A join request is then listed with
 * GuildJoinReqRecvList, answered by user id with GuildJoinReqAccept or GuildJoinReqReject, or
 * withdrawn by guild id with GuildJoinReqCancle. The remaining calls list members, change a grade,
 * remove someone, and read or write the sub-master's permissions.
 */
using Quilbrook.Net;

// Joining a guild, and its members' grades and rights.
namespace WebPacket;

public sealed class GuildJoinPublic : NetProxy<GuildJoinPublic.Request, GuildJoinPublic.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
        /// <summary>
        /// Supplied by the caller along with the guild id, so a value never set goes out as 0.
        /// </summary>
        public uint battle_point;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildJoinReq : NetProxy<GuildJoinReq.Request, GuildJoinReq.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
        public uint battle_point;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildJoinReqAccept : NetProxy<GuildJoinReqAccept.Request, GuildJoinReqAccept.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The user is named by approve_user_seq here and by reject_user_seq in GuildJoinReqReject,
        /// so code that switches between the two answers must change the field as well as the type.
        /// </summary>
        public ulong approve_user_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Cannot be null; an unfilled value is DateTime.MinValue and would display as a login in
        /// year 1.
        /// </summary>
        public DateTime last_login_dt;
    }
}

public sealed class GuildJoinReqCancle : NetProxy<GuildJoinReqCancle.Request, GuildJoinReqCancle.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Has the same name and type as the request's field, which lets a caller match the answer
        /// to an entry without keeping the request.
        /// </summary>
        public ulong guild_seq;
    }
}

public sealed class GuildJoinReqList : NetProxy<GuildJoinReqList.Request, GuildJoinReqList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildJoinReqInfo> guild_list = [];
    }
}

public sealed class GuildJoinReqRecvList : NetProxy<GuildJoinReqRecvList.Request, GuildJoinReqRecvList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Text here, although guild_seq is a ulong in GuildJoinReq and GuildMemberList, so an id
        /// of 42 has to be passed as "42".
        /// </summary>
        public string? guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Starts as null, whereas the list in GuildJoinReqList.Response starts empty, so the two
        /// need different handling.
        /// </summary>
        public List<NetGuildJoinReqRecvInfo>? user_list;
    }
}

public sealed class GuildJoinReqReject : NetProxy<GuildJoinReqReject.Request, GuildJoinReqReject.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong reject_user_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildAcceptWait : NetProxy<GuildAcceptWait.Request, GuildAcceptWait.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildMemberList : NetProxy<GuildMemberList.Request, GuildMemberList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildMemberInfo>? guild_members;
    }
}

public sealed class GuildMemberNotify : NetProxy<GuildMemberNotify.Request, GuildMemberNotify.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public DateTime guild_member_reg_time;
        public DateTime guild_join_reg_time;
    }
}

public sealed class GuildMemberGradeChange : NetProxy<GuildMemberGradeChange.Request, GuildMemberGradeChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong user_seq;
        /// <summary>
        /// An enum, so the byte grade from GuildMyInfoUpdate must be cast before it is placed here.
        /// </summary>
        public NGuildGrade grade;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildMemberDeportation : NetProxy<GuildMemberDeportation.Request, GuildMemberDeportation.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong deportation_user_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildSubMasterPermission : NetProxy<GuildSubMasterPermission.Request, GuildSubMasterPermission.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, so check it before copying it into an edit request.
        /// </summary>
        public NetGuildPermission? permission;
    }
}

public sealed class GuildSubMasterPermissionEdit : NetProxy<GuildSubMasterPermissionEdit.Request, GuildSubMasterPermissionEdit.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The whole permission object is sent, not a single change. To alter one right, start from
        /// the object read through GuildSubMasterPermission; otherwise the other rights go out with
        /// the defaults of a new NetGuildPermission.
        /// </summary>
        public NetGuildPermission permission = new();
    }

    public sealed class Response : ResponsePacketHeader;
}
