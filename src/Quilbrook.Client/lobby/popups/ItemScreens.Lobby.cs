using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Lobby;

namespace Quilbrook.Items;

// The lobby's part of the item screens and their replies: the adventure's start dialog that a recipe leaves behind for the
// way back, the lobby that opens the bag's dialogs, and the lobby's screen that the replies redraw.
public abstract partial class NPanelItemInfoBaseGui
{
    private static partial void ReturnToAdventure()
    {
        if (NStageInstance.Stage is { } stage)
            NPopupManager.sm_Instance?.Add_Adventure("bundle/gui/adventure/NStartAdventureGameDlgPreFab_Global.prefab", stage, 0.2f);
    }
}

public partial class NPanelItemInvenDlg
{
    private static partial NManagerBase? Lobby() => NLobbyManager.sm_Instance;
}

internal sealed partial class LiveItemTargets
{
    public partial ILobbyScreen? Lobby => NSceneLobbyRootGui.sm_Instance;
}
