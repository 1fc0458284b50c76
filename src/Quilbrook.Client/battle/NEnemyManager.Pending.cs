/*
 * Looks up the current enemy manager, or null while there is none.
 */
namespace Quilbrook.Battle;

public partial class NEnemyManager : NCardManager
{
    public static NEnemyManager? sm_Instance => Current<NEnemyManager>.Instance;
}
