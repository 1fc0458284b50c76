namespace Quilbrook.Battle;

public partial class NTacticalSystemGui : Component
{
    public static NTacticalSystemGui? sm_Instance => Current<NTacticalSystemGui>.Instance;

    public bool IsOpenTacticalSystem() => false;

    public bool UseTacticalPoint(NTacticalPoint tacticalPoint, bool updatePoint) => false;

    public void CancelTacticalPoint(NPlayer nPlayer) { }
}
