/*
 * Lets a player name their inviter once and claim mailed rewards for levels reached and friends
 * invited. Each request passes through Of, which checks the event and yields the player's
 * Referrals. Register writes to two players: it counts one more invitation for the inviter and
 * stores the inviter's code for the caller. The claims look up a reward row, check the
 * requirement, record the claim and then send the reward to the Mailbox.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Who invited the player, how many the player invited, and when each reward was claimed.</summary>
public sealed class Referrals : PlayerState
{
    /// <summary>
    /// Null until Register succeeds; that null is what allows registering and what blocks level
    /// claims.
    /// </summary>
    public string? InviterCode;
    /// <summary>
    /// Raised by other players' Register calls, and not reduced when a reward is claimed.
    /// </summary>
    public uint Invited;
    /// <summary>
    /// Keyed by the level claimed for; a key's presence means that the reward is taken.
    /// </summary>
    public Dictionary<uint, DateTime> LevelClaims = [];
    /// <summary>
    /// Keyed by the number of invitations that the reward asks for, not by the number reached.
    /// </summary>
    public Dictionary<uint, DateTime> InviteClaims = [];
}

/// <summary>The referral programme. A player's invitation code is made from their user number.</summary>
public static class ReferralHandlers
{
    /// <summary>
    /// Must stay in upper case: Register raises the typed code to upper case and compares the
    /// prefix ordinally.
    /// </summary>
    private const string CodePrefix = "QB";

    public static MyReferrerInfo.Response Show(Player player, MyReferrerInfo.Request request) => Describe(Of(player, request.eventId));

    public static MyReferrerInfo.Response Register(Player player, ReferrerRegistration.Request request)
    {
        var referrals = Of(player, request.eventId);
        Require(referrals.InviterCode is null, ERROR_REF_EVENT_ALREADY_REGISTERED);
        // The first row of the table alone sets the level needed to register.
        Require(player.Account.Level >= Tables.ReferralDataMap.FirstOrDefault().requireLevel, ERROR_REF_EVENT_LEVEL_TOO_LOW);
        // " qb000042 " becomes "QB000042", and the part after the prefix parses to 42. A null code
        // becomes empty and fails the prefix check.
        var code = request.refererCode?.Trim().ToUpperInvariant() ?? "";
        Require(code.StartsWith(CodePrefix, StringComparison.Ordinal), ERROR_REF_EVENT_REF_CODE_INVALID);
        Require(ulong.TryParse(code[CodePrefix.Length..], out var seq) && seq != player.Seq, ERROR_REF_EVENT_REF_CODE_INVALID);
        var inviter = Require(player.Transaction.FindPlayer(seq), ERROR_REF_EVENT_REF_CODE_NOT_FOUND);
        // Both players change only after the last check, so a refused code counts for nobody.
        inviter.State<Referrals>().Invited++;
        // Built anew from the inviter, so "QB42" is kept as "QB000042".
        referrals.InviterCode = CodeOf(inviter);
        return Describe(referrals);
    }

    public static MyReferrerInfo.Response ClaimForLevel(Player player, ClaimReferrerRegistrationReward.Request request)
    {
        var referrals = Of(player, request.eventId);
        // The level must equal a row's own, and the test above zero keeps a request for level 0
        // from matching rows without a level requirement.
        var reward = RewardOf(row => row.requireLevel > 0 && row.requireLevel == request.level);
        Require(referrals.InviterCode is not null, ERROR_REF_EVENT_NOT_REGISTERED_YET);
        Require(player.Account.Level >= request.level, ERROR_REF_EVENT_REWARD_LEVEL_TOO_LOW);
        // TryAdd checks and records in one step, returning false for a level already claimed. It
        // stands after the other checks, so a refused claim is not marked as taken, and before
        // Send, so a repeat mails nothing.
        Require(referrals.LevelClaims.TryAdd(request.level, player.Now), ERROR_REF_EVENT_REWARD_CLAIMED);
        player.State<Mailbox>().Send(reward, NPostType.Friend);
        return Describe(referrals);
    }

    public static MyReferralCampaignInfo.Response ShowCampaign(Player player, MyReferralCampaignInfo.Request request) =>
        DescribeCampaign(player, Of(player, request.eventId));

    public static MyReferralCampaignInfo.Response ClaimForInvites(Player player, ClaimReferralCampaignReward.Request request)
    {
        var (referrals, friends) = (Of(player, request.eventId), request.friendInvitedNumber);
        var reward = RewardOf(row => row.requireFriendInvite > 0 && row.requireFriendInvite == friends);
        // The requested number names a reward row, so with 7 invited a row that asks for 5 can
        // still be claimed.
        Require(referrals.Invited >= friends, ERROR_REF_EVENT_CAMPAIGN_REWARD_NOT_ENOUGH_REQUIREMENTS);
        Require(referrals.InviteClaims.TryAdd(friends, player.Now), ERROR_REF_EVENT_REWARD_CLAIMED);
        player.State<Mailbox>().Send(reward, NPostType.Friend);
        return DescribeCampaign(player, referrals);
    }

    /// <summary>
    /// Pads to at least six digits: 42 gives QB000042, and 1234567 gives QB1234567.
    /// </summary>
    private static string CodeOf(Player player) => $"{CodePrefix}{player.Seq:D6}";

    private static Referrals Of(Player player, uint eventId)
    {
        Require(eventId == ReferralData.EventId, ERROR_REF_EVENT_NOT_FOUND);
        return player.State<Referrals>();
    }

    private static NRewardData RewardOf(Predicate<MReferralRewardData> match) =>
        Require(Tables.FindRewardData(Tables.ReferralDataMap.Find(match).rewardId), ERROR_REF_EVENT_REWARD_NOT_FOUND);

    private static MyReferrerInfo.Response Describe(Referrals referrals) =>
        new()
        {
            eventId = ReferralData.EventId,
            status = referrals.InviterCode is null ? ReferrerRegistrationStatus.NotRegister : ReferrerRegistrationStatus.Registered,
            refererCode = referrals.InviterCode,
            rewardsReceived = referrals.LevelClaims.ToDictionary(
                claim => claim.Key,
                claim => new MyReferrerInfo.RewardStatus { level = claim.Key, receivedAt = claim.Value }
            ),
        };

    private static MyReferralCampaignInfo.Response DescribeCampaign(Player player, Referrals referrals) =>
        new()
        {
            myInvitationCode = CodeOf(player),
            friendInvitedNumber = referrals.Invited,
            rewardsReceived = referrals.InviteClaims.ToDictionary(
                claim => claim.Key,
                claim => new MyReferralCampaignInfo.RewardStatus { friendInvitedNumber = claim.Key, receivedAt = claim.Value }
            ),
        };
}
