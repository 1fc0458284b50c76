using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

/// <summary>A worn costume's gifts are in the hero's stats wherever they are built: on its own unit, on a stand-in and on its sheet.</summary>
public class CostumeStatsTests : BattleTest
{
    /// <summary>The Harvest Squire's "Life +300", worn by Corin.</summary>
    private const uint LifeCostume = 2;

    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public CostumeStatsTests() => tables = GameTables();

    [Fact]
    public void A_worn_costume_adds_its_life_to_the_unit_to_a_stand_in_built_for_the_hero_and_to_the_sheet()
    {
        var corin = tables.DATA_CARD_MAP.Values.First(row => row is { m_CardGroup: 1, m_bShow: true });
        var bare = new NCardInstance(corin);
        var dressed = new NCardInstance(corin);
        dressed.BaseInfo.costume_index = LifeCostume;
        var lifeBare = UnitSheet.Of(bare, new UnitBacking()).Life;
        var lifeDressed = UnitSheet.Of(dressed, new UnitBacking()).Life;
        Assert.True(lifeDressed >= lifeBare + 300, $"{lifeBare} bare, {lifeDressed} dressed");

        var unit = Fight.Spawn(NTeamFlag.User, dressed, new(0, 0, 0));
        StepUntil(unit.ExistModel);
        Assert.Equal(lifeDressed, unit.m_Ability.GetTotalLifeMax());

        // A dialog's stand-in unit, still standing for another hero, is built for the dressed one, and back.
        var standIn = Fight.Spawn(NTeamFlag.User, bare, new(1, 0, 0));
        StepUntil(standIn.ExistModel);
        standIn.m_Ability.BuildAbility(dressed);
        Assert.Equal(lifeDressed, standIn.m_Ability.GetTotalLifeMax());
        unit.m_Ability.BuildAbility(bare);
        Assert.Equal(lifeBare, unit.m_Ability.GetTotalLifeMax());
    }
}
