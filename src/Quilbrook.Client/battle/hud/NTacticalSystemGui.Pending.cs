namespace Quilbrook.Battle;

public partial class NTacticalSystemGui : Component
{
    public static NTacticalSystemGui? sm_Instance => Current<NTacticalSystemGui>.Instance;

    public NTacticalMode m_TacticalMode;
}
