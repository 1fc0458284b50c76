namespace Quilbrook.Tools;

/// <summary>&lt;Part name&gt;: shapes that models and landscapes share.</summary>
internal sealed class PartRecipe : Recipe
{
    private readonly Dictionary<string, XElement> parts = [];

    public override string[] Elements => ["Part"];

    public override void Read(XElement declaration, Bakery bakery)
    {
        if (!parts.TryAdd(declaration.Required("name"), declaration))
            throw new FormatException($"the part is already declared at {Markup.PlaceOf(Find(declaration.Required("name")))}");
    }

    public XElement Find(string name) => parts.GetValueOrDefault(name) ?? throw new FormatException($"unknown part '{name}'");

    /// <summary>The text of an element and of all the parts that it needs: what its baked mesh depends on.</summary>
    public string SourceOf(XElement element)
    {
        List<XElement> sources = [element];
        for (var i = 0; i < sources.Count; i++)
        {
            var names = sources[i]
                .Descendants()
                .SelectMany(use => use.Optional<string[]>("part", []).Concat(use.Optional<string[]>("parts", [])));
            sources.AddRange([.. names.Select(Find).Except(sources)]);
        }
        return string.Concat(sources.Select(source => source.WithoutPlaces()));
    }
}
