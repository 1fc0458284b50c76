using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

/// <summary>The table that the bake writes beside each template with an explosion's area says how far it reaches when built.</summary>
public class ExplosionAreaTests : BattleTest
{
    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public ExplosionAreaTests() => tables = GameTables();

    [Fact]
    public void Every_template_that_a_skill_strikes_with_reads_as_far_a_reach_from_the_tables_as_its_area_has_when_built()
    {
        var templates = tables
            .DATA_SKILL_MAP.Values.SelectMany(Templates)
            .Distinct()
            .Select(template => (template, table: ExplosionArea.Of(template), built: Built(template)))
            .ToList();
        Assert.NotEmpty(templates);

        var mismatched = templates
            .Where(each => each.table != each.built)
            .Select(each => $"{each.template}: table {each.table}, built {each.built}")
            .ToList();
        Assert.Empty(mismatched);
        // Some of them blast round their mark, which the skills' reach counts.
        Assert.Contains(templates, each => each.table > 0);
    }

    /// <summary>The templates whose area a skill's blast may be, by what the skill flies or sets off.</summary>
    private static IEnumerable<string> Templates(NSkillData skill) =>
        new[]
        {
            skill.m_ProjectileData?.m_ProjectilePrefab,
            skill.m_ExplosionData?.m_ExplosionPrefab,
            skill.m_SelfBuffData?.BuffTypeData?.m_ExpData?.m_ExplosionPrefab,
            skill.m_TarBuffData?.BuffTypeData?.m_ExpData?.m_ExplosionPrefab,
        }
            .OfType<string>()
            .Where(path => path.Length > 0);

    /// <summary>How far the first area of the template, as the game builds it, reaches; none for a template without one.</summary>
    private static float? Built(string template) =>
        AssetLibrary.Find<Template>(template)?.Root.GetInChildren<NExplosionAreaSerch>(includeInactive: true) is { } area
            ? Math.Max(area.m_ColliderScaleTo.X, area.m_ColliderScaleTo.Z)
            : null;
}
