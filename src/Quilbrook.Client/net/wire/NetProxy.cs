namespace Quilbrook.Net;

/// <summary>One call to the game server: a request body and the body of its reply.</summary>
public abstract class NetProxy<TRequest, TResponse>
    where TRequest : RequestPacketHeader, new()
    where TResponse : ResponsePacketHeader, new()
{
    public TRequest SendPacket { get; set; } = new();

    public TResponse RecvPacket { get; set; } = new();
}
