using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The betting deals a hand of cards to the hero and to the foe; once the hands are decided it ends, and the foe's lost hand
/// costs the foe the hero's skill damage, 100, while its won hand costs the hero the row's percent of it, 30.
/// </summary>
public sealed class BettingTable : KindTableTest
{
    [Fact]
    public void TheBetIsSettledInDamageAsTheHandsAreDecided()
    {
        var row = Row(Betting, percent: 30, seconds: 10);
        row.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/card_game");
        var betting = Give(Us, row, skill: Cast);
        var table = betting.m_InitEffect!.Get<NBuffBakara>()!;

        StepUntil(() => table.m_WinnerList != null);
        var heroWon = table.m_WinnerList![0] == NBuffBakara.CasterWins;
        StepFrames(3);

        Assert.True(betting.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(betting));
        Assert.Equal(heroWon ? (0L, 100L) : (30L, 0L), (Lost(Us), Lost(Them)));
    }

    /// <summary>A bet without a table ends, dealing nothing, when its clock, which starts at 1 s as every buff's, reaches 5 s.</summary>
    [Fact]
    public void ABetWithoutATableEndsWhenItsClockReachesFiveSeconds()
    {
        var betting = Give(Us, Row(Betting, percent: 30, seconds: 10), skill: Cast);

        StepSeconds(3.5f);
        Assert.False(betting.m_ForceDelete);
        StepSeconds(1);

        Assert.Equal((true, 0L, 0L), (betting.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(betting), Lost(Us), Lost(Them)));
    }
}
