using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Events;

/// <summary>
/// The check-in event's board: a reward a day for seven days, the days left, and the reward of the last day. While it is
/// shown it checks today in by itself once that is due, and marks the day when the server has answered.
/// </summary>
public partial class NEventAttendanceGui : NEventPage
{
    private const int Week = NAttendanceDlg.ATTENDANCE_PAGE_COUNT;
    private const string Highlight = "[FF8200]";

    public NAttendanceObject[] m_attendanceObject = [];
    public required Label m_RemaindDayMonth;
    public required Label m_RemaindDayWeek;
    public required Label m_AttendType;
    public required Label m_AttendanceSubject;
    public required Label m_ClearAllRewardDesc;
    public required Label m_RewardDayDesc;
    public required Label m_RemaindTime;
    public Node? m_NextRewardEffect;
    public SoundClip? m_ClearAudio;
    public NetAttendenceInfo? _net;
    public NAttendanceData? _data;
    public DateTime m_LastTime = DateTime.MinValue;
    public bool m_WaitForServer;

    public bool WaitForServer
    {
        get => m_WaitForServer;
        set => m_WaitForServer = value;
    }

    private static NUserInstance.AttendenceInstance? Board => NUserInstance.sm_Instance?.FindAttendence(NAttendanceType.Day7Event);

    protected override void OnStart()
    {
        m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Attendence);
        UpdateNetAttendenceInfo();
        UpdateGui();
        RefreshChild();
    }

    /// <summary>Copies the player's record of the board, its day capped at the board's last.</summary>
    public void UpdateNetAttendenceInfo() => (_net, _data) = CopyRecord(Board?.net, _net);

    /// <summary>A copy of a check-in record with its board's row, the day capped at the row's last; day 0 without a row.</summary>
    public static (NetAttendenceInfo Copy, NAttendanceData? Row) CopyRecord(NetAttendenceInfo? record, NetAttendenceInfo? copy)
    {
        copy ??= new();
        if (record is not null)
            (copy.AttendenceIndex, copy.Attendence, copy.Day, copy.TodayRewarded) = (
                record.AttendenceIndex,
                record.Attendence,
                record.Day,
                record.TodayRewarded
            );
        var row = NDataManager.sm_Instance?.FindAttendanceDataMap(copy.AttendenceIndex);
        copy.Day = (byte)Math.Min(copy.Day, row?.DayCount ?? 0);
        return (copy, row);
    }

    public void RefreshChild()
    {
        for (var i = 0; i < m_attendanceObject.Length; i++)
        {
            m_attendanceObject[i].m_StepIndex = i + 1;
            m_attendanceObject[i].UpdateGui(NAttendanceType.Day7Event);
        }
    }

    public void RefreshGui()
    {
        UpdateGui();
        RefreshChild();
    }

    public override void UpdateGui()
    {
        if (_net is not { } net || _data is not { } row)
            return;
        var steps = row.DayCount;
        var left = steps - net.Day;
        if (left < 1)
            (m_RemaindDayMonth.Text, m_RemaindDayWeek.Text) = (NUtil.Localize("Label_Attendance_Regularly_Congratulations"), "");
        else
            (m_RemaindDayMonth.Text, m_RemaindDayWeek.Text) = (DaysLeft(left), DaysLeft(Week - net.Day % Week));
        m_AttendType.Text = NUtil.Localize("Label_Attendance_Event");
        m_AttendanceSubject.Text = NUtil.Localize(row.m_NameNs);
        m_ClearAllRewardDesc.Text = LastDayText(row, steps);
        m_RewardDayDesc.Text = NUtil.Localize("Message_Attendance_DayReward_SendPost", net.Day) is { Length: > 0 } sent
            ? sent
            : $"{net.Day}";
        PlaceNextRewardEffect(net.Day);
        m_RemaindTime.Text = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Attendence) is { } info
            ? NUtil.Localize(
                "Event_Period",
                info.beginDate.Date.AddHours(info.beginHour).ToString("yyyy-MM-dd"),
                info.endDate.Date.AddHours(info.endHour).ToString("yyyy-MM-dd")
            )
            : "";
    }

    /// <summary>The reward of the board's last day: its first item, else its currency with the amount; "unkown" without a name.</summary>
    private static string LastDayText(NAttendanceData row, int steps)
    {
        var last = row.m_Step.Values.FirstOrDefault(step => step.m_Day == steps)?.m_RewardData?.m_Rewards.FirstOrDefault();
        var name = NAttendanceDlg.RewardName(last) is { Length: > 0 } known ? known : "unkown";
        return NUtil.Localize("Attendance_Clear_AllReward_Day", steps, name) is { Length: > 0 } text ? text : name;
    }

    private static string DaysLeft(int days) =>
        $"{NUtil.Localize("Label_Attendance_Regularly")} {Highlight}{days}{NUtil.Localize("Time_Label_Day")}";

    private void PlaceNextRewardEffect(int day)
    {
        if (day < 1 || m_NextRewardEffect is not { } effect || m_attendanceObject.ElementAtOrDefault((day - 1) % Week) is not { } spot)
            return;
        effect.SetParent(spot.Node, keepWorld: false);
        effect.LocalPosition = Vector3.Zero;
        effect.Active = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        AttendenceCheck();
    }

    /// <summary>Checks today in once it is due, with one request at a time.</summary>
    public void AttendenceCheck()
    {
        if (NUserInstance.sm_Instance is null || LessonOverlay.Playing)
            return;
        if (Board is not { } board || !board.NeedAttendenceCheck())
            return;
        m_LastTime = NSession.sm_Session is not null ? NSession.TimeNow : Clock.Now;
        if (m_WaitForServer || NSession.sm_Session is null || NSession.IsCheckingIn)
            return;
        m_WaitForServer = true;
        NSession.Request(session => session.Process_AttendenceCheck(board.net.AttendenceIndex));
    }

    public override void OnMessage(string method)
    {
        if (method == nameof(RecvReward))
            RecvReward();
    }

    /// <summary>The server has taken today: its day is marked.</summary>
    public void RecvReward()
    {
        m_WaitForServer = false;
        if (_net is not { } net || m_attendanceObject.FirstOrDefault(day => day.m_StepIndex == net.Day) is not { } today)
            return;
        today.SetClear();
        NAudioManager.sm_Instance?.Play(m_ClearAudio, Vector3.Zero, Node.Name);
    }
}
