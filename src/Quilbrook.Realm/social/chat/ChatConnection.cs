using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// One client's socket on the chat server: its cipher, drawn for this connection alone, and, once it has logged in, who
/// it is and which channels it is in. Frames are read on a thread of its own; sends may come from any thread, and never
/// wait for a client that reads slowly.
/// </summary>
public sealed class ChatConnection
{
    private readonly RelaySocket socket;

    public ChatConnection(Socket socket)
    {
        this.socket = new RelaySocket(socket);
        (Cipher, Seed) = CommonMethod.CreatePacketKey();
    }

    public SocketCipher Cipher { get; }

    public uint Seed { get; }

    /// <summary>Null until the login is accepted.</summary>
    public ChatMember? Member { get; set; }

    /// <summary>The general channel, from 1; 0 before the login.</summary>
    public int General { get; set; }

    /// <summary>The guild whose channel it is in, or 0.</summary>
    public ulong Guild { get; set; }

    public DateTime LastHeard { get; set; } = DateTime.UtcNow;

    public void Send(byte[] frame) => socket.Send(frame);

    public void Close() => socket.Close();

    /// <summary>Reads until the socket closes, handing each whole frame on.</summary>
    public void Receive(Action<FlatBufferRequestInfo> deliver)
    {
        var collector = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter(Cipher));
        socket.Receive(data =>
        {
            LastHeard = DateTime.UtcNow;
            collector.Push(data, deliver);
        });
    }
}

/// <summary>A logged-in chat user as the realm knows them: the nickname and leader come from the account, not from the client.</summary>
public sealed record ChatMember(ulong Seq, string Zone, string Nickname, uint LeaderIndex);
