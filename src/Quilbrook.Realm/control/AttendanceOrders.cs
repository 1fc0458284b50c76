using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

public enum StarterCheckIn
{
    /// <summary>New accounts find their first day's check-in due, as a new player does.</summary>
    Due,

    /// <summary>New accounts count their first day's check-in as taken, with no reward.</summary>
    Taken,
}

/// <summary>Orders about the check-in of the account that logged in last.</summary>
public static class AttendanceOrders
{
    /// <summary>"checkin due" or "checkin taken": how the first day's check-in of the accounts made from now on stands.</summary>
    public static void Checkin(Transaction transaction, StarterCheckIn starter) =>
        transaction.Shared<NewAccounts>().FirstCheckInTaken = starter == StarterCheckIn.Taken;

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
