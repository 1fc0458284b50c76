/*
 * Fetches one season's ranking and lists it row by row. OnFrame sends the request, the reply lands
 * in Set, which sorts the rows and raises m_NeedUpdate, and OnFrame then calls UpdateGui on seeing
 * that flag. The season number is static, so it can be chosen before a panel exists.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The ranking of one past arena season's players, asked for once when the panel opens.</summary>
public partial class NPanelArenaSeasonRankGui : NGuiBase, IArenaSeasonRanks
{
    public required Label m_lbTitle;
    public required ScrollView m_Scroll;
    public required Grid m_Grid;
    public required Template m_Child;
    public bool m_NeedUpdate;
    public readonly List<NetArenaUserHallOfFameInfo> m_SeasonHof = [];
    public bool m_Dirty = true;

    private static uint m_SeasonNum;

    public static NPanelArenaSeasonRankGui? sm_Instance => Current<NPanelArenaSeasonRankGui>.Instance;

    /// <summary>The season to show; it outlives the panel.</summary>
    public static uint Season
    {
        get => m_SeasonNum;
        set => m_SeasonNum = value;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Zero counts as no season: m_Dirty then stays set and the request waits. Once it is sent,
        // a changed Season is not asked for until m_Dirty is set again.
        if (m_Dirty && Season != 0)
        {
            m_Dirty = false;
            NSession.Request(session => session.Process_ArenaHallOfFameSeasonRank(Season));
        }
        if (m_NeedUpdate)
        {
            m_NeedUpdate = false;
            UpdateGui();
        }
    }

    public void Set(List<NetArenaUserHallOfFameInfo>? rows)
    {
        // Raised ahead of the early return, so a null or empty reply also redraws and takes the
        // last rows off the panel.
        m_NeedUpdate = true;
        m_SeasonHof.Clear();
        if (rows is not [_, ..])
            return;
        m_SeasonHof.AddRange(rows);
        m_SeasonHof.Sort(NArenaInven.ByNumber<NetArenaUserHallOfFameInfo>(row => row.rank));
    }

    public void UpdateGui()
    {
        m_lbTitle.Text = $"{NUtil.Localize("Common_SEASON")} {Season}";
        UnActiveChild(m_Grid);
        foreach (var entry in m_SeasonHof.OfType<NetArenaUserHallOfFameInfo>())
        {
            var row = TakeChild<NArenaHofObjGui>(m_Grid.Node, m_Child);
            row.Node.Active = true;
            (row.HofMyInfo, row.HofInfo) = (entry, null);
            row.UpdateGui();
            row.Node.Get<Widget>()?.AlignSelf = Align.Stretch;
        }
        m_Grid.Reposition();
        m_Scroll.ResetPosition();
    }
}
