/*
 * Draws the summary of a finished run from the results kept in the shared repeat-run inventory.
 * `UpdateGui` goes through the row slots once, fills those that have a result, hides the others
 * and counts wins and losses on the way. The totals below the rows come from that count, with
 * `Rate` forming the percentage.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The end of a run of league battles: each game's opponent and result, and the rate of wins.</summary>
public partial class NChallengeContinueResultDlg : NGuiBase
{
    /// <summary>
    /// The arrays run in parallel: index i in each belongs to battle i. One that is too short only
    /// leaves its part of the row undrawn.
    /// </summary>
    public Node[] m_Objects = [];
    public Sprite[] m_Pictures = [];
    public Label[] m_Names = [];
    public Node[] m_Wins = [];
    public Node[] m_Loses = [];
    public required Label m_WinningRate;
    public required Label m_TotalCount;
    public required Label m_WinCount;
    public required Label m_LoseCount;

    public void UpdateGui()
    {
        var results = NRepeatGameInven.sm_Instance?.m_RepeatPvpResults.ToArray() ?? [];
        var (wins, losses) = (0, 0);
        for (var i = 0; i < NConstants.CHALLENGE_REPEAT_COUNT_MAX; i++)
        {
            var result = results.ElementAtOrDefault(i);
            m_Objects.ElementAtOrDefault(i)?.Active = result is not null;
            if (result is null)
                continue;
            if (m_Pictures.ElementAtOrDefault(i) is { } picture)
                TierBadge.ShowCard(picture, (uint)result.master_card);
            m_Names.ElementAtOrDefault(i)?.Text = RichText.Strip(result.nick_name);
            // Any result other than WIN shows the loss marker and counts as a loss.
            var won = result.result == NGameResult.WIN;
            m_Wins.ElementAtOrDefault(i)?.Active = won;
            m_Loses.ElementAtOrDefault(i)?.Active = !won;
            (wins, losses) = won ? (wins + 1, losses) : (wins, losses + 1);
        }
        // Three wins in five results give 0.6, shown as "60%".
        m_WinningRate.Text = Rate(wins, results.Length);
        m_TotalCount.Text = results.Length.ToString(Invariant.Culture);
        (m_WinCount.Text, m_LoseCount.Text) = (wins.ToString(Invariant.Culture), losses.ToString(Invariant.Culture));
    }

    /// <summary>A whole percentage; "0%" for a run without results, whose rate would be 0 ÷ 0.</summary>
    public static string Rate(int wins, int total) =>
        total > 0 ? string.Create(Invariant.Culture, $"{Maths.Clamp((float)wins / total, 0, 1) * 100:0}%") : "0%";
}
