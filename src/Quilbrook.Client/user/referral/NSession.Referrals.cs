/*
 * Sends the five referral requests, each carrying the event's id, through the one helper
 * SendReferral. The helper starts a routine, so the methods return before the reply and the
 * outcome comes through the callbacks. Either callback may be null, and a failure is logged
 * whether or not the caller gave one.
 */
using Quilbrook.User;

namespace Quilbrook.Net;

// The referral programme's requests. Claimed rewards arrive by post.
public partial class NSession
{
    public void GetMyReferalInfo(Action<WebPacket.MyReferrerInfo.Response>? succeeded, Action? failed = null) =>
        SendReferral(new WebPacket.MyReferrerInfo { SendPacket = { eventId = ReferralData.EventId } }, succeeded, failed);

    /// <summary>
    /// The reply's content is dropped; the caller learns just that the registration succeeded.
    /// </summary>
    public void RegisterReferalNewbie(string code, Action? succeeded, Action? failed = null) =>
        SendReferral(
            new WebPacket.ReferrerRegistration { SendPacket = { eventId = ReferralData.EventId, refererCode = code } },
            _ => succeeded?.Invoke(),
            failed
        );

    /// <summary>
    /// The level is sent to the server and also added to the log line of a failure.
    /// </summary>
    public void ClaimReferalReward(uint level, Action? succeeded, Action? failed = null) =>
        SendReferral(
            new WebPacket.ClaimReferrerRegistrationReward { SendPacket = { eventId = ReferralData.EventId, level = level } },
            _ => succeeded?.Invoke(),
            failed,
            $", levelRequire={level}"
        );

    public void GetMyReferalCampainInfo(Action<WebPacket.MyReferralCampaignInfo.Response>? succeeded, Action? failed = null) =>
        SendReferral(new WebPacket.MyReferralCampaignInfo { SendPacket = { eventId = ReferralData.EventId } }, succeeded, failed);

    /// <summary>
    /// Like ClaimReferalReward, but the number goes out as the count of invited friends.
    /// </summary>
    public void ClaimReferalCampainReward(uint friends, Action? succeeded, Action? failed = null) =>
        SendReferral(
            new WebPacket.ClaimReferralCampaignReward { SendPacket = { eventId = ReferralData.EventId, friendInvitedNumber = friends } },
            _ => succeeded?.Invoke(),
            failed,
            $", friendRequire={friends}"
        );

    /// <summary>
    /// The compiler fills in sender with the calling method's name, so the public methods must call
    /// this directly for the log to name them. A failed ClaimReferalReward(3) logs
    /// Process_ClaimReferalReward, the event id and levelRequire=3.
    /// </summary>
    private void SendReferral<TRequest, TResponse>(
        NetProxy<TRequest, TResponse> call,
        Action<TResponse>? succeeded,
        Action? failed,
        string detail = "",
        [System.Runtime.CompilerServices.CallerMemberName] string sender = ""
    )
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        StartRoutine(Send(call, succeeded, OnFailed));

        // Logs first, so the line is written even if the caller's callback throws.
        void OnFailed()
        {
            Log.Info($"Process_{sender} id={ReferralData.EventId}{detail} failure");
            failed?.Invoke();
        }
    }
}
