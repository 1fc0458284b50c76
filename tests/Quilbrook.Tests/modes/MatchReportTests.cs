using Quilbrook.Net;
using Quilbrook.Tests.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests;

/// <summary>What the league's, the arena's and the live duel's report of a won match says of the heroes left standing.</summary>
public sealed class MatchReportTests : BuffRuleTest
{
    [Fact]
    public void A_won_match_names_each_sides_standing_heroes_and_never_a_unit_that_one_of_them_called_up()
    {
        var fallen = Hero(x: -1.4f);
        var helper = Give(Us, Row(IllusionKnight, percent: 100, seconds: 10)).TargetPlayer!;
        Kill(fallen, Them);
        var report = new WebPacket.PvpManualGameEnd.Request();

        NSession.Report(report, NGameResult.WIN);

        Assert.NotEqual(0UL, helper.CardSeq);
        Assert.Equal([Us.CardSeq], report.deck_lives);
        Assert.Equal([Them.CardSeq], report.rival_deck_lives);
    }
}
