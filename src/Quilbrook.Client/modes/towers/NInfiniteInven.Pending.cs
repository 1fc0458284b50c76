/*
 * Holds the towers' state in plain members and gives 0 floors for either tower.
 */
namespace Quilbrook.Modes;

public partial class NInfiniteInven : Component
{
    public static NInfiniteInven? sm_Instance => Current<NInfiniteInven>.Instance;

    public bool m_IsAngelTower;

    public NTowerData? m_TowerData;

    public int LastTryFloor { get; set; }

    public int MaxFloor(bool isAngel) => 0;
}
