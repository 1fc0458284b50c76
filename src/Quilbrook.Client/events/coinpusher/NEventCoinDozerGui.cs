/*
 * Fills the event page from the enabled coin dozer event when it starts, and its shortcut click
 * asks the lobby manager to load the table's scene.
 */
using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The coin pusher's page in the event window: its period, what it pays, and the way to its table.</summary>
public partial class NEventCoinDozerGui : NEventPage
{
    public required Label m_TxEventTime;
    public required Label m_lbEventDesc;

    protected override void OnStart()
    {
        base.OnStart();
        // With no enabled event the page stops here and both labels keep the text they had.
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.CoinDozer)) is not { } info)
            return;
        // The event holds whole hours only, so minutes and seconds are literal zeros: hour 9 shows
        // as 09:00:00.
        m_TxEventTime.Text = string.Format(
            Invariant.Culture,
            "{0} {1} ~ {2} {3}",
            info.beginDate.ToString("yyyy-MM-dd", Invariant.Culture),
            $"{info.beginHour:00}:00:00",
            info.endDate.ToString("yyyy-MM-dd", Invariant.Culture),
            $"{info.endHour:00}:00:00"
        );
        m_lbEventDesc.Text = NUtil.Localize("Event_CoinDozer_Desc02", info.Data11, info.Data12);
    }

    public void OnClick_Shotcut() => NLobbyManager.sm_Instance?.LoadToSceneStage(NSceneStage.SceneStage_CoinDozer);
}
