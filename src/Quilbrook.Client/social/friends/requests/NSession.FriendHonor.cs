using Quilbrook.App;
using Quilbrook.Social;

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
                var targets = IFriendTargets.Now;
                targets.CloseWaitingBox();
                targets.User.Honor = reply.myHonor;
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Friends.OnHonorSent(NEncoder.StrToULong(friendId), reply.sendTime, alwaysVisit: true);
            }
        );

    public IEnumerator Process_FriendAllSendHonor() =>
        Send(
            new WebPacket.FriendAllSendHonor { IsScreenCover = false },
            reply =>
            {
                var targets = IFriendTargets.Now;
                targets.User.Honor = reply.myHonor;
                foreach (var seq in reply.SendFriendList ?? [])
                    if (seq != 0)
                        targets.Friends.OnHonorSent(seq, reply.sendTime);
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );
}
