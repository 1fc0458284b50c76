using System.Net;
using System.Net.Sockets;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>What a socket server lends each of its connections.</summary>
/// <param name="Warnings">Where what clients did wrong is told.</param>
/// <param name="Time">The machine's clocks, on which a connection's silence and pace are measured.</param>
/// <param name="Unsent">What the server's connections have yet to send, together.</param>
/// <param name="Stalls">The stalls of the realm's own process, in which what its readers find may have queued; none seen by default.</param>
public sealed record ConnectionServices(SocketWarnings Warnings, TimeProvider Time, UnsentBytes Unsent, Stalls? Stalls = null);

/// <summary>
/// One client's connection to a socket server: its socket, the address it came from, how long it has been held and silent,
/// and how fast it may send, on the machine's monotonic clock. Sends may come from any thread, and never wait for a client
/// that reads slowly.
/// </summary>
public abstract class SocketConnection
{
    private readonly RelaySocket socket;
    private readonly FrameCollector<FlatBufferRequestInfo> frames;
    private readonly SocketWarnings warnings;
    private readonly TimeProvider time;
    private readonly long since;
    private readonly int largestFrame;
    private readonly Allowance allowance;
    private readonly double burst;
    private long lastHeard;
    private int overAllowance;

    /// <param name="services">The server's, where what cannot be read is told.</param>
    /// <param name="cipher">The IV and key of the frames that the client enciphers, or null when it enciphers none.</param>
    protected SocketConnection(Socket socket, SocketLimits limits, ConnectionServices services, SocketCipher? cipher = null)
    {
        // A relay goes out at once, rather than waiting for the client to acknowledge the one before.
        socket.NoDelay = true;
        Address = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        (warnings, time, largestFrame) = (services.Warnings, services.Time, limits.LargestFrame);
        since = lastHeard = time.GetTimestamp();
        this.socket = new RelaySocket(socket, services.Unsent, time, services.Stalls);
        frames = new(new FlatBufferReceiveFilter(cipher, warnings), largestFrame);
        (allowance, burst) = (new(limits.FramesPerSecond, limits.FrameBurst), limits.FrameBurst);
    }

    public IPAddress Address { get; }

    /// <summary>How long the connection has been held.</summary>
    public TimeSpan Age => time.GetElapsedTime(since);

    /// <summary>How long since the client last sent anything, which the client's keep-alive also goes by.</summary>
    public TimeSpan Quiet => time.GetElapsedTime(Volatile.Read(ref lastHeard));

    public void Send(byte[] frame) => socket.Send(frame);

    /// <summary>Whether its reader waits for the client, having handed on all that came before.</summary>
    internal bool Idle => socket.Idle;

    /// <summary>Hangs up; the server forgets the connection once its reader sees the socket end.</summary>
    public void Close() => socket.Close();

    /// <summary>Hangs up once what was sent before is out, as after a refusal that the client must read.</summary>
    public void CloseAfterSending() => socket.CloseAfterSending();

    /// <summary>
    /// Reads until the socket closes, handing on each whole frame that the client's allowance lets through. One that goes on
    /// sending a whole burst beyond it is hung up on: no game sends so fast. So is one that announces a frame larger than any
    /// that a game sends, before the server holds its bytes.
    /// </summary>
    internal Task ReceiveAsync(Action<FlatBufferRequestInfo> deliver) =>
        socket.ReceiveAsync(
            (data, soonest) =>
            {
                Volatile.Write(ref lastHeard, time.GetTimestamp());
                arrived = soonest;
                if (frames.Push(data, frame => Take(frame, deliver)))
                    return;
                warnings.Warn(
                    "frame size",
                    $"A client at {Address} announced a frame larger than {largestFrame} bytes, and was hung up on."
                );
                Close();
            }
        );

    /// <summary>The soonest that the bytes of the frame being handled may have come, on the machine's clock.</summary>
    private long arrived;

    /// <summary>
    /// How long the realm may have held the frame that is being handled since it came, by the realm's own clock: from when
    /// its reader found it, from when a stall of the realm's process that kept the reader from it began, or, where it had
    /// queued behind frames whose handling kept the reader busy, from when the reader last found the socket empty. A
    /// client's own silence adds nothing, for the reader waits for it; only the realm's lateness counts.
    /// </summary>
    public TimeSpan Held => time.GetElapsedTime(arrived);

    private void Take(FlatBufferRequestInfo frame, Action<FlatBufferRequestInfo> deliver)
    {
        if (allowance.Take(time.GetElapsedTime(since, Volatile.Read(ref lastHeard))))
        {
            overAllowance = 0;
            deliver(frame);
        }
        else if (++overAllowance > burst)
            Close();
    }
}
