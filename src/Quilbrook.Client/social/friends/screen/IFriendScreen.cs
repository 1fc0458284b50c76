/*
 * Changes one list at a time, chosen by its FriendListType, apart from the new mark; a row can be
 * removed by record or by player number alone.
 */
namespace Quilbrook.Social;

/// <summary>What replies change on the friend screen.</summary>
public interface IFriendScreen
{
    void UpdaeFriendList(FriendListType type);

    void UpdaeFriendInfo(FriendListType type, NFriendInstance record);

    void RemoveFriend(FriendListType type, NFriendInstance record);

    void RemoveFriendInfoBaseGui(FriendListType type, ulong seq);

    void ResetLastUpdateTime(FriendListType type);

    void UpdateNewmark();
}
