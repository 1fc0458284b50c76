/*
 * Shows the ranking of one season. The opener sets the static Season first; OnFrame then sends a
 * single request for it. Set takes the answer, orders it by rank and raises m_NeedUpdate, and the
 * next OnFrame redraws the rows.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The hall of fame of one past season, asked for once when the panel opens.</summary>
public partial class NPanelChallengeSeasonRankGui : NGuiBase, ILeagueSeasonRanks
{
    private const float RowInterval = 0.05f;
    private const float FirstRowWait = 0.1f;

    public required Label m_lbTitle;
    public required ScrollView m_Scroll;
    public required Grid m_Grid;
    public required Template m_Child;
    public bool m_NeedUpdate;
    public readonly List<NPvpHofRankInfo> m_SeasonHof = [];
    public bool m_Dirty = true;

    public static NPanelChallengeSeasonRankGui? sm_Instance => Current<NPanelChallengeSeasonRankGui>.Instance;

    /// <summary>The season to show; it outlives the panel.</summary>
    public static uint Season;

    protected override void OnFrame()
    {
        base.OnFrame();
        // While Season is 0 the flag stays up, so the request waits for a season instead of being
        // lost.
        if (m_Dirty && Season != 0)
        {
            // Lowered before the request, or each frame would send another.
            m_Dirty = false;
            NSession.Request(session => session.Process_PvpHallOfFameRankSeasonInfo(Season));
        }
        if (m_NeedUpdate)
        {
            m_NeedUpdate = false;
            Redraw();
        }
    }

    public void Set(List<NetHallOfFameInfo>? rows)
    {
        m_NeedUpdate = true;
        m_SeasonHof.Clear();
        // Null rows count as an empty list, and OfType drops null entries, so the constructor gets
        // only real ones.
        foreach (var row in InOrder.By((rows ?? []).OfType<NetHallOfFameInfo>(), row => row.rank))
            m_SeasonHof.Add(new NPvpHofRankInfo(row));
    }

    private void Redraw()
    {
        m_lbTitle.Text = $"{NUtil.Localize("Common_SEASON")} {Season}";
        UnActiveChild(m_Grid);
        foreach (var (i, ranker) in m_SeasonHof.Index())
        {
            var row = TakeChild<NChallengeRankObjGui>(m_Grid.Node, m_Child);
            row.Node.Name = $"Ranker{i}";
            row.PvpUserRankInfo = ranker;
            // Each row starts 0.05 after the one above: row 0 waits 0.1, row 4 waits 0.3.
            row.StartRoutine(row.ShowUpCo(i * RowInterval + FirstRowWait));
        }
        m_Grid.Reposition();
        m_Scroll.ResetPosition();
    }
}
