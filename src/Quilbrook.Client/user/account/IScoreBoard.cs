using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>What the score board's replies change on its dialog: its rankings, their hours, and the rewards taken.</summary>
public interface IScoreBoard
{
    List<NetScoreBoardInfo>? RankBoardList { get; }

    /// <summary>Shows the rankings that the realm counted between those hours.</summary>
    void ShowBoard(DateTime start, DateTime end, List<NetScoreBoardInfo>? rankings);

    void UpdateGui();
}
