using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.User;

// The rewards' part of a check-in calendar's row: the reward that a day gives.
public partial class NAttendanceData
{
    public abstract partial class DayReward
    {
        [Cell("rewardId", Refers = typeof(NRewardData))]
        public int m_RewardDataId;
    }
}
