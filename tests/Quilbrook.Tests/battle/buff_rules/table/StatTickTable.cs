using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs whose work over time follows their wearer's own stats: its haste, or its magic.</summary>
public sealed class StatTickTable : KindTableTest
{
    /// <summary>
    /// The Antikythera, cast with the hero's bolt (a hit of 100), holds that hit and each second takes the foe's change of
    /// attack speed in percent of it.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(-20, 20)]
    [InlineData(0, 0)]
    public void TheAntikytheraPunishesItsWearersHasteEachSecond(float haste, long perSecond)
    {
        if (haste != 0)
            Give(Them, Row(AttSpeedPersent, percent: -haste));
        Them.m_Ability.AddBuffInstance(Us, Them, Row(Antikythera), new(Spell));

        StepSeconds(0.5f);
        foreach (var seconds in (int[])[1, 2])
        {
            Assert.Equal(seconds * perSecond, Lost(Them));
            StepSeconds(1);
        }
    }

    [Fact]
    public void TheBloodContractKeepsItsWearersMagicAtHand()
    {
        var contract = Give(Us, Row(BloodContract));
        StepSeconds(0.6f);
        Assert.Equal(100, contract.m_BuffValue);

        Give(Us, Row(AP, value: 50));
        StepSeconds(0.6f);

        Assert.Equal(150, contract.m_BuffValue);
    }
}
