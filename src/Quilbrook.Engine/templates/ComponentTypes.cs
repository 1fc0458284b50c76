using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>The component types that data may name. Nothing else can be built from a template.</summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Registers each concrete component of an assembly under its plain class name.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (
                type is { IsAbstract: false, IsGenericTypeDefinition: false, IsNestedPrivate: false }
                && type.IsAssignableTo(typeof(Component))
            )
                ByName[type.Name] = type;
    }

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);
}
