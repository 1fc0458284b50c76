using Quilbrook.App;
using Quilbrook.Social;

namespace Quilbrook.Net;

// Asking another player to be friends, answering such a request, and ending a friendship.
public partial class NSession
{
    /// <param name="nickname">The name to thank when the player is in no list, as from the player dialog; else empty.</param>
    public IEnumerator Process_FriendInviteSend(string friendId, string nickname) =>
        Send(
            new WebPacket.FriendInviteSend { SendPacket = { friend_seq = NEncoder.StrToULong(friendId) } },
            _ => IFriendTargets.Now.Friends.OnInviteSent(friendId, nickname)
        );

    public IEnumerator Process_FriendInviteAccept(string friendId) =>
        Send(
            new WebPacket.FriendInviteAccept { SendPacket = { friend_seq = NEncoder.StrToULong(friendId) } },
            _ => IFriendTargets.Now.Friends.OnInviteAccepted(friendId)
        );

    public IEnumerator Process_FriendInviteReject(string friendId) =>
        Send(
            new WebPacket.FriendInviteReject { SendPacket = { friend_seq = NEncoder.StrToULong(friendId) } },
            _ => IFriendTargets.Now.Friends.Remove(FriendListType.RequestRecv, friendId)
        );

    public IEnumerator Process_FriendInviteCancel(string friendId) =>
        Send(
            new WebPacket.FriendInviteCancel { SendPacket = { friend_seq = NEncoder.StrToULong(friendId) } },
            _ => IFriendTargets.Now.Friends.Remove(FriendListType.RequestSend, friendId)
        );

    public IEnumerator Process_FriendDelete(string friendId) =>
        Send(
            new WebPacket.FriendDelete { SendPacket = { friend_seq = NEncoder.StrToULong(friendId) } },
            _ => IFriendTargets.Now.Friends.OnDeleted(friendId)
        );
}
