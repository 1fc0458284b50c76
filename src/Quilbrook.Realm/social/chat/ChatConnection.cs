using System.Net.Sockets;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// One client's socket on the chat server: its cipher, drawn for this connection alone, how fast it may say lines, and, once
/// it has logged in, who it is and which channels it is in.
/// </summary>
public sealed class ChatConnection : SocketConnection
{
    private readonly Allowance lines;

    public ChatConnection(Socket socket, SocketLimits limits, ConnectionServices services, (double PerSecond, double Burst) lines)
        : this(socket, limits, services, lines, CommonMethod.CreatePacketKey()) { }

    private ChatConnection(
        Socket socket,
        SocketLimits limits,
        ConnectionServices services,
        (double PerSecond, double Burst) lines,
        (SocketCipher Cipher, uint Seed) key
    )
        : base(socket, limits, services, key.Cipher) => (Seed, this.lines) = (key.Seed, new(lines.PerSecond, lines.Burst));

    public uint Seed { get; }

    /// <summary>Null until the login is accepted.</summary>
    public ChatMember? Member { get; set; }

    /// <summary>The general channel, from 1; 0 before the login.</summary>
    public int General { get; set; }

    /// <summary>The guild whose channel it is in, or 0.</summary>
    public ulong Guild { get; set; }

    /// <summary>Whether the sender may say one more line now; called by its reader alone.</summary>
    public bool MaySay() => lines.Take(Age);
}

/// <summary>A logged-in chat user as the realm knows them: the nickname and leader come from the account, not from the client.</summary>
public sealed record ChatMember(ulong Seq, string Zone, string Nickname, uint LeaderIndex);
