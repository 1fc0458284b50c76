using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that turn their wearer, the foe, against its own side or away from the fight.</summary>
public sealed class TurningTable : KindTableTest
{
    /// <summary>A drunken or betraying foe takes the ally beside it as the target of its base attack.</summary>
    [Theory]
    [InlineData(Drunken)]
    [InlineData(Betrayal)]
    public void ADrunkenFoeAttacksItsOwnSide(NBuffType kind)
    {
        var ally = Foe(z: 1);

        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, seconds: 5), new(Spell));

        Assert.Equal([ally], Them.m_Ai.m_TargetList);
    }

    /// <summary>A captivated foe drops its targets, and the hero, which was aiming at it, lets it go.</summary>
    [Fact]
    public void ACaptivatedFoeIsLetGoByItsFoes()
    {
        Them.m_Ai.m_TargetList.Add(Us);
        Us.m_Ai.m_TargetList.Add(Them);

        Them.m_Ability.AddBuffInstance(Us, Them, Row(Captivation, seconds: 5), new(Spell));

        Assert.Equal((0, 0), (Them.m_Ai.m_TargetList.Count, Us.m_Ai.m_TargetList.Count));
    }
}
