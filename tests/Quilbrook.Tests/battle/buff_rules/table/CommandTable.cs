using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that take their wearer's commands away, or some of them, and make it attack whom they choose.</summary>
public sealed class CommandTable : KindTableTest
{
    /// <summary>A provocation, or the active brawl of Shami's ultimate, turns the foe's base attack on the hero that cast it.</summary>
    [Theory]
    [InlineData(Provocation, false)]
    [InlineData(ShamiUltimate, true)]
    public void AProvokedFoeAttacksItsCasterAndTakesNoCommand(NBuffType kind, bool active)
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, seconds: 10), new(Spell), buffActive: active);

        Assert.Equal((Us, false), (Them.m_Ai.FirstTarget, Them.m_Ability.GetCommandEnableState()));
    }

    [Fact]
    public void AChildTakesEveryCommandButItsUltimate()
    {
        Give(Them, Row(MakeChild, 30), Us);

        Assert.Equal(
            (true, true, false),
            (
                Them.m_Ability.GetCommandEnableState(),
                Them.m_Ability.GetCommandEnableState(Rows.Slash),
                Them.m_Ability.GetCommandEnableState(Rows.Finale)
            )
        );
    }
}
