/*
 * Takes the enabled collection event at start, builds the board from it and refreshes both clocks
 * every frame. The board does the drawing and decides whether collecting is still open; this
 * dialog adds the event's own clock and the list of stages to choose from.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The collection event on its own, opened from the lobby: the board, the event's time left, and the choice of stage.</summary>
public partial class NPanelEventAdvCollectionDlg : NGuiBase, ICollectionEventBoard
{
    public static NPanelEventAdvCollectionDlg? sm_Instance => Current<NPanelEventAdvCollectionDlg>.Instance;

    public required Label m_lbEventTimeType;
    public required Label m_lbRemaindTimer;
    public required NEventAdvCollectionBoard m_Board;

    public NetEventInfo? m_EventInfo;

    protected override void OnStart()
    {
        base.OnStart();
        m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Collection);
        m_Board.Init(m_EventInfo);
        UpdateGui();
    }

    public void UpdateGui() => m_Board.UpdateGui();

    protected override void OnFrame() => UpdateTime();

    public void UpdateTime()
    {
        if (m_EventInfo is not { } info)
            return;
        m_lbEventTimeType.Text = NUtil.Localize("Tag_Event_Period_Time_Global");
        // Two different ends are shown: this clock runs to endDate, the board's to eventResetDate,
        // when collecting stops.
        m_lbRemaindTimer.Text = NEventAdvCollectionBoard.Remaining(info.endDate);
        m_Board.UpdateTime();
    }

    /// <summary>The event's stages in the where-to-collect dialog, its main stage first.</summary>
    public void OnClick_OpenSelectDlg()
    {
        // IsCollecting is true only when the board holds a record, and the board got its record
        // from this field, so m_EventInfo is not null below. When it is false, the player has
        // already been told.
        if (!m_Board.IsCollecting())
            return;
        var data = NDataManager.sm_Instance;
        List<NStageData> stages = [];
        // Reads data slots 27 to 30. Slot 27 is the stage that the board's own fight button opens;
        // an index without a stage, or a stage already listed, is skipped.
        foreach (var index in Enumerable.Range(27, 4).Select(m_EventInfo!.Data))
            if (data?.FindStageData(index) is { } stage && !stages.Contains(stage))
                stages.Add(stage);
        if (!NCollectDlg.OpenEventColletDlg(stages, NUtil.Localize("Event_Collect")))
            NOkMessageBox.Notify("Event_WrongStageData");
    }
}
