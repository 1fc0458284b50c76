namespace Quilbrook.Net;

// The referral programme's requests. Claimed rewards arrive by post.
public partial class NSession
{
    public const uint ReferralEventId = 1;

    public void GetMyReferalInfo(Action<WebPacket.MyReferrerInfo.Response>? succeeded, Action? failed = null) =>
        SendReferral(new WebPacket.MyReferrerInfo { SendPacket = { eventId = ReferralEventId } }, succeeded, failed);

    public void RegisterReferalNewbie(string code, Action? succeeded, Action? failed = null) =>
        SendReferral(
            new WebPacket.ReferrerRegistration { SendPacket = { eventId = ReferralEventId, refererCode = code } },
            _ => succeeded?.Invoke(),
            failed
        );

    public void ClaimReferalReward(uint level, Action? succeeded, Action? failed = null) =>
        SendReferral(
            new WebPacket.ClaimReferrerRegistrationReward { SendPacket = { eventId = ReferralEventId, level = level } },
            _ => succeeded?.Invoke(),
            failed,
            $", levelRequire={level}"
        );

    public void GetMyReferalCampainInfo(Action<WebPacket.MyReferralCampaignInfo.Response>? succeeded, Action? failed = null) =>
        SendReferral(new WebPacket.MyReferralCampaignInfo { SendPacket = { eventId = ReferralEventId } }, succeeded, failed);

    public void ClaimReferalCampainReward(uint friends, Action? succeeded, Action? failed = null) =>
        SendReferral(
            new WebPacket.ClaimReferralCampaignReward { SendPacket = { eventId = ReferralEventId, friendInvitedNumber = friends } },
            _ => succeeded?.Invoke(),
            failed,
            $", friendRequire={friends}"
        );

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

        void OnFailed()
        {
            Log.Info($"Process_{sender} id={ReferralEventId}{detail} failure");
            failed?.Invoke();
        }
    }
}
