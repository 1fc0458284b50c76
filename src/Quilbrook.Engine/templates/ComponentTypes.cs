using System.Collections.Concurrent;
using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>The component types that data may name. Nothing else can be built from a template.</summary>
/// <remarks>A name is looked up when data first names it, among the candidates that the assembly's metadata names.</remarks>
public static class ComponentTypes
{
    /// <summary>
    /// The registered assemblies, the last registered last: its components win over others of the same name. Each registration
    /// starts a new one, whose names are looked up afresh.
    /// </summary>
    private static volatile Registry registry = new([]);

    /// <summary>Registrations come one at a time.</summary>
    private static readonly Lock Gate = new();

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Registers each concrete component of an assembly under its plain class name.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Gate)
            registry = new([.. registry.Assemblies.Where(known => known != assembly), assembly]);
        // The first scene names its components soon, and the index of a large assembly takes some ten milliseconds to read.
        TypeIndex.ReadAhead(assembly);
    }

    /// <summary>
    /// Safe on any thread. Templates are built on several cores at once, each of which looks up every component that it
    /// adds: a name that is new is looked up without holding up the others, which find the names known already meanwhile.
    /// </summary>
    public static Type? Find(string name)
    {
        var current = registry;
        return current.Found.GetOrAdd(name, static (name, assemblies) => Look(assemblies, name), current.Assemblies);
    }

    private static Type? Look(Assembly[] assemblies, string name) =>
        Enumerable.Reverse(assemblies).Select(assembly => FindIn(assembly, name)).FirstOrDefault(found => found is not null);

    /// <summary>Of several components of one name in an assembly, the last declared counts.</summary>
    private static Type? FindIn(Assembly assembly, string name) =>
        TypeIndex
            .Of(assembly, name, concreteOnly: true)
            .Select(fullName => assembly.GetType(fullName))
            .LastOrDefault(type => type is not null && type.IsAssignableTo(typeof(Component)));

    /// <summary>The names looked up among one registration's assemblies.</summary>
    private sealed record Registry(Assembly[] Assemblies)
    {
        public ConcurrentDictionary<string, Type?> Found { get; } = new();
    }
}
