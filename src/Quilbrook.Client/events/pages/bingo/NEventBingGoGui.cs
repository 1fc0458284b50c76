using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The bingo event's page: its period, and the way to its board, marked while a finished cell waits to be claimed.</summary>
public partial class NEventBingGoGui : NEventPage
{
    public required Label m_TxEventTime;
    public required Node m_NewMark;

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.BingoGame)) is { } info)
            m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var waiting = NAchieveInven.sm_Instance?.IsRemainBingGoComplete == true;
        if (m_NewMark.Active != waiting)
            m_NewMark.Active = waiting;
    }

    public void OnClick_Shotcut()
    {
        if (NEventBingGoDlg.sm_Instance is null)
            Dialogs.Open<NEventBingGoDlg>(NConstants.NEventBinggoDlg_Path);
    }
}
