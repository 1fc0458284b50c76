/*
 * Gives access to the current manager and holds its detail player.
 */
namespace Quilbrook.Heroes;

public partial class NBookCharDetailManager : NManagerBase
{
    public static NBookCharDetailManager? sm_Instance => Current<NBookCharDetailManager>.Instance;

    public NPlayer? m_DetailPlayer;
}
