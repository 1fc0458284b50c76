using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quilbrook.Realm;

/// <summary>
/// The JSON that clients send, read one way wherever the realm reads it: a member named twice in one object is refused
/// rather than taken by its last value, which another reader of the same body might not take, and dates stay text.
/// </summary>
public static class WireJson
{
    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    /// <summary>The body's tree; anything after its one value is refused too.</summary>
    /// <exception cref="JsonException">The body is not one JSON value whose objects name each member once.</exception>
    public static JToken Tree(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.ReadFrom(reader, Strict);
        return reader.Read() ? throw new JsonReaderException("More follows the body's value.") : tree;
    }

    /// <summary>The value that the body holds, or the default when it holds none of this type.</summary>
    public static T? TryRead<T>(string json)
    {
        try
        {
            return Tree(json).ToObject<T>();
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
