namespace Quilbrook.Lobby;

public partial class NPanelTopMenu : NGuiBase
{
    public static void OpenTopMenu(NManagerBase.NTopMenu topMenu) { }
}
