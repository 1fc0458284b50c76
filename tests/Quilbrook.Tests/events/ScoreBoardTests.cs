/*
 * Covers the score board from both ends. The first test feeds records straight to the row's text
 * methods; the second logs in to a realm, has it make rows by order, and follows one reward from
 * the new mark through the claim to the mailbox.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Events;

public sealed class ScoreBoardTests : RealmTest
{
    /// <summary>
    /// A zero reads as a dash. Rates from the tens up lose their decimals with halves going to the
    /// even number, so 12.5 gives 12% and 13.5 gives 14%, while 0.25 keeps its decimals. An
    /// ArenaGuild row takes its text from the state and ignores both score and rate.
    /// </summary>
    [Theory]
    [InlineData(NScoreBoardType.Pvp, 0u, 0.0, ArenaSurvivalState.None, "-", "-")]
    [InlineData(NScoreBoardType.Pvp, 1250u, 0.25, ArenaSurvivalState.None, "1,250", "0.25%")]
    [InlineData(NScoreBoardType.Pvp, 9u, 12.5, ArenaSurvivalState.None, "9", "12%")]
    [InlineData(NScoreBoardType.GuildWar, 9u, 13.5, ArenaSurvivalState.None, "9", "14%")]
    [InlineData(NScoreBoardType.ArenaGuild, 9u, 40.0, ArenaSurvivalState.None, "-", "-")]
    [InlineData(NScoreBoardType.ArenaGuild, 0u, 40.0, ArenaSurvivalState.MainGame_2_Day, "ScoreBoardArenaResult_MainGame", "-")]
    [InlineData(NScoreBoardType.ArenaGuild, 0u, 0.0, ArenaSurvivalState.Winner, "ScoreBoardArenaResult_Winner", "-")]
    public void ARowShowsItsScoreAndRankOrADash(
        NScoreBoardType type,
        uint score,
        double rate,
        ArenaSurvivalState state,
        string shownScore,
        string shownRate
    )
    {
        var record = new NetScoreBoardInfo
        {
            type = type,
            score = score,
            rankRate = rate,
            arenaGuildState = state,
        };
        // Expected scores that begin with ScoreBoard are localization keys; the others are
        // compared as they stand.
        var expected = shownScore.StartsWith("ScoreBoard", StringComparison.Ordinal) ? NUtil.Localize(shownScore) : shownScore;
        Assert.Equal((expected, shownRate), (NScoreBoardObjGui.ScoreText(record), NScoreBoardObjGui.RateText(record)));
    }

    [Fact]
    public void OnlyTheCallersOwnUnclaimedRowWithARewardPaysAndOnlyOnce()
    {
        Login();
        Refused(new ScoreBoardReward { SendPacket = { type = NScoreBoardType.Pvp } }, ERROR_SCORE_BOARD_INFO_DATA);
        Order("score board Pvp 1250 12.5 S 33011");
        // This row is ordered without the trailing reward number that the Pvp row has, so claiming
        // it is refused with the same code as a row that does not exist.
        Order("score board GuildWar 10 50 C");
        Assert.True(Call(new NotifyDisplay()).is_score_board_new_mark);
        Refused(new ScoreBoardReward { SendPacket = { type = NScoreBoardType.GuildWar } }, ERROR_SCORE_BOARD_INFO_DATA);
        Call(new ScoreBoardReward { SendPacket = { type = NScoreBoardType.Pvp } });
        Refused(new ScoreBoardReward { SendPacket = { type = NScoreBoardType.Pvp } }, ERROR_SCORE_BOARD_ALREADY_GET_REWARD);
        Assert.False(Call(new NotifyDisplay()).is_score_board_new_mark);
        // Claiming leaves the row on the board; the one letter shows that the refused claims sent
        // nothing.
        Assert.Equal(2, Call(new GetScoreBoard()).rankBoardList.Count);
        Assert.Equal(1, With(player => player.State<Mailbox>().Letters.Count));
    }
}
