/*
 * Keeps the tactical mode and an effect template in public fields for callers to read or set; its
 * methods leave both unchanged.
 */
namespace Quilbrook.Battle;

public partial class NTacticalSystemGui : Component
{
    public static NTacticalSystemGui? sm_Instance => Current<NTacticalSystemGui>.Instance;

    public NTacticalMode m_TacticalMode;

    public Template? m_PickEnemyEff;

    public void OpenTacticalModeForPlayer(NPlayer nPlayer) { }

    public void SwitchTacticalMode(Vector3 hitPos) { }

    public void ReserveOpen(Vector3 tPos) { }

    public void AddTacticalPoint(int points) { }
}
