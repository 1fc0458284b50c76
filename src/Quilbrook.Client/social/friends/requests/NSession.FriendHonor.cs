namespace Quilbrook.Net;

// Sending honor to one friend or to every friend who may have it today. Neither covers the screen.
public partial class NSession
{
    /// <summary>The caller has opened a waiting box, which the answer closes.</summary>
    public IEnumerator Process_FriendSendHonor(string friendId) =>
        Send(
            new WebPacket.FriendSendHonor { SendPacket = { friend_seq = friendId }, IsScreenCover = false },
            reply =>
            {
                NPopupMessageBoxScreenCover.ClosePopupMessageBox();
                ApplyHonor(reply.myHonor);
                NFriendInven.sm_Instance?.OnHonorSent(NEncoder.StrToULong(friendId), reply.sendTime, alwaysVisit: true);
            }
        );

    public IEnumerator Process_FriendAllSendHonor() =>
        Send(
            new WebPacket.FriendAllSendHonor { IsScreenCover = false },
            reply =>
            {
                if (NUserInstance.sm_Instance is { } user)
                    user.Honor = reply.myHonor;
                foreach (var seq in reply.SendFriendList ?? [])
                    if (seq != 0)
                        NFriendInven.sm_Instance?.OnHonorSent(seq, reply.sendTime);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    private static void ApplyHonor(uint honor)
    {
        if (NUserInstance.sm_Instance is { } user)
            user.Honor = honor;
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
    }
}
