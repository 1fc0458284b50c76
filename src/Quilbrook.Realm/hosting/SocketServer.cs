using System.Net;
using System.Net.Sockets;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// What the realm's socket servers share: a listener whose accept loop holds to its <see cref="SocketLimits"/> and survives
/// whatever the system refuses it, the connections it holds, each read without a thread of its own and closed once silent,
/// frames handled so that a fault in one is logged and ends nothing else, a tick for what waits, and disposal. Its clocks are
/// the realm's (<see cref="RealmTime"/>), read when each event happens.
/// </summary>
public abstract class SocketServer<TConnection> : IDisposable
    where TConnection : SocketConnection
{
    /// <summary>How long disposal waits for a tick under way before it goes on without it.</summary>
    private static readonly TimeSpan LastTickWait = TimeSpan.FromSeconds(5);

    private readonly TcpListener listener;
    private readonly List<TConnection> connections = [];
    private readonly Places<TConnection> newcomers;
    private readonly CancellationTokenSource stop = new();
    private ITimer? ticker;
    private readonly Stalls? stalls;
    private int ticking;

    /// <param name="listener">Listens already, so that clients could be told its port.</param>
    /// <param name="time">The realm's clocks, which the control port's clock order moves.</param>
    protected SocketServer(TcpListener listener, SocketLimits limits, RealmTime time)
    {
        (this.listener, Limits, Time) = (listener, limits, time);
        stalls = limits.WatchesStalls ? new(time.Machine) : null;
        Services = new(Warnings, time.Machine, new(limits.MostUnsentInAll), stalls);
        newcomers = new(() => Math.Min(limits.Connections, Descriptors.CrowdShare()), limits.PerNetwork);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    protected SocketLimits Limits { get; }

    protected RealmTime Time { get; }

    /// <summary>What the server lends each connection that it takes.</summary>
    protected ConnectionServices Services { get; }

    /// <summary>Guards the connections, and whatever else of the server its subclass keeps with them.</summary>
    protected Lock Gate { get; } = new();

    /// <summary>Where what clients did wrong is told, counted rather than written when it repeats.</summary>
    protected SocketWarnings Warnings { get; } = new();

    /// <summary>The connections held, to be read under <see cref="Gate"/>.</summary>
    protected IReadOnlyList<TConnection> Connections => connections;

    /// <summary>The realm's game time, as a transaction's: it has no time zone, and the control port's clock order moves it.</summary>
    protected DateTime Now => Time.Now;

    /// <summary>The server's name in the log.</summary>
    protected abstract string Name { get; }

    public void Start()
    {
        _ = Accept();
        ticker = Time.Machine.CreateTimer(_ => OnTick(), null, Limits.TickEvery, Limits.TickEvery);
    }

    public virtual void Dispose()
    {
        stop.Cancel();
        ticker?.Dispose();
        stalls?.Dispose();
        // A tick under way still reads the realm's file, which its owner closes next: wait for it, and take the turn for good
        // so that a callback the timer had already queued finds it taken. A tick never waits for a client, so this is short;
        // one that hangs all the same is told and left behind rather than holding up the realm's end.
        if (!SpinWait.SpinUntil(() => Interlocked.CompareExchange(ref ticking, 1, 0) == 0, LastTickWait))
            Log.Warning($"{Name}'s tick did not end within {LastTickWait.TotalSeconds} s of its closing.");
        listener.Stop();
        Where(_ => true).ForEach(connection => connection.Close());
        GC.SuppressFinalize(this);
    }

    /// <summary>The connection of a socket just taken.</summary>
    protected abstract TConnection Connect(Socket socket);

    /// <summary>What a connection hears first.</summary>
    protected virtual void Greet(TConnection connection) { }

    protected abstract void Handle(TConnection connection, FlatBufferRequestInfo frame);

    /// <summary>A connection that has closed, for whatever reason, and is no longer held.</summary>
    protected virtual void Closed(TConnection connection) { }

    /// <summary>Whatever waits, once each <see cref="SocketLimits.TickEvery"/>; it reads the clocks itself.</summary>
    protected virtual void Tick() { }

    /// <summary>Whether a connection is kept however long it is silent, as one seated in a running duel is.</summary>
    protected virtual bool Needed(TConnection connection) => false;

    /// <summary>
    /// The connection has shown whose it is, by a login or a seat's key, and no longer counts among the newcomers whose places
    /// a crowd could take; the accounts and seats bound how many such connections there are.
    /// </summary>
    protected void Proven(TConnection connection)
    {
        lock (Gate)
            newcomers.Remove(connection);
    }

    /// <summary>Whether every connection's reader waits for its client, having handed on all that came before.</summary>
    internal bool Idle => Where(connection => !connection.Idle).Count == 0;

    /// <summary>The connections that match, taken under the lock and used outside it.</summary>
    protected List<TConnection> Where(Predicate<TConnection> match)
    {
        lock (Gate)
            return connections.FindAll(match);
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                Admit(await listener.AcceptSocketAsync(stop.Token));
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception refused)
            {
                Warnings.Warn($"{Name} accept", $"{Name} could not take a connection: {refused.Message}");
                await Task.Delay(Descriptors.AcceptRest, Time.Machine, CancellationToken.None);
            }
        }
    }

    /// <summary>
    /// Holds the connection and starts reading it, in a newcomer's place (see <see cref="Places{T}"/>), or hangs up on it at once
    /// when no place can be made for it.
    /// </summary>
    private void Admit(Socket socket)
    {
        var address = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        TConnection? connection = null,
            displaced = null;
        try
        {
            lock (Gate)
                if (newcomers.MakeRoom(address, Descriptors.TryTake, out displaced))
                {
                    // The displaced connection's file passes to this one, so it is forgotten without giving it back.
                    if (displaced is not null)
                        connections.Remove(displaced);
                    try
                    {
                        connection = Connect(socket);
                    }
                    finally
                    {
                        // A socket that could not be taken, as one whose client has already gone, gives its file back.
                        if (connection is null)
                            Descriptors.Release();
                    }
                    connections.Add(connection);
                    newcomers.Add(connection, address);
                }
        }
        finally
        {
            if (connection is null)
                socket.Dispose();
            displaced?.Close();
        }
        if (displaced is not null)
        {
            Warnings.Warn(
                $"{Name} crowded",
                $"{Name} closed a connection from {displaced.Address} that had not shown whose it is, to make room for one from {address}."
            );
        }
        if (connection is null)
            Warnings.Warn($"{Name} full", $"{Name} turned away a connection from {address}: it holds as many as it may.");
        else
            _ = Serve(connection);
    }

    private async Task Serve(TConnection connection)
    {
        try
        {
            Greet(connection);
            await connection.ReceiveAsync(frame => Log.Guard(() => Handle(connection, frame), $"{Name}'s handling of {frame.Key}"));
        }
        catch (Exception fault)
        {
            Log.Exception(fault, $"{Name}'s connection");
        }
        finally
        {
            Forget(connection);
        }
    }

    private void Forget(TConnection connection)
    {
        // Closed before its file is given back, so that the count never has more free than the process has.
        connection.Close();
        lock (Gate)
            if (connections.Remove(connection))
            {
                Descriptors.Release();
                newcomers.Remove(connection);
            }
        Log.Guard(() => Closed(connection), $"{Name}'s goodbye");
    }

    /// <summary>Closes the connections that fell silent and moves on what waits on the clock; a tick still under way is not overtaken.</summary>
    private void OnTick()
    {
        if (Interlocked.Exchange(ref ticking, 1) == 1)
            return;
        try
        {
            Where(connection => connection.Quiet >= Limits.Silence && !Needed(connection)).ForEach(connection => connection.Close());
            Log.Guard(Tick, $"{Name}'s tick");
            Warnings.Summarise();
        }
        finally
        {
            Volatile.Write(ref ticking, 0);
        }
    }
}
