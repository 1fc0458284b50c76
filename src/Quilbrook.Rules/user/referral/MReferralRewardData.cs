using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>A reward of the referral programme, for reaching a level or for inviting friends.</summary>
public partial struct MReferralRewardData() : IFinishedRow
{
    public bool claimed;

    [Cell("name")]
    public string name = "";

    [Cell("desc")]
    public string description = "";

    [Cell("requiredLevel")]
    public int requireLevel;

    [Cell("friendInvitedNumber")]
    public int requireFriendInvite;

    public int rewardId;

    /// <summary>The number by which the server knows the reward.</summary>
    public readonly uint Id => (uint)(requireFriendInvite >= 1 ? requireFriendInvite : requireLevel);

    bool IFinishedRow.Finish()
    {
        if (name.Length == 0)
            name = requireLevel > 0 ? "Your Reward" : $"{requireFriendInvite} invites Reward";
        return requireLevel != 0 || requireFriendInvite != 0;
    }
}
