/*
 * Holds an HTTP reply as status, bytes and content type, with helpers that encode text as UTF-8.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json;

namespace Quilbrook.Realm;

/// <summary>What one of the realm's services says to an HTTP request.</summary>
public sealed record Answer(HttpStatusCode Status, byte[] Body, string ContentType)
{
    public static readonly Answer NotFound = Text("Not found", HttpStatusCode.NotFound);

    public static Answer Text(string text, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    /// <summary>
    /// A string body is taken as finished JSON and sent unquoted; anything else is serialized
    /// first.
    /// </summary>
    public static Answer Json(object body, HttpStatusCode status = HttpStatusCode.OK) =>
        Text(body as string ?? JsonConvert.SerializeObject(body), status) with
        {
            ContentType = "application/json",
        };
}
