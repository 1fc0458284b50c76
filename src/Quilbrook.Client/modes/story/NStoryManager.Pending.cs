/*
 * Gives static access to the current story manager, null while there is none.
 */
namespace Quilbrook.Modes;

public partial class NStoryManager : NManagerBase
{
    public static NStoryManager? sm_Instance => Current<NStoryManager>.Instance;
}
