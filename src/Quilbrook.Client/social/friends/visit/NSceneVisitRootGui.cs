using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>
/// The lobby of another player: their deck stands in the square, and a menu offers honor, the heroes, a friendly match
/// and a letter to a friend, and an invitation, the heroes and a letter to anyone else.
/// </summary>
public partial class NSceneVisitRootGui : NSceneRootGuiBase, IVisitMenu
{
    public Grid? m_Grid;
    public required Node m_Honor;
    public required Node m_Friend;
    public required Node m_Hero;
    public required Node m_Pvp;
    public required Node m_Post;
    public Button? m_BtnHonor;
    public Button? m_BtnFriend;
    public Button? m_BtnHero;
    public Button? m_BtnPost;
    public Label? m_txtLastCoinTime;
    public Label? m_lbSceneName;

    public static NSceneVisitRootGui? sm_Instance => Current<NSceneVisitRootGui>.Instance;

    private static NVisitInven? Visit => NVisitInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var button in (Node[])[m_Honor, m_Friend, m_Hero, m_Pvp, m_Post])
            button.Active = false;
        if (Visit is { } visit)
            UpdateVisitMenu(visit.IsFriend);
        m_Grid?.Reposition();
    }

    public void UpdateVisitMenu(bool isFriend)
    {
        var record = Visit?.m_FriendInfo;
        (m_Honor.Active, m_Friend.Active, m_Hero.Active, m_Pvp.Active, m_Post.Active) = (isFriend, !isFriend, true, isFriend, true);
        if (isFriend)
        {
            if (record is not null)
                UpdateHonorTime(record.last_send_honor_date);
        }
        else if (record is not null)
        {
            m_BtnFriend?.Enabled = record.state == NFriendState.NotFriend;
            if (NEncoder.StrToULong(record.user_seq) == 0)
                foreach (var button in (Button?[])[m_BtnFriend, m_BtnHero, m_BtnPost])
                    button?.Enabled = false;
        }
        m_lbSceneName?.Text = NUtil.Localize(isFriend ? "Label_Visit_Friend" : "Label_Visit_User");
    }

    /// <summary>
    /// Honor to the visited friend waits a whole day after the last send, by a rule of the village's own that the friend list,
    /// which waits for the server's midnight, need not share; the countdown is set, not run down.
    /// </summary>
    public void UpdateHonorTime(DateTime sent)
    {
        // A day at most, even while the server time that the game knows trails the server's own.
        var wait = sent.AddHours(24) - NSession.TimeNow;
        var left = wait < TimeSpan.FromDays(1) ? wait : TimeSpan.FromDays(1);
        var waiting = left > TimeSpan.Zero;
        m_BtnHonor?.Enabled = !waiting;
        m_txtLastCoinTime?.Node.Active = waiting;
        m_txtLastCoinTime?.Text = waiting ? HonorCountdown.Text(left) : "";
    }

    public void UpdateFriendState(NFriendState state)
    {
        if (Visit?.m_FriendInfo is not { } record)
            return;
        record.state = state;
        m_BtnFriend?.Enabled = state == NFriendState.NotFriend;
    }

    public void OnClick_FriendInviteSend()
    {
        if (Visit?.m_FriendInfo is { } record)
            Ask(NUtil.Localize("Message_Friend_RequestSend", RichText.Strip(record.nick_name ?? "")), nameof(SendPacket_FriendInviteSend));
    }

    public void SendPacket_FriendInviteSend()
    {
        if (Visit?.m_FriendInfo is { user_seq: { } seq })
            NSession.Request(session => session.Process_FriendInviteSend(seq, ""));
    }

    public void OnClick_FriendSendHonor()
    {
        if (Visit?.m_FriendInfo is not { } record || NUserInstance.sm_Instance is not { } user)
            return;
        var question =
            user.Honor >= NConstantsCS.WealthDefine.HONOR_CNT_MAX
                ? NUtil.Localize("Message_Friend_SendHonorMax")
                : NUtil.Localize("Message_Friend_SendHonor", RichText.Strip(record.nick_name ?? ""));
        Ask(question, nameof(SendPacket_FriendSendHonor));
    }

    public void SendPacket_FriendSendHonor()
    {
        if (Visit?.m_FriendInfo is not { user_seq: { } seq })
            return;
        NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
        NSession.Request(session => session.Process_FriendSendHonor(seq));
    }

    /// <summary>A visit fetches all the player's heroes first; a hall-of-fame visit already holds its league troop.</summary>
    public void OnClick_Hero()
    {
        if (Visit is not { m_FriendInfo: { } record } visit)
            return;
        if (visit.m_From == NVisitInven.VisitFrom.Visit)
            NSession.Request(session => session.Process_FriendCardInvenInfo(record.user_seq ?? ""));
        else
            NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_VisitHero);
    }

    public void OnClick_Pvp() => NPanelGameReadyGui.Open("Label_Challenge_Ready", "Label_Challenge_Mode");

    public void OnClick_post()
    {
        if (Visit is not { } visit)
            return;
        FriendLetters.WriteTo(visit.m_FriendInfo);
    }

    /// <summary>The game-ready panel's start: a match against the visited friend's league troop.</summary>
    public void StartPvpGameWidhFriend()
    {
        if (NStageInstance.sm_Instance is not { } attempt || Visit is null)
            return;
        NVisitInven.SetFriendlyStage(attempt);
        attempt.SendStartPvpGameWithFriend();
    }

    private void Ask(string text, string yes) => NYNMessageBox.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), text, this, yes);
}
