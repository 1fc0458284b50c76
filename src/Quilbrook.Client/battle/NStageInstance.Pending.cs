/*
 * Keeps the state of the stage being played: the attempt and stage info stay null until assigned,
 * while the result object exists from construction.
 */
namespace Quilbrook.Battle;

public partial class NStageInstance : Component
{
    public static NStageInstance? sm_Instance => Current<NStageInstance>.Instance;

    public NTryGameData? tryGameData;

    public static NStageData? Stage => null;

    public int TryMainStoryIndex { get; set; }

    public int TrySubStoryIndex { get; set; }

    public NetStageInfo? baseStageInfo;

    public NResultGameData resultGameData = new();

    public void StageStart() { }
}
