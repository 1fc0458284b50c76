using System.Diagnostics.CodeAnalysis;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Ends a handler with a result code and undoes everything it changed.</summary>
public sealed class Refusal(WebResultCode code) : Exception(code.ToString())
{
    public WebResultCode Code => code;

    public static void Require([DoesNotReturnIf(false)] bool condition, WebResultCode otherwise)
    {
        if (!condition)
            throw new Refusal(otherwise);
    }

    /// <summary>A row or a possession that must exist.</summary>
    public static T Require<T>([NotNull] T? found, WebResultCode otherwise)
        where T : class => found ?? throw new Refusal(otherwise);
}
