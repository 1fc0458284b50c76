/*
 * Ties a baked file's extension to the asset class whose static Read decodes it, found once by
 * reflection.
 */
using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>The asset classes by the extension of their baked files.</summary>
public static class AssetKinds
{
    /// <summary>
    /// Extensions match by exact case, and two classes sharing one make this initializer throw.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = typeof(Asset)
        .Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(AssetKindAttribute)))
        .ToDictionary(ExtensionOf);

    public static string ExtensionOf(Type type) => type.GetCustomAttribute<AssetKindAttribute>()!.Extension;

    internal static Type? TypeOf(string extension) => Types.GetValueOrDefault(extension);

    /// <summary>
    /// Without DoNotWrapExceptions, a reader's failure would arrive inside a
    /// TargetInvocationException.
    /// </summary>
    internal static Asset Read(Type type, byte[] bytes) =>
        (Asset)type.GetMethod("Read", [typeof(byte[])])!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [bytes], null)!;
}
