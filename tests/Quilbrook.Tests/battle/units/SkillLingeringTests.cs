using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

/// <summary>The table that the bake writes beside each template with explosions says how long they live when it is built.</summary>
public class SkillLingeringTests : BattleTest
{
    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public SkillLingeringTests() => tables = GameTables();

    [Fact]
    public void Every_skill_that_sets_off_explosions_reads_as_long_a_life_from_the_tables_as_its_templates_explosions_that_strike_again_have()
    {
        var skills = tables
            .DATA_SKILL_MAP.Values.Where(skill => Templates(skill).Any())
            .Select(skill =>
                (
                    skill,
                    table: SkillLingering.Of(skill),
                    built: Templates(skill).Max(template => LongestBuilt(template, strikingAgain: true)),
                    shown: Templates(skill).Max(template => LongestBuilt(template, strikingAgain: false))
                )
            )
            .ToList();
        Assert.NotEmpty(skills);

        var mismatched = skills
            .Where(each => each.table != each.built)
            .Select(each => $"{each.skill.m_SkillIndex}: table {each.table}, templates {each.built}")
            .ToList();
        Assert.Empty(mismatched);
        // Some of them linger long enough to hit again, which the sheets count; others live as long only to show, and strike
        // nobody again.
        Assert.Contains(skills, each => each.table >= 1);
        Assert.Contains(skills, each => each.table == 0 && each.shown >= 1);
    }

    private static IEnumerable<string> Templates(NSkillData skill) =>
        new[] { skill.m_ExplosionData, skill.m_ExpFlashData, skill.m_ExpReFlashData }
            .Select(explosion => explosion?.m_ExplosionPrefab)
            .OfType<string>()
            .Where(path => path.Length > 0);

    /// <summary>
    /// The longest that an explosion of the template, as the game builds it, lives: of all, or of those with an area that
    /// opens again once it has closed, so that it strikes anew those within it.
    /// </summary>
    private static float LongestBuilt(string template, bool strikingAgain) =>
        AssetLibrary.Find<Template>(template) is { } built
            ? built
                .Root.GetAllInChildren<NExplosion>(includeInactive: true)
                .Where(explosion =>
                    !strikingAgain
                    || explosion
                        .Node.GetAllInChildren<NExplosionAreaSerch>(includeInactive: true)
                        .Any(area => area.m_CollideRepeat && area.m_CollideRepeatCount != 1)
                )
                .Select(explosion => explosion.m_LifeTime)
                .DefaultIfEmpty(0)
                .Max()
            : 0;
}
