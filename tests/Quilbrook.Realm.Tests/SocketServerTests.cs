using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

/// <summary>What both socket servers share, on a server of the smallest kind: it answers a ping and fails on anything else.</summary>
public sealed class SocketServerTests : EngineTest
{
    /// <summary>The machine's clocks, which stand still while the test works and go on only as it moves them.</summary>
    private readonly HeldTime machine = new();

    [Fact]
    public void A_frame_whose_handling_fails_is_logged_and_the_connection_and_the_server_go_on()
    {
        using var server = new Echo(machine);
        server.Start();
        using var client = new TcpClient("127.0.0.1", server.Port);
        var stream = client.GetStream();

        stream.Write(SocketFrame.Write("Boom", [1]));
        stream.Write(SocketFrame.Write("Ping", [2]));
        Assert.Equal("Pong", Read(stream));
        using var another = new TcpClient("127.0.0.1", server.Port);
        another.GetStream().Write(SocketFrame.Write("Ping", [3]));
        Assert.Equal("Pong", Read(another.GetStream()));
        ExpectError("Boom");
    }

    [Theory]
    [InlineData("127.0.0.8", "127.0.0.8", "127.0.0.0")]
    [InlineData("127.45.6.7", "127.45.6.7", "127.0.0.0")]
    [InlineData("::ffff:10.1.2.3", "10.1.2.3", "10.1.2.0")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::", "2001:db8:1::")]
    public void Clients_are_counted_by_the_source_that_one_machine_speaks_from_and_its_network(
        string address,
        string source,
        string network
    ) =>
        Assert.Equal(
            (IPAddress.Parse(source), IPAddress.Parse(network)),
            (Networks.SourceOf(IPAddress.Parse(address)), Networks.Of(IPAddress.Parse(address)))
        );

    [Fact]
    public void Clients_that_stop_reading_are_hung_up_on_furthest_behind_first_once_all_together_hold_too_much()
    {
        // Each falls less than a connection's share behind, and together they fall far more than the server's.
        using var server = new Echo(machine, new SocketLimits { MostUnsentInAll = 1024 * 1024 });
        server.Start();
        var readers = Enumerable
            .Range(0, 8)
            .Select(_ =>
            {
                var client = new TcpClient { ReceiveBufferSize = 4096 };
                client.Connect("127.0.0.1", server.Port);
                client.GetStream().Write(SocketFrame.Write("Flood", [Echo.FloodFrames]));
                return client;
            })
            .ToList();
        try
        {
            // The server holds each client's socket until it has hung up on it; the client cannot tell, as it reads nothing.
            Assert.True(SpinWait.SpinUntil(() => server.Flooded == readers.Count, TimeSpan.FromSeconds(5)));
            Assert.True(SpinWait.SpinUntil(() => server.Held <= 5, TimeSpan.FromSeconds(5)), $"It still holds {server.Held}.");
            Assert.InRange(server.Held, 1, 5);
            Assert.InRange(server.Unsent, 0, 1024 * 1024);

            // A client that reads is served as before.
            using var honest = new TcpClient("127.0.0.1", server.Port);
            honest.GetStream().Write(SocketFrame.Write("Ping", [1]));
            Assert.Equal("Pong", Read(honest.GetStream()));
        }
        finally
        {
            readers.ForEach(reader => reader.Dispose());
        }
    }

    [Fact]
    public void A_socket_that_cannot_be_taken_gives_its_file_back()
    {
        using var server = new Echo(machine, refuseFirst: true);
        server.Start();
        // What other servers of the process held goes back as their clients' sockets end: count from when it has.
        var before = Descriptors.Held;
        while (SpinWait.SpinUntil(() => Descriptors.Held != before, TimeSpan.FromMilliseconds(300)))
            before = Descriptors.Held;
        using (var refused = new TcpClient("127.0.0.1", server.Port))
        {
            refused.GetStream().ReadTimeout = 5000;
            try
            {
                Assert.Equal(-1, refused.GetStream().ReadByte());
            }
            catch (IOException reset) when (reset.InnerException is SocketException { SocketErrorCode: not SocketError.TimedOut }) { }
        }
        using var next = new TcpClient("127.0.0.1", server.Port);
        next.GetStream().Write(SocketFrame.Write("Ping", [1]));
        Assert.Equal("Pong", Read(next.GetStream()));
        Assert.Equal(before + 1, Descriptors.Held);
    }

    [Fact]
    public void A_client_that_reads_nothing_of_a_refusal_is_hung_up_on_once_the_machine_s_clock_has_waited_for_it()
    {
        // The server's clocks are the test's alone: no time passes on them but what the test lets pass.
        var still = new FakeTimeProvider();
        using var server = new Echo(still);
        server.Start();
        using var client = new TcpClient { ReceiveBufferSize = 4096 };
        client.Connect("127.0.0.1", server.Port);
        client.GetStream().Write(SocketFrame.Write("Refuse", [Echo.FloodFrames]));
        Assert.True(server.Refusing.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        // More than its buffers hold is still to go to the client, which reads none of it: the server keeps it as long as the
        // wait lasts on its clock, however long the machine takes meanwhile, and hangs up once it is over.
        Assert.False(SpinWait.SpinUntil(() => server.Held == 0, RelaySocket.FinishWait * 1.5));
        still.Advance(RelaySocket.FinishWait);
        Assert.True(SpinWait.SpinUntil(() => server.Held == 0, TimeSpan.FromSeconds(10)), $"It still holds {server.Held}.");
    }

    [Fact]
    public void Closing_the_server_waits_for_a_tick_that_hangs_only_so_long()
    {
        using var hang = new ManualResetEventSlim();
        using var ticking = new ManualResetEventSlim();
        var server = new Echo(
            machine,
            new SocketLimits { TickEvery = TimeSpan.FromMilliseconds(20) },
            tick: () =>
            {
                ticking.Set();
                hang.Wait();
            }
        );
        server.Start();
        Assert.True(ticking.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken), "The server never ticked.");
        try
        {
            var closing = new Thread(server.Dispose);
            closing.Start();
            Assert.True(closing.Join(TimeSpan.FromSeconds(10)), "The server's closing waited for its tick for good.");
        }
        finally
        {
            hang.Set();
        }
    }

    private static string Read(NetworkStream stream)
    {
        stream.ReadTimeout = 5000;
        var (collector, buffer) = (new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter()), new byte[256]);
        FlatBufferRequestInfo? heard = null;
        while (heard is null && stream.Read(buffer) is var count and > 0)
            collector.Push(buffer.AsSpan(0, count), frame => heard = frame);
        return heard?.Key ?? "";
    }

    private sealed class Plain(Socket socket, SocketLimits limits, ConnectionServices services)
        : SocketConnection(socket, limits, services);

    /// <summary>
    /// Answers a ping with a pong, and a flood with so many frames of 16 kB; a refusal is as many frames, after which it hangs
    /// up once they are out.
    /// </summary>
    /// <param name="machine">The machine's clocks, as the server reads them.</param>
    /// <param name="refuseFirst">Fails to take the first socket, as when its client has gone before it is taken.</param>
    /// <param name="tick">What each tick does.</param>
    private sealed class Echo(TimeProvider machine, SocketLimits? limits = null, bool refuseFirst = false, Action? tick = null)
        : SocketServer<Plain>(Listen(), limits ?? new SocketLimits(), new RealmTime(machine))
    {
        /// <summary>Less than a connection's share behind, with what the system's buffers take.</summary>
        public const byte FloodFrames = 15;

        private int taken;

        protected override string Name => "The echo";

        public long Unsent => Services.Unsent.Total;

        /// <summary>The connections that it holds.</summary>
        public int Held => Where(_ => true).Count;

        /// <summary>Set once it has queued a refusal and is to hang up after it.</summary>
        public ManualResetEventSlim Refusing { get; } = new();

        /// <summary>How many floods it has sent.</summary>
        public int Flooded => Volatile.Read(ref flooded);

        private int flooded;

        protected override Plain Connect(Socket socket)
        {
            if (refuseFirst && Interlocked.Increment(ref taken) == 1)
                throw new SocketException((int)SocketError.ConnectionReset);
            // What a client leaves unread then waits in the server's queues rather than in the system's, which grow to megabytes.
            socket.SendBufferSize = 4096;
            return new(socket, Limits, Services);
        }

        protected override void Tick() => tick?.Invoke();

        protected override void Handle(Plain connection, FlatBufferRequestInfo frame)
        {
            switch (frame.Key)
            {
                case "Ping":
                    connection.Send(SocketFrame.Write("Pong", [0]));
                    break;
                case "Flood":
                    for (var each = 0; each < frame.Body[0]; each++)
                        connection.Send(SocketFrame.Write("Flood", new byte[16 * 1024]));
                    Interlocked.Increment(ref flooded);
                    break;
                case "Refuse":
                    for (var each = 0; each < frame.Body[0]; each++)
                        connection.Send(SocketFrame.Write("Refusal", new byte[16 * 1024]));
                    connection.CloseAfterSending();
                    Refusing.Set();
                    break;
                default:
                    throw new InvalidDataException(frame.Key);
            }
        }

        private static TcpListener Listen()
        {
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            return listener;
        }
    }
}
