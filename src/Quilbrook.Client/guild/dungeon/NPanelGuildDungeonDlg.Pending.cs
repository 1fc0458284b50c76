/*
 * Reaches the current dungeon tab through Current, or null without one.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildDungeonDlg : NGuiBase
{
    public static NPanelGuildDungeonDlg? sm_Instance => Current<NPanelGuildDungeonDlg>.Instance;
}

public partial class NPanelGuildDungeonCreateDlg : NGuiBase;
