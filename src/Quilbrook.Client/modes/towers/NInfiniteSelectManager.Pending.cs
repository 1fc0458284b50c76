/*
 * Gives the current scene manager and answers stage index 0 for either tower.
 */
namespace Quilbrook.Modes;

public partial class NInfiniteSelectManager : NManagerBase
{
    public static NInfiniteSelectManager? sm_Instance => Current<NInfiniteSelectManager>.Instance;

    public int GetPatternStageIndex(bool isAngelTower) => 0;
}
