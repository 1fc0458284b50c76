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

    /// <summary>
    /// The paths read so far, each as its steps. A step that waits for a value reads it every frame of the game's own work, so
    /// a path is taken apart and its members are looked up once, not at every reading.
    /// </summary>
    private static readonly Dictionary<string, PathReader> Readers = [];

    /// <summary>A path begins with a class. A member that is not static is read from the class's newest component.</summary>
    public static string Read(string path)
    {
        if (!Readers.TryGetValue(path, out var reader))
            Readers[path] = reader = new PathReader(path);
        var value = reader.Read();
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
    /// How to read a field, a property, or a method with at most one argument, as in "WealthCount(Gold)", of the type. Parameters
    /// with defaults keep them, and of several methods of the name the first whose parameter reads the argument is called.
    /// </summary>
    private static Func<object?, object?> Member(Type type, string written)
    {
        var (name, arguments) = written.TrimEnd(')').Split('(') is [var head, var argument] ? (head, new[] { argument }) : (written, []);
        var members = type.GetMember(name, Any);
        if (members is [] || members[0] is FieldInfo or PropertyInfo)
            return members.FirstOrDefault() switch
            {
                FieldInfo field => owner => owner is null && !field.IsStatic ? null : field.GetValue(owner),
                PropertyInfo { GetMethod: var getter } => Call(getter!, Arguments(getter!, [])),
                _ => throw new FormatException($"{type.Name} has no member '{name}'."),
            };
        foreach (var method in members.OfType<MethodInfo>().OrderBy(method => !method.GetParameters().All(IsPlain)))
            if (Arguments(method, arguments) is { } values)
                return Call(method, values);
        throw new FormatException($"{type.Name} has no method '{name}' that takes '{string.Join(", ", arguments)}'.");
    }

    private static Func<object?, object?> Call(MethodInfo method, object?[]? arguments) =>
        owner => owner is null && !method.IsStatic ? null : method.Invoke(owner, arguments);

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

    /// <summary>A path taken apart: its class, and for each later name the member that it reads, found once for each type that owns it.</summary>
    private sealed class PathReader
    {
        private readonly Type type;
        private readonly Func<object?>? newest;
        private readonly Step[] steps;

        public PathReader(string path)
        {
            var names = path.Split('.');
            type = TypeNamed(names[0]) ?? throw new FormatException($"Unknown class '{names[0]}'.");
            if (type.IsAssignableTo(typeof(Component)))
                newest = typeof(Current<>)
                    .MakeGenericType(type)
                    .GetProperty(nameof(Current<>.Instance))!
                    .GetMethod!.CreateDelegate<Func<object?>>();
            steps = [.. names.Skip(1).Select(name => new Step(name))];
        }

        public object? Read()
        {
            var value = newest?.Invoke();
            foreach (var step in steps)
            {
                value = step.Read(value, type);
                if (value is null or EngineObject { IsDestroyed: true })
                    break;
            }
            return value;
        }
    }

    /// <summary>One name of a path: an index into what the step before it gave, or a member of its type.</summary>
    private sealed class Step(string name)
    {
        private readonly int? index = int.TryParse(name, out var number) ? number : null;
        private readonly Dictionary<Type, Func<object?, object?>> members = [];

        /// <summary>The step's value of what the step before it gave, which is null at a static member of the path's class.</summary>
        public object? Read(object? owner, Type pathType)
        {
            if (owner is IEnumerable items && index is { } at)
                return items.Cast<object>().ElementAtOrDefault(at);
            var type = owner?.GetType() ?? pathType;
            if (!members.TryGetValue(type, out var member))
                members[type] = member = Member(type, name);
            return member(owner);
        }
    }
}
