namespace Quilbrook.Tools;

/// <summary>
/// &lt;Sprites&gt; with any number of &lt;Svg&gt; drawings and the &lt;defs&gt; that they share. A drawing with a name joins
/// the one built-in pack; one with a key becomes a picture that is loaded by that key, and one with a file a PNG file
/// under that key, as a server hands out pictures. See docs/gui.md.
/// </summary>
public sealed class SpritesRecipe : Recipe
{
    private readonly Dictionary<string, string> places = new(StringComparer.OrdinalIgnoreCase);
    private readonly MemoryStream pack = new();

    public override string[] Elements => ["Sprites"];

    /// <summary>After the recipes that draw sprites for their rows.</summary>
    public override int FinishOrder => 100;

    public override void Read(XElement declaration, Bakery bakery)
    {
        XElement[] definitions = [.. declaration.Elements("defs").Select(defs => defs.WithoutPlaces())];
        foreach (var drawing in declaration.Elements().Where(element => element.Name != "defs"))
            bakery.Faults.Attempt(drawing, () => Draw(drawing, definitions, bakery));
    }

    public override void Finish(Bakery bakery) => bakery.Add<SpritePack>($"Resources/{Sprites.PackPath}", pack.ToArray());

    /// <summary>Adds the pack entries of some names.</summary>
    public void Add(string[] names, byte[] entries, XElement source)
    {
        foreach (var name in names)
            if (!places.TryAdd(name, Markup.PlaceOf(source)))
                throw new FormatException($"the sprite '{name}' is already declared at {places[name]}");
        pack.Write(entries);
    }

    private void Draw(XElement drawing, XElement[] definitions, Bakery bakery)
    {
        if (drawing.Name != "Svg")
            throw new FormatException($"<Sprites> holds <Svg> and <defs>, not <{drawing.Name}>");

        var source = string.Concat(
            definitions.Append(drawing.WithoutPlaces()).Select(part => part.ToString(SaveOptions.DisableFormatting))
        );
        if (drawing.Attribute("file") is { } file)
        {
            var png = Bakery.Cached("png " + source, () => new SvgDrawing(drawing.WithoutPlaces(), definitions).BakePng());
            bakery.Add<TextAsset>(file.Value, png, drawing);
            return;
        }
        var bytes = Bakery.Cached(source, () => new SvgDrawing(drawing.WithoutPlaces(), definitions).Bake());
        if (drawing.Attribute("key") is { } key)
            bakery.Add<Texture>(key.Value, bytes, drawing);
        else
            Add(drawing.Required<string[]>("name"), bytes, drawing);
    }
}
