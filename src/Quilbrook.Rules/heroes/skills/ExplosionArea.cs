using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>
/// How far around its centre the area of an explosion's template reaches once it has grown, which a skill's blast adds to
/// how far the skill strikes. The bake writes it beside each template that has such an area, so that the game and a server
/// read the same reach without building the template.
/// </summary>
public static class ExplosionArea
{
    /// <summary>The key of the table of a template's area, beside the template.</summary>
    public static string TableOf(string template) => template + "_area";

    /// <summary>The reach of the template's area: the larger of its widths; none for a template without one.</summary>
    public static float? Of(string template)
    {
        var key = TableOf(template);
        var table = GameHost.Current.LoadAsset<TextAsset>(key) ?? AssetLibrary.Find<TextAsset>(key);
        return table is null ? null : Read(table.Text);
    }

    /// <summary>The table's text: the reach, as it reads back to the same number.</summary>
    public static string Write(float reach) => reach.ToString("R", Invariant.Culture);

    public static float Read(string text) => Invariant.Parse<float>(text.Trim());
}
