/*
 * Declares the calls for inviting friends and for having been invited. Two response types serve
 * all five calls: a claim or a registration answers with the Response of the matching info query,
 * so one handler can refresh the client's view from either. A change to MyReferrerInfo.Response or
 * MyReferralCampaignInfo.Response therefore reaches the claims as well.
 */
using Quilbrook.Net;

// The referral programme.
namespace WebPacket;

public sealed class ClaimReferralCampaignReward : NetProxy<ClaimReferralCampaignReward.Request, MyReferralCampaignInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint eventId;
        public uint friendInvitedNumber;
    }
}

public sealed class ClaimReferrerRegistrationReward : NetProxy<ClaimReferrerRegistrationReward.Request, MyReferrerInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint eventId;
        public uint level;
    }
}

public sealed class ReferrerRegistration : NetProxy<ReferrerRegistration.Request, MyReferrerInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint eventId;
        public string? refererCode;
    }
}

public sealed class MyReferrerInfo : NetProxy<MyReferrerInfo.Request, MyReferrerInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint eventId;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint eventId;
        public ReferrerRegistrationStatus status;
        public string? refererCode;
        /// <summary>
        /// Look rewards up with TryGetValue, as the indexer throws on a key that has no entry.
        /// </summary>
        public Dictionary<uint, RewardStatus> rewardsReceived = [];
    }

    public sealed class RewardStatus
    {
        public uint level;
        public DateTime receivedAt;
    }
}

public sealed class MyReferralCampaignInfo : NetProxy<MyReferralCampaignInfo.Request, MyReferralCampaignInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint eventId;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? myInvitationCode;
        public uint friendInvitedNumber;
        public Dictionary<uint, RewardStatus> rewardsReceived = [];
    }

    /// <summary>
    /// Shares its name with MyReferrerInfo.RewardStatus but counts invited friends where that one
    /// has a level, so the two types aren't interchangeable.
    /// </summary>
    public sealed class RewardStatus
    {
        public uint friendInvitedNumber;
        public DateTime receivedAt;
    }
}
