using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

/// <summary>How long a socket's reader counts what it read as held, which a duel's room widens its leeway by.</summary>
public sealed class RelaySocketTests
{
    /// <summary>
    /// A client that sends far more than a read takes, at once, keeps every read full: each read's bytes count as held no
    /// longer than the reader's pass over the read before, however long it keeps that up, rather than since the reader last
    /// found the socket empty, which would let a flood widen the room's leeway at will.
    /// </summary>
    [Fact]
    public async Task A_client_that_keeps_every_read_full_has_no_more_counted_as_held_than_one_pass_of_the_reader()
    {
        var clock = new FakeTimeProvider();
        var pass = TimeSpan.FromMilliseconds(100);
        using var pair = await Connected.Pair(noDelay: false);
        var (client, server) = (pair.Client, pair.Server);

        // Six reads' worth and a little more, all there before the reader looks.
        var flood = new byte[6 * 8192 + 100];
        for (var sent = 0; sent < flood.Length; )
            sent += client.Send(flood, sent, flood.Length - sent, SocketFlags.None);
        client.Shutdown(SocketShutdown.Send);

        var held = new List<TimeSpan>();
        var read = 0;
        await new RelaySocket(server, new UnsentBytes(1 << 20), clock).ReceiveAsync(
            (bytes, soonest) =>
            {
                read += bytes.Length;
                held.Add(clock.GetElapsedTime(soonest));
                clock.Advance(pass);
            }
        );

        Assert.Equal(flood.Length, read);
        Assert.True(held.Count > 3, $"{held.Count} reads");
        Assert.All(held, span => Assert.InRange(span, TimeSpan.Zero, pass));
    }

    /// <summary>
    /// A client sends two frames at once, and two more once the clock has moved on while the reader waited for it, over and over.
    /// The system may tell the reader twice that the socket has something, for one read that took both frames: the second
    /// telling finds nothing to read, and what comes after the pause came no sooner than the pause's end, where the reader
    /// took it as there since that telling and counted the whole pause as held.
    /// </summary>
    [Fact]
    public async Task What_a_client_sends_after_a_pause_counts_as_held_from_its_arrival_however_often_the_reader_was_woken_for_it()
    {
        var clock = new FakeTimeProvider();
        var pause = TimeSpan.FromSeconds(1);
        using var pair = await Connected.Pair(noDelay: true);
        var (client, server) = (pair.Client, pair.Server);

        var frame = new byte[40];
        var (read, rounds) = (0, 300);
        var held = new List<TimeSpan>();
        var relay = new RelaySocket(server, new UnsentBytes(1 << 20), clock);
        var reading = relay.ReceiveAsync(
            (bytes, soonest) =>
            {
                lock (held)
                {
                    held.Add(clock.GetElapsedTime(soonest));
                    read += bytes.Length;
                }
            }
        );
        for (var round = 1; round <= rounds; round++)
        {
            client.Send(frame);
            client.Send(frame);
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref read) == round * 2 * frame.Length, TimeSpan.FromSeconds(10)));
            Assert.True(SpinWait.SpinUntil(() => relay.Idle, TimeSpan.FromSeconds(10)), "The reader never waited for the client again.");
            clock.Advance(pause);
        }
        client.Shutdown(SocketShutdown.Send);
        await reading;

        lock (held)
            Assert.All(held, span => Assert.Equal(TimeSpan.Zero, span));
    }

    /// <summary>
    /// A reader that says that it waits for the client has handed on all that the client sent before: what a test sends and
    /// then moves the clock after is read before the move, not after it, however late the reader wakes for it.
    /// </summary>
    [Fact]
    public async Task A_reader_is_idle_only_once_it_has_handed_on_every_byte_that_the_client_sent()
    {
        using var pair = await Connected.Pair(noDelay: true);
        var (client, server) = (pair.Client, pair.Server);

        var frame = new byte[40];
        var read = 0;
        var relay = new RelaySocket(server, new UnsentBytes(1 << 20), new FakeTimeProvider());
        var reading = relay.ReceiveAsync((bytes, _) => Interlocked.Add(ref read, bytes.Length));
        for (var round = 1; round <= 200; round++)
        {
            client.Send(frame);
            Assert.True(SpinWait.SpinUntil(() => relay.Idle, TimeSpan.FromSeconds(10)), "The reader never waited for the client again.");
            Assert.Equal(round * frame.Length, Volatile.Read(ref read));
        }
        client.Shutdown(SocketShutdown.Send);
        await reading;
    }

    /// <summary>The two ends of one connection on the loopback address.</summary>
    private sealed class Connected(Socket client, Socket server) : IDisposable
    {
        public Socket Client { get; } = client;
        public Socket Server { get; } = server;

        public static async Task<Connected> Pair(bool noDelay)
        {
            using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = noDelay };
            await client.ConnectAsync(listener.LocalEndPoint!, TestContext.Current.CancellationToken);
            return new Connected(client, await listener.AcceptAsync(TestContext.Current.CancellationToken));
        }

        public void Dispose()
        {
            Server.Dispose();
            Client.Dispose();
        }
    }
}
