using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.User;

// The rewards' part of a referral reward's row: the reward that it gives, which the row's own part keeps.
public partial struct MReferralRewardData
{
    [Cell("rewardId", Refers = typeof(NRewardData))]
    private void SetRewardId(int id) => rewardId = id;
}
