/*
 * Runs the guild's lobby tab and opens the other guild dialogs from its buttons. OnStart draws the
 * countdown, the edit buttons the player has authority for, and the marks for news;
 * UpdateGuildNewMark can redraw the marks alone. The refresh click stores its time in the static
 * m_LastRefreshTime, and OnFrame runs UpdateTimer until the wait is over. Most clicks go through
 * Push, after a look whether the dialog is already open.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>The guild's lobby tab: its record, a refresh that waits ten seconds, and the way to every other guild dialog.</summary>
public partial class NPanelGuildLobbyDlg : NGuiBase, IGuildLobby
{
    private const string Folder = "bundle/gui/guild/";
    private const float RefreshSeconds = 10;

    public required Node m_TaxSet;
    public required Label m_TxGuildRefresh;
    public required Sprite m_spGuildRefresh;
    public required Node m_SpNoticeEdit;
    public required Node m_NewRewardMarkObj;
    public required Node m_NewJoinMarkObj;
    public required Node m_NewTrainingMarkObj;
    public required Node m_NewSkillMarkObj;
    public required Label m_NewSkillCount;
    /// <summary>
    /// True while the countdown still needs drawing; OnFrame does nothing once UpdateTimer has set
    /// it to false.
    /// </summary>
    public bool m_TimerUpdate = true;

    /// <summary>When the player refreshed last, in any lobby of the run.</summary>
    public static DateTime m_LastRefreshTime = DateTime.MinValue;

    public static NPanelGuildLobbyDlg? sm_Instance => Current<NPanelGuildLobbyDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    public void UpdateGuildLobbyDlg()
    {
        UpdateTimer();
        // Without NGuildInven both edit nodes are hidden.
        m_TaxSet.Active = Guilds?.HaveAuthority(NGuildAuthority.Gold) ?? false;
        m_SpNoticeEdit.Active = Guilds?.HaveAuthority(NGuildAuthority.Notice) ?? false;
        UpdateGuildNewMark();
    }

    public void UpdateGuildNewMark()
    {
        var guilds = Guilds;
        m_NewRewardMarkObj.Active = guilds?.IsReward ?? false;
        m_NewJoinMarkObj.Active = guilds?.m_IsGuildReqMember ?? false;
        m_NewTrainingMarkObj.Active = guilds?.m_NewTraining ?? false;
        // A missing NGuildInven compares as false, so the mark goes off while the count reads 0.
        m_NewSkillMarkObj.Active = guilds?.m_NewSkill > 0;
        m_NewSkillCount.Text = NEncoder.Int32ToStr(guilds?.m_NewSkill ?? 0);
    }

    public void UpdateTimer()
    {
        // Three seconds after a refresh 7 are left: the label reads 7 and the sprite is filled to
        // 0.7. Before any refresh the stored time is DateTime.MinValue, so this is far below 0 and
        // nothing is shown.
        var left = RefreshSeconds - (float)(NSession.TimeNow - m_LastRefreshTime).TotalSeconds;
        // Still true at exactly 0, so one more frame runs; the one that finds a negative value
        // clears the label and stops the updates.
        m_TimerUpdate = left >= 0;
        m_TxGuildRefresh.Text = left < 0 ? "" : NEncoder.Int32ToStr(Maths.RoundToInt(left));
        m_spGuildRefresh.FillAmount = left < 0 ? 0 : Maths.Clamp01(left / RefreshSeconds);
    }

    /// <summary>Reads the guild anew, at most once in ten seconds.</summary>
    public void OnClick_GuildReflash()
    {
        // Measured by the same clock and length as the countdown, so a click during the wait is
        // ignored.
        if ((NSession.TimeNow - m_LastRefreshTime).TotalSeconds <= RefreshSeconds)
            return;
        // Stored before the requests and before the check for NGuildInven, so the wait starts even
        // when nothing is requested.
        m_LastRefreshTime = NSession.TimeNow;
        // Needed to start the countdown again, since OnFrame has stopped calling it after the last
        // one ended.
        UpdateTimer();
        if (Guilds is not { } guilds)
            return;
        guilds.Request_GuildInfo(guilds.GuildSeq, true);
        guilds.Request_Guild_AttendenceAndRewardInfo(true);
        guilds.Request_GuildMyInfoUpdate(true);
        guilds.Request_GuildHistory(true);
        // The members are only marked as dirty here, not requested.
        guilds.MyGuildInst?.m_Dirty_Members = true;
    }

    public void OnClick_NoticeEdit()
    {
        if (Guilds?.HaveAuthority(NGuildAuthority.Notice) == false)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (NPanelGuildNoticeDlg.sm_Instance is null)
            Push(nameof(NPanelGuildNoticeDlg));
    }

    public void OnClick_GuildEdit()
    {
        if (NPanelGuildManagementDlg.sm_Instance is null)
            Push(nameof(NPanelGuildManagementDlg));
    }

    public void OnClick_RankDetail()
    {
        if (NPanelMyGuildRankDlg.sm_Instance is null)
            Push(nameof(NPanelMyGuildRankDlg));
    }

    public void OnClick_TexEdit()
    {
        if (NPanelGuildTexDlg.sm_Instance is null)
            Push(nameof(NPanelGuildTexDlg));
    }

    public void OnClick_TexHelp()
    {
        if (NPanelGuildTexHelpDlg.sm_Instance is null)
            Push(nameof(NPanelGuildTexHelpDlg));
    }

    public void OnClick_GuildProfile()
    {
        if (NGuildEditDlgGui.sm_Instance is null)
            Push(nameof(NGuildEditDlgGui));
    }

    public void OnClick_GuildAttend()
    {
        if (NPanelGuildAttendDlg.sm_Instance is null)
            Push(nameof(NPanelGuildAttendDlg));
    }

    public void OnClick_GoldReflash() => NSession.Request(session => session.Process_GuildGoldInfo());

    public void OnClick_GuildReward() => Push(nameof(NPanelGuildCommonRewardDlg));

    public void OnClick_GuildTraninig()
    {
        // The name pushed differs from the class whose instance is checked, so nameof of that
        // class would not give it.
        if (NGuildTrainingGui.sm_Instance is null)
            Push("NPanelGuildTrainingDlg");
    }

    public void OnClick_GuildSkillDev() => Push("NPanelGuildSkillLabDlg");

    public void OnClick_GuildStorage()
    {
        // When this call returns false, the click leads to NGuildStorageOpnerDlg and ends here.
        // When it returns true, the click goes on to the gold authority and then to the choice of
        // a member.
        if (!NUserInstance.IsLockContent(NPolicyLockContent.GuildStorage_Put, false))
        {
            // The return below stands outside this check, so an opener that is already open still
            // ends the click.
            if (NGuildStorageOpnerDlg.sm_Instance is null)
                Push(nameof(NGuildStorageOpnerDlg));
            return;
        }
        if (Guilds?.HaveAuthority(NGuildAuthority.Gold) == false)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (NGuildMemberFrameGui.sm_Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(Folder + "NPanelGuildMemberSelectDlg", CachingType.Mortality_LoadStep);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildLobbyDlg();
    }

    protected override void OnFrame()
    {
        // Spares the work on frames with no countdown; a refresh click switches it on again
        // through UpdateTimer.
        if (m_TimerUpdate)
            UpdateTimer();
    }

    /// <summary>
    /// The name must match a dialog in the guild folder; without an NGuildManager the click does
    /// nothing.
    /// </summary>
    private static void Push(string dialog) => NGuildManager.sm_Instance?.PushDialog(Folder + dialog, CachingType.Mortality_LoadStep);
}
