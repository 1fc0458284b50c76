using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// How often one shot of a projectile's template may land on one unit: once, or for a shot that leaps on from unit to unit
/// as often as it comes back to one. The bake writes it beside each template that carries a projectile, so that a server
/// reads it without building the template.
/// </summary>
public static class ShotLandings
{
    /// <summary>The key of the table of a template's shots, beside the template.</summary>
    public static string TableOf(string template) => template + "_lands";

    /// <summary>The most landings on one unit of one shot of the skill's projectile; none for a skill without a table of one.</summary>
    public static int? Of(NSkillData skill)
    {
        if (skill.m_ProjectileData?.m_ProjectilePrefab is not { Length: > 0 } template)
            return null;
        var key = TableOf(template);
        var table = GameHost.Current.LoadAsset<TextAsset>(key) ?? AssetLibrary.Find<TextAsset>(key);
        return table is null ? null : Read(table.Text);
    }

    /// <summary>The key of the table, beside a template, that says that its shots leap on; there is none for one whose shots do not.</summary>
    public static string LeapsTableOf(string template) => template + "_leaps";

    /// <summary>
    /// Whether the shot of the skill's projectile leaps on from the unit that it strikes to the farthest of that unit's side,
    /// wherever it stands on the field, as a chain does: only the first that it strikes need be within the skill's range.
    /// </summary>
    public static bool Leaps(NSkillData skill)
    {
        if (skill.m_ProjectileData?.m_ProjectilePrefab is not { Length: > 0 } template)
            return false;
        var key = LeapsTableOf(template);
        return (GameHost.Current.LoadAsset<TextAsset>(key) ?? AssetLibrary.Find<TextAsset>(key)) is not null;
    }

    public static string Write(int landings) => landings.ToString(Invariant.Culture);

    public static int Read(string text) => Invariant.Parse<int>(text.Trim());
}
