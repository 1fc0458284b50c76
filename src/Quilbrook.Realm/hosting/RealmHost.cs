using System.Diagnostics;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Quilbrook.Realm;

/// <summary>The realm's one listener, on the loopback address, and the way from an address to its service.</summary>
public sealed class RealmHost : IAsyncDisposable
{
    public const int LargestBody = 256 * 1024;

    /// <summary>
    /// The accounts that one address may make, guests' and the hub's together: a household's few at once, then one a minute.
    /// Each is a row that every later look at the realm's players could meet, and a hub sign-up costs a slow hash.
    /// </summary>
    private const int SignUpsAtOnce = 10;

    private static readonly TimeSpan SignUpPeriod = TimeSpan.FromMinutes(1);

    /// <summary>The hub's sign-ins that one address may try: a few mistyped passwords, then one each ten seconds.</summary>
    private const int SignInsAtOnce = 10;

    private static readonly TimeSpan SignInPeriod = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The hub's sign-ins that may name one user, from however many addresses: a few mistyped passwords, then one a minute, so
    /// that a password is guessed no faster from a thousand addresses than from one.
    /// </summary>
    private const int SignInsOfANameAtOnce = 10;

    private static readonly TimeSpan SignInOfANamePeriod = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Connections that the system holds for the web server before it takes them. A connection beyond the spare files is hung
    /// up on only once it is taken, so a burst of them holds as many files at once as wait here: far fewer than the margin
    /// that the files spared keep for the realm itself.
    /// </summary>
    private const int WaitingConnections = 64;

    private readonly Switches switches = new();
    private readonly Store store;
    private readonly GameServer game;
    private readonly AccountHub hub;
    private readonly Downloads downloads;
    private readonly ControlPort? control;
    private readonly ChatServer chat;
    private readonly DuelRoomServer duels;
    private readonly WebApplication web;
    private readonly SocketWarnings webWarnings = new();

    public RealmHost(RealmOptions options, BakedContent content)
    {
        store = new Store(Path.Combine(Directory.CreateDirectory(options.Profile).FullName, "realm.db"));
        var chatListener = ChatServer.Listen(store);
        duels = new DuelRoomServer(() => game!.ClockLead());
        bool Unthrottled() => switches.Unthrottled;
        var signUps = new Throttle<IPAddress>(SignUpsAtOnce, SignUpPeriod, Unthrottled);
        game = new GameServer(store, options with { ChatPort = ChatServer.PortOf(chatListener) }, duels: duels) { SignUps = signUps };
        chat = new ChatServer(game, chatListener, unthrottled: Unthrottled);
        duels.Departed += seq => game.RunFor(seq, DuelHandlers.SettleDeparted);
        hub = new AccountHub(
            store,
            signUps,
            new Throttle<IPAddress>(SignInsAtOnce, SignInPeriod, Unthrottled),
            new Throttle<string>(SignInsOfANameAtOnce, SignInOfANamePeriod, Unthrottled)
        );
        downloads = new Downloads(content.DownloadRoot, switches);
        control = options.Control ? new ControlPort(game, switches, chat) : null;

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.Backlog = WaitingConnections)
            .ConfigureKestrel(server => server.Listen(IPAddress.Loopback, options.Port, listen => listen.Use(WithinDescriptors)));
        web = builder.Build();
        web.Run(Serve);
    }

    /// <summary>The address that a client is given.</summary>
    public string GatewayAddress => $"{Root}api/";

    private string Root => $"{web.Urls.Single()}/";

    public Task StartAsync()
    {
        chat.Start();
        duels.Start();
        return web.StartAsync();
    }

    /// <summary>Ends when the process is told to stop or the token is cancelled.</summary>
    public Task WaitForShutdownAsync(CancellationToken stop) => web.WaitForShutdownAsync(stop);

    public async ValueTask DisposeAsync()
    {
        await web.DisposeAsync();
        chat.Dispose();
        duels.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// Holds each web connection within the files that the process can spare, as the socket servers hold theirs, and hangs up
    /// at once on one beyond them: idle connections that took every descriptor would leave the realm none for its database
    /// and end it.
    /// </summary>
    private ConnectionDelegate WithinDescriptors(ConnectionDelegate next) =>
        async connection =>
        {
            if (!Descriptors.TryTake())
            {
                webWarnings.Warn(
                    "web full",
                    $"The web server turned away a connection from {connection.RemoteEndPoint}: it holds as many as it may."
                );
                connection.Abort();
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                Descriptors.Release();
            }
        };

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
        var (request, body) = (http.Request, await ReadBody(http.Request));
        if (
            Route(
                request.Method,
                request.Path.Value?.Split('/') ?? [],
                request.QueryString.Value ?? "",
                body,
                request.Headers[PacketText.RequestIdHeader],
                http.Connection.RemoteIpAddress ?? IPAddress.None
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
    }

    /// <summary>The answer, or null to hang up without one.</summary>
    private Answer? Route(string method, string[] path, string query, string? body, string? requestId, IPAddress from) =>
        (method, path) switch
        {
            ("POST", ["", "zones", var zone, var call]) when Gateway.Zones.Contains(zone) => Play(zone, call, body, requestId, from),
            ("POST", ["", "api", nameof(ServerInfo)]) => Answer.Json(GameServer.Write(Gateway.Describe(Root, switches))),
            ("POST", ["", "hub", "o", "user", "register"]) => hub.SignUp(body ?? "", from),
            ("POST", ["", "hub", "o", "auth", "login-username"]) => hub.SignIn(body ?? "", from),
            ("POST", ["", "control"]) when control is not null => control.Obey(body ?? ""),
            ("GET", ["", "bundles", .. var name]) => downloads.Fetch(string.Join('/', name)),
            ("GET", ["", "api", "baseinfo"]) => Answer.Json(NoticeBoard.BaseInfo()),
            ("POST", ["", "api", "exposure", ""]) => Answer.Json(NoticeBoard.Exposure(body ?? "")),
            ("GET", ["", ""]) when query != "" => Forum.Page(query),
            _ => Answer.NotFound,
        };

    private Answer? Play(string zone, string call, string? body, string? requestId, IPAddress from)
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
