using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The player's settled standing in each ranked mode, whose reward they claim once by post.</summary>
public sealed class ScoreBoard : PlayerState
{
    public List<NetScoreBoardInfo> Rows = [];

    /// <summary>While the realm works the standings out, in which time the board shows no rows.</summary>
    public DateTime CalcStart = DateTime.MinValue;
    public DateTime CalcEnd = DateTime.MinValue;

    /// <summary>A reward is still to be claimed.</summary>
    public bool IsNew => Rows.Exists(row => !row.isGetReward && Tables.FindRewardData((int)row.rewardIndex) is not null);
}

public static class ScoreBoardHandlers
{
    public static GetScoreBoard.Response Get(Player player, GetScoreBoard.Request request)
    {
        var board = player.State<ScoreBoard>();
        return new()
        {
            calc_start_hour = board.CalcStart,
            calc_end_hour = board.CalcEnd,
            rankBoardList = board.Rows,
        };
    }

    /// <summary>Only the caller's own row of that mode, with a reward that is not yet taken, pays.</summary>
    public static void Reward(Player player, ScoreBoardReward.Request request)
    {
        var row = Require(player.State<ScoreBoard>().Rows.Find(held => held.type == request.type), ERROR_SCORE_BOARD_INFO_DATA);
        var reward = Require(Tables.FindRewardData((int)row.rewardIndex), ERROR_SCORE_BOARD_INFO_DATA);
        Require(!row.isGetReward, ERROR_SCORE_BOARD_ALREADY_GET_REWARD);
        row.isGetReward = true;
        player.State<Mailbox>().Send(reward, NPostType.Event);
    }

    public static void AddToDisplay(Player player, NotifyDisplay.Response reply) =>
        reply.is_score_board_new_mark |= player.State<ScoreBoard>().IsNew;
}
