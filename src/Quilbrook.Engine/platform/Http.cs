using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>Starts web transfers. They advance on other threads, also while the main thread sleeps.</summary>
public static class Http
{
    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>Tells of each transfer as it is asked for, with its address and the headers it carries.</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>?>? Starting;

    public static HttpCall Get(string url, IReadOnlyDictionary<string, string>? headers = null) => Start(url, null, headers);

    public static HttpCall Post(string url, byte[] body, string contentType = FormType, IReadOnlyDictionary<string, string>? headers = null)
    {
        var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return Start(url, content, headers);
    }

    public static HttpCall Post(string url, string body, string contentType, IReadOnlyDictionary<string, string>? headers = null) =>
        Post(url, Encoding.UTF8.GetBytes(body), contentType, headers);

    public static HttpCall PostJson(string url, string json, IReadOnlyDictionary<string, string>? headers = null) =>
        Post(url, Encoding.UTF8.GetBytes(json), "application/json", headers);

    /// <summary>Readies the web stack on another core, which the first transfer would otherwise ready on its way.</summary>
    public static void Prepare() => HttpCall.MakeClientAhead();

    /// <summary>
    /// Readies on another core, by a post to the address whose answer is dropped, the code of a transfer and a connection to its
    /// host, which the first transfer there would otherwise ready on its way. It is no transfer of the game's: no step waits
    /// for it, <see cref="Starting"/> does not tell of it and <see cref="KeepInStep"/> does not hold it back.
    /// </summary>
    /// <returns>The post, which ends also when it fails.</returns>
    public static Task PrepareFor(string url, byte[] body) => HttpCall.SendAside(url, body);

    /// <summary>
    /// From now on a transfer sets off only when the main thread waits. Its answer then always arrives in the frame after
    /// the one that asked, however busy the machine is, so that a seed replays a whole game.
    /// </summary>
    public static void KeepInStep() => HttpCall.HoldBack();

    /// <summary>Sleeps on the main thread while the transfers go on.</summary>
    public static void Sleep(TimeSpan time)
    {
        HttpCall.LetGo();
        Thread.Sleep(time);
    }

    /// <summary>Blocks until no transfer is in flight, giving each one <paramref name="patience"/> from its start. A stepped clock stands still for it.</summary>
    public static void AwaitTransfers(TimeSpan patience) => HttpCall.AwaitAll(patience);

    private static HttpCall Start(string url, HttpContent? body, IReadOnlyDictionary<string, string>? headers)
    {
        Starting?.Invoke(url, headers);
        return new(url, body, headers);
    }

    /// <summary>Accepts only absolute http and https addresses.</summary>
    public static bool TryParseAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
