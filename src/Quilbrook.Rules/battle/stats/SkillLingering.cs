using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// How long the explosions that a skill sets off stay active, hitting what comes into them again. The bake writes beside
/// each template that carries explosions whose area opens again the longest that one of them lives, so that a server reads
/// it without building the template; one that only shows, or strikes once, hits nobody again however long it lives.
/// </summary>
public static class SkillLingering
{
    /// <summary>The key of the table of a template's explosions, beside the template.</summary>
    public static string TableOf(string template) => template + "_lingers";

    /// <summary>The seconds that the longest-lived explosion of the skill that strikes again lives; 0 for a skill without one.</summary>
    public static float Of(NSkillData skill) =>
        new[] { skill.m_ExplosionData, skill.m_ExpFlashData, skill.m_ExpReFlashData }
            .Select(explosion => explosion?.m_ExplosionPrefab is { Length: > 0 } template ? OfTemplate(template) : 0)
            .Max();

    /// <summary>The seconds that the longest-lived explosion of a template that strikes again lives; 0 for a template without a table.</summary>
    public static float OfTemplate(string template)
    {
        var key = TableOf(template);
        var table = GameHost.Current.LoadAsset<TextAsset>(key) ?? AssetLibrary.Find<TextAsset>(key);
        return table is null ? 0 : Read(table.Text);
    }

    /// <summary>The table's text: the seconds, as they read back to the same number.</summary>
    public static string Write(float seconds) => seconds.ToString("R", Invariant.Culture);

    public static float Read(string text) => Invariant.Parse<float>(text.Trim());
}
