using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Quilbrook.Tests.Architecture;

/// <summary>
/// Which source files an assembly's types and members were compiled from, read from its symbols. A lambda, a local function
/// or an iterator's body counts for the member that it is written in, as the architecture library counts what it uses.
/// </summary>
internal sealed partial class SourceMap
{
    /// <summary>The symbols' record of the files that declare a type that has no method body.</summary>
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private readonly Dictionary<string, HashSet<string>> typeFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Type, string Member), HashSet<string>> memberFiles = [];
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> declared = new(StringComparer.Ordinal);

    public static SourceMap Read(IEnumerable<string> assemblies)
    {
        var map = new SourceMap();
        foreach (var assembly in assemblies)
            map.ReadAssembly(assembly);
        return map;
    }

    /// <summary>
    /// The files of a type, by the full name that the architecture library gives it (nested types after a '+'). A type whose
    /// methods have no lines of their own in the sources, such as a packet of fields alone, is found where its outermost type
    /// is declared.
    /// </summary>
    public IReadOnlySet<string> FilesOf(string type) =>
        typeFiles.GetValueOrDefault(type) is { } files && files.Any(InSources)
            ? files
            : declared.GetValueOrDefault(type.Split('+')[0]) ?? [];

    /// <summary>Whether a file is one of the sources, not one that the build generated.</summary>
    private static bool InSources(string file) => file.Contains("/src/", StringComparison.Ordinal);

    /// <summary>The files that a method's body (or a property's accessors) is written in.</summary>
    public IEnumerable<string> FilesOf(string type, string member) =>
        new[] { member, "get_" + member, "set_" + member, "add_" + member, "remove_" + member }.SelectMany(name =>
            memberFiles.GetValueOrDefault((type, name)) ?? []
        );

    /// <summary>
    /// The file that declares a field, for a type written in several files: a field has no body, so its declaration is found
    /// in the type's own files, or, for a nested type, in those of its outermost type, where a part of it with fields alone
    /// may lie. An auto-property's hidden field is its property's.
    /// </summary>
    public IEnumerable<string> FieldFilesOf(string type, string field)
    {
        if (BackingField().Match(field) is { Success: true } backing)
            return FilesOf(type, backing.Groups[1].Value);
        var declaration = new Regex(
            $@"^\s*(?:\[[^\]\n]*\]\s*)*(?:(?:public|private|protected|internal|static|readonly|const|volatile|required|new)\s+)+[^=;(){{}}\n]*\b{Regex.Escape(field)}\s*(?:=|;)",
            RegexOptions.Multiline
        );
        var files = type.Contains('+') ? FilesOf(type).Union(declared.GetValueOrDefault(type.Split('+')[0]) ?? []) : FilesOf(type);
        return files.Where(file => declaration.IsMatch(Text(file)));
    }

    private string Text(string file)
    {
        if (!texts.TryGetValue(file, out var text))
            texts[file] = text = File.Exists(file) ? File.ReadAllText(file) : "";
        return text;
    }

    private void ReadAssembly(string path)
    {
        using var image = new PEReader(File.OpenRead(path));
        var metadata = image.GetMetadataReader();
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(path, ".pdb")));
        var pdb = symbols.GetMetadataReader();
        foreach (var document in pdb.Documents)
            Declarations(Name(pdb, document));

        foreach (var handle in metadata.TypeDefinitions)
        {
            if (Owner(metadata, handle) is not var (owner, ownerMember))
                continue;
            var files = typeFiles.TryGetValue(owner, out var known) ? known : typeFiles[owner] = [];
            foreach (var document in DeclaringDocuments(pdb, handle))
                files.Add(document);
            foreach (var method in metadata.GetTypeDefinition(handle).GetMethods())
            {
                var name = ownerMember ?? Written(metadata.GetString(metadata.GetMethodDefinition(method).Name));
                var key = (owner, name);
                var bodies = memberFiles.TryGetValue(key, out var seen) ? seen : memberFiles[key] = [];
                foreach (var document in BodyDocuments(pdb, method))
                {
                    bodies.Add(document);
                    files.Add(document);
                }
            }
        }
    }

    /// <summary>
    /// The type whose code a type's methods are, by the architecture library's name for it, and, for a state machine that the
    /// compiler made of a member, that member. Types that the compiler made for a whole assembly have no owner.
    /// </summary>
    private static (string Type, string? Member)? Owner(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(type.Name);
        var declaring = type.GetDeclaringType();
        if (declaring.IsNil)
            return name.StartsWith('<') ? null : (Join(metadata.GetString(type.Namespace), name, '.'), null);
        if (Owner(metadata, declaring) is not var (outer, outerMember))
            return null;
        if (!name.StartsWith('<'))
            return outerMember is null ? (Join(outer, name, '+'), null) : (outer, outerMember);
        return (outer, outerMember ?? (StateMachine().Match(name) is { Success: true } made ? made.Groups[1].Value : null));
    }

    private static string Join(string outer, string name, char separator) => outer.Length == 0 ? name : outer + separator + name;

    /// <summary>The member that a compiler-made method (a lambda, a local function) is written in.</summary>
    private static string Written(string method) => Made().Match(method) is { Success: true } made ? made.Groups[1].Value : method;

    /// <summary>The types that a source file declares at its top, by namespace and name.</summary>
    private void Declarations(string file)
    {
        var text = Text(file);
        if (FileNamespace().Match(text) is not { Success: true } space)
            return;
        foreach (Match type in TopType().Matches(text))
        {
            var name = $"{space.Groups[1].Value}.{type.Groups[1].Value}";
            (declared.TryGetValue(name, out var files) ? files : declared[name] = []).Add(file);
        }
    }

    private static IEnumerable<string> BodyDocuments(MetadataReader pdb, MethodDefinitionHandle method)
    {
        var info = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
        if (!info.Document.IsNil)
            return [Name(pdb, info.Document)];
        if (info.SequencePointsBlob.IsNil)
            return [];
        return info.GetSequencePoints().Select(point => point.Document).Distinct().Select(document => Name(pdb, document));
    }

    private static IEnumerable<string> DeclaringDocuments(MetadataReader pdb, TypeDefinitionHandle type)
    {
        foreach (var handle in pdb.GetCustomDebugInformation(type))
        {
            var information = pdb.GetCustomDebugInformation(handle);
            if (pdb.GetGuid(information.Kind) != TypeDefinitionDocuments)
                continue;
            var blob = pdb.GetBlobReader(information.Value);
            while (blob.RemainingBytes > 0)
                yield return Name(pdb, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }
    }

    private static string Name(MetadataReader pdb, DocumentHandle document) =>
        pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>A declaration at the start of a line, as a file-scoped namespace's types are written.</summary>
    [GeneratedRegex(
        @"^(?:\[[^\]\n]*\]\s*)*(?:(?:public|internal|static|sealed|abstract|partial|readonly|file|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+class|\s+struct)?)\s+(\w+)",
        RegexOptions.Multiline
    )]
    private static partial Regex TopType();

    [GeneratedRegex(@"^<([^>]+)>d__")]
    private static partial Regex StateMachine();

    [GeneratedRegex(@"^<([^>]+)>[a-z]__")]
    private static partial Regex Made();

    [GeneratedRegex(@"^<([^>]+)>k__BackingField$")]
    private static partial Regex BackingField();
}
