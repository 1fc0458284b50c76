using System.Collections.Concurrent;
using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>A method of any visibility, named by text. It does nothing when its target is gone or its name is empty.</summary>
public sealed record Callback(object? Target, string? MethodName, object? Argument = null) : ICopyable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Templates are built on other cores too.</summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = [];

    public bool IsValid => Target is not (null or EngineObject { IsDestroyed: true }) && !string.IsNullOrEmpty(MethodName);

    public static bool Answers(Type type, string methodName) => Overloads(type, methodName).Length > 0;

    /// <summary>Calls the method with its own argument, else with <paramref name="offered"/> if it takes that, else with none.</summary>
    public void Invoke(object? offered = null)
    {
        if (!IsValid)
            return;
        var overloads = Overloads(Target!.GetType(), MethodName!);
        var argument = Argument ?? offered;
        if (Array.Find(overloads, method => Takes(method, argument)) is { } withArgument)
            Call(withArgument, argument);
        else if (Array.Find(overloads, method => method.GetParameters().All(parameter => parameter.IsOptional)) is { } plain)
            Call(plain, null);
        else
            Log.Error($"{Target.GetType().Name} has no method {MethodName} that takes {argument ?? "nothing"}.");
    }

    /// <summary>The methods of that name, those of the most derived class and with the fewest parameters first.</summary>
    internal static MethodInfo[] Overloads(Type type, string name)
    {
        if (Methods.TryGetValue((type, name), out var overloads))
            return overloads;
        var own = type.GetMethods(Declared).Where(method => method.Name == name).OrderBy(method => method.GetParameters().Length);
        return Methods.GetOrAdd((type, name), [.. own, .. type.BaseType is { } baseType ? Overloads(baseType, name) : []]);
    }

    object ICopyable.Copy(Func<object?, object?> remap) =>
        new Callback(remap(Target), MethodName, Argument is EngineObject ? remap(Argument) : Argument);

    private static bool Takes(MethodInfo method, object? argument) =>
        method.GetParameters() is [var first, .. var rest]
        && first.ParameterType.IsInstanceOfType(argument)
        && rest.All(other => other.IsOptional);

    private void Call(MethodInfo method, object? argument)
    {
        object?[] arguments =
        [
            .. method.GetParameters().Select((_, index) => index == 0 && argument is not null ? argument : Type.Missing),
        ];
        if (
            method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine
            && Target is Component owner
        )
            owner.StartRoutine(routine);
    }
}
