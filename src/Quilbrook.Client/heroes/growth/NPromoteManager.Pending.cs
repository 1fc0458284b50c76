/*
 * Gives access to the current promotion manager, whose ChangeToPromotePresent does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NPromoteManager : NManagerBase
{
    public static NPromoteManager? sm_Instance => Current<NPromoteManager>.Instance;

    public void ChangeToPromotePresent() { }
}
