/*
 * Finds the current panel through sm_Instance; here UpdateForcus does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NPanelHeroCamp : NGuiBase
{
    public static NPanelHeroCamp? sm_Instance => Current<NPanelHeroCamp>.Instance;

    public void UpdateForcus() { }
}
