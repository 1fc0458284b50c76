/*
 * Declares the calls that keep a session going or end it, and those that ask for the server's
 * time, a seed, its version notices or a synced value. The calls with an empty Request depend on
 * the packet header alone to say who is asking. SyncTime is the exception in shape, as it borrows
 * the types of SyncData.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Keeping a session alive, and the gateway query.
namespace WebPacket;

public sealed class Echo : NetProxy<Echo.Request, Echo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong req;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Nothing here ties this to req, so a caller that wants to confirm the echo has to compare
        /// the two.
        /// </summary>
        public ulong res;
    }
}

public sealed class HeartBeat : NetProxy<HeartBeat.Request, HeartBeat.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// DateTime comparison ignores Kind, so bring both values to the same zone before measuring
        /// this against the client's clock.
        /// </summary>
        public DateTime server_time;
    }
}

public sealed class Logout : NetProxy<Logout.Request, Logout.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class Pause : NetProxy<Pause.Request, Pause.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class RequestSeed : NetProxy<RequestSeed.Request, RequestSeed.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public string? seed;
    }
}

public sealed class ServerInfo : NetProxy<ServerInfo.Request, ServerInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? bundle_id;
        /// <summary>
        /// A byte here, while UserLogin has a MarketType under this name, so a caller that holds
        /// the enum has to cast it.
        /// </summary>
        public byte market_type;
        public string? version;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint Code;
        public string? Url;
        public string? Msg;
        public string? ext;
        public byte serverType;
        public string? serverTypeName;
        public byte versionState;
        public byte versionServer;
        public byte is_pre_download;
        public List<NetUrlInfo> noticeUrlList = [];
    }
}

public sealed class SyncData : NetProxy<SyncData.Request, SyncData.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public WealthType eWealthType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The answer doesn't repeat eWealthType, so the caller has to remember which one it asked
        /// for.
        /// </summary>
        public int SyncValue;
        public DateTime LastUpdateTime;
    }
}

/// <summary>
/// Callers build a SyncData.Request for this call too, and a field added to either SyncData type
/// travels with both calls.
/// </summary>
public sealed class SyncTime : NetProxy<SyncData.Request, SyncData.Response>;
