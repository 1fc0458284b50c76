using static Quilbrook.Social.NAttendanceData;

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
    /// The schedules as they stand today. Each day taken moves a schedule on. An account's monthly calendar begins on its
    /// second day, so that its first visit belongs to the introduction.
    /// </summary>
    public List<NetAttendenceInfo> Today()
    {
        if (Turned == default)
            Turned = Owner.Now.Date;
        if (Owner.Now.Date <= Turned)
            return Schedules;
        Schedules.ForEach(MoveOn);
        if (!Enrolled)
            Schedules.Add(
                new()
                {
                    AttendenceIndex = NewcomerSchedule,
                    Attendence = 1,
                    Day = 1,
                    reg_dt = Owner.Now,
                }
            );
        (Turned, Enrolled) = (Owner.Now.Date, true);
        return Schedules;
    }

    /// <summary>The next day is due after a day that was taken; a monthly board that is full starts again.</summary>
    private static void MoveOn(NetAttendenceInfo schedule)
    {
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
        var step = Require(row.m_Step.GetValueOrDefault(schedule.Day), ERROR_ATTENDENCE_HAVE_NOT_REWARD);
        player.State<Mailbox>().Send(step.m_RewardData, NPostType.Attendance, schedule.Day);
        (schedule.Attendence, schedule.TodayRewarded) = (schedule.Day, true);
        if (row.m_AttendanceType is NAttendanceType.PackageDay7 or NAttendanceType.PackageDay7Event or NAttendanceType.Day7Event)
            attendance.Checks.Add(
                new()
                {
                    AttendenceIndex = schedule.AttendenceIndex,
                    Day = schedule.Day,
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
