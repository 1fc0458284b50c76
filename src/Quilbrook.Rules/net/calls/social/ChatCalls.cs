/*
 * Defines three calls, each with an empty request, that tell a client where to reach chat: lists
 * of servers for guild and general chat, and one single server.
 */
using Quilbrook.Net;

// Where the chat servers are.
namespace WebPacket;

public sealed class ChatGuildServerList : NetProxy<ChatGuildServerList.Request, ChatGuildServerList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled, so check it before choosing a server.
        /// </summary>
        public List<string>? chatGuildServer;
    }
}

public sealed class ChatServer : NetProxy<ChatServer.Request, ChatServer.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Address and port come apart here, while the lists give one string per server.
        /// </summary>
        public string? ServerIp;
        public ushort Port;
    }
}

public sealed class ChatServerList : NetProxy<ChatServerList.Request, ChatServerList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<string>? chatServer;
    }
}
