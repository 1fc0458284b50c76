/*
 * Exposes the current rival panel; its text refresh changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NPanelHostileHeroGui : NGuiBase
{
    public static NPanelHostileHeroGui? sm_Instance => Current<NPanelHostileHeroGui>.Instance;

    public void UpdateText() { }
}
