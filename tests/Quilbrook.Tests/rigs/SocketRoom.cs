using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quilbrook.Modes;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

/// <summary>
/// A live duel's room for the client's tests, on a real socket that the test answers as the room does: it takes the game's
/// connection, hears every frame that the game sends on it, and sends what the test has the room say. The socket works in
/// real time, whatever the game's clock does, so that its waits step the game's frames with real time between them.
/// </summary>
/// <param name="step">Steps one of the game's frames.</param>
public sealed class SocketRoom(Action step) : IDisposable
{
    /// <summary>How long in real time a wait on the socket may take, on a loaded machine too.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly TcpListener listener = Listening();
    private readonly BlockingCollection<FlatBufferRequestInfo> heard = [];
    private readonly Lock sending = new();
    private Socket? peer;

    private static NetPvpManager Duel => NetPvpManager.sm_Instance!;

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The game's room client disconnects, and the room closes its connection and stops listening.</summary>
    public void Dispose()
    {
        NetPvpManager.sm_Instance?.Disconnect();
        peer?.Dispose();
        listener.Stop();
    }

    /// <summary>Points the game's room client at this room, has it connect, and takes the connection.</summary>
    public void Connect()
    {
        Duel.SetIpPort("127.0.0.1", Port);
        Accept(Duel.TryConnect);
    }

    /// <summary>Takes the game's next connection, once the step has the game make it, and from then hears what it sends.</summary>
    public void Accept(Action connect)
    {
        var accepting = listener.AcceptSocketAsync(TestContext.Current.CancellationToken).AsTask();
        connect();
        Until(() => accepting.IsCompleted && Duel.IsConnect, "The game did not connect to the room.");
        var socket = peer = accepting.Result;
        new Thread(() => Hear(socket)) { IsBackground = true }.Start();
    }

    /// <summary>The room drops the game's connection, as a room lost on the way does.</summary>
    public void Drop()
    {
        peer!.Shutdown(SocketShutdown.Both);
        peer.Dispose();
    }

    /// <summary>The room stops taking connections here, as a room server gone from its port does.</summary>
    public void Close() => listener.Stop();

    /// <summary>Sends these to the game at once, as frames that the room sent together.</summary>
    public void Say(params FlatMessage[] messages)
    {
        lock (sending)
            peer!.Send([.. messages.SelectMany(message => message.ToFrame())]);
    }

    /// <summary>The name of the next frame that the game sends, waiting for it a while in real time; "nothing" when none came.</summary>
    public string Heard(TimeSpan? patience = null) => heard.TryTake(out var frame, patience ?? Patience) ? frame.Key : "nothing";

    /// <summary>The first frame of this kind that the game has sent and that is wanted; those before it are passed over.</summary>
    public T? Told<T>(Func<T, bool> wanted)
        where T : FlatMessage, new()
    {
        while (heard.TryTake(out var frame))
            if (frame.Key == typeof(T).Name && FlatMessage.Read<T>(frame.Body) is { } message && wanted(message))
                return message;
        return null;
    }

    /// <summary>Passes over what the game has sent so far.</summary>
    public void Forget()
    {
        while (heard.TryTake(out _)) { }
    }

    /// <summary>Steps frames until the condition holds, and fails when that takes more than a few seconds.</summary>
    public void Until(Func<bool> condition, string failure = "The room's word was not taken in.")
    {
        for (var patience = Stopwatch.StartNew(); !condition(); step())
        {
            Assert.True(patience.Elapsed < Patience, failure);
            Thread.Sleep(1);
        }
    }

    /// <summary>The room's relay of one of the game's actions, as the room relays it to both games.</summary>
    public static SC_RoomAction_Res Relay(CS_RoomAction_Req action) =>
        new()
        {
            ActionCommand = action.ActionCommand,
            Rotation = action.Rotation,
            Param = action.Param,
            UserSeq = action.UserSeq,
            CardSeq = action.CardSeq,
            TarSeq = action.TarSeq,
            SkillKey = action.SkillKey,
            SkillLevel = action.SkillLevel,
            Position = action.Position,
            TargetPosition = action.TargetPosition,
        };

    private static TcpListener Listening()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    private void Hear(Socket socket)
    {
        var (frames, buffer) = (new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter()), new byte[4096]);
        try
        {
            while (socket.Receive(buffer) is > 0 and var count)
                frames.Push(buffer.AsSpan(0, count), heard.Add);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException) { }
    }
}
