using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// One of the arena lobby's four lists: the guilds' ranking, the players', the player's matches or the hall of fame. The
/// rankings and the hall of fame show either the whole table or the part around the player and the guild.
/// </summary>
public partial class NArenaInfoListGui : Component
{
    public enum ArenaInfoListType
    {
        None,
        Rank_Guild,
        Rank_Individual,
        History,
        HOF,
    }

    public ArenaInfoListType m_ListType;
    public required ScrollView m_ScrollView;
    public required Grid m_UIGrid;
    public required Template m_Prefab;
    public Node? m_EmptyInfo;
    public Toggle? m_RankToggle;
    public bool m_IsRankAll = true;

    private static NArenaInven? Arena => NArenaInven.sm_Instance;

    /// <summary>The player's own number, as the session stores it; 0 when unreadable.</summary>
    public static ulong OwnSeq => NEncoder.StrToULong(NConfigManager.LastSessionKey);

    /// <summary>The guild's number, or none without the guild store.</summary>
    public static partial ulong? OwnGuildSeq { get; }

    protected override void OnStart() => UpdateToggle();

    public void UpdateToggle() => m_RankToggle?.SetSilently(m_IsRankAll);

    /// <returns>True when a request went out, whose reply redraws the list.</returns>
    public bool ReqRank() =>
        Arena is { } arena
        && m_ListType switch
        {
            ArenaInfoListType.Rank_Guild => arena.Request_ArenaGuildRank(!m_IsRankAll, false),
            ArenaInfoListType.Rank_Individual => arena.Request_ArenaUserRank(!m_IsRankAll, false),
            ArenaInfoListType.History => arena.Request_ArenaHistoryInfo(false),
            ArenaInfoListType.HOF => arena.Request_ArenaHallOfFameRank(false),
            _ => false,
        };

    /// <summary>Switches between the whole table and the part around the player; the guilds' part needs a guild.</summary>
    public void OnClick_ToggleRank()
    {
        // The switch reports its first value at its start, and every value set from here, which change nothing.
        if (m_RankToggle is { } toggle && toggle.Value == m_IsRankAll)
            return;
        if (m_ListType == ArenaInfoListType.Rank_Guild && m_IsRankAll && OwnGuildSeq is null or 0)
        {
            NOkMessageBox.Notify("ERROR_GUILD_SEQ");
            UpdateToggle();
            return;
        }
        m_IsRankAll = !m_IsRankAll;
        UpdateToggle();
        if (!ReqRank())
            UpdateGui();
    }

    public void UpdateGui()
    {
        NGuiBase.UnActiveChild(m_UIGrid);
        var shown = m_ListType switch
        {
            ArenaInfoListType.Rank_Guild => Fill<NArenaGuildRankObjGui, NetArenaGuildRankingInfo>(
                m_IsRankAll ? Arena?.RankGuildInfo : Arena?.RankMyGuildInfo,
                (row, entry) => row.GuildRankInfo = entry
            ),
            ArenaInfoListType.Rank_Individual => Fill<NArenaRankObjGui, NetArenaUserRankingInfo>(
                m_IsRankAll ? Arena?.RankUserInfo : Arena?.RankMyUserInfo,
                (row, entry) => row.RankInfo = entry
            ),
            ArenaInfoListType.History => Fill<NArenaHistoryObjGui, NetArenaHistoryInfo>(
                Arena?.HistoryInfo,
                (row, entry) => row.HistoryInfo = entry
            ),
            ArenaInfoListType.HOF when m_IsRankAll => Fill<NArenaHofObjGui, NetArenaHallOfFameInfo>(
                Arena?.HOFInfo,
                (row, entry) => (row.HofInfo, row.HofMyInfo) = (entry, null)
            ),
            ArenaInfoListType.HOF => Fill<NArenaHofObjGui, NetArenaUserHallOfFameInfo>(
                Arena?.HOFMyInfo,
                (row, entry) => (row.HofInfo, row.HofMyInfo) = (null, entry)
            ),
            _ => 0,
        };
        m_EmptyInfo?.Active = shown == 0;
        m_UIGrid.Reposition();
        m_ScrollView.ResetPosition();
        UpdateCOC();
    }

    /// <summary>Gives each entry present a row, reusing those there are.</summary>
    /// <returns>The number of entries in the list, missing ones included.</returns>
    private int Fill<TRow, TEntry>(List<TEntry>? entries, Action<TRow, TEntry> give)
        where TRow : ArenaRowGui
        where TEntry : class
    {
        if (entries is null)
            return 0;
        foreach (var entry in entries.OfType<TEntry>())
        {
            var row = NGuiBase.TakeChild<TRow>(m_UIGrid.Node, m_Prefab);
            SetAnchor(row.Node);
            row.Node.Active = true;
            give(row, entry);
            row.UpdateGui();
        }
        return entries.Count;
    }

    /// <summary>Lets a row take the scroll view's whole width.</summary>
    public void SetAnchor(Node? row)
    {
        if (row?.Get<Widget>() is { } widget)
            widget.AlignSelf = Align.Stretch;
    }

    /// <summary>In the part around the player, brings the own row to the middle, unless it already shows in the upper half.</summary>
    public void UpdateCOC()
    {
        if (m_ListType == ArenaInfoListType.History || m_IsRankAll)
            return;
        var own = m_ListType == ArenaInfoListType.Rank_Individual ? OwnSeq : OwnGuildSeq ?? 0;
        if (own == 0)
            return;
        var rows = m_UIGrid.Node.Children;
        var cell = m_UIGrid.CellHeight > 0 ? m_UIGrid.CellHeight : rows.FirstOrDefault()?.Get<Widget>()?.Height ?? 0;
        var skip = cell > 0 ? (int)(m_ScrollView.Height / cell * 0.5f) : 0;
        if (rows.Skip(skip).FirstOrDefault(row => row.Active && row.Get<ArenaRowGui>()?.OwnKey == own) is { } target)
            m_ScrollView.JumpTo(target);
    }
}
