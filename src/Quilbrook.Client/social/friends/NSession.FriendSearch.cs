namespace Quilbrook.Net;

// Finding a player by number, for a letter.
public partial class NSession
{
    public IEnumerator Process_FriendSearch(string userSeq) =>
        Send(
            new WebPacket.FriendSearch { SendPacket = { friend_nickname = userSeq } },
            reply => NPostSendSelect.sm_Instance?.ShowFound(reply.friendInfo)
        );
}
