/*
 * Finds the panel's current instance and holds its stage row.
 */
namespace Quilbrook.Modes;

public partial class NPanelSurvivalIntervalGui : NGuiBase
{
    public static NPanelSurvivalIntervalGui? sm_Instance => Current<NPanelSurvivalIntervalGui>.Instance;

    public NStageData? m_StageData;
}
