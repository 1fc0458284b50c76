using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The reward row that a day of a check-in calendar gives.</summary>
public static class AttendanceRewards
{
    extension(NAttendanceData.DayReward day)
    {
        public NRewardData? m_RewardData => NDataManager.sm_Instance?.FindRewardData(day.m_RewardDataId);
    }
}
