using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quilbrook.Engine;

/// <summary>
/// An assembly's types by plain class name, read from its metadata once: loading every type of the game's assembly to find
/// a few by name takes tens of milliseconds, and the metadata names them without loading any.
/// </summary>
public static class TypeIndex
{
    private static readonly ConcurrentDictionary<Assembly, Lazy<ILookup<string, Named>>> Read = new();

    /// <summary>The full names, as reflection writes them, of the types that bear the plain name, in the order of declaration.</summary>
    /// <param name="concreteOnly">Leaves out the abstract and generic types, and those nested privately.</param>
    public static IEnumerable<string> Of(Assembly assembly, string name, bool concreteOnly) =>
        IndexOf(assembly).Value[name].Where(type => type.IsConcrete || !concreteOnly).Select(type => type.FullName);

    /// <summary>Reads the assembly's index on another core, unless it is read already; whoever asks for it meanwhile waits for it.</summary>
    public static void ReadAhead(Assembly assembly)
    {
        var index = IndexOf(assembly);
        if (!index.IsValueCreated)
            Task.Run(() => index.Value);
    }

    private static Lazy<ILookup<string, Named>> IndexOf(Assembly assembly) =>
        Read.GetOrAdd(assembly, static assembly => new(() => ReadFrom(assembly)));

    private static ILookup<string, Named> ReadFrom(Assembly assembly)
    {
        if (assembly.Location is not { Length: > 0 } file)
            return assembly
                .GetTypes()
                .ToLookup(
                    type => type.Name,
                    type => new Named(type.FullName!, type is { IsAbstract: false, IsGenericTypeDefinition: false, IsNestedPrivate: false })
                );

        using var image = new PEReader(File.OpenRead(file));
        var metadata = image.GetMetadataReader();
        return metadata
            .TypeDefinitions.Select(metadata.GetTypeDefinition)
            .ToLookup(
                definition => metadata.GetString(definition.Name),
                definition => new Named(FullName(metadata, definition), IsConcrete(metadata, definition))
            );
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

    private readonly record struct Named(string FullName, bool IsConcrete);
}
