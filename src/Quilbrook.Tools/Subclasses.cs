namespace Quilbrook.Tools;

/// <summary>Commands, recipes, rules and benchmarks join the tools by being declared; no list names them.</summary>
internal static class Subclasses
{
    /// <summary>A new object of each concrete subclass, by name.</summary>
    public static List<T> Of<T>() =>
        [
            .. typeof(Subclasses)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
