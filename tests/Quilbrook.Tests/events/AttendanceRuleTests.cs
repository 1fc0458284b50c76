/*
 * Checks two static rules of the check-in screens: the week a day belongs to, and the state of a
 * seven-day reward.
 */
using Quilbrook.Events;

namespace Quilbrook.Tests.Events;

public sealed class AttendanceRuleTests
{
    /// <summary>
    /// Weeks count from zero and hold seven days: day 7 is still week 0, day 8 starts week 1. Day 0
    /// also gives week 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(12, 1)]
    [InlineData(28, 3)]
    public void TheBoardOpensOnTheWeekOfTheDay(int day, int week) => Assert.Equal(week, NAttendanceDlg.WeekOf(day));

    /// <summary>
    /// With three taken, day 4 is open only while a take is possible; day 5 waits either way.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3, NAttendence7DayObjGui.RewardState.Reward_Already)]
    [InlineData(3, false, 4, NAttendence7DayObjGui.RewardState.Reward_Yet)]
    [InlineData(3, true, 4, NAttendence7DayObjGui.RewardState.Reward_Possible)]
    [InlineData(3, true, 5, NAttendence7DayObjGui.RewardState.Reward_Yet)]
    [InlineData(7, false, 7, NAttendence7DayObjGui.RewardState.Reward_Already)]
    public void ASevenDayRewardIsTakeableOnlyOnTheDayAfterTheLastTake(
        int taken,
        bool possible,
        int day,
        NAttendence7DayObjGui.RewardState state
    ) => Assert.Equal(state, NAttendence7DayObjGui.StateOf(taken, possible, day));
}
