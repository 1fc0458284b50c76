/*
 * Gives typed access to the current manager and its ground layers.
 */
namespace Quilbrook.Battle;

public partial class NSmartPickManager : NPickManagerBase
{
    public static new NSmartPickManager? sm_Instance => Current<NSmartPickManager>.Instance;

    public LayerMask m_GroundMask;
}
