using System.Text;
using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Tools;

/// <summary>
/// &lt;Template key&gt; with one root, and beside it how long its explosions last, how far their area reaches and how often
/// its shots land; &lt;Scene key&gt; with any number of roots.
/// </summary>
internal sealed class TreeRecipe : Recipe
{
    public override string[] Elements => ["Template", "Scene"];

    public override void Read(XElement declaration, Bakery bakery)
    {
        var key = declaration.Required("key");
        if (declaration.Name == "Scene")
        {
            bakery.Add<Scene>(key, new XElement("Node", declaration.Attribute(Markup.Place), declaration.Elements()));
            return;
        }
        var root = declaration.Elements().ToList() is [var only] ? only : throw new FormatException("a template has exactly one root");
        root.SetAttributeValue("name", (string?)root.Attribute("name") ?? AssetKey.NameOf(key));
        bakery.Add<Template>(key, root);
        // A server reads how long the template's explosions last without building it.
        if (ExplosionLives.Of(root) is { } life)
            bakery.Add<TextAsset>(SkillLingering.TableOf(key), Encoding.UTF8.GetBytes(SkillLingering.Write(life)), root);
        // And how far its explosion's area reaches, which the skills that set it off strike the further.
        if (ExplosionAreas.Of(root) is { } reach)
            bakery.Add<TextAsset>(ExplosionArea.TableOf(key), Encoding.UTF8.GetBytes(ExplosionArea.Write(reach)), root);
        // And how often one of its shots may land on a unit, which the casts of the skills that fire it carry.
        if (ShotFlights.Of(root) is { } landings)
            bakery.Add<TextAsset>(ShotLandings.TableOf(key), Encoding.UTF8.GetBytes(ShotLandings.Write(landings)), root);
        // And whether its shots leap on, to strike foes far beyond the reach of the skills that fire them.
        if (ShotFlights.Leaps(root))
            bakery.Add<TextAsset>(ShotLandings.LeapsTableOf(key), Encoding.UTF8.GetBytes(ShotLandings.Write(1)), root);
    }
}
