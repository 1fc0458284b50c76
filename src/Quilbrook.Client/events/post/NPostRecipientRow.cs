/*
 * Shows a player's name, number and leader's portrait, and keeps the player's record so that the
 * row's button can open the writing dialog addressed to that player.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>A player who can be written to.</summary>
public partial class NPostRecipientRow : Component
{
    public required Label m_Name;
    public required Label m_Number;
    public required Sprite m_Leader;

    public NetFriendInfo? m_Friend;

    public void Show(NetFriendInfo friend)
    {
        m_Friend = friend;
        m_Name.Text = PostText.Plain(friend.nick_name);
        m_Number.Text = NUtil.Localize("Post_UserNumber", friend.user_seq);
        // If no hero is found for the index, the portrait stays as it was.
        if (NDataManager.sm_Instance?.FindCardData(friend.master_card_index) is { } leader)
            leader.ShowPortrait(m_Leader);
    }

    public void OnClick_SendMessge()
    {
        if (m_Friend is { } friend)
            Dialogs.Open<NPostSendMessage>(NPostSendMessage.Key)?.UpdateSetPost(friend);
    }
}
