/*
 * Looks up the current deck manager, or null while there is none.
 */
namespace Quilbrook.Battle;

public partial class NDeckManager : NCardManager
{
    public static NDeckManager? sm_Instance => Current<NDeckManager>.Instance;
}
