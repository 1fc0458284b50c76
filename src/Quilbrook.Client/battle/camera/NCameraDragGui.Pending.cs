/*
 * Holds the lock under which drags neither turn nor move the main camera.
 */
namespace Quilbrook.Battle;

public partial class NCameraDragGui : Component
{
    public static NCameraDragGui? sm_Instance => Current<NCameraDragGui>.Instance;

    public bool m_Lock;
}
