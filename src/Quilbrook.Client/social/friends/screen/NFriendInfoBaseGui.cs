using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>One player in a friend list: leader, name, last access, honor, and the actions of that list.</summary>
public partial class NFriendInfoBaseGui : Component
{
    public FriendListType m_FriendType;
    public NFriendInstance? m_FriendInstanace;
    public Button? m_btnSendHonor;
    public Node? m_spDisHonorIcon;
    public Sprite? m_spIcon;
    public Label? m_txtName;
    public Label? m_txtLastAccessTime;
    public Label? m_txtLastCoinTime;
    public Node? m_New;
    public bool m_IsNew;

    /// <summary>Shows a record; without a flag the row keeps whether it is marked new.</summary>
    public void SetFriendInst(NFriendInstance? record, bool? isNew = null)
    {
        if (record is null || NSession.sm_Session is null)
            return;
        m_FriendInstanace = record;
        if (m_spIcon is not null && NDataManager.sm_Instance?.FindCardData(record.friend_leader) is { } leader)
            leader.ShowPortrait(m_spIcon);
        m_IsNew = isNew ?? m_IsNew;
        m_New?.Active = m_IsNew;
        m_txtName?.Text = RichText.Strip(record.friend_name);
        UpdateCoinTime();
    }

    protected override void OnFrame()
    {
        if (m_FriendInstanace is not { } record)
            return;
        var gap = m_FriendType == FriendListType.Recommend ? "\n" : " ";
        m_txtLastAccessTime?.Text =
            NUtil.Localize("Fomat_Friend_LastAccessTime") + gap + NUtil.GetTimeString(Since(record.friend_last_access_time));
        UpdateCoinTime();
    }

    /// <summary>
    /// The time since a moment of the server's, never below zero: the server time that the game knows trails the server's own by
    /// the time a reply takes, and by any change of its clock until the next heartbeat.
    /// </summary>
    private static TimeSpan Since(DateTime moment) => NSession.TimeNow - moment is { Ticks: > 0 } since ? since : TimeSpan.Zero;

    /// <summary>Honor sent today locks the button until the server's midnight, with the time left beside it.</summary>
    public void UpdateCoinTime()
    {
        if (m_btnSendHonor is null || m_FriendInstanace is not { } record)
            return;
        var sentToday = !record.IsSendHonorReady;
        var left = NUtil.TimeAddDays(1) - NSession.TimeNow;
        m_btnSendHonor.Enabled = !sentToday;
        m_spDisHonorIcon?.Active = sentToday;
        m_txtLastCoinTime?.Node.Active = sentToday;
        m_txtLastCoinTime?.Text = sentToday && left > TimeSpan.Zero ? HonorCountdown.Text(left) : "";
    }
}
