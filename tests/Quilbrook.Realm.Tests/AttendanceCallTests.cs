/*
 * Checks in to the monthly schedule and moves the clock a day at a time to see which day is due
 * next. A taken day moves the schedule on only once the date has changed, and a day not taken
 * stays due.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class AttendanceCallTests : RealmTest
{
    /// <summary>
    /// The index names the schedule, not the day. Index 1 is the one that an account holds from its
    /// first login.
    /// </summary>
    private static AttendenceCheck CheckIn(uint index = 1) => new() { SendPacket = { attendence_index = index } };

    [Fact]
    public void AnAccountHoldsTheMonthlyScheduleFromItsFirstDayAndChecksInOnceADay()
    {
        var schedule = Login().attendInfoList!.Single();
        Assert.Equal((1u, (byte)1, false), (schedule.AttendenceIndex, schedule.Day, schedule.TodayRewarded));

        var checkedIn = Call(CheckIn()).attendenceInfo;
        Refused(CheckIn(), ERROR_ATTENDENCE_ALREADY_REWARDED);
        Refused(CheckIn(3), ERROR_ATTENDENCE_IS_NONE);

        Assert.Equal(((byte)1, true), (checkedIn.Day, checkedIn.TodayRewarded));
        Assert.Equal(
            (NPostType.Attendance, 1ul),
            With(player => (player.State<Mailbox>().Letters[0].Type, player.State<Mailbox>().Letters[0].Arg1))
        );
        Order("clock +86400");
        var tomorrow = Call(new AttendenceUpdate()).attendInfoList.Single();
        Assert.Equal(((byte)2, false), (tomorrow.Day, tomorrow.TodayRewarded));
    }

    [Fact]
    public void AnAccountMadeWithItsFirstCheckInTakenIsDueOnItsSecondDay()
    {
        // Ordered before the login, since it has to be in force when the second account is made.
        Order("checkin taken");
        Assert.True(Login("second").attendInfoList!.Single().TodayRewarded);
        Refused(CheckIn(), ERROR_ATTENDENCE_ALREADY_REWARDED);
        Order("clock +86400");
        var tomorrow = Call(new AttendenceUpdate()).attendInfoList.Single();
        Assert.Equal(((byte)2, false), (tomorrow.Day, tomorrow.TodayRewarded));
    }

    [Fact]
    public void AMissedDayWaitsAndAFullMonthStartsAgain()
    {
        Login();
        // Two days pass without a check-in, and day 1 is still the one due.
        Order("clock +172800");
        Assert.Equal((byte)1, Call(new AttendenceUpdate()).attendInfoList.Single().Day);

        // Puts the schedule on its last day, so the check-in that follows must lead back to day 1,
        // not on to 29.
        Order("attendance day 28");
        Call(CheckIn());
        Order("clock +86400");
        Assert.Equal((byte)1, Call(new AttendenceUpdate()).attendInfoList.Single().Day);
    }
}
