/*
 * Exposes the current time limit popup; UpdateGui changes nothing, and both Load_Gui routines end
 * at once, whatever they receive.
 */
namespace Quilbrook.Heroes;

public partial class NPeriodCardUnLockPopup : NGuiBase
{
    public static NPeriodCardUnLockPopup? sm_Instance => Current<NPeriodCardUnLockPopup>.Instance;

    public void UpdateGui() { }

    public IEnumerator Load_Gui(NItemInstance item, string guide)
    {
        yield break;
    }

    public IEnumerator Load_Gui(NCardInstance? hero, string guide)
    {
        yield break;
    }
}
