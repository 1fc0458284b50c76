using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The web server's listeners. Each takes a connection only within the files that the process can spare, as the socket servers
/// do, and its accept loop hangs up on one beyond them itself, before it takes the next. A connection that has sent no request
/// yet, or waits for its next, holds a newcomer's place (see <see cref="Places{T}"/>), so that a crowd which says nothing, from however many addresses,
/// gives way to a game that connects while it waits, and never takes the files that the socket servers' games need. The web server starts each connection
/// that it is given on the thread pool: one turned away there would hold its file until a busy pool came to it, while the loop
/// went on taking more, and a crowd of them could take every descriptor. A connection's file is counted until its socket is
/// closed.
/// </summary>
internal sealed class WebListeners : IConnectionListenerFactory, IDisposable
{
    /// <summary>Connections that the system holds for the web server before it takes them, which hold none of the process's files.</summary>
    private const int WaitingConnections = 64;

    private readonly SocketConnectionContextFactory connections = new(new SocketConnectionFactoryOptions(), NullLogger.Instance);
    private readonly SocketWarnings warnings = new();
    private readonly Lock gate = new();
    private readonly Places<Held> newcomers = new(() => Math.Min(MostNewcomers, Descriptors.CrowdShare()), NewcomersPerNetwork);

    /// <summary>Connections that have sent no request yet, in all and from one network: far more than the games of a household.</summary>
    private const int MostNewcomers = 4096,
        NewcomersPerNetwork = 512;

    /// <summary>The connection has sent a request, and takes no newcomer's place while it is answered.</summary>
    public static void Heard(IDictionary<object, object?>? items)
    {
        if (items?.TryGetValue(typeof(Held), out var held) == true && held is Held connection)
            connection.Heard();
    }

    /// <summary>
    /// The connection's request is answered, and while it waits for the next it takes a newcomer's place again, so that one
    /// request each buys a crowd no file that a game coming meanwhile could not take from it.
    /// </summary>
    public static void Answered(IDictionary<object, object?>? items)
    {
        if (items?.TryGetValue(typeof(Held), out var held) == true && held is Held connection)
            connection.Waits();
    }

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        Socket socket;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        }
        catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // As the web server's own listeners say it, so that the start fails as one that cannot bind.
            throw new AddressInUseException(taken.Message, taken);
        }
        try
        {
            socket.Listen(WaitingConnections);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return ValueTask.FromResult<IConnectionListener>(new Listener(socket, this));
    }

    public void Dispose() => connections.Dispose();

    private sealed class Listener(Socket socket, WebListeners owner) : IConnectionListener
    {
        public EndPoint EndPoint => socket.LocalEndPoint!;

        /// <returns>The next connection within the files spared, or null once the listener is closed.</returns>
        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket taken;
                try
                {
                    taken = await socket.AcceptAsync(cancellationToken);
                }
                catch (Exception closed)
                    when (closed is ObjectDisposedException or OperationCanceledException
                        || closed is SocketException { SocketErrorCode: SocketError.OperationAborted }
                    )
                {
                    return null;
                }
                catch (SocketException refused)
                {
                    owner.warnings.Warn("web accept", $"The web server could not take a connection: {refused.Message}");
                    await Task.Delay(Descriptors.AcceptRest, CancellationToken.None);
                    continue;
                }
                if (Take(taken) is { } connection)
                    return connection;
            }
        }

        /// <summary>
        /// The connection of a socket just taken, in a newcomer's place, or null when no place could be made for it or its
        /// client has gone.
        /// </summary>
        private ConnectionContext? Take(Socket taken)
        {
            Held? connection = null,
                displaced = null;
            var address = (taken.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            try
            {
                lock (owner.gate)
                    if (owner.newcomers.MakeRoom(address, Descriptors.TryTake, out displaced))
                    {
                        // A displaced connection's file passes to this one.
                        displaced?.PassFile();
                        taken.NoDelay = true;
                        connection = new Held(owner.connections.Create(taken), owner, address);
                        owner.newcomers.Add(connection, address);
                    }
            }
            catch (SocketException)
            {
                // The client hung up while it waited to be taken; the file it was given goes back.
                Descriptors.Release();
                taken.Dispose();
                displaced?.Abort();
                return null;
            }
            if (displaced is not null)
            {
                displaced.Abort();
                owner.warnings.Warn(
                    "web crowded",
                    $"The web server closed a connection that had sent no request, to make room for one from {address}."
                );
            }
            if (connection is not null)
                return connection;
            owner.warnings.Warn("web full", $"The web server turned away a connection from {address}: it holds as many as it may.");
            taken.Dispose();
            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>A connection that gives its file back once the web server has closed its socket.</summary>
    private sealed class Held : ConnectionContext
    {
        private readonly ConnectionContext connection;
        private readonly WebListeners owner;
        private readonly IPAddress address;
        private int isReleased;
        private bool closed;

        public Held(ConnectionContext connection, WebListeners owner, IPAddress address)
        {
            (this.connection, this.owner, this.address) = (connection, owner, address);
            connection.Items[typeof(Held)] = this;
        }

        public void Heard()
        {
            lock (owner.gate)
                owner.newcomers.Remove(this);
        }

        public void Waits()
        {
            lock (owner.gate)
                if (!closed)
                {
                    owner.newcomers.Remove(this);
                    owner.newcomers.Add(this, address);
                }
        }

        /// <summary>Its file has gone to a newcomer, for which it was closed: it gives back none.</summary>
        public void PassFile() => Interlocked.Exchange(ref isReleased, 1);

        public override string ConnectionId
        {
            get => connection.ConnectionId;
            set => connection.ConnectionId = value;
        }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items
        {
            get => connection.Items;
            set => connection.Items = value;
        }

        public override IDuplexPipe Transport
        {
            get => connection.Transport;
            set => connection.Transport = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => connection.ConnectionClosed;
            set => connection.ConnectionClosed = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => connection.LocalEndPoint;
            set => connection.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => connection.RemoteEndPoint;
            set => connection.RemoteEndPoint = value;
        }

        public override void Abort() => connection.Abort();

        public override void Abort(ConnectionAbortedException abortReason) => connection.Abort(abortReason);

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await connection.DisposeAsync();
            }
            finally
            {
                lock (owner.gate)
                {
                    closed = true;
                    owner.newcomers.Remove(this);
                }
                if (Interlocked.Exchange(ref isReleased, 1) == 0)
                    Descriptors.Release();
            }
        }
    }
}
