/*
 * Offers one laboratory's next level: its picture, gold, time and text come from the laboratory
 * held in GuildLabInfo, and SendResearch asks the server to begin it. Setting GuildLabInfo redraws
 * the dialog at once.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>Begins the next level of a laboratory, for the guild's gold.</summary>
public partial class NPanelGuildTechDevelopDlg : NGuildResearchDevelopDlg
{
    public required Sprite m_SpTechPic;
    public NetGuildLabInfo? m_GuildLabInfo;

    public static NPanelGuildTechDevelopDlg? sm_Instance => Current<NPanelGuildTechDevelopDlg>.Instance;

    public NetGuildLabInfo? GuildLabInfo
    {
        get => m_GuildLabInfo;
        set
        {
            m_GuildLabInfo = value;
            Draw();
        }
    }

    /// <summary>
    /// Null while no laboratory is set. For a laboratory at level 3, the gold, time and text are
    /// those of level 4.
    /// </summary>
    protected override (string Sprite, uint Gold, int Minutes, string Help)? NextLevel =>
        m_GuildLabInfo is { } lab
            ? (
                lab.labType.ToString(),
                NGuildInven.GuildLabResearchGold(lab.labType, lab.labLevel + 1),
                NGuildInven.GuildLabResearchTime(lab.labType, lab.labLevel + 1),
                NUtil.Localize("Fomat_Guild_Develop_Up", lab.labLevel + 1, NUtil.Localize($"GuildLaboratory_{lab.labType}"))
            )
            : null;

    public void OnClick_GuildTeckDevelop() => Develop();

    protected override void ShowPicture(string sprite) => m_SpTechPic.SpriteName = sprite;

    protected override void SendResearch()
    {
        // Type and level are taken out before the request, so the lambda sends these values even
        // if GuildLabInfo is replaced meanwhile.
        var (type, level) = (m_GuildLabInfo!.labType, (ushort)(m_GuildLabInfo.labLevel + 1));
        NSession.Request(session => session.Process_GuildLabResearch(type, level));
    }
}
