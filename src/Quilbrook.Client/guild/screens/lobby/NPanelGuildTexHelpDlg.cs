/*
 * Shows the guild's tax rate and gold as they stood when the labels were last filled, which
 * happens on start and on a call to UpdateGuildTexHelpDlg.
 */
using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>What the guild's tax is now and how much gold it holds, with the way to change the rate.</summary>
public partial class NPanelGuildTexHelpDlg : NGuiBase
{
    private const string Folder = "bundle/gui/guild/";

    public required Label m_GuildTex;
    public required Label m_GuildGold;

    public static NPanelGuildTexHelpDlg? sm_Instance => Current<NPanelGuildTexHelpDlg>.Instance;

    public void UpdateGuildTexHelpDlg()
    {
        // Without a guild, the labels keep the text they had.
        if (NGuildInven.sm_Instance?.MyGuildInst is not { } guild)
            return;
        m_GuildTex.Text = $"{guild.TaxRatio}%";
        m_GuildGold.Text = guild.Gold.ToString(Invariant.Culture);
    }

    public void OnClick_GuildTexEdit()
    {
        // A tax dialog already open is not pushed a second time, but this one closes either way.
        if (NPanelGuildTexDlg.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog(Folder + nameof(NPanelGuildTexDlg), CachingType.Mortality_LoadStep);
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildTexHelpDlg();
    }
}
