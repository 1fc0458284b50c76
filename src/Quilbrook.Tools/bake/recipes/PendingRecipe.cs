using System.Text;

namespace Quilbrook.Tools;

/// <summary>&lt;Pending&gt;, in a *.Pending.xml file: the keys of assets that the code names and that a later feature will bring.</summary>
internal sealed class PendingRecipe : Recipe
{
    private readonly List<string> keys = [];

    public override string[] Elements => ["Pending"];

    public override void Read(XElement declaration, Bakery bakery) =>
        keys.AddRange(declaration.Value.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));

    public override void Finish(Bakery bakery) =>
        bakery.Add<TextAsset>(ComingSoon.ListKey, Encoding.UTF8.GetBytes(string.Join('\n', keys)));
}
