/*
 * Answers for the babel tower with fixed values: no season, no stage and a need of 1 crystal.
 */
namespace Quilbrook.Modes;

public partial class NBabelInven : Component
{
    public static NBabelInven? sm_Instance => Current<NBabelInven>.Instance;

    public bool IsSeason => false;

    public int NeedCrystal => 1;

    public int m_EnterCount;

    public bool IsAllClear => false;

    public NStageData? TryStageData => null;

    public int TryStageDataIndex => 0;
}
