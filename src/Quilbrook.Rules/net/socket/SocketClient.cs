using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Net;

/// <summary>
/// A TCP connection that connects in the background, cuts what it receives into records on a thread of its own and hands
/// each to a handler there, and sends whole buffers. Its events, too, are raised on its own threads.
/// </summary>
public sealed class SocketClient<TRecord>
    where TRecord : class
{
    private readonly Lock gate = new();
    private Socket? socket;
    private IReceiveFilter<TRecord>? filter;
    private Action<TRecord>? handler;

    public event Action? Connected;
    public event Action? Closed;
    public event Action<Exception>? Error;

    public bool IsConnected
    {
        get
        {
            lock (gate)
                return socket is { Connected: true };
        }
    }

    public void Initialize(IReceiveFilter<TRecord> receiveFilter, Action<TRecord> recordHandler) =>
        (filter, handler) = (receiveFilter, recordHandler);

    /// <summary>Starts connecting and returns at once; the outcome comes as <see cref="Connected"/> or <see cref="Error"/>.</summary>
    public void ConnectAsync(EndPoint endPoint) => _ = Task.Run(() => ConnectCo(endPoint));

    public void Send(byte[] buffer)
    {
        Socket? open;
        lock (gate)
            open = socket;
        try
        {
            open?.Send(buffer);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            Error?.Invoke(exception);
        }
    }

    /// <summary>Closes the connection; the client can connect again.</summary>
    public void CloseSocket()
    {
        Socket? open;
        lock (gate)
            (open, socket) = (socket, null);
        if (open is null)
            return;
        // The receiving thread disposes the socket when the peer hangs up, which can fall between taking it and this.
        try
        {
            open.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException) { }
        open.Dispose();
    }

    /// <summary>Closes the connection and forgets the handler: nothing more is delivered.</summary>
    public void Close()
    {
        handler = null;
        CloseSocket();
    }

    /// <remarks>
    /// It connects with a blocking call on a thread of the pool: a socket that has done anything asynchronous has its reads
    /// routed through the runtime's shared socket threads, which adds a hand-over to every frame it receives.
    /// </remarks>
    private void ConnectCo(EndPoint endPoint)
    {
        var next = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            next.Connect(endPoint);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            next.Dispose();
            Error?.Invoke(exception);
            return;
        }
        lock (gate)
        {
            socket?.Dispose();
            socket = next;
        }
        Connected?.Invoke();
        new Thread(() => Receive(next)) { IsBackground = true, Name = "socket receive" }.Start();
    }

    private void Receive(Socket from)
    {
        var collector = filter is null ? null : new FrameCollector<TRecord>(filter);
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                var count = from.Receive(buffer);
                if (count == 0)
                    break;
                collector?.Push(buffer.AsSpan(0, count), Deliver);
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException) { }
        bool wasCurrent;
        lock (gate)
        {
            wasCurrent = socket == from;
            if (wasCurrent)
                socket = null;
        }
        from.Dispose();
        if (wasCurrent)
            Closed?.Invoke();
    }

    private void Deliver(TRecord record) => Log.Guard(handler, record, "A socket record's handler");
}
