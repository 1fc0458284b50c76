using Quilbrook.Social;

namespace Quilbrook.Net;

// Fetching the friend lists, the recommendations and a search by nickname.
public partial class NSession
{
    public IEnumerator Process_FriendList() =>
        Send(new WebPacket.FriendList(), reply => IFriendTargets.Now.Friends.RecvPacket_FriendList(reply));

    public IEnumerator Process_FriendRequestRecvList() =>
        Send(new WebPacket.FriendRequestRecvList(), reply => IFriendTargets.Now.Friends.RecvPacket_FriendRequestRecvList(reply));

    public IEnumerator Process_FriendRequestSendList() =>
        Send(new WebPacket.FriendRequestSendList(), reply => IFriendTargets.Now.Friends.RecvPacket_FriendRequestSendList(reply));

    public IEnumerator Process_FriendRecommendList() =>
        Send(new WebPacket.FriendRecommendList(), reply => IFriendTargets.Now.Friends.RecvPacket_FriendRecommendList(reply));

    /// <summary>Looks a player up by nickname, for the friend screen and for a letter's recipient.</summary>
    public IEnumerator Process_FriendSearch(string nickname) =>
        Send(
            new WebPacket.FriendSearch { SendPacket = { friend_nickname = nickname } },
            reply =>
            {
                var targets = IFriendTargets.Now;
                targets.Friends.RecvPacket_FriendSearch(reply);
                targets.RecipientPicker?.ShowFound(reply.friendInfo);
            }
        );
}
