using System.Net.Sockets;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>One client's connection to the duel's room server, and the room it joined.</summary>
public sealed class DuelConnection(Socket socket, SocketLimits limits, ConnectionServices services)
    : SocketConnection(socket, limits, services),
        IDuelLink
{
    /// <summary>Set once, by its reader, when it joins.</summary>
    public DuelRoom? Room;

    public void Send(FlatMessage message) => Send(message.ToFrame());
}
