/*
 * Finds the enabled collection event once, when the page starts, and gives its record to the
 * board, which draws everything specific to the event. Refreshes and time updates run the base
 * page first and are then passed on to the board.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The collection event's page in the event window, with a short cut to its own dialog.</summary>
public partial class NEventAdvCollectionGui : NEventPage
{
    public required NEventAdvCollectionBoard m_Board;

    protected override void OnStart()
    {
        base.OnStart();
        m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Collection);
        // Init makes the rows that UpdateGui walks, so it comes first; with no enabled event it
        // returns at once and the board has no rows.
        m_Board.Init(m_EventInfo);
        UpdateGui();
    }

    public override void UpdateGui()
    {
        base.UpdateGui();
        m_Board.UpdateGui();
    }

    public override void UpdateTime(NetEventInfo? eventInfo)
    {
        base.UpdateTime(eventInfo);
        m_Board.UpdateTime();
    }

    public void OnClick_ShortCut()
    {
        Dialogs.OpenOnce<NPanelEventAdvCollectionDlg>(NConstants.NPanelEventAdvCollectionDlg_Path);
        NEventDlg.sm_Instance?.OnClick_Close();
    }
}
