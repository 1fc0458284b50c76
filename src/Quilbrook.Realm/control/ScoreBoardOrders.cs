using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders that settle the score board as the end of a season would.</summary>
public static class ScoreBoardOrders
{
    /// <summary><c>score board Pvp 1250 12.5 S 33011</c>: the player's row of a mode, with a reward to claim; a reward of 0 has none.</summary>
    public static void ScoreBoard(Player player, NScoreBoardType type, uint score, double rate, NScoreBoardGrade grade, uint reward = 0)
    {
        var rows = player.State<ScoreBoard>().Rows;
        rows.RemoveAll(row => row.type == type);
        rows.Add(
            new()
            {
                type = type,
                score = score,
                rankRate = rate,
                grade = grade,
                rewardIndex = reward,
            }
        );
    }

    /// <summary><c>score calc 600</c>: the realm is working the standings out for so many seconds from now.</summary>
    public static void ScoreCalc(Player player, double seconds)
    {
        var board = player.State<ScoreBoard>();
        (board.CalcStart, board.CalcEnd) = (player.Now, player.Now.AddSeconds(seconds));
    }
}
