using System.Diagnostics;

namespace Quilbrook.Engine;

/// <summary>One web transfer, polled from the main thread. It has no time-out of its own: its owner cancels it.</summary>
public sealed class HttpCall : IOperation, IDisposable
{
    /// <summary>The error text for a host name that cannot be looked up.</summary>
    public const string UnknownHost = "Couldn't resolve host name";

    /// <summary>Made on first use, or sooner on another core: making it loads the web stack, some milliseconds.</summary>
    private static readonly Lazy<HttpClient> Client = new(() => new() { Timeout = Timeout.InfiniteTimeSpan });
    private static readonly List<HttpCall> InFlight = [];

    /// <summary>While there is one, new transfers wait for it.</summary>
    private static TaskCompletionSource? gate;

    private readonly CancellationTokenSource cancellation = new();
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private readonly Task transfer;

    internal HttpCall(string url, HttpContent? body, IReadOnlyDictionary<string, string>? headers)
    {
        Url = url;
        transfer = (gate?.Task ?? Task.CompletedTask).ContinueWith(_ => Transfer(body, headers), TaskScheduler.Default).Unwrap();
        InFlight.RemoveAll(call => call.IsDone);
        InFlight.Add(this);
    }

    /// <summary>A transfer that sets off at once on another core and that nothing waits for or hears of.</summary>
    private HttpCall(string url, HttpContent body)
    {
        Url = url;
        transfer = Task.Run(() => Transfer(body, null));
    }

    public string Url { get; }
    public bool IsDone => transfer.IsCompleted;

    /// <summary>The received share of the body, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Null while running and after success; else why it failed, such as "404 Not Found".</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>The body, also that of an error status.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => TextAsset.Decode(Bytes);

    public void Cancel() => cancellation.Cancel();

    public void Dispose() => Cancel();

    internal static void MakeClientAhead()
    {
        if (!Client.IsValueCreated)
            Task.Run(() => Client.Value);
    }

    /// <summary>
    /// Sends one transfer aside whose answer is dropped: the first transfer of the process readies the web stack's code and a
    /// connection to the host, some twenty milliseconds, which the next one to that host then finds ready.
    /// </summary>
    internal static Task SendAside(string url, byte[] body) => new HttpCall(url, new ByteArrayContent(body)).transfer;

    internal static void HoldBack() => gate ??= new();

    internal static void LetGo()
    {
        if (gate is null || InFlight is [])
            return;
        gate.SetResult();
        gate = new();
    }

    internal static void AwaitAll(TimeSpan patience)
    {
        LetGo();
        foreach (var call in InFlight)
            if (patience - Stopwatch.GetElapsedTime(call.startedAt) is { Ticks: > 0 } left)
                call.transfer.Wait(left);
        InFlight.RemoveAll(static call => call.IsDone);
    }

    private async Task Transfer(HttpContent? body, IReadOnlyDictionary<string, string>? headers)
    {
        try
        {
            if (!Http.TryParseAddress(Url, out var address))
                throw new HttpRequestException("Not a web address");
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = body };
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                request.Headers.TryAddWithoutValidation(name, value);
            using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            Bytes = await Receive(response.Content);
            (Status, Progress) = ((int)response.StatusCode, 1f);
            Error = response.IsSuccessStatusCode ? null : $"{Status} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            // Whatever went wrong, a transfer that ends without an error text would pass for a success.
            Error = exception is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError }
                ? UnknownHost
                : exception.Message;
        }
    }

    private async Task<byte[]> Receive(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token);
        var received = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            received.Write(chunk, 0, count);
            Progress = Maths.Clamp01(Maths.Fraction(received.Length, content.Headers.ContentLength ?? 0));
        }
        return received.ToArray();
    }
}
