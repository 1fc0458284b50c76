/*
 * Lets the player write to one recipient and hands the text to the session. UpdateSetPost has to
 * name the recipient first; until it has, OnClick_Send does nothing. Sending censors the text,
 * queues the request and closes the dialog without waiting for a reply.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Restriction;

namespace Quilbrook.Events;

/// <summary>Writes a letter to one player.</summary>
public partial class NPostSendMessage : NGuiBase
{
    public const string Key = "bundle/gui/post/NPostSendBoxPrefab";

    public required Sprite m_LeaderCard;
    public required Label m_ReceiverName;
    public required TextInput m_Input;

    public NetFriendInfo? m_FriendInfo;

    public static NPostSendMessage? sm_Instance => Current<NPostSendMessage>.Instance;

    protected override void OnCreate() => m_Input.Limit = PostMessageMax;

    public void UpdateSetPost(NetFriendInfo? friend)
    {
        // Both checks come before anything is stored, so a refused call keeps the previous
        // recipient and name together.
        if (friend is null || NDataManager.sm_Instance is not { } data)
            return;
        m_FriendInfo = friend;
        // A leader number of 0, or one the card table lacks, leaves the sprite unchanged.
        if (friend.master_card_index != 0 && data.FindCardData(friend.master_card_index) is { } leader)
            leader.ShowPortrait(m_LeaderCard);
        m_ReceiverName.Text = PostText.Plain(friend.nick_name);
    }

    public void OnClick_Send()
    {
        if (m_FriendInfo is not { } friend)
            return;
        if (m_Input.Value.Length == 0)
        {
            NOkMessageBox.Notify("Message_PostSend_Err1");
            return;
        }
        var text = NBadWordManager.sm_Instance?.CensorText(m_Input.Value) ?? m_Input.Value;
        NSession.Request(session => session.Process_PostSend(friend, text));
        OnClick_Close();
    }
}
