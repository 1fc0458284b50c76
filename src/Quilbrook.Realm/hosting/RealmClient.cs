using System.Net;
using System.Net.Sockets;
using Quilbrook.Data;
using Quilbrook.Net;
using Tavro;
using WebPacket;

namespace Quilbrook.Realm;

/// <summary>Calls a running realm over HTTP without a game around it. The tables must be open, for their cipher key.</summary>
/// <param name="from">The loopback address that it calls from, as a player on another machine would; the system's by default.</param>
/// <param name="controlKey">The key that its orders carry to the control port.</param>
public sealed class RealmClient(Uri gateway, IPAddress? from = null, string? controlKey = null) : IDisposable
{
    private readonly HttpClient web = new(new SocketsHttpHandler { UseProxy = false, ConnectCallback = from is null ? null : From(from) })
    {
        BaseAddress = gateway,
    };

    public string? SessionKey { get; set; }

    public UserLogin.Response Login(string socialId, string? token = null)
    {
        var reply = Call(
            new UserLogin
            {
                SendPacket =
                {
                    social_id = socialId,
                    accessToken = token,
                    client_version = NConstantsCS.ClientVersion.CODE_VERSION,
                },
            }
        );
        SessionKey = reply.session_key;
        return reply;
    }

    public TResponse Call<TRequest, TResponse>(NetProxy<TRequest, TResponse> call)
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        (call.SendPacket.session_key, call.SendPacket.cookie) = (SessionKey, MConfig.ClientCookie);
        return Call<TResponse>(call.PacketName, call.BuildPacket());
    }

    /// <summary>
    /// Makes a call that must succeed: one that the realm refuses fails there, with the call's name and the code, rather than
    /// steps later where what it was to change is missing.
    /// </summary>
    public TResponse Must<TRequest, TResponse>(NetProxy<TRequest, TResponse> call)
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new() => Accepted(Call(call));

    /// <summary>A reply that must be a success, or the failure that names its call and the code that the realm refused it with.</summary>
    public static TResponse Accepted<TResponse>(TResponse reply)
        where TResponse : ResponsePacketHeader =>
        reply.ret_code == WebResultCode.OK
            ? reply
            : throw new InvalidOperationException(
                $"The realm refused {typeof(TResponse).DeclaringType?.Name ?? typeof(TResponse).Name}: {reply.ret_code}."
            );

    /// <summary>Posts any body to a call's address.</summary>
    public TResponse Call<TResponse>(string name, string body) =>
        PacketText.Read<TResponse>(PacketText.Unwrap(Send($"/zones/{Gateway.MainZone}/{name}", body).Body));

    /// <summary>A client of the realm that a process runs, whose orders carry its control port's key.</summary>
    public RealmClient(RealmProcess realm, IPAddress? from = null)
        : this(realm.Gateway, from, realm.ControlKey) { }

    /// <summary>Gives the control port an order, and returns its answer.</summary>
    public string Order(string line) =>
        Send("/control", line, controlKey) switch
        {
            (200, var answer) => answer,
            (_, var reason) => throw new InvalidOperationException(reason),
        };

    /// <summary>A POST of the body, or a GET without one, with the control port's key when one is given.</summary>
    public (int Status, string Body) Send(string address, string? body = null, string? key = null)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
        request.Content = body is null ? null : new StringContent(body);
        if (key is not null)
            request.Headers.Add(ControlKey.Header, key);
        using var response = web.Send(request);
        return ((int)response.StatusCode, new StreamReader(response.Content.ReadAsStream()).ReadToEnd());
    }

    public void Dispose() => web.Dispose();

    private static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> From(IPAddress from) =>
        (context, _) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                socket.Connect(context.DnsEndPoint);
                return ValueTask.FromResult<Stream>(new NetworkStream(socket, ownsSocket: true));
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        };
}
