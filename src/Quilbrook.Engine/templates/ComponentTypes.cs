using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>The component types that data may name. Nothing else can be built from a template.</summary>
/// <remarks>A name is looked up when data first names it, among the candidates that the assembly's metadata names.</remarks>
public static class ComponentTypes
{
    /// <summary>The registered assemblies, the last registered last: its components win over others of the same name.</summary>
    private static readonly List<Assembly> Assemblies = [];

    private static readonly Dictionary<string, Type?> Found = [];

    /// <summary>Tools build trees on several threads at once.</summary>
    private static readonly Lock Gate = new();

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Registers each concrete component of an assembly under its plain class name.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            Assemblies.Remove(assembly);
            Assemblies.Add(assembly);
            Found.Clear();
        }
        // The first scene names its components soon, and the index of a large assembly takes some ten milliseconds to read.
        TypeIndex.ReadAhead(assembly);
    }

    public static Type? Find(string name)
    {
        lock (Gate)
        {
            if (!Found.TryGetValue(name, out var type))
                Found[name] = type = Enumerable
                    .Reverse(Assemblies)
                    .Select(assembly => FindIn(assembly, name))
                    .FirstOrDefault(found => found is not null);
            return type;
        }
    }

    /// <summary>Of several components of one name in an assembly, the last declared counts.</summary>
    private static Type? FindIn(Assembly assembly, string name) =>
        TypeIndex
            .Of(assembly, name, concreteOnly: true)
            .Select(fullName => assembly.GetType(fullName))
            .LastOrDefault(type => type is not null && type.IsAssignableTo(typeof(Component)));
}
