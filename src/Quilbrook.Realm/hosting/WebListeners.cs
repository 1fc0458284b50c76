using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quilbrook.Realm;

/// <summary>
/// The web server's listeners. Each takes a connection only within the files that the process can spare, as the socket servers
/// do, and its accept loop hangs up on one beyond them itself, before it takes the next. The web server starts each connection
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

        /// <summary>The connection of a socket just taken, or null when it is beyond the files spared or its client has gone.</summary>
        private ConnectionContext? Take(Socket taken)
        {
            var isHeld = Descriptors.TryTake();
            try
            {
                if (isHeld)
                {
                    taken.NoDelay = true;
                    return new Held(owner.connections.Create(taken));
                }
                owner.warnings.Warn(
                    "web full",
                    $"The web server turned away a connection from {taken.RemoteEndPoint}: it holds as many as it may."
                );
            }
            catch (SocketException)
            {
                // The client hung up while it waited to be taken.
            }
            taken.Dispose();
            if (isHeld)
                Descriptors.Release();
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
    private sealed class Held(ConnectionContext connection) : ConnectionContext
    {
        private int isReleased;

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
                if (Interlocked.Exchange(ref isReleased, 1) == 0)
                    Descriptors.Release();
            }
        }
    }
}
