using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>The text of packet bodies: on the wire, and in the log.</summary>
public static class PacketText
{
    /// <summary>The servers expect this type, although the body is not form-encoded.</summary>
    public const string ContentType = "application/x-www-form-urlencoded;charset=utf-8";

    /// <summary>
    /// The header that names a request. Its tries carry the same name, so a server that has handled one answers the others as it
    /// did then instead of paying or charging again. A server that does not know the header is not disturbed by it.
    /// </summary>
    public const string RequestIdHeader = "Idempotency-Key";

    private static readonly JsonSerializerSettings Compact = new()
    {
        ContractResolver = WireContracts.Shared,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        MaxDepth = 64,
    };

    private static readonly JsonSerializerSettings Plain = new() { ContractResolver = WireContracts.Shared };

    private static readonly HashSet<string> Secrets = new(StringComparer.OrdinalIgnoreCase)
    {
        "session_key",
        "cookie",
        "accessToken",
        "token",
        "push_token",
        "private_key",
        "social_id",
        "user_id",
        "iosAuth",
        "aosAuth",
        "faceBookAuth",
        "harlsdkAuth",
        "twitterAuth",
        "appleIDAuth",
        "steamAuth",
    };

    /// <summary>A request as JSON, without the members that hold their default.</summary>
    public static string Write(RequestPacketHeader request) => JsonConvert.SerializeObject(request, Compact);

    /// <summary>The JSON inside a game server's reply.</summary>
    public static string Unwrap(string reply) =>
        NConstantsCS.Restriction.UsePacketEncrypt
            ? AES256Cipher.AES_decrypt(Read<Envelope>(reply).Data ?? throw new JsonException("The reply has no data."))
            : reply;

    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Plain) ?? throw new JsonException("The reply has no body.");

    /// <summary>The value that the JSON holds, or the default when it holds none of this type.</summary>
    public static T? TryRead<T>(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Plain);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>The JSON with every credential blanked.</summary>
    public static string WithoutSecrets(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var body = JObject.Load(reader);
        foreach (var member in body.Descendants().OfType<JProperty>().Where(member => Secrets.Contains(member.Name)).ToList())
            member.Value = "***";
        return body.ToString(Formatting.None);
    }

    /// <summary>Says why a reply could not be read. The JSON reader's own message may quote a secret, so only its position is given.</summary>
    public static string Describe(Exception failure) =>
        failure switch
        {
            JsonReaderException { Path: { Length: > 0 } path } => $"unreadable value at {path}",
            JsonSerializationException { Path: { Length: > 0 } path } => $"unexpected value at {path}",
            JsonReaderException or JsonSerializationException => "not the expected JSON",
            _ => failure.Message,
        };

    /// <summary>The wrapper of an enciphered reply.</summary>
    public sealed record Envelope(string? Data);
}
