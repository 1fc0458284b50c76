using System.Reflection;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The public methods of every static class named "…Handlers". One whose second parameter is a request answers that call;
/// one whose second parameter is a reply adds to every successful reply of that type.
/// </summary>
internal sealed class Handlers
{
    private readonly Dictionary<string, MethodInfo> byCall;
    private readonly ILookup<Type, MethodInfo> additions;

    public Handlers(IEnumerable<Type> types)
    {
        var methods = types
            .MethodsOfClassesNamed(nameof(Handlers))
            .ToLookup(method => BodyType(method).IsAssignableTo(typeof(ResponsePacketHeader)));
        byCall = methods[false].ToDictionary(method => BodyType(method).DeclaringType!.Name);
        additions = methods[true].ToLookup(BodyType);
    }

    public Type? RequestType(string call) => byCall.TryGetValue(call, out var handler) ? BodyType(handler) : null;

    /// <param name="requestId">The client's name for the request; a try of the account's latest request gets its answer again.</param>
    public ResponsePacketHeader Answer(Transaction transaction, RequestPacketHeader request, string? requestId = null)
    {
        var call = request.GetType().DeclaringType!;
        var handler = byCall[call.Name];
        var needsPlayer = handler.GetParameters()[0].ParameterType == typeof(Player);
        var player = needsPlayer ? Require(transaction.FindSignedInHere(request.session_key), ERROR_SESSION_KEY_EXPIRE) : null;
        return player is null ? Complete(Handle()) : player.State<Requests>().AnswerOnce(requestId, call, () => Complete(Open(player)));

        ResponsePacketHeader Open(Player signedIn) =>
            handler.IsDefined(typeof(StartsBattleAttribute)) ? signedIn.Battles.StartOnce(request, handler.ReturnType, Handle) : Handle();

        ResponsePacketHeader Handle() => handler.Call(player ?? (object)transaction, request) as ResponsePacketHeader ?? EmptyReply(call);

        ResponsePacketHeader Complete(ResponsePacketHeader reply)
        {
            player ??= transaction.FindSignedInHere((reply as UserLogin.Response)?.session_key);
            if (player is not null)
                foreach (var addition in additions[reply.GetType()].Concat(additions[typeof(ResponsePacketHeader)]))
                    addition.Call(player, reply);
            return reply;
        }
    }

    private static Type BodyType(MethodInfo method) =>
        method.GetParameters() is [_, var body]
            ? body.ParameterType
            : throw new InvalidOperationException(
                $"{method.DeclaringType}.{method.Name} is public but no handler: it needs two parameters."
            );

    private static ResponsePacketHeader EmptyReply(Type call) => (ResponsePacketHeader)Activator.CreateInstance(ReplyType(call))!;

    /// <summary>The reply body of a call's packet class.</summary>
    internal static Type ReplyType(Type call) => call.BaseType!.GenericTypeArguments[1];
}

/// <summary>How handlers and orders are found and called.</summary>
internal static class Conventions
{
    public static IEnumerable<MethodInfo> MethodsOfClassesNamed(this IEnumerable<Type> types, string ending) =>
        types
            .Where(type => type is { IsAbstract: true, IsSealed: true } && type.Name.EndsWith(ending, StringComparison.Ordinal))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static));

    public static object? Call(this MethodInfo method, params object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
