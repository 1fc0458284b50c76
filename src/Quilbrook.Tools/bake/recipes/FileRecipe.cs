using System.Text;

namespace Quilbrook.Tools;

/// <summary>&lt;File key&gt;: a text asset that holds the element or the text inside.</summary>
internal sealed class FileRecipe : Recipe
{
    public override string[] Elements => ["File"];

    public override void Read(XElement declaration, Bakery bakery)
    {
        var text = declaration.Elements().FirstOrDefault()?.WithoutPlaces().ToString() ?? declaration.Value.Trim();
        bakery.Add<TextAsset>(declaration.Required("key"), Encoding.UTF8.GetBytes(text), declaration);
    }
}
