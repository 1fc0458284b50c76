/*
 * Offers the current presentation manager and a ChangePreStage that does nothing.
 */
namespace Quilbrook.Items;

public partial class NItemEnhancePresentManager : NManagerBase
{
    public static NItemEnhancePresentManager? sm_Instance => Current<NItemEnhancePresentManager>.Instance;

    public void ChangePreStage() { }
}
