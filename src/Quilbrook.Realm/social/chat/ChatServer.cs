using System.Net;
using System.Net.Sockets;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;

namespace Quilbrook.Realm;

/// <summary>
/// The chat server, in the realm's process on the loopback address. It greets each connection with the seed of its cipher,
/// logs the player in by the session key that the game server gave, and relays lines among the players of a general
/// channel of their zone, or of their guild's channel.
/// </summary>
public sealed partial class ChatServer : IDisposable
{
    public const string Host = "127.0.0.1";

    /// <summary>A connection that has said nothing for this long is closed; a client keeps itself alive every 30 seconds.</summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(90);

    private readonly GameServer game;
    private readonly TcpListener listener;
    private readonly Lock gate = new();
    private readonly List<ChatConnection> connections = [];
    private readonly CancellationTokenSource stop = new();

    private readonly TimeSpan watchEvery;

    /// <param name="listener">Listens already, so that the game server could be told its port.</param>
    /// <param name="watchEvery">How often silent connections and the guilds' wars are looked at.</param>
    public ChatServer(GameServer game, TcpListener listener, TimeSpan? watchEvery = null) =>
        (this.game, this.listener, this.watchEvery) = (game, listener, watchEvery ?? TimeSpan.FromSeconds(5));

    /// <summary>A listener on a free port of the loopback address.</summary>
    public static TcpListener Listen() => Listen(0);

    /// <summary>
    /// A listener on the port that the realm's chat had before, so that clients that logged in then find it again after a
    /// restart, or on a free one when that is taken.
    /// </summary>
    public static TcpListener Listen(Store store)
    {
        var kept = store.InTransaction(() => new Records(store, 0).Get<ChatEndpoint>().Port);
        TcpListener listener;
        try
        {
            listener = Listen(kept);
        }
        catch (SocketException)
        {
            listener = Listen(0);
        }
        store.InTransaction(() =>
        {
            var records = new Records(store, 0);
            records.Get<ChatEndpoint>().Port = PortOf(listener);
            records.Save();
            return 0;
        });
        return listener;
    }

    private static TcpListener Listen(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        return listener;
    }

    public static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Start()
    {
        new Thread(Accept) { IsBackground = true, Name = "chat accept" }.Start();
        new Thread(Watch) { IsBackground = true, Name = "chat watch" }.Start();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (gate)
            connections.ForEach(connection => connection.Close());
    }

    private void Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = listener.AcceptSocket();
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            socket.NoDelay = true;
            var connection = new ChatConnection(socket);
            lock (gate)
                connections.Add(connection);
            new Thread(() => Serve(connection)) { IsBackground = true, Name = "chat connection" }.Start();
        }
    }

    private void Serve(ChatConnection connection)
    {
        connection.Send(Frame(nameof(SC_Hello_Ntf), builder => SC_Hello_Ntf.CreateSC_Hello_Ntf(builder, connection.Seed).Value));
        connection.Receive(frame => Log.Guard(() => Handle(connection, frame), "The chat server's handling of a frame"));
        Forget(connection);
    }

    /// <summary>Closes connections that have fallen silent, and tells guilds of their wars.</summary>
    private void Watch()
    {
        while (!stop.Token.WaitHandle.WaitOne(watchEvery))
        {
            List<ChatConnection> silent;
            lock (gate)
                silent = connections.FindAll(connection => DateTime.UtcNow - connection.LastHeard > Silence);
            silent.ForEach(connection => connection.Close());
            Log.Guard(TellWarStates, "Telling the guilds of their wars");
        }
    }

    private void Forget(ChatConnection connection)
    {
        lock (gate)
            connections.Remove(connection);
        connection.Close();
    }

    /// <summary>The connections that match, taken under the lock and used outside it.</summary>
    private List<ChatConnection> Where(Predicate<ChatConnection> match)
    {
        lock (gate)
            return connections.FindAll(connection => connection.Member is not null && match(connection));
    }

    private static byte[] Frame(string name, Func<FlatBufferBuilder, int> table)
    {
        var builder = new FlatBufferBuilder(128);
        builder.Finish(table(builder));
        return SocketFrame.Write(name, builder.SizedByteArray());
    }

    private static byte[] Line(ChatMember sender, ChatType type, sbyte getType, string message, uint index, string time) =>
        Frame(
            nameof(SC_Chatting_Ntf),
            builder =>
            {
                var (nickname, text, seq, at) = (
                    builder.CreateString(sender.Nickname),
                    builder.CreateString(message),
                    builder.CreateString(NEncoder.ULongToStr(sender.Seq)),
                    builder.CreateString(time)
                );
                return SC_Chatting_Ntf
                    .CreateSC_Chatting_Ntf(builder, nickname, type, getType, text, index, seq, sender.LeaderIndex, at)
                    .Value;
            }
        );
}

/// <summary>Where the realm's chat listened last.</summary>
public sealed class ChatEndpoint
{
    public int Port;
}
