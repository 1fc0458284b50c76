using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The player's standing in each ranked mode, loaded each time it opens, with the reward of each to claim by post.</summary>
public partial class NPanelScoreBoardDlg : NGuiBase, IScoreBoard
{
    public static NPanelScoreBoardDlg? sm_Instance => Current<NPanelScoreBoardDlg>.Instance;

    /// <summary>The lobby's new mark for the board.</summary>
    public static bool sm_IsNew;

    private static readonly NScoreBoardType[] Modes =
    [
        NScoreBoardType.Pvp,
        NScoreBoardType.DeathTemple,
        NScoreBoardType.ArenaUser,
        NScoreBoardType.ArenaGuild,
        NScoreBoardType.GuildWar,
    ];

    public required ScrollView m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Prefab;
    public required Label m_Message;

    public bool m_Dirty = true;
    public DateTime m_Calc_start_hour = DateTime.MinValue;
    public DateTime m_Calc_end_hour = DateTime.MinValue;
    public List<NetScoreBoardInfo>? m_RankBoardList;

    /// <summary>The board always has a row for each mode: those the reply leaves out are added empty.</summary>
    public void ShowBoard(DateTime start, DateTime end, List<NetScoreBoardInfo>? rankings)
    {
        (m_Calc_start_hour, m_Calc_end_hour) = (start, end);
        RankBoardList = rankings;
        UpdateGui();
    }

    public List<NetScoreBoardInfo>? RankBoardList
    {
        get => m_RankBoardList;
        set
        {
            m_RankBoardList = value;
            foreach (var mode in Modes)
                Add_Dummy(mode);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_Dirty)
        {
            m_Dirty = false;
            NSession.Request(session => session.Process_GetScoreBoard());
            return;
        }
        UnActiveChild(m_UIGrid);
        if (SetMessage() || m_RankBoardList is not { } list)
            return;
        foreach (var (index, record) in list.Index())
        {
            if (IsLocked(record.type))
                continue;
            var row = TakeChild<NScoreBoardObjGui>(m_UIGrid.Node, m_Prefab);
            row.Node.Name = $"RankBoard{index}";
            row.Net = record;
        }
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
    }

    /// <summary>The modes that the player has not opened yet are left out.</summary>
    private static bool IsLocked(NScoreBoardType type) =>
        type switch
        {
            NScoreBoardType.DeathTemple => IsLockContent(NPolicyLockContent.DeathTemple),
            NScoreBoardType.ArenaUser or NScoreBoardType.ArenaGuild => IsLockContent(NPolicyLockContent.Arena),
            NScoreBoardType.GuildWar => IsLockContent(NPolicyLockContent.Guild_War),
            _ => false,
        };

    private static bool IsLockContent(NPolicyLockContent content) => NUserInstance.IsLockContent(content);

    public void Add_Dummy(NScoreBoardType type)
    {
        if (type == NScoreBoardType.None)
            return;
        m_RankBoardList ??= [];
        if (!m_RankBoardList.Exists(record => record.type == type))
            m_RankBoardList.Add(new() { type = type });
    }

    public bool IsCalcTime() => m_Calc_start_hour <= NSession.TimeNow && NSession.TimeNow <= m_Calc_end_hour;

    /// <summary>While the standings are worked out, or while there are none, a message stands in for the rows.</summary>
    public bool SetMessage()
    {
        var text =
            IsCalcTime() ? NUtil.Localize("ScoreBoard_Calc")
            : m_RankBoardList is null or [] ? NUtil.Localize("ScoreBoard_Empty")
            : "";
        m_Message.Node.Active = text != "";
        m_Message.Text = text;
        return text != "";
    }
}
