/*
 * Describes one attempt at a stage; its state starts at TryGameState_None, the enum's zero value.
 */
namespace Quilbrook.Battle;

public partial class NTryGameData
{
    public NStageData? m_TryStageData;

    public int m_RandStageIdx;

    public NTryGameState m_TryGameState = default!;
}
