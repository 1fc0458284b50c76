/*
 * Reaches the current detail manager, if any; UpdatePlayer here does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NDetailManager : NManagerBase
{
    public static NDetailManager? sm_Instance => Current<NDetailManager>.Instance;

    public void UpdatePlayer() { }
}
