using System.Reflection;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>Reads state that no screen shows, by a path such as "NUserInstance.Gold" or "NCardManager.Sides.0.Units.Count". It never writes.</summary>
internal static class ValueProbe
{
    private const BindingFlags Any =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>The client's assembly, its rules' and the engine's, in the order in which they answer for a class's name.</summary>
    private static readonly Assembly[] Searched = [typeof(NSession).Assembly, typeof(NConstantsCS).Assembly, typeof(Node).Assembly];

    /// <summary>
    /// The classes found by name. A step that waits for a value reads it every frame, and the benchmarks' times are to be the
    /// game's work alone, so a class is found in the metadata that the game has read for its components already.
    /// </summary>
    private static readonly Dictionary<string, Type?> Found = [];

    /// <summary>A path begins with a class. A member that is not static is read from the class's newest component.</summary>
    public static string Read(string path)
    {
        var names = path.Split('.');
        var type = TypeNamed(names[0]) ?? throw new FormatException($"Unknown class '{names[0]}'.");
        var value = type.IsAssignableTo(typeof(Component)) ? Member(typeof(Current<>).MakeGenericType(type), null, "Instance") : null;
        foreach (var name in names.Skip(1))
        {
            value =
                value is IEnumerable items && int.TryParse(name, out var index)
                    ? items.Cast<object>().ElementAtOrDefault(index)
                    : Member(value?.GetType() ?? type, value, name);
            if (value is null or EngineObject { IsDestroyed: true })
                break;
        }
        return value is null or EngineObject { IsDestroyed: true } ? "null" : $"{value}";
    }

    private static Type? TypeNamed(string name)
    {
        if (!Found.TryGetValue(name, out var type))
            Found[name] = type = Searched
                .SelectMany(assembly => TypeIndex.Of(assembly, name, concreteOnly: false).Select(assembly.GetType))
                .FirstOrDefault(found => found is not null);
        return type;
    }

    /// <summary>
    /// A field, a property, or a method with at most one argument, as in "WealthCount(Gold)". Parameters with defaults keep them,
    /// and of several methods of the name the first whose parameter reads the argument is called.
    /// </summary>
    private static object? Member(Type type, object? owner, string written)
    {
        var (name, arguments) = written.TrimEnd(')').Split('(') is [var head, var argument] ? (head, new[] { argument }) : (written, []);
        var members = type.GetMember(name, Any);
        if (members is [] || members[0] is FieldInfo or PropertyInfo)
            return members.FirstOrDefault() switch
            {
                FieldInfo field => owner is null && !field.IsStatic ? null : field.GetValue(owner),
                PropertyInfo property => Call(property.GetMethod!, owner, []),
                _ => throw new FormatException($"{type.Name} has no member '{name}'."),
            };
        foreach (var method in members.OfType<MethodInfo>().OrderBy(method => !method.GetParameters().All(IsPlain)))
            if (Arguments(method, arguments) is { } values)
                return owner is null && !method.IsStatic ? null : method.Invoke(owner, values);
        throw new FormatException($"{type.Name} has no method '{name}' that takes '{string.Join(", ", arguments)}'.");
    }

    private static object? Call(MethodInfo getter, object? owner, string[] arguments) =>
        owner is null && !getter.IsStatic ? null : getter.Invoke(owner, Arguments(getter, arguments));

    /// <summary>The arguments read for the method's parameters, with the defaults of the rest; null when they do not fit.</summary>
    private static object?[]? Arguments(MethodInfo method, string[] given)
    {
        var parameters = method.GetParameters();
        if (given.Length > parameters.Length || parameters.Skip(given.Length).Any(parameter => !parameter.HasDefaultValue))
            return null;
        try
        {
            return
            [
                .. parameters.Select(
                    (parameter, index) =>
                        index < given.Length ? ValueReader.Read(parameter.ParameterType, given[index]) : parameter.DefaultValue
                ),
            ];
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static bool IsPlain(ParameterInfo parameter) =>
        parameter.ParameterType.IsPrimitive || parameter.ParameterType.IsEnum || parameter.ParameterType == typeof(string);
}
