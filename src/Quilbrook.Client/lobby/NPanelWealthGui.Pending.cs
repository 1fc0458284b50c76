/*
 * Gives callers a nullable static handle on the current wealth panel.
 */
namespace Quilbrook.Lobby;

public partial class NPanelWealthGui : NGuiBase
{
    public static NPanelWealthGui? sm_Instance => Current<NPanelWealthGui>.Instance;

    public void UpdateWealth() { }

    public void UpdateGui(uint freeRuby, uint payRuby) { }
}
