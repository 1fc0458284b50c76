/*
 * Shows the guild's mark on the attendance dialog and opens a help dialog from it. OnStart draws
 * the mark through UpdateGuildAttendDlg, which reads the player's guild from NGuildInven. The help
 * is pushed through NGuildManager.
 */
using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>The guild's attendance: its mark, and the way to what attending gives.</summary>
public partial class NPanelGuildAttendDlg : NGuiBase
{
    private const string Folder = "bundle/gui/guild/";

    public required NGuildMark m_GuildMark;

    public static NPanelGuildAttendDlg? sm_Instance => Current<NPanelGuildAttendDlg>.Instance;

    public void UpdateGuildAttendDlg()
    {
        // Without a guild the mark stays as it was.
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild)
            m_GuildMark.InitGuildMark(guild.BaseInfo);
    }

    public void OnClick_Help()
    {
        // A second click while the help is open pushes no second copy.
        if (NPanelGuildAttendHelpDlg.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog(Folder + nameof(NPanelGuildAttendHelpDlg), CachingType.Mortality_LoadStep);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildAttendDlg();
    }
}

/// <summary>How attendance works; it only opens and closes.</summary>
public partial class NPanelGuildAttendHelpDlg : NGuiBase
{
    public static NPanelGuildAttendHelpDlg? sm_Instance => Current<NPanelGuildAttendHelpDlg>.Instance;
}
