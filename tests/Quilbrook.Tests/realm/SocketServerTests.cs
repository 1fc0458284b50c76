/*
 * Runs a small server, Echo, on a real loopback socket and speaks to it in frames, to test what
 * SocketServer does around a handler. The handler throws on any key but Ping, and the exception is
 * left to the base class. A separate test checks how client addresses are grouped.
 */
using System.Net;
using System.Net.Sockets;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

/// <summary>What both socket servers share, on a server of the smallest kind: it answers a ping and fails on anything else.</summary>
public sealed class SocketServerTests : EngineTest
{
    [Fact]
    public void A_frame_whose_handling_fails_is_logged_and_the_connection_and_the_server_go_on()
    {
        using var server = new Echo();
        server.Start();
        using var client = new TcpClient("127.0.0.1", server.Port);
        var stream = client.GetStream();

        stream.Write(SocketFrame.Write("Boom", [1]));
        stream.Write(SocketFrame.Write("Ping", [2]));
        Assert.Equal("Pong", Read(stream));
        // The first Pong shows that the connection outlived the failure; a second client shows
        // that the server still accepts.
        using var another = new TcpClient("127.0.0.1", server.Port);
        another.GetStream().Write(SocketFrame.Write("Ping", [3]));
        Assert.Equal("Pong", Read(another.GetStream()));
        ExpectError("Boom");
    }

    /// <summary>
    /// An IPv4 address written as IPv6 counts as IPv4. An IPv6 source keeps the first four groups,
    /// and all of 127.x.x.x shares one network.
    /// </summary>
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

    private static string Read(NetworkStream stream)
    {
        stream.ReadTimeout = 5000;
        var (collector, buffer) = (new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter()), new byte[256]);
        FlatBufferRequestInfo? heard = null;
        // One read may bring only part of a frame, so bytes are collected until a whole one is
        // heard. A closed connection ends the loop with an empty key, and five seconds of silence
        // throws.
        while (heard is null && stream.Read(buffer) is var count and > 0)
            collector.Push(buffer.AsSpan(0, count), frame => heard = frame);
        return heard?.Key ?? "";
    }

    private sealed class Plain(Socket socket, SocketLimits limits, SocketWarnings warnings) : SocketConnection(socket, limits, warnings);

    private sealed class Echo() : SocketServer<Plain>(Listen(), new SocketLimits(), () => TimeSpan.Zero)
    {
        protected override string Name => "The echo";

        protected override Plain Connect(Socket socket) => new(socket, Limits, Warnings);

        protected override void Handle(Plain connection, FlatBufferRequestInfo frame)
        {
            if (frame.Key != "Ping")
                throw new InvalidDataException(frame.Key);
            connection.Send(SocketFrame.Write("Pong", [0]));
        }

        private static TcpListener Listen()
        {
            // Port 0 lets the system pick a free port, which the test reads from server.Port.
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            return listener;
        }
    }
}
