using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quilbrook.Engine;

/// <summary>
/// An assembly's types by plain class name, read from its metadata: loading every type of the game's assembly to find a
/// few by name takes tens of milliseconds, and the metadata names them without loading any.
/// </summary>
public static class TypeIndex
{
    /// <summary>The full names, as reflection writes them, of the types that bear each plain name.</summary>
    /// <param name="concreteOnly">Leaves out the abstract and generic types, and those nested privately.</param>
    public static ILookup<string, string> Read(Assembly assembly, bool concreteOnly)
    {
        if (assembly.Location is not { Length: > 0 } file)
            return assembly
                .GetTypes()
                .Where(type => !concreteOnly || type is { IsAbstract: false, IsGenericTypeDefinition: false, IsNestedPrivate: false })
                .ToLookup(type => type.Name, type => type.FullName!);

        using var image = new PEReader(File.OpenRead(file));
        var metadata = image.GetMetadataReader();
        return metadata
            .TypeDefinitions.Select(metadata.GetTypeDefinition)
            .Where(definition => !concreteOnly || IsConcrete(metadata, definition))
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
