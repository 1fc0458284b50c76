/*
 * Gives access to the current sheet; its refresh routine ends at once.
 */
namespace Quilbrook.Heroes;

public partial class NPanelCharDetail : NGuiBase
{
    public static NPanelCharDetail? sm_Instance => Current<NPanelCharDetail>.Instance;

    public IEnumerator ReflashPanelCharDetailCo()
    {
        yield break;
    }
}
