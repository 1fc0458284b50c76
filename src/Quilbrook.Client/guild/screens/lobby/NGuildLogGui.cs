/*
 * Draws the history held by NGuildInven as rows that are hidden and reused between updates.
 * OnStart requests history and draws at once only if no request was made; otherwise drawing waits
 * for a call to UpdateGuildLogGui. OnDragFinished stores the scroll fraction before it asks for
 * more, and the next update puts the view back there.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The guild's log, newest first, which reads more when the player scrolls to its end.</summary>
public partial class NGuildLogGui : NGuiBase, IGuildLog
{
    private const float NearTheEnd = 0.9f;

    public required ScrollView m_UIScrollView;
    public required Widget m_UIGrid;
    public required Template m_Prefab;
    public float mLastScrollVertical;

    public static NGuildLogGui? sm_Instance => Current<NGuildLogGui>.Instance;

    public void UpdateGuildLogGui()
    {
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        // Rows are hidden rather than removed, so the loop below can take them again, and
        // FindGuildLogObjGui sees just the rows of this pass.
        foreach (var child in m_UIGrid.Node.Children.Where(child => child.Active))
            child.Active = false;
        if (guilds.GuildHistoryList is not { } log)
            return;
        log.Sort((a, b) => b.reg_time.CompareTo(a.reg_time));
        foreach (var entry in log)
        {
            if (FindGuildLogObjGui(entry) is not null)
                continue;
            var row =
                m_UIGrid.Node.Children.FirstOrDefault(child => !child.Active && child.Get<NGuildLogObjGui>() is not null)
                ?? AddChild(m_UIGrid.Node, m_Prefab);
            // The setter fills the label; a row then left inactive is free for the next entry to
            // take.
            row.Get<NGuildLogObjGui>()?.GuildHistory = entry;
            // A kind that the log does not tell leaves no empty row behind.
            row.Active = row.Get<NGuildLogObjGui>()?.GetLogString() is not null;
        }
        m_UIScrollView.ResetPosition();
        // Set after the reset, which would otherwise undo the remembered position.
        m_UIScrollView.Fraction = mLastScrollVertical;
    }

    public NGuildLogObjGui? FindGuildLogObjGui(NetGuildHistory entry) =>
        m_UIGrid
            .Node.Children.Where(child => child.Active)
            .Select(child => child.Get<NGuildLogObjGui>())
            .FirstOrDefault(row => row?.GuildHistory == entry);

    /// <summary>Near the end of the list, reads the entries after those held.</summary>
    public void OnDragFinished()
    {
        // A fraction of 0.95 reads more; exactly 0.9 does not.
        if (m_UIScrollView.Fraction <= NearTheEnd)
            return;
        mLastScrollVertical = m_UIScrollView.Fraction;
        NGuildInven.sm_Instance?.Request_GuildHistory(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NGuildInven.sm_Instance?.Request_GuildHistory(false) != true)
            UpdateGuildLogGui();
    }
}
