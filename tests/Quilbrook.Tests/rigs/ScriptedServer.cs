using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quilbrook.Tests;

/// <summary>A web server on a bare socket, so that a test can also stay silent, hang up or cut its answer short.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> connections = [];
    private readonly Task accepting;

    public ScriptedServer()
    {
        listener.Start();
        accepting = Task.Run(Accept);
    }

    public string Address => $"http://{listener.LocalEndpoint}/api/";

    public ConcurrentQueue<Received> Requests { get; } = [];

    /// <summary>The raw answer to a request: empty hangs up, null stays silent.</summary>
    public Func<Received, string?> Script { get; set; } = _ => null;

    public static string Ok(string body) =>
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>Stops listening and waits for a script that is still answering, so that nothing it uses is gone under it.</summary>
    public void Dispose()
    {
        listener.Dispose();
        foreach (var connection in connections)
            connection.Dispose();
        try
        {
            accepting.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            // The loop ends by failing on the closed listener or connection.
        }
    }

    private async Task Accept()
    {
        while (true)
        {
            var connection = await listener.AcceptTcpClientAsync();
            connections.Add(connection);
            var request = await Read(new StreamReader(connection.GetStream()));
            Requests.Enqueue(request);
            if (Script(request) is not { } answer)
                continue;
            await connection.GetStream().WriteAsync(Encoding.UTF8.GetBytes(answer));
            connection.Dispose();
        }
    }

    private static async Task<Received> Read(StreamReader reader)
    {
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        Dictionary<string, string> headers = [];
        while ((await reader.ReadLineAsync())!.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new(path, headers, new string(body));
    }

    public sealed record Received(string Path, Dictionary<string, string> Headers, string Body);
}
