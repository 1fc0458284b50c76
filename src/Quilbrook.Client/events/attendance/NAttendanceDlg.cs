/*
 * Runs the monthly check-in board. OnStart opens the week of the recorded day, and RefreshGui
 * draws it: UpdateGui the texts, RefreshChild the days, and RefreshReward the week's best in a
 * routine of its own. Every frame CheckToday sends the check if it is due, with WaitForServer
 * holding back another, and RecvReward marks the day afterwards. CurrentWeekNum is the week on
 * show, not necessarily today's; ChangeWeek sets it before anything is redrawn. Destroying the
 * board in a standing lobby may let the tutorials go on.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Events;

/// <summary>
/// The monthly check-in: four weeks of seven days, the days left, the week's and the month's best rewards. While it is open
/// it checks today in by itself once that is due, and marks the day when the server has answered.
/// </summary>
public partial class NAttendanceDlg : NGuiBase, IAttendanceBoard
{
    /// <summary>
    /// Days count from 1 and weeks from 0, so week w holds the days 7w + 1 to 7w + 7.
    /// </summary>
    public const int ATTENDANCE_PAGE_COUNT = 7;
    private const string Highlight = "[FF8200]";

    public Toggle?[] m_Toggles = [];
    public Node? showContainer;
    public Node? hideContainer;
    public required Grid m_AttendanceObject;
    public NAttendanceObject[] m_attendanceObject = [];
    public NPlayer? m_RewardPlayer;
    public required NUpdateItemInfo m_RewardItem;

    /// <summary>Holds the week's best as a figure or a slot; closed while neither is shown.</summary>
    public Node? m_BestFrame;
    public required Label m_lbRemainTime;
    public required Label m_AttendType;
    public required Label m_AttendanceSubject;
    public required Label m_RemaindDayMonth;
    public required Label m_RemaindDayWeek;
    public required Label m_RemaindDayBySever;
    public required Label m_ClearAllRewardDesc;
    public required Label m_ClearWeekRewardDesc;
    public required Label m_RewardDayDesc;
    public SoundClip? m_ClearAudio;
    public Node? m_EditObject;
    public Node? m_NextRewardEffect;

    public NAttendanceData? AttendanceData { get; private set; }
    public int CurrentWeekNum { get; private set; }
    public bool BuilReward { get; private set; }
    /// <summary>
    /// Raised by CheckToday and not lowered in this class; that is left to whoever handles the
    /// reply.
    /// </summary>
    public bool WaitForServer { get; set; }
    public bool Dirty_AttendenceCheck { get; private set; }
    public bool Dirty_AttendenceTest { get; private set; }

    /// <summary>
    /// True from the start of the reward routine until the figure or slot has been shown; CloseCo
    /// waits for it.
    /// </summary>
    private bool m_LoadModel;
    private DateTime m_LastTime = DateTime.MinValue;

    public static NAttendanceDlg? sm_Instance => Current<NAttendanceDlg>.Instance;

    private static NUserInstance.AttendenceInstance? Default => NUserInstance.sm_Instance?.FindAttendence(NAttendanceType.Default);

    /// <summary>
    /// A missing user or record counts as not due.
    /// </summary>
    private static bool IsDue => Default?.NeedAttendenceCheck() == true;

    /// <summary>A copy of the monthly record with its day capped at the last day of the board; zeros without one.</summary>
    public static NetAttendenceInfo GetNetAttendenceInfo()
    {
        var record = Default?.net;
        var max = NConstants.sm_Instance?.GetAttendenceDayMax(false) ?? 28;
        return new()
        {
            AttendenceIndex = record?.AttendenceIndex ?? 0,
            Attendence = record?.Attendence ?? 0,
            Day = Math.Min(record?.Day ?? 0, max),
            TodayRewarded = record?.TodayRewarded ?? false,
        };
    }

    /// <summary>The week of a day: days 1 to 7 are week 0.</summary>
    public static int WeekOf(int day) => day / ATTENDANCE_PAGE_COUNT - (day > 0 && day % ATTENDANCE_PAGE_COUNT == 0 ? 1 : 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        WeeksBest.Moor(m_RewardPlayer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_EditObject?.Active = false;
        BuilReward = false;
        // Day 14 opens week 1 and day 15 week 2; day 0, as without a record, opens week 0. The
        // week is set before the toggle, so that a ChangeWeek called by the toggle finds nothing
        // to change and the board is drawn once, below.
        CurrentWeekNum = WeekOf(GetNetAttendenceInfo().Day);
        m_Toggles.ElementAtOrDefault(CurrentWeekNum)?.Value = true;
        RefreshGui();
    }

    protected override void OnFrame()
    {
        Dirty_AttendenceTest = false;
        Dirty_AttendenceCheck = !IsDue;
        CheckToday();
        m_lbRemainTime.Text = NUtil.Localize("Label_Attendance_DDayDesc", NUtil.GetTimeSimpleString(NUtil.RemindTimeByDay(1)));
        WeeksBest.StandAsideWhenCovered(m_RewardPlayer);
    }

    /// <summary>Sends today's check once it is due; one at most is in flight, from this board or another.</summary>
    private void CheckToday()
    {
        // Each return here only puts the check off, since OnFrame asks again on the next frame.
        if (NUserInstance.sm_Instance is null || LessonOverlay.Playing)
            return;
        if (Default is not { } schedule || !schedule.NeedAttendenceCheck())
            return;
        m_LastTime = NSession.TimeNow;
        if (WaitForServer || NSession.sm_Session is null || NSession.IsCheckingIn)
            return;
        // Raised before the request goes out, so that the next frame cannot send a second check
        // while the reply is pending.
        WaitForServer = true;
        NSession.Request(session => session.Process_AttendenceCheck(schedule.net.AttendenceIndex));
    }

    public void RefreshGui()
    {
        UpdateGui();
        RefreshChild();
        RefreshReward();
    }

    public void UpdateGui()
    {
        var record = GetNetAttendenceInfo();
        var day = (int)record.Day;
        var last = NConstants.sm_Instance?.GetAttendenceDayMax(true) ?? 33;
        // With the fallback of 33, day 10 leaves 23 days in all and 7 - 3 = 4 in its week. On day
        // 14 the remainder is 0, so the week's figure is 7, the whole of the next week.
        if (day < last)
        {
            m_RemaindDayBySever.Text = $"{Highlight}{NUtil.Localize("Label_Attendance_DDay")} {last - day}";
            m_RemaindDayMonth.Text = RemainingText(last - day);
            m_RemaindDayWeek.Text = RemainingText(ATTENDANCE_PAGE_COUNT - day % ATTENDANCE_PAGE_COUNT);
        }
        else
            (m_RemaindDayMonth.Text, m_RemaindDayWeek.Text, m_RemaindDayBySever.Text) = (
                NUtil.Localize("Label_Attendance_Regularly_Congratulations"),
                "",
                ""
            );
        m_AttendType.Text = NUtil.Localize(
            record.AttendenceIndex switch
            {
                1 => "Label_Attendance_New",
                3 => "Label_Attendance_Return",
                _ => "Label_Attendance_Check",
            }
        );
        // Without a schedule row the countdown above is already new, but the reward texts and
        // today's effect keep their last state.
        if ((AttendanceData = NDataManager.sm_Instance?.FindAttendanceDataMap(record.AttendenceIndex)) is not { } row)
            return;
        m_AttendanceSubject.Text = NUtil.Localize(row.m_NameNs);
        // The month's best is the reward of day 28, a week's best that of its seventh day: week 1
        // shows day 14.
        m_ClearAllRewardDesc.Text = RewardText("Message_Attendance_Clear_AllReward", row, 4 * ATTENDANCE_PAGE_COUNT);
        m_ClearWeekRewardDesc.Text = RewardText("Message_Attendance_Clear_WeekReward", row, ATTENDANCE_PAGE_COUNT * (CurrentWeekNum + 1));
        m_RewardDayDesc.Text = NUtil.Localize("Message_Attendance_DayReward_SendPost", day) is { Length: > 0 } text ? text : $"{day}";
        // Subtracting 1 makes the day count from zero: day 7 is widget 6 of week 0, day 8 widget 0
        // of week 1. The effect moves to that widget even while another week is shown, and is then
        // only hidden. Day 0 leaves it alone.
        if (day >= 1 && m_NextRewardEffect is { } effect)
        {
            if (m_attendanceObject.ElementAtOrDefault((day - 1) % ATTENDANCE_PAGE_COUNT) is { } today)
            {
                effect.SetParent(today.Node, keepWorld: false);
                effect.LocalPosition = Vector3.Zero;
            }
            effect.Active = (day - 1) / ATTENDANCE_PAGE_COUNT == CurrentWeekNum;
        }
    }

    private static string RemainingText(int days) =>
        $"{NUtil.Localize("Label_Attendance_Regularly")} {Highlight}{days}{NUtil.Localize("Time_Label_Day")}";

    public void RefreshChild()
    {
        for (var i = 0; i < m_attendanceObject.Length; i++)
        {
            // The position in the array decides the day: index 2 in week 1 becomes 7 + 2 + 1 = 10.
            m_attendanceObject[i].m_StepIndex = ATTENDANCE_PAGE_COUNT * CurrentWeekNum + i + 1;
            m_attendanceObject[i].UpdateGui(NAttendanceType.Default);
        }
    }

    /// <summary>Marks today's day as taken, with its sound; the days are not drawn again.</summary>
    public void RecvReward()
    {
        // Takes the day from the record, which must therefore be up to date before the call. If
        // another week is on show, no widget matches, and there is neither a mark nor a sound.
        var day = GetNetAttendenceInfo().Day;
        if (m_attendanceObject.FirstOrDefault(shown => shown.m_StepIndex == day) is not { } today)
            return;
        today.SetClear();
        NAudioManager.sm_Instance?.Play(m_ClearAudio, Vector3.Zero, Node.Name);
    }

    public void ChangeWeek(int week)
    {
        // Ignores a toggle that is off, so when a switch reports both the old and the new toggle,
        // only the new one redraws.
        if (m_Toggles.ElementAtOrDefault(week) is not { Value: true } || week == CurrentWeekNum)
            return;
        CurrentWeekNum = week;
        showContainer?.Active = true;
        hideContainer?.Active = false;
        RefreshChild();
        RefreshReward();
        UpdateGui();
    }

    public override void OnClick_Close()
    {
        WeeksBest.FadeOut(m_RewardPlayer);
        base.OnClick_Close();
    }

    /// <summary>
    /// CloseCo is an iterator and does nothing until a routine runs it, so callers that know only
    /// the interface get it started here.
    /// </summary>
    void IAttendanceBoard.CloseWhenLoaded() => StartRoutine(CloseCo());

    /// <summary>Closes once a figure that is loading has arrived.</summary>
    public IEnumerator CloseCo()
    {
        while (m_LoadModel)
            yield return null;
        OnClick_Close();
    }

    protected override void OnDestroy()
    {
        // Only while the lobby itself stands, not as the game quits with the board open and tears the lobby down with it.
        var sevenDays = NUserInstance.sm_Instance?.FindAttendence(NAttendanceType.Day7Event);
        // The tutorials wait while the seven-day check-in is still due; a missing schedule counts
        // as not due. A session on its way to the title screen is left out as well.
        if (
            sevenDays?.NeedAttendenceCheck() != true
            && NSession.sm_Session is { m_SceneStage: NSceneStage.SceneStage_Lobby } session
            && session.m_ToSceneStage != NSceneStage.SceneStage_Title
            && NLobbyManager.sm_Instance is { Node.ActiveInHierarchy: true }
        )
            NUserInstance.sm_Instance?.ProcessTutorial();
        base.OnDestroy();
    }
}
