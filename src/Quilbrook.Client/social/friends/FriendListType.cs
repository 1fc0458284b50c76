namespace Quilbrook.Social;

/// <summary>The four lists of other players that the friend store keeps, by the index of their views.</summary>
public enum FriendListType
{
    GameFriend,
    RequestRecv,
    RequestSend,
    Recommend,
    Max,
}
