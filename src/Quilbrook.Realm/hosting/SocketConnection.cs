using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// One client's connection to a socket server: its socket, the address it came from, when it was last heard and how fast it
/// may send. Sends may come from any thread, and never wait for a client that reads slowly.
/// </summary>
public abstract class SocketConnection
{
    private readonly RelaySocket socket;
    private readonly FrameCollector<FlatBufferRequestInfo> frames;
    private readonly SocketWarnings warnings;
    private readonly int largestFrame;
    private readonly Allowance allowance;
    private readonly double burst;
    private int overAllowance;

    /// <param name="warnings">The server's, where what cannot be read is told.</param>
    /// <param name="cipher">The IV and key of the frames that the client enciphers, or null when it enciphers none.</param>
    protected SocketConnection(Socket socket, SocketLimits limits, SocketWarnings warnings, SocketCipher? cipher = null)
    {
        // A relay goes out at once, rather than waiting for the client to acknowledge the one before.
        socket.NoDelay = true;
        Address = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        this.socket = new RelaySocket(socket);
        (this.warnings, largestFrame) = (warnings, limits.LargestFrame);
        frames = new(new FlatBufferReceiveFilter(cipher, warnings), largestFrame);
        (allowance, burst) = (new(limits.FramesPerSecond, limits.FrameBurst), limits.FrameBurst);
    }

    public IPAddress Address { get; }

    /// <summary>When the connection was taken, on the machine's clock.</summary>
    public DateTime Since { get; } = DateTime.UtcNow;

    /// <summary>When the client last sent anything, on the machine's clock, which the client's keep-alive also goes by.</summary>
    public DateTime LastHeard { get; private set; } = DateTime.UtcNow;

    public void Send(byte[] frame) => socket.Send(frame);

    /// <summary>Hangs up; the server forgets the connection once its reader sees the socket end.</summary>
    public void Close() => socket.Close();

    /// <summary>
    /// Reads until the socket closes, handing on each whole frame that the client's allowance lets through. One that goes on
    /// sending a whole burst beyond it is hung up on: no game sends so fast. So is one that announces a frame larger than any
    /// that a game sends, before the server holds its bytes.
    /// </summary>
    internal Task ReceiveAsync(Action<FlatBufferRequestInfo> deliver) =>
        socket.ReceiveAsync(data =>
        {
            LastHeard = DateTime.UtcNow;
            if (frames.Push(data, frame => Take(frame, deliver)))
                return;
            warnings.Warn("frame size", $"A client at {Address} announced a frame larger than {largestFrame} bytes, and was hung up on.");
            Close();
        });

    private void Take(FlatBufferRequestInfo frame, Action<FlatBufferRequestInfo> deliver)
    {
        if (allowance.Take(LastHeard))
        {
            overAllowance = 0;
            deliver(frame);
        }
        else if (++overAllowance > burst)
            Close();
    }
}
