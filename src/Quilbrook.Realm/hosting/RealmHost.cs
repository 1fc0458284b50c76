using System.Diagnostics;
using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The realm's one listener, on the loopback address, and the way from an address to its service.</summary>
public sealed class RealmHost : IAsyncDisposable
{
    public const int LargestBody = 256 * 1024;

    private readonly Switches switches = new();
    private readonly Store store;

    /// <summary>The control port's key, when the port is open.</summary>
    private readonly string? controlKey;
    private readonly Downloads downloads;
    private readonly WebApplication web;

    /// <summary>
    /// Everything but the gateway and the bundles opens after the listener, so that a starting game fetches those meanwhile
    /// instead of waiting for the tables and the database's first transactions, which it needs only at its sign-in.
    /// </summary>
    private readonly Task<RealmServices> opening;

    /// <summary>Opens the database, which a start refuses when it is damaged, and begins to open the rest.</summary>
    public RealmHost(RealmOptions options, BakedContent content)
    {
        var profile = Directory.CreateDirectory(options.Profile).FullName;
        store = new Store(Path.Combine(profile, "realm.db"));
        controlKey = options.Control ? ControlKey.Keep(profile) : null;
        opening = RealmServices.Open(store, options, switches, content);
        downloads = new Downloads(content.DownloadRoot, switches);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(server =>
            {
                Limit(server.Limits);
                server.Listen(IPAddress.Loopback, options.Port);
            });
        builder.Services.RemoveAll<IConnectionListenerFactory>();
        builder.Services.AddSingleton<IConnectionListenerFactory, WebListeners>();
        builder.Services.AddLogging().AddRateLimiter(HubTurns);
        web = builder.Build();
        web.UseRateLimiter();
        web.Run(Serve);
    }

    /// <summary>The address that a client is given.</summary>
    public string GatewayAddress => $"{Root}api/";

    private string Root => $"{web.Urls.Single()}/";

    public Task StartAsync() => web.StartAsync();

    /// <summary>
    /// Asks the gateway once from within, as a starting game will: the web server's first answer takes it some twenty
    /// milliseconds of compiling and setting up, which the game would otherwise wait for. Nothing comes of a failure.
    /// </summary>
    public async Task WarmUpAsync()
    {
        try
        {
            using var client = new HttpClient();
            using var answer = await client.PostAsync($"{GatewayAddress}{nameof(ServerInfo)}", new ByteArrayContent([]));
        }
        catch (Exception trouble) when (trouble is HttpRequestException or TaskCanceledException) { }
    }

    /// <summary>Ends when the process is told to stop or the token is cancelled.</summary>
    /// <exception cref="Exception">What kept the rest of the realm from opening.</exception>
    public async Task WaitForShutdownAsync(CancellationToken stop)
    {
        var shutdown = web.WaitForShutdownAsync(stop);
        await Task.WhenAny(shutdown, opening);
        await opening;
        await shutdown;
    }

    public async ValueTask DisposeAsync()
    {
        await web.DisposeAsync();
        // The rest is still opening on the database, or could not be opened.
        await Task.WhenAny(opening);
        if (opening.IsCompletedSuccessfully)
            opening.Result.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// What the web server holds of a client: a game sends a call's headers at once and its body within moments, and keeps a
    /// connection for a minute between calls, so a connection that sends its headers no faster, trickles its body or idles
    /// longer is closed. Its headers are a few short lines.
    /// </summary>
    private static void Limit(KestrelServerLimits limits)
    {
        limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        limits.KeepAliveTimeout = TimeSpan.FromSeconds(75);
        limits.MinRequestBodyDataRate = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
        limits.MinResponseDataRate = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
        limits.MaxRequestHeaderCount = 32;
        limits.MaxRequestHeadersTotalSize = 16 * 1024;
        limits.MaxRequestLineSize = 4 * 1024;
    }

    /// <summary>
    /// The hub's calls that one source may have answered at once, and how many more may wait their turn: each costs a slow
    /// hash, and a person makes one at a time, so a source that sends many at once takes only its own turns, never another
    /// source's, and those beyond its waiting ones are answered 429 at once. The game's calls are each one transaction, which
    /// take their turns in the database.
    /// </summary>
    private static void HubTurns(RateLimiterOptions limits)
    {
        limits.RejectionStatusCode = (int)HttpStatusCode.TooManyRequests;
        limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(http =>
            http.Request.Path.StartsWithSegments("/hub")
                ? RateLimitPartition.GetConcurrencyLimiter(
                    Networks.SourceOf(http.Connection.RemoteIpAddress ?? IPAddress.None),
                    _ => new() { PermitLimit = HubCallsAtOnce, QueueLimit = HubCallsWaiting }
                )
                : RateLimitPartition.GetNoLimiter(IPAddress.None)
        );
    }

    public const int HubCallsAtOnce = 2,
        HubCallsWaiting = 8;

    /// <summary>The request's body as it was sent, or null when it is too large.</summary>
    private static async Task<string?> ReadBody(HttpRequest request)
    {
        var read = await request.BodyReader.ReadAtLeastAsync(LargestBody + 1);
        var body = read.Buffer.Length > LargestBody ? null : Encoding.UTF8.GetString(read.Buffer);
        request.BodyReader.AdvanceTo(read.Buffer.End);
        return body;
    }

    private async Task Serve(HttpContext http)
    {
        WebListeners.Heard(http.Features.Get<IConnectionItemsFeature>()?.Items);
        var (request, body) = (http.Request, await ReadBody(http.Request));
        var path = request.Path.Value?.Split('/') ?? [];
        if (
            (
                AtOnce(request.Method, path)
                ?? Route(
                    await opening,
                    request.Method,
                    path,
                    request.QueryString.Value ?? "",
                    body,
                    request.Headers[PacketText.RequestIdHeader],
                    request.Headers[ControlKey.Header],
                    http.Connection.RemoteIpAddress ?? IPAddress.None
                )
            )
            is not { } answer
        )
        {
            http.Abort();
            return;
        }
        (http.Response.StatusCode, http.Response.ContentType, http.Response.ContentLength) = (
            (int)answer.Status,
            answer.ContentType,
            answer.Body.Length
        );
        await http.Response.Body.WriteAsync(answer.Body);
        WebListeners.Answered(http.Features.Get<IConnectionItemsFeature>()?.Items);
    }

    /// <summary>The answer of what a starting game asks before the rest has opened; null for any other call.</summary>
    private Answer? AtOnce(string method, string[] path) =>
        (method, path) switch
        {
            ("POST", ["", "api", nameof(ServerInfo)]) => Answer.Json(GameServer.Write(Gateway.Describe(Root, switches))),
            ("GET", ["", "bundles", .. var name]) => downloads.Fetch(string.Join('/', name)),
            _ => null,
        };

    /// <summary>The answer, or null to hang up without one.</summary>
    private Answer? Route(
        RealmServices services,
        string method,
        string[] path,
        string query,
        string? body,
        string? requestId,
        string? givenKey,
        IPAddress from
    ) =>
        (method, path) switch
        {
            ("POST", ["", "zones", var zone, var call]) when Gateway.Zones.Contains(zone) => Play(
                services.Game,
                zone,
                call,
                body,
                requestId,
                from
            ),
            ("POST", ["", "hub", "o", "user", "register"]) => services.Hub.SignUp(body ?? "", from),
            ("POST", ["", "hub", "o", "auth", "login-username"]) => services.Hub.SignIn(body ?? "", from),
            ("POST", ["", "control"]) when services.Control is { } control => ControlKey.Admits(controlKey!, givenKey)
                ? control.Obey(body ?? "")
                : Answer.Text(
                    $"An order needs the key of {ControlKey.PathIn("PROFILE")} in the {ControlKey.Header} header.",
                    HttpStatusCode.Forbidden
                ),
            ("GET", ["", "api", "baseinfo"]) => Answer.Json(NoticeBoard.BaseInfo(Root)),
            ("GET", ["", "promotions", var picture]) => NoticeBoard.Picture(picture),
            ("POST", ["", "api", "exposure", ""]) => Answer.Json(
                services.Game.Run(transaction => NoticeBoard.Exposure(body ?? "", transaction))
            ),
            ("GET", ["", ""]) when query != "" => Forum.Page(query),
            _ => Answer.NotFound,
        };

    private Answer? Play(GameServer game, string zone, string call, string? body, string? requestId, IPAddress from)
    {
        var mishap = switches.DrawMishap();
        if (mishap == FaultKind.Drop || switches.Take(FaultKind.Drop, call) is not null)
            return null;
        var reply =
            switches.Take(FaultKind.Refuse, call) is { } refusal ? GameServer.Refuse(refusal.Code)
            : body is null ? GameServer.Refuse(PacketError)
            : game.Answer(zone, call, body, requestId, from);
        StartupJit.End();
        if (mishap == FaultKind.Die || switches.Take(FaultKind.Die, call) is not null)
            Process.GetCurrentProcess().Kill();
        return mishap == FaultKind.LoseReply || switches.Take(FaultKind.LoseReply, call) is not null
            ? null
            : Answer.Json(GameServer.Seal(reply));
    }
}
