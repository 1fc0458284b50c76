using Quilbrook.Battle;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Realm;

/// <summary>The realm reads what a unit's sheet takes of the heroes' figures and the skills' explosions from the tables beside them.</summary>
public class SheetTableTests : RealmTest
{
    [Fact]
    public void Some_skills_explosions_linger_for_seconds_and_some_casts_strike_more_than_once_as_the_bake_wrote_them()
    {
        var skills = RealmContent.Tables.DATA_SKILL_MAP.Values.ToList();
        Assert.Contains(skills, skill => SkillLingering.Of(skill) >= 1);
        Assert.Contains(
            RealmContent.Tables.DATA_CARD_MAP.Values,
            hero => SkillCasts.OfModel(hero.GetModelPath()).Values.Any(cast => cast.Strikes > 1)
        );
    }
}
