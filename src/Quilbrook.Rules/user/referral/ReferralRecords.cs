using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>A friend-referral campaign, with its rewards by the number of friends invited.</summary>
public sealed class ReferralData
{
    /// <summary>The one campaign that runs, which every referral call names.</summary>
    public const uint EventId = 1;

    public uint id;
    public ReferralStatus status;

    /// <summary>The account level at which a player may name a referrer.</summary>
    public uint registerRequiredLevel;

    /// <summary>The reward row for naming a referrer.</summary>
    public uint registerReward;
    public Dictionary<uint, ReferralRewardData> referralRewards = [];
}

public sealed class ReferralRewardData
{
    public uint friendInvitedNumber;
    public uint rewardId;
}

/// <summary>One player's registration of a referrer.</summary>
public sealed class RsMyReferrer
{
    public const string REF_PREFIX = "ref-";

    public ulong Idx;
    public uint EventId;
    public ulong UserSeq;
    public ulong RefererSeq;
    public DateTime RegDate;
    public ulong RewardId;
    public RewardReceivedStatus ClaimStatus = RewardReceivedStatus.Claimed;
    public DateTime ReceivedAt;
}
