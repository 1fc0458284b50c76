using System.Reflection;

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

    public ResponsePacketHeader Answer(Transaction transaction, RequestPacketHeader request)
    {
        var call = request.GetType().DeclaringType!;
        var handler = byCall[call.Name];
        var needsPlayer = handler.GetParameters()[0].ParameterType == typeof(Player);
        var player = needsPlayer ? Require(transaction.FindSignedIn(request.session_key), ERROR_SESSION_KEY_EXPIRE) : null;
        var reply =
            player is not null && handler.IsDefined(typeof(StartsBattleAttribute))
                ? player.Battles.StartOnce(request, handler.ReturnType, Handle)
                : Handle();

        player ??= transaction.FindSignedIn((reply as UserLogin.Response)?.session_key);
        if (player is not null)
            foreach (var addition in additions[reply.GetType()].Concat(additions[typeof(ResponsePacketHeader)]))
                addition.Call(player, reply);
        return reply;

        ResponsePacketHeader Handle() => handler.Call(player ?? (object)transaction, request) as ResponsePacketHeader ?? EmptyReply(call);
    }

    private static Type BodyType(MethodInfo method) =>
        method.GetParameters() is [_, var body]
            ? body.ParameterType
            : throw new InvalidOperationException(
                $"{method.DeclaringType}.{method.Name} is public but no handler: it needs two parameters."
            );

    private static ResponsePacketHeader EmptyReply(Type call) =>
        (ResponsePacketHeader)Activator.CreateInstance(call.BaseType!.GenericTypeArguments[1])!;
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
