using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Realm;

/// <summary>The check-in schedules that the player holds, and the days taken on the seven-day packages.</summary>
public sealed class Attendance : PlayerState
{
    /// <summary>The monthly schedule of a new account.</summary>
    public const uint NewcomerSchedule = 1;

    public List<NetAttendenceInfo> Schedules = [];
    public List<NetAttendenceCheckInfo> Checks = [];

    /// <summary>The realm day on which the schedules last moved on.</summary>
    public DateTime Turned;
    public bool Enrolled;

    /// <summary>
    /// The schedules as they stand today. Each day taken moves a schedule on. An account holds its monthly calendar from the
    /// day it is made, whose first day is due at once unless the realm makes accounts with it taken.
    /// </summary>
    public List<NetAttendenceInfo> Today()
    {
        if (Turned == default)
            Turned = Owner.Now.Date;
        JoinEventBoards();
        if (Owner.Now.Date > Turned)
        {
            Schedules.ForEach(MoveOn);
            Turned = Owner.Now.Date;
        }
        if (!Enrolled)
            Schedules.Add(
                new()
                {
                    AttendenceIndex = NewcomerSchedule,
                    Attendence = 1,
                    Day = 1,
                    TodayRewarded = Owner.Transaction.Shared<NewAccounts>().FirstCheckInTaken,
                    reg_dt = Owner.Now,
                }
            );
        Enrolled = true;
        return Schedules;
    }

    /// <summary>The check-in boards of the running check-in events, which the player holds from the day they are first seen.</summary>
    private void JoinEventBoards()
    {
        var running = Owner.Transaction.Shared<EventCalendar>().Open(Owner.Now).Where(info => info.eventType == NEventType.Attendence);
        foreach (var info in running)
            if (
                Tables.FindAttendanceDataMap(info.eventNum) is { m_AttendanceType: NAttendanceType.Day7Event } board
                && !Schedules.Exists(held => held.AttendenceIndex == board.m_DataIndex)
            )
                Schedules.Add(
                    new()
                    {
                        AttendenceIndex = board.m_DataIndex,
                        Attendence = 1,
                        Day = 1,
                        reg_dt = Owner.Now,
                    }
                );
    }

    /// <summary>
    /// Starts the check-ins that a package buys, on the day of its purchase; a package bought again starts them afresh.
    /// </summary>
    public NetAttendenceInfo Enroll(NAttendanceData board)
    {
        Today();
        Schedules.RemoveAll(held => held.AttendenceIndex == board.m_DataIndex);
        Checks.RemoveAll(check => check.AttendenceIndex == board.m_DataIndex);
        var schedule = new NetAttendenceInfo
        {
            AttendenceIndex = board.m_DataIndex,
            Attendence = 1,
            Day = 1,
            reg_dt = Owner.Now,
        };
        Schedules.Add(schedule);
        return schedule;
    }

    /// <summary>Whether a board belongs to a package, whose days run from its purchase whether they are taken or not.</summary>
    public static bool IsPackage(NAttendanceData? board) =>
        board?.m_AttendanceType is not (null or NAttendanceType.Default or NAttendanceType.Day7Event);

    /// <summary>The step whose reward a package pays next: a daily package pays the day's, a seven-day one the next untaken.</summary>
    public static ushort DueStep(NAttendanceData board, NetAttendenceInfo schedule) =>
        board.m_AttendanceType is NAttendanceType.PackageDay7 or NAttendanceType.PackageDay7Event
            ? (ushort)Math.Min(schedule.GetRewardedCnt + 1, board.DayCount)
            : schedule.Day;

    /// <summary>The next day is due after a day that was taken; a monthly board that is full starts again.</summary>
    private void MoveOn(NetAttendenceInfo schedule)
    {
        if (Tables.FindAttendanceDataMap(schedule.AttendenceIndex) is { } board && IsPackage(board))
        {
            schedule.Day = (byte)Math.Min((Owner.Now.Date - schedule.reg_dt.Date).Days + 1, byte.MaxValue);
            schedule.TodayRewarded = false;
            schedule.Attendence = DueStep(board, schedule);
            return;
        }
        if (!schedule.TodayRewarded)
            return;
        var steps = Tables.FindAttendanceDataMap(schedule.AttendenceIndex) is { } row ? row.DayCount : 0;
        var isDefault = Tables.FindAttendanceDataMap(schedule.AttendenceIndex)?.m_AttendanceType == NAttendanceType.Default;
        schedule.Day = (byte)(schedule.Day >= steps && isDefault ? 1 : schedule.Day + 1);
        (schedule.Attendence, schedule.TodayRewarded) = (schedule.Day, false);
    }
}

public static class AttendanceHandlers
{
    public static void AddToLogin(Player player, UserLogin.Response reply) => reply.attendInfoList = player.State<Attendance>().Today();

    public static AttendenceUpdate.Response Update(Player player, AttendenceUpdate.Request request) =>
        new() { attendInfoList = player.State<Attendance>().Today() };

    /// <summary>Takes today's day of one of the player's own schedules; its reward goes by post.</summary>
    public static AttendenceCheck.Response Check(Player player, AttendenceCheck.Request request)
    {
        var attendance = player.State<Attendance>();
        var schedule = Require(attendance.Today().Find(held => held.AttendenceIndex == request.attendence_index), ERROR_ATTENDENCE_IS_NONE);
        Require(!schedule.TodayRewarded, ERROR_ATTENDENCE_ALREADY_REWARDED);
        var row = Require(Tables.FindAttendanceDataMap(schedule.AttendenceIndex), ERROR_ATTENDENCE_XML_DATA);
        Require(!Attendance.IsPackage(row) || schedule.GetRewardedCnt < row.DayCount, ERROR_ATTENDENCE_HAVE_NOT_REWARD);
        var due = Attendance.IsPackage(row) ? Attendance.DueStep(row, schedule) : schedule.Day;
        var step = Require(row.m_Step.GetValueOrDefault(due), ERROR_ATTENDENCE_HAVE_NOT_REWARD);
        player.State<Mailbox>().Send(step.m_RewardData, NPostType.Attendance, due);
        (schedule.Attendence, schedule.TodayRewarded) = (due, true);
        schedule.GetRewardedCnt++;
        if (schedule.GetRewardedCnt == 7 && Attendance.IsPackage(row) && row.m_Bonus.GetValueOrDefault((ushort)7) is { } bonus)
            player.State<Mailbox>().Send(bonus.m_RewardData, NPostType.Attendance, 7);
        if (row.m_AttendanceType is NAttendanceType.PackageDay7 or NAttendanceType.PackageDay7Event or NAttendanceType.Day7Event)
            attendance.Checks.Add(
                new()
                {
                    AttendenceIndex = schedule.AttendenceIndex,
                    Day = (byte)due,
                    reg_dt = player.Now,
                }
            );
        return new()
        {
            attendenceInfo = new()
            {
                AttendenceIndex = schedule.AttendenceIndex,
                Attendence = schedule.Attendence,
                Day = schedule.Day,
                TodayRewarded = true,
                GetRewardedCnt = schedule.GetRewardedCnt,
                reg_dt = schedule.reg_dt,
            },
        };
    }

    /// <summary>The days taken on the player's own schedules among those named.</summary>
    public static AttendenceCheckList.Response CheckList(Player player, AttendenceCheckList.Request request)
    {
        var attendance = player.State<Attendance>();
        var named = (request.attendence_index_list ?? []).ToHashSet();
        return new() { check_list = attendance.Checks.FindAll(check => named.Contains(check.AttendenceIndex)) };
    }
}
