/*
 * Reuses the member list frame as a picker and keeps its data fresh. It requests the list on
 * start, drawing at once if that call returns false, and requests again when the guild's stamp is
 * five minutes old.
 */
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The member list as a picker of who receives an item from the storage.</summary>
public partial class NPanelGuildMemberSelectDlg : NGuildMemberFrameGui
{
    public const string Key = "bundle/gui/guild/NPanelGuildMemberSelectDlg";

    public static NPanelGuildMemberSelectDlg? sm_NPanelGuildMemberSelectDlg => Current<NPanelGuildMemberSelectDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (NGuildInven.sm_Instance is { MyGuildInst: { } guild } guilds && !guilds.Request_GuildMemberList(guild.Seq, false))
            UpdateGuildMemberFrameGui();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The limit is inclusive: a list stamped 12:00:00 is requested again from 12:05:00.
        if (NGuildInven.sm_Instance is { MyGuildInst: { } guild } guilds && NSession.TimeNow >= guild.m_Dirty_Members_Time.AddMinutes(5))
            guilds.Request_GuildMemberList(guild.Seq, false);
    }
}
