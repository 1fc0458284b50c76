using System.Reflection;
using ArchUnitNET.Domain;
using ArchUnitNET.Domain.Dependencies;
using ArchUnitNET.Loader;
using Type = System.Type;

namespace Quilbrook.Tests.Architecture;

/// <summary>
/// Which feature of the game uses which, measured on the compiled client and rules: every type that a member names, calls,
/// builds or reads, as the compiler resolved it, and every type that an attribute's argument names. A feature is a top folder of the client, together with the same folder of
/// the rules. Code counts for the feature whose folder it is written in, so that a feature's part of a shared partial class
/// (the session's request routines, the loading steps of a mode) is the feature's own; a type that it uses counts for the
/// folder that declares it, or, where several do, for its namespace.
/// </summary>
internal sealed class FeatureArrows
{
    private static readonly string[] Projects = ["Quilbrook.Client", "Quilbrook.Rules"];

    private readonly Dictionary<string, string> features;
    private readonly SourceMap sources;
    private readonly Dictionary<(string From, string To), SortedSet<string>> uses = [];
    private readonly SortedSet<string> strayFolders = new(StringComparer.Ordinal);
    private readonly SortedSet<string> homeless = new(StringComparer.Ordinal);

    private FeatureArrows(IEnumerable<string> features, SourceMap sources)
    {
        this.features = features.ToDictionary(feature => feature.ToLowerInvariant());
        this.sources = sources;
    }

    /// <summary>Every arrow, with a few of the uses that make it, in the form "Type.Member → Type".</summary>
    public IReadOnlyDictionary<(string From, string To), SortedSet<string>> Uses => uses;

    /// <summary>Top folders of the projects that are not features.</summary>
    public IReadOnlyCollection<string> StrayFolders => strayFolders;

    /// <summary>Uses whose user or whose type counts for no one feature, so that they go uncounted, in the form of <see cref="Uses"/>.</summary>
    public IReadOnlyCollection<string> Homeless => homeless;

    public static FeatureArrows Measure(IEnumerable<string> features)
    {
        var folder = AppContext.BaseDirectory;
        var assemblies = Projects.Select(project => Path.Combine(folder, project + ".dll")).ToArray();
        var measured = new FeatureArrows(features, SourceMap.Read(assemblies));
        var architecture = new ArchLoader().LoadAssemblies([.. assemblies.Select(System.Reflection.Assembly.LoadFrom)]).Build();
        foreach (var type in architecture.Types.Where(Ours))
            measured.Add(type);
        foreach (var type in assemblies.SelectMany(assembly => System.Reflection.Assembly.LoadFrom(assembly).GetTypes()))
            measured.AddNamedByAttributes(type);
        return measured;
    }

    private static bool Ours(IType type) => type.Assembly is { } assembly && Projects.Contains(assembly.Name.Split(',')[0]);

    private static bool Ours(Type type) => Projects.Contains(type.Assembly.GetName().Name);

    private void Add(IType type)
    {
        var home = Home(type);
        foreach (var dependency in type.Dependencies)
        {
            if (dependency.Target.IsGenericParameter || !Ours(dependency.Target))
                continue;
            var member = (dependency as IMemberTypeDependency)?.OriginMember;
            var from = member is null ? home : Written(type, member) ?? home;
            var to = Home(dependency.Target);
            if (from is null || to is null)
                homeless.Add($"{(member is null ? type.FullName : $"{type.FullName}.{Bare(member.Name)}")} → {dependency.Target.FullName}");
            if (from is null || to is null || from == to)
                continue;
            var origin = member is null ? type.FullName : $"{type.FullName}.{Bare(member.Name)}";
            var examples = uses.TryGetValue((from, to), out var known) ? known : uses[(from, to)] = new(StringComparer.Ordinal);
            examples.Add($"{origin} → {dependency.Target.FullName}");
        }
    }

    /// <summary>
    /// The types that the arguments of a type's attributes and its members' name, such as the row that a table's cell refers
    /// to, which the architecture library does not count as used, though a check or a reading of the table follows them.
    /// </summary>
    private void AddNamedByAttributes(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        if (type.FullName is not { } name || name.Contains('<'))
            return;
        var home = Home(name, type.Namespace ?? "");
        foreach (var member in type.GetMembers(Declared).Prepend<MemberInfo>(type))
        {
            if (member is Type && member != type)
                continue;
            var from = member == type ? home : One(WrittenIn(name, member)) ?? home;
            foreach (var named in member.GetCustomAttributesData().SelectMany(Named).Where(Ours))
            {
                var origin = member == type ? name : $"{name}.{member.Name}";
                var target = named.IsGenericType ? named.GetGenericTypeDefinition() : named;
                var to = Home(target.FullName!, target.Namespace ?? "");
                if (from is null || to is null)
                    homeless.Add($"{origin} → {target.FullName}");
                else if (from != to)
                    (uses.TryGetValue((from, to), out var known) ? known : uses[(from, to)] = new(StringComparer.Ordinal)).Add(
                        $"{origin} → {target.FullName}"
                    );
            }
        }
    }

    private IEnumerable<string> WrittenIn(string type, MemberInfo member) =>
        member is FieldInfo ? sources.FieldFilesOf(type, member.Name) : sources.FilesOf(type, member.Name);

    /// <summary>The types that an attribute's arguments name, alone or in an array, less any array around them.</summary>
    private static IEnumerable<Type> Named(CustomAttributeData attribute) =>
        attribute
            .ConstructorArguments.Concat(attribute.NamedArguments.Select(argument => argument.TypedValue))
            .SelectMany(argument => argument.Value is IEnumerable<CustomAttributeTypedArgument> items ? items : [argument])
            .Select(argument => argument.Value)
            .OfType<Type>()
            .Select(named => named.IsArray ? named.GetElementType()! : named)
            .Where(named => !named.IsGenericParameter);

    /// <summary>The feature that a member is written in, where all of it is in one.</summary>
    private string? Written(IType type, IMember member)
    {
        var files =
            member is FieldMember ? sources.FieldFilesOf(type.FullName, member.Name) : sources.FilesOf(type.FullName, Bare(member.Name));
        return One(files);
    }

    /// <summary>
    /// The feature that declares a type: its folder, or where its files lie in several, its namespace's; for a fixed name of
    /// no feature, the folder of the file named after it, beside which the other features write their parts.
    /// </summary>
    private string? Home(IType type) => Home(type.FullName, type.Namespace.FullName);

    private string? Home(string type, string space) =>
        One(sources.FilesOf(type))
        ?? features.GetValueOrDefault(space.Split('.') is ["Quilbrook", var name, ..] ? name.ToLowerInvariant() : "")
        ?? One(sources.FilesOf(type).Where(file => Path.GetFileNameWithoutExtension(file) == Outermost(type, space)));

    private static string Outermost(string type, string space) => type[(space.Length > 0 ? space.Length + 1 : 0)..].Split('+')[0];

    private string? One(IEnumerable<string> files)
    {
        var found = files.Select(FeatureOf).OfType<string>().Distinct().Take(2).ToList();
        return found.Count == 1 ? found[0] : null;
    }

    private string? FeatureOf(string file)
    {
        var parts = file.Split('/');
        var project = Array.FindLastIndex(parts, part => Projects.Contains(part));
        if (project < 1 || parts[project - 1] != "src" || project + 2 >= parts.Length)
            return null;
        var folder = parts[project + 1];
        if (features.TryGetValue(folder.ToLowerInvariant(), out var feature))
            return feature;
        strayFolders.Add($"{parts[project]}/{folder}");
        return null;
    }

    /// <summary>A member's name without its parameters.</summary>
    private static string Bare(string name) => name.IndexOf('(') is var open and >= 0 ? name[..open] : name;
}
