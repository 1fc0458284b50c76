/*
 * Hands out the NPanelGuildCamp that Current holds, or null without one.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildCamp : NGuiBase
{
    public static NPanelGuildCamp? sm_Instance => Current<NPanelGuildCamp>.Instance;

    public void UpdateForcus() { }
}
