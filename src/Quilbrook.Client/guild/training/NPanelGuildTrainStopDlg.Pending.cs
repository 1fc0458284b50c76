/*
 * Keeps the training record that the stop dialog works on.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildTrainStopDlg : NGuiBase
{
    public NetGuildTrainingInfo? m_GuildTrainingInfo;
}
