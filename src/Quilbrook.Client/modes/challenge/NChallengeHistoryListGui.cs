/*
 * Asks for the battle history after each enabling and rebuilds the rows when the list is handed
 * over. `OnEnable` only raises `m_Update`; the next `OnFrame` lowers it and sends the request
 * through `NChallengeInven`. `UpdateGuiByPvpHistoryList` then clears the grid and adds one row per
 * entry.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The league's recent battles, asked for each time the list is shown.</summary>
public partial class NChallengeHistoryListGui : Component, ILeagueHistory
{
    private const float RowInterval = 0.05f;
    private const float FirstRowWait = 0.1f;

    public required ScrollView m_Scroll;
    public required Grid m_Grid;
    public required Template m_Child;
    public required Node m_NoneRankObj;
    public bool m_Update;
    public Widget? m_Frame;
    public Tween? m_TwAlpha;
    public Tween? m_TwScale;

    public static NChallengeHistoryListGui? sm_Instance => Current<NChallengeHistoryListGui>.Instance;

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    protected override void OnEnable() => m_Update = true;

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        // Lowered before the request, so one enabling sends one request and not one per frame.
        m_Update = false;
        NChallengeInven.sm_Instance?.Request_PvpHistoryInfo();
    }

    public void UpdateGuiByPvpHistoryList(List<NetPvpHistoryInfo>? history)
    {
        NGuiBase.UnActiveChild(m_Grid);
        // The pattern needs at least one element, so null and an empty list both show the notice.
        m_NoneRankObj.Active = history is not [_, ..];
        foreach (var (i, entry) in (history ?? []).OfType<NetPvpHistoryInfo>().Index())
        {
            var row = NGuiBase.TakeChild<NChallengeHistoryObjGui>(m_Grid.Node, m_Child);
            row.Node.Name = $"History{i}";
            row.PvpHistoryInfo = entry;
            row.InitShowUp();
            // The waits stagger the rows: row 0 gets 0.1 s, row 1 0.15 s and row 4 0.3 s.
            row.StartRoutine(row.ShowUpCo(i * RowInterval + FirstRowWait));
        }
        m_Grid.Reposition();
        m_Scroll.ResetPosition();
    }
}
