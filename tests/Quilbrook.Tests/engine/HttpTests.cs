/*
 * Checks that the connection opened by Http.PrepareFor serves the first Post to the same host. A
 * listener on the loopback address notes the endpoint of each caller and answers "ok", while the
 * Starting event notes the transfers announced. The constructor sets up both and Dispose takes
 * both down, since the event is static and would keep the handler.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Tests.Engine;

public sealed class HttpTests : IDisposable
{
    private readonly HttpListener server = new();
    private readonly ConcurrentQueue<IPEndPoint> callers = [];
    private readonly List<string> told = [];
    private readonly string address;

    public HttpTests()
    {
        // Port 0 has the system pick a free port, which the probe must let go before the listener
        // can take it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var root = $"http://{probe.LocalEndpoint}/";
        probe.Stop();
        server.Prefixes.Add(root);
        server.Start();
        _ = Task.Run(Serve);
        address = root + "api/ServerInfo";
        Http.Starting += Tell;
    }

    public void Dispose()
    {
        Http.Starting -= Tell;
        server.Close();
    }

    [Fact]
    public async Task ThePostThatPreparesForAHostLeavesItsConnectionToTheGamesFirstTransferThereAndIsNoneOfTheGames()
    {
        await Http.PrepareFor(address, []).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        var call = Http.Post(address, "{}", "application/json");
        Http.AwaitTransfers(TimeSpan.FromSeconds(10));

        Assert.Equal(("ok", null), (call.Text, call.Error));
        // Both came over one connection, from one port of the client's.
        Assert.Equal(2, callers.Count);
        Assert.Single(callers.Distinct());
        // Only the Post was announced: the preparing request does not raise Starting.
        Assert.Equal([address], told);
    }

    private void Tell(string url, IReadOnlyDictionary<string, string>? headers)
    {
        // Tests beside this one may start transfers of their own.
        if (url == address)
            told.Add(url);
    }

    private async Task Serve()
    {
        while (true)
        {
            var call = await server.GetContextAsync();
            // Noted before the answer goes out, so a client that has its answer is already
            // counted.
            callers.Enqueue(call.Request.RemoteEndPoint);
            call.Response.Close("ok"u8.ToArray(), willBlock: true);
        }
    }
}
