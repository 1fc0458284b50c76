using System.Xml.Linq;
using Quilbrook.Net;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Architecture;

/// <summary>
/// No project imports a namespace of the game, or a type of one, into all of its files: each file imports what it uses.
/// The build refuses an unused import in a file, but an import that a project makes for every file is one that it never
/// reports, however few of them use it.
/// </summary>
public sealed class GlobalImportTests
{
    [Fact]
    public void No_project_imports_a_namespace_of_the_game_into_every_file()
    {
        var game = new[] { typeof(NSession).Assembly, typeof(ICallHost).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Select(type => type.Namespace)
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        var global = ProjectFiles()
            .SelectMany(file =>
                XDocument
                    .Load(file)
                    .Descendants("Using")
                    .Select(import => (File: Repository.Relative(file), Import: (string?)import.Attribute("Include") ?? "", import))
            )
            .Where(each => game.Contains(NamespaceOf(each.Import, (string?)each.import.Attribute("Static") == "true")))
            .Select(each => $"{each.File}: {each.Import}")
            .ToList();
        Assert.True(global.Count == 0, $"Imported into every file of a project:\n{string.Join('\n', global)}");
    }

    /// <summary>The namespace that an import names, or, for a type's members, the type's namespace.</summary>
    private static string NamespaceOf(string import, bool type) =>
        type && import.LastIndexOf('.') is var dot and > 0 ? import[..dot] : import;

    private static IEnumerable<string> ProjectFiles() =>
        new[] { "src", "tests" }
            .SelectMany(folder => new[] { "*.csproj", "*.props" }.SelectMany(pattern => Repository.FilesOf(folder, pattern)))
            .Concat([Path.Combine(Repository.Root, "Directory.Build.props")]);
}
