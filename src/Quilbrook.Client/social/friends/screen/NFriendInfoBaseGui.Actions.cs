/*
 * Takes a row's button from tap to request. A change passes through Confirm or Ask, which open a
 * yes/no box on this row; yes runs a SendPacket method, and Send turns the row's record into a
 * session request. Visits, matches and letters skip the question. All of them work on
 * m_FriendInstanace, so a row without a record sends no request.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

// What a row's buttons do. Each change asks first; the box's yes calls the matching SendPacket method by its name.
public partial class NFriendInfoBaseGui
{
    private static NFriendInven? Friends => NFriendInven.sm_Instance;

    public void OnClick_FriendInviteSend()
    {
        // The limits are checked here, before the question, and a count equal to the limit is
        // already full. Without a store the check is skipped and the question still comes.
        if (Friends is { } friends)
        {
            if (friends.GetFriendCount(FriendListType.GameFriend) >= NConstantsCS.Friend.FriendMaxCount)
            {
                NOkMessageBox.Notify("ERROR_FRIEND_MY_FRIEND_LIST_MAX");
                return;
            }
            if (friends.GetFriendCount(FriendListType.RequestSend) >= NConstantsCS.Friend.RequestMaxCount)
            {
                NOkMessageBox.Notify("ERROR_FRIEND_MY_REQUEST_SEND_LIST_MAX");
                return;
            }
        }
        Confirm("Message_Friend_RequestSend", nameof(SendPacket_FriendInviteSend));
    }

    public void OnClick_FriendInviteAccept() => Confirm("Message_Friend_InviteAccept", nameof(SendPacket_FriendInviteAccept));

    public void OnClick_FriendInviteReject() => Confirm("Message_Friend_InviteReject", nameof(SendPacket_FriendInviteReject));

    public void OnClick_FriendInviteCancel() => Confirm("Message_Friend_InviteCancel", nameof(SendPacket_FriendInviteCancel));

    public void OnClick_FriendDelete() => Confirm("Message_Friend_Delete", nameof(SendPacket_FriendDelete));

    public void OnClick_FriendSendHonor()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        // At full honor the warning takes the place of the usual question and names no friend, but
        // yes still sends.
        if (user.Honor >= NConstantsCS.WealthDefine.HONOR_CNT_MAX)
            Ask(NUtil.Localize("Message_Friend_SendHonorMax"), nameof(SendPacket_FriendSendHonor));
        else
            Confirm("Message_Friend_SendHonor", nameof(SendPacket_FriendSendHonor));
    }

    /// <summary>
    /// The name stays empty because this player is already in a list; the player dialog is the case
    /// that has to pass one.
    /// </summary>
    public void SendPacket_FriendInviteSend() => Send(id => session => session.Process_FriendInviteSend(id, ""));

    public void SendPacket_FriendInviteAccept() => Send(id => session => session.Process_FriendInviteAccept(id));

    public void SendPacket_FriendInviteReject() => Send(id => session => session.Process_FriendInviteReject(id));

    public void SendPacket_FriendInviteCancel() => Send(id => session => session.Process_FriendInviteCancel(id));

    public void SendPacket_FriendDelete() => Send(id => session => session.Process_FriendDelete(id));

    public void SendPacket_FriendSendHonor() =>
        Send(id =>
        {
            // Opened inside the function that Send calls only with a record and a session, so the
            // box does not appear when no request will follow. The reply closes it.
            NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
            return session => session.Process_FriendSendHonor(id);
        });

    public void OnClick_Visit()
    {
        if (m_FriendInstanace is not { } record)
            return;
        // The session key, read as a number, is compared with the record's number; a match means
        // the row is the player's own.
        if (record.Seq == NEncoder.StrToULong(NConfigManager.LastSessionKey))
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
        else
            NSession.Request(session => session.Process_Visit(record.Seq, record.friend_name, TroopType.Troop_Pvp));
    }

    /// <summary>A friendly match against this friend's league troop, through the usual preparation panel.</summary>
    public void OnClick_Pvp()
    {
        // The opponent is stored before the panel opens, so that it is in place when the
        // preparation starts.
        NVisitInven.sm_Instance?.m_PvpFriendInst = m_FriendInstanace;
        NPanelGameReadyGui.Open("Label_Challenge_Ready", "Label_Challenge_Mode");
    }

    public void OnClick_SendMessge()
    {
        if (m_FriendInstanace is not { } record)
            return;
        // The letter needs a NetFriendInfo, so one is built from the record with just these three
        // fields set; the others keep their defaults.
        FriendLetters.WriteTo(
            new NetFriendInfo
            {
                user_seq = record.friend_id,
                nick_name = record.friend_name,
                master_card_index = (uint)record.friend_leader,
            }
        );
    }

    /// <summary>
    /// Puts the friend's name, stripped of rich text, into the question; without a record no box
    /// opens.
    /// </summary>
    private void Confirm(string textKey, string yes)
    {
        if (m_FriendInstanace is { } record)
            Ask(NUtil.Localize(textKey, RichText.Strip(record.friend_name)), yes);
    }

    /// <summary>
    /// The box gets this row and a method name, so each method passed here must stay callable by
    /// name; nameof lets the text follow a rename.
    /// </summary>
    private void Ask(string text, string yes) => NYNMessageBox.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), text, this, yes);

    /// <summary>
    /// Works in two stages: the outer function receives the friend's id from the record, and the
    /// function it returns receives the session once the request runs. Without a record or session
    /// neither is called.
    /// </summary>
    private void Send(Func<string, Func<NSession, IEnumerator>> request)
    {
        if (m_FriendInstanace is { } record && NSession.sm_Session is not null)
            NSession.Request(request(record.friend_id));
    }
}
