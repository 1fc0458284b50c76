/*
 * Hands out the current enhance manager, or null without one.
 */
namespace Quilbrook.Items;

public partial class NItemEnhanceManager : NManagerBase
{
    public static NItemEnhanceManager? sm_Instance => Current<NItemEnhanceManager>.Instance;
}
