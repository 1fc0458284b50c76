using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The devil crystals that raise the fallen: the blood well stands its wearer up with the life it stored from the hits of
/// its skill, and the zombie raises a unit that its wearer kills on its wearer's side.
/// </summary>
public sealed class RisingTable : KindTableTest
{
    /// <summary>The well stores 30% of each hit of a cast skill while that skill is ready, and nothing from base attacks.</summary>
    [Fact]
    public void TheBloodWellStoresAShareOfTheHitsOfItsReadySkill()
    {
        var well = Give(Us, Row(Devil_BloodWell, percent: 30, condition: 1), skill: Cast);

        Strike(Cast);
        Strike(Rows.Slash);
        Us.m_SkillInven.OnSkill(Cast);
        Strike(Cast);

        Assert.Equal(30, well.m_BuffValue);
    }

    /// <summary>A well of 250 stands its wearer up once with that life and full mana, as often as its condition allows.</summary>
    [Theory]
    [InlineData(250, 1, 250, true)]
    [InlineData(0, 1, 0, false)]
    public void TheBloodWellStandsItsWearerUpWithWhatItStored(float stored, float revivals, long life, bool used)
    {
        var well = Give(Us, Row(Devil_BloodWell, percent: 30, condition: revivals), skill: Cast);
        well.m_BuffValue = stored;
        Us.m_Ability.Mana = 30;

        Kill(Us, Them);

        Assert.Equal((life, life > 0 ? 100 : 30, used), (Us.m_Ability.Hp, Us.m_Ability.Mana, Us.m_SkillInven.FindSkillInst(Cast)!.Cooling));
        Kill(Us, Them);
        Assert.False(Us.IsEnabled);
    }

    /// <summary>The zombie's cool of 60 s is ready as it begins, and starts again as it raises a foe.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheZombieRaisesAKilledFoeOnItsWearersSide(bool cooled, bool rises)
    {
        var row = Row(Devil_Zombie, seconds: 10);
        row.BuffTypeData!.m_BuffCool = 60;
        var zombie = Give(Us, row, skill: Cast);
        if (!cooled)
            zombie.m_ProcTimeSec = 0;

        Kill(Them, Us);

        Assert.Equal(
            (rises, rises, rises ? 1000 : 0, !rises),
            (Them.m_TeamFlag == NTeamFlag.User, Has(Them, Devil_Zombie, active: true), Them.m_Ability.Hp, IsReady(Cast))
        );
    }

    /// <summary>The divine angel, cast by the hero with its bolt, stands up the fallen of its side within its value, 20, of the hero, with its cap, 250, of life.</summary>
    [Fact]
    public void TheDivineAngelRaisesTheFallenNearItsCaster()
    {
        var (fallen, far) = (Hero(z: 2), Hero(z: 30));
        Kill(fallen, Them);
        Kill(far, Them);

        fallen.m_Ability.AddBuffInstance(Us, fallen, Row(DivinityAngel, value: 20, max: 250, seconds: 10), new(Spell));

        Assert.Equal((true, 250L, false), (fallen.IsEnabled, fallen.m_Ability.Hp, far.IsEnabled));
    }

    /// <summary>The devil shock that the hero's skill puts on the foe deepens with each physical hit after that one, and at its third stack turns into its chained row.</summary>
    [Fact]
    public void TheDevilShockDeepensWithPhysicalHitsAndTurnsIntoItsChainedRow()
    {
        var chained = Row(AP, value: 7, seconds: 10);
        Give(Us, Row(Devil_Shock, value: chained.m_BuffIndex, seconds: 10, stacks: 3), skill: Cast);

        Strike(Cast);
        var shock = Them.m_Ability.FindBuffInst(Devil_Shock, buffActive: true)!;
        var stacks = new List<int> { shock.m_OverlapCount };
        Strike(Rows.Slash);
        stacks.Add(shock.m_OverlapCount);
        Strike(Rows.Slash);

        Assert.Equal([0, 1], stacks);
        Assert.True(shock.m_ForceDelete);
        Assert.Contains(Them.m_Ability.m_BuffInstList, buff => buff.m_BuffData == chained && !buff.m_BuffActivate);
    }
}
