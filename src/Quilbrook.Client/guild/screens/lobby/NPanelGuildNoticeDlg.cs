/*
 * Shows the guild's notice in a text box and requests a change to it. Opening fills the box from
 * the guild that NGuildInven holds; a confirming tap runs the checks, and only a text that passes
 * them all is requested and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>The guild's notice, which those with the right may change.</summary>
public partial class NPanelGuildNoticeDlg : NGuiBase
{
    public required TextInput m_TxGuildNotice;

    public static NPanelGuildNoticeDlg? sm_Instance => Current<NPanelGuildNoticeDlg>.Instance;

    public void UpdateGuildNoticeDlg()
    {
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild)
            m_TxGuildNotice.Value = guild.Notice;
    }

    public void OnClick_GuildNotice()
    {
        var text = m_TxGuildNotice.Value;
        var guilds = NGuildInven.sm_Instance;
        var guild = guilds?.MyGuildInst;
        // The first reason that holds is the one shown: a bad word comes before a missing right,
        // and that before an unchanged text.
        var refusal =
            NBadWordManager.sm_Instance?.IsBadWordContain(text) == true ? "Message_Guild_Edit_Err1"
            : guilds?.HaveAuthority(NGuildAuthority.Notice) != true ? "ERROR_GUILD_PERMISSION_NOTICE"
            : string.Equals(text, guild?.Notice, StringComparison.CurrentCulture) ? "ERROR_GUILD_PERMISSION_NO_CHANGE"
            : null;
        if (refusal is not null)
        {
            NOkMessageBox.Notify(refusal);
            return;
        }
        // The second flag of the request covers both texts, so the present introduction goes along
        // with the new notice.
        var info = new NetGuildInfo { guild_notice = text, guild_intro = guild?.Intro ?? "" };
        NSession.Request(session => session.Process_GuildInfoEdit(info, false, true, false));
        OnClick_Close();
    }

    public void OnSubmit_GuildNotice() { }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildNoticeDlg();
    }
}
