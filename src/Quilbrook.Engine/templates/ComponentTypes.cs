using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quilbrook.Engine;

/// <summary>The component types that data may name. Nothing else can be built from a template.</summary>
/// <remarks>
/// A name is looked up when data first names it. Loading every type of the game's assembly to find its components took a
/// good part of a start; the assembly's metadata tells the candidates by name without loading any.
/// </remarks>
public static class ComponentTypes
{
    /// <summary>The registered assemblies, the last registered last: its components win over others of the same name.</summary>
    private static readonly List<Assembly> Assemblies = [];

    /// <summary>Each plain class name with the full names of the concrete types that bear it, assembly by assembly.</summary>
    private static readonly Dictionary<Assembly, ILookup<string, string>> Candidates = [];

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
        CandidatesIn(assembly)[name]
            .Select(fullName => assembly.GetType(fullName))
            .LastOrDefault(type => type is not null && type.IsAssignableTo(typeof(Component)));

    private static ILookup<string, string> CandidatesIn(Assembly assembly)
    {
        if (!Candidates.TryGetValue(assembly, out var candidates))
            Candidates[assembly] = candidates = Read(assembly);
        return candidates;
    }

    /// <summary>The types that are neither abstract, nor generic, nor nested privately, by plain name.</summary>
    private static ILookup<string, string> Read(Assembly assembly)
    {
        if (assembly.Location is not { Length: > 0 } file)
            return assembly
                .GetTypes()
                .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false, IsNestedPrivate: false })
                .ToLookup(type => type.Name, type => type.FullName!);

        using var image = new PEReader(File.OpenRead(file));
        var metadata = image.GetMetadataReader();
        return metadata
            .TypeDefinitions.Select(metadata.GetTypeDefinition)
            .Where(definition => IsConcrete(metadata, definition))
            .ToLookup(definition => metadata.GetString(definition.Name), definition => FullName(metadata, definition));
    }

    private static bool IsConcrete(MetadataReader metadata, TypeDefinition definition)
    {
        var visibility = definition.Attributes & TypeAttributes.VisibilityMask;
        if ((definition.Attributes & TypeAttributes.Abstract) != 0 || visibility == TypeAttributes.NestedPrivate)
            return false;
        // A type nested in a generic one is generic too.
        for (var type = definition; ; type = metadata.GetTypeDefinition(type.GetDeclaringType()))
        {
            if (type.GetGenericParameters().Count > 0)
                return false;
            if (type.GetDeclaringType().IsNil)
                return true;
        }
    }

    /// <summary>As reflection writes it: "Namespace.Outer+Inner".</summary>
    private static string FullName(MetadataReader metadata, TypeDefinition definition)
    {
        var name = metadata.GetString(definition.Name);
        if (!definition.GetDeclaringType().IsNil)
            return $"{FullName(metadata, metadata.GetTypeDefinition(definition.GetDeclaringType()))}+{name}";
        var space = metadata.GetString(definition.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }
}
