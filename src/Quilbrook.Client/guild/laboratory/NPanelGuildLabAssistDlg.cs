/*
 * Supplies the laboratory's side of the shared assist dialog: the record set through GuildLabInfo
 * gives the end time and total minutes, and SendAssist sends the chosen gold and rubies.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>Speeds up a laboratory's research with the player's own gold and rubies.</summary>
public partial class NPanelGuildLabAssistDlg : NGuildResearchAssistDlg
{
    public required Sprite m_SpTechPic;
    public NetGuildLabInfo? m_GuildLabInfo;

    public static NPanelGuildLabAssistDlg? sm_Instance => Current<NPanelGuildLabAssistDlg>.Instance;

    public NetGuildLabInfo? GuildLabInfo
    {
        get => m_GuildLabInfo;
        set
        {
            m_GuildLabInfo = value;
            // The amounts are drawn after the record is stored, since EndsAt and TotalMinutes read
            // it; null gives no end time and zero minutes.
            DrawAmounts();
            if (value is null)
                return;
            m_TxCaption.Text = NUtil.Localize($"GuildLaboratory_{value.labType}");
            m_SpTechPic.SpriteName = value.labType.ToString();
        }
    }

    protected override DateTime? EndsAt => m_GuildLabInfo?.labResearchDate;

    protected override int TotalMinutes => m_GuildLabInfo is { } lab ? NGuildInven.GuildLabResearchTime(lab.labType, lab.labLevel + 1) : 0;

    /// <summary>
    /// Needs a record to be set.
    /// </summary>
    protected override void SendAssist(uint gold, uint ruby)
    {
        var (type, level) = (m_GuildLabInfo!.labType, m_GuildLabInfo.labLevel);
        NSession.Request(session => session.Process_GuildLabReasearchAssist(type, level, gold, ruby));
    }
}
