using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that act each second by an amount that changes as they last or follows something of their wearer's: the
/// seconds gone, its defences, its side's mana, an amount stored in the buff, or the unit it is bound to. The hero casts
/// them with its magic bolt and has 100 magic.
/// </summary>
public sealed class TickShareTable : KindTableTest
{
    /// <summary>
    /// Suffocation forces 30% of the caster's magic on its skill once more each second, within its cap, from the end of
    /// its first second.
    /// </summary>
    [Theory]
    [InlineData(1000, new long[] { 0, 30, 60, 90 })]
    [InlineData(50, new long[] { 0, 30, 50, 50 })]
    public void SuffocationHurtsMoreEachSecond(float max, long[] losses)
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(Suffocation, 30, max: max), new(Spell));

        Assert.Equal(losses, LossesEachSecond(losses.Length));
    }

    /// <summary>Maldrek's active form forces 30% of its wearer's life of 1000 on the caster's skill of 100, each second.</summary>
    [Theory]
    [InlineData(true, new long[] { 400, 400 })]
    [InlineData(false, new long[] { 0, 0 })]
    public void MaldreksGravityHurtsByTheWearersLife(bool active, long[] losses)
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(MaldrekUltimate, 30, max: 1000), new(Spell), buffActive: active);

        Assert.Equal(losses, LossesEachSecond(losses.Length));
    }

    /// <summary>Molly's ultimate hurts its wearer by 30% of its armour and resistance, as fixed damage, while it has any.</summary>
    [Theory]
    [InlineData(100, 50, new long[] { 45, 45 })]
    [InlineData(0, 0, new long[] { 0, 0 })]
    public void MollysUltimateHurtsByTheWearersDefences(float armour, float resistance, long[] losses)
    {
        Give(Them, Row(Armor, value: armour));
        Give(Them, Row(Resist, value: resistance));
        Them.m_Ability.AddBuffInstance(Us, Them, Row(MollyUltimate, 30, max: 1000), new(Spell));

        Assert.Equal(losses, LossesEachSecond(losses.Length));
    }

    /// <summary>Outrage comes on again each minute, a stack more, each raising attack and magic by a quarter.</summary>
    [Fact]
    public void OutrageGrowsEachMinute()
    {
        Give(Us, Row(Outrage, stacks: 5));

        StepSeconds(59.5f);
        Assert.Equal((100, 100), (Us.m_Ability.GetTotalAdMax(), Us.m_Ability.GetTotalApMax()));
        StepSeconds(1);

        Assert.Equal((125, 125), (Us.m_Ability.GetTotalAdMax(), Us.m_Ability.GetTotalApMax()));
    }

    /// <summary>
    /// The nightmare hands its wearer the dread, the row numbered 31005, whenever its caster stands within its value, here 3,
    /// and then waits 5 s before it looks again.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void TheNightmareHandsOnTheDreadNearItsCaster(float reach, bool dreads)
    {
        var dread = Rows.Add(
            new NBuffData
            {
                m_BuffIndex = 31005,
                m_BuffTypeDataId = Row(Slow).m_BuffTypeDataId,
                m_BuffTime = 60,
            }
        );
        Give(Them, Row(Nightmare, value: reach, seconds: 60), Us);

        StepFrames(2);
        Assert.Equal(dreads, Has(Them, Slow));
        Them.m_Ability.RemoveBuffInstance(dread, buffActive: false);
        StepSeconds(4);
        Assert.False(Has(Them, Slow));
        StepSeconds(1.5f);

        Assert.Equal(dreads, Has(Them, Slow));
    }

    [Fact]
    public void TheManaDrugGivesItsValueToTheAllyWithTheLeastMana()
    {
        var ally = Hero(z: 2);
        (Us.m_Ability.Mana, ally.m_Ability.Mana, Them.m_Ability.Mana) = (50, 10, 0);
        var row = Row(ManaDrug, value: 20);
        row.BuffTypeData!.m_BuffCool = 1;
        Give(Us, row);

        StepSeconds(0.5f);

        Assert.Equal((50, 30, 0), (Us.m_Ability.Mana, ally.m_Ability.Mana, Them.m_Ability.Mana));
    }

    /// <summary>The moon's active form drains the amount that its explosion stored in it, here 20, each second.</summary>
    [Fact]
    public void TheMoonDrainsItsStoredAmountEachSecond()
    {
        Them.m_Ability.Mana = 100;
        var moon = Them.m_Ability.AddBuffInstance(Us, Them, Row(NebraSkyMoon), new(Spell), buffActive: true)!;
        moon.m_BuffValue = 20;

        StepSeconds(0.5f);
        Assert.Equal(80, Them.m_Ability.Mana);
        StepSeconds(1);

        Assert.Equal(60, Them.m_Ability.Mana);
    }

    /// <summary>An extracted mind passes the other skills' hits on to the body it came from, and falls with it.</summary>
    [Fact]
    public void AnExtractedMindSharesTheHitsOfItsBodyAndFallsWithIt()
    {
        var body = Foe(z: 2);
        Them.m_Ability.AddBuffInstance(Us, body, Row(MentalExtracting), new(Spell), buffActive: true);

        Hit(Us, Them, Rows.Slash);
        StepFrames(2);
        Assert.Equal((100, true), (Lost(body), Them.IsEnabled));
        Kill(body, Us);
        StepFrames(2);

        Assert.False(Them.IsEnabled);
    }

    private long[] LossesEachSecond(int seconds)
    {
        var losses = new long[seconds];
        StepSeconds(0.5f);
        for (var second = 0; second < seconds; second++)
        {
            losses[second] = Lost(Them);
            Them.m_Ability.Hp = Them.m_Ability.GetTotalLifeMax();
            StepSeconds(1);
        }
        return losses;
    }
}
