/*
 * Runs the member tab: it asks for the list on start, then counts down each frame to the next
 * request. The age of the list is kept on the guild as m_Dirty_Members_Time, not here. Leaving and
 * disbanding both go through a question that gets the matching Send method as its callback.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The member tab: the member list, read again every five minutes, and the ways out of the guild.</summary>
public partial class NPanelGuildMemberDlg : NGuiBase
{
    private const double RefreshMinutes = 5;

    public Label? m_TxReflashTime;
    public required Node m_btnSecede;
    public required Node m_btnClosure;

    public static NPanelGuildMemberDlg? sm_Instance => Current<NPanelGuildMemberDlg>.Instance;

    public void UpdateGui()
    {
        if (NGuildMemberFrameGui.sm_Instance is not { } list || NGuildInven.sm_Instance is not { MyGuildInst: { } guild } guilds)
            return;
        // Only a false return draws the list from here, with what is already held.
        if (!guilds.Request_GuildMemberList(guild.Seq, false))
            list.UpdateGuildMemberFrameGui();
    }

    public void OnClick_Secede() => NGuildLeaving.AskToSecede(Send_Secede);

    public void Send_Secede() => NSession.Request(session => session.Process_GuildSecede());

    public void OnClick_Closure() => NGuildLeaving.AskToDisband(Send_Closure);

    public void Send_Closure() => NSession.Request(session => session.Process_GuildClosure());

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    protected override void OnFrame()
    {
        // A grade can change while the tab is open, when the master hands the guild on.
        NGuildLeaving.ShowWaysOut(m_btnSecede, m_btnClosure);
        if (m_TxReflashTime is null || NGuildInven.sm_Instance is not { MyGuildInst: { } guild } guilds)
            return;
        // With a list stamped 12:00:00, 12:03:30 leaves 1:30 to show; at 12:05:00 nothing is left
        // and the request goes out.
        var left = guild.m_Dirty_Members_Time.AddMinutes(RefreshMinutes) - NSession.TimeNow;
        if (left > TimeSpan.Zero)
        {
            m_TxReflashTime.Text = $"{NUtil.GetTimeString(left)} {NUtil.Localize("Label_Guild_RefreshTime")}";
            return;
        }
        m_TxReflashTime.Text = "";
        // This is reached on every frame until the guild's time stamp moves on.
        guilds.Request_GuildMemberList(guild.Seq, false);
    }
}
