/*
 * Reaches the current manager through Current and adds nothing else to NManagerBase.
 */
namespace Quilbrook.Items;

public partial class NItemCombineManager : NManagerBase
{
    public static NItemCombineManager? sm_Instance => Current<NItemCombineManager>.Instance;
}
