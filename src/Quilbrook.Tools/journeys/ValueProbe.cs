using System.Reflection;

namespace Quilbrook.Tools;

/// <summary>Reads state that no screen shows, by a path such as "NUserInstance.Gold" or "NCardManager.Sides.0.Units.Count". It never writes.</summary>
internal static class ValueProbe
{
    private const BindingFlags Any =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>A path begins with a class. A member that is not static is read from the class's newest component.</summary>
    public static string Read(string path)
    {
        var names = path.Split('.');
        var type =
            new[] { typeof(NSceneStage), typeof(Node) }
                .SelectMany(known => known.Assembly.GetTypes())
                .FirstOrDefault(one => one.Name == names[0])
            ?? throw new FormatException($"Unknown class '{names[0]}'.");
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

    /// <summary>A field, a property, or a method with at most one argument, as in "WealthCount(Gold)".</summary>
    private static object? Member(Type type, object? owner, string written)
    {
        var (name, arguments) = written.TrimEnd(')').Split('(') is [var head, var argument] ? (head, new[] { argument }) : (written, []);
        return type.GetMember(name, Any)
            .FirstOrDefault(member => member is not MethodInfo method || method.GetParameters().Length == arguments.Length) switch
        {
            FieldInfo field => owner is null && !field.IsStatic ? null : field.GetValue(owner),
            PropertyInfo property => Call(property.GetMethod!, owner, []),
            MethodInfo method => Call(method, owner, arguments),
            _ => throw new FormatException($"{type.Name} has no member '{name}'."),
        };
    }

    private static object? Call(MethodInfo getter, object? owner, string[] arguments) =>
        owner is null && !getter.IsStatic
            ? null
            : getter.Invoke(
                owner,
                [.. getter.GetParameters().Zip(arguments, (parameter, text) => ValueReader.Read(parameter.ParameterType, text))]
            );
}
