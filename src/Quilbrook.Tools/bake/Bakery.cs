using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;

namespace Quilbrook.Tools;

/// <summary>One asset of the bake's output.</summary>
public sealed record BakedAsset(string Key, string Kind, byte[] Bytes, string Place)
{
    public string FileName => $"{Key}.{Kind}";
}

/// <summary>One run over the content: hands each declaration to its recipe and collects the assets and the faults.</summary>
public sealed class Bakery
{
    private readonly List<Recipe> recipes = Subclasses.Of<Recipe>();
    private readonly Dictionary<string, BakedAsset> assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Expander expander;

    public Bakery() => expander = new Expander(Faults);

    public Faults Faults { get; } = new();

    public IEnumerable<BakedAsset> Assets => assets.Values.OrderBy(asset => asset.FileName, StringComparer.Ordinal);

    /// <summary>Bakes content files, each given by the name under which its faults are reported and its text.</summary>
    public Bakery Run(IEnumerable<(string Name, string Text)> files)
    {
        List<XElement> declarations = [.. files.SelectMany(file => Parse(file.Name, file.Text))];
        declarations.RemoveAll(expander.Learn);
        declarations.ForEach(Declare);
        foreach (var recipe in recipes.OrderBy(recipe => recipe.FinishOrder))
            recipe.Finish(this);
        return this;
    }

    /// <summary>Another recipe of this run, to share what it has gathered.</summary>
    public T Recipe<T>()
        where T : Recipe => recipes.OfType<T>().Single();

    /// <summary>Reads a declaration as if it stood in a content file. A recipe calls it to expand a compact source.</summary>
    public void Declare(XElement declaration)
    {
        foreach (var expanded in expander.Expand(declaration))
        {
            var name = expanded.Name.LocalName;
            if (recipes.Find(recipe => recipe.Elements.Contains(name)) is { } reader)
                Faults.Attempt(expanded, () => reader.Read(expanded, this));
            else
                Faults.Add(expanded, $"unknown declaration <{name}>");
        }
    }

    /// <summary>Adds an asset of a kind. A key under "Resources/" is built in; one under "bundle/" is downloaded.</summary>
    public void Add<T>(string key, byte[] bytes, XElement? source = null)
        where T : Asset
    {
        var place = source is null ? key : Markup.PlaceOf(source);
        var asset = new BakedAsset(Path.ChangeExtension(key, null), AssetKinds.ExtensionOf(typeof(T)), bytes, place);
        if (!AssetKey.IsKey(key))
            Faults.Add(place, $"the key '{key}' must begin with \"bundle/\" or \"Resources/\"");
        else if (!assets.TryAdd(asset.FileName, asset))
            Faults.Add(place, $"'{key}' is already declared at {assets[asset.FileName].Place}");
    }

    /// <inheritdoc cref="Add{T}(string, byte[], XElement?)"/>
    public void Add<T>(string key, XElement markup)
        where T : Asset => Add<T>(key, Encoding.UTF8.GetBytes(markup.ToString(SaveOptions.DisableFormatting)), markup);

    /// <summary>Keeps costly output between bakes, until <paramref name="source"/> or the code in the caller's folder changes.</summary>
    public static byte[] Cached(string source, Func<byte[]> make, [CallerFilePath] string caller = "") =>
        BakeCache.Get(source, caller, make);

    private List<XElement> Parse(string name, string text)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            foreach (var element in root.DescendantsAndSelf())
                element.SetAttributeValue(Markup.Place, $"{name}:{((IXmlLineInfo)element).LineNumber}");
            return [.. root.Elements()];
        }
        catch (XmlException fault)
        {
            Faults.Add($"{name}:{fault.LineNumber}", fault.Message);
            return [];
        }
    }
}
