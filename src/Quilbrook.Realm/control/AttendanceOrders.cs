namespace Quilbrook.Realm;

/// <summary>Orders about the check-in of the account that logged in last.</summary>
public static class AttendanceOrders
{
    /// <summary>Puts the monthly schedule on a day that is not yet taken.</summary>
    public static void AttendanceDay(Player player, byte day)
    {
        var schedule = Require(
            player.State<Attendance>().Today().Find(held => held.AttendenceIndex == Attendance.NewcomerSchedule),
            ERROR_ATTENDENCE_IS_NONE
        );
        (schedule.Day, schedule.Attendence, schedule.TodayRewarded) = (day, day, false);
    }
}
