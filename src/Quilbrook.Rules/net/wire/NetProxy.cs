/*
 * Carries one typed call through the request queue: the base class asks BuildPacket for the body
 * on every try, posts it, and hands a non-empty reply to Decode, whose result it then reads
 * through Reply.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>One call to the game server: a request body and the body of its reply.</summary>
public abstract class NetProxy<TRequest, TResponse> : CoSendOperation
    where TRequest : RequestPacketHeader, new()
    where TResponse : ResponsePacketHeader, new()
{
    /// <summary>
    /// TRequest must be nested in another type, whose name becomes Seq: a request Foo.Request posts
    /// to an address ending in Foo.
    /// </summary>
    protected NetProxy()
        : base(typeof(TRequest).DeclaringType!.Name)
    {
        Logs.Log($"<color=magenta>[{typeof(TRequest).FullName}] Sending package..</color>");
        SendPacket.session_key = Host is { } host ? host.SessionKey : "";
        SendPacket.cookie = Host?.Cookie ?? "";
    }

    public TRequest SendPacket { get; set; } = new();

    public TResponse RecvPacket { get; set; } = new();

    public string PacketName => Seq;

    protected override ResponsePacketHeader Reply => RecvPacket;

    public override string BuildPacket()
    {
        WireContracts.Shared.LearnAhead(typeof(TResponse));
        var json = PacketText.Write(SendPacket);
        LogBody(">>>> BuildPacket", Clock.Now, json);
        return NConstantsCS.Restriction.UsePacketEncrypt ? AES256Cipher.AES_encrypt(json) : json;
    }

    protected override void Decode(string reply)
    {
        var json = PacketText.Unwrap(reply);
        LogBody("<<<< recv packet", Host?.Now ?? Clock.Now, json);
        // Assigned only once reading succeeds; if any step here throws, the base class catches it
        // and sets its error code on the previous RecvPacket.
        RecvPacket = PacketText.Read<TResponse>(json);
    }

    private void LogBody(string direction, DateTime time, string json)
    {
        if (Logs.Enabled)
            Logs.Log(
                FormattableString.Invariant(
                    $"{direction}: {PacketName}:=> [{time:yyyy/MM/dd HH:mm:ss.fff}] {PacketText.WithoutSecrets(json)}"
                )
            );
    }
}
