using Quilbrook.Battle;
using Quilbrook.Lobby;

namespace Quilbrook.Items;

// The lobby's part of the item screens: the adventure's start dialog that a recipe leaves behind for the way back.
public abstract partial class NPanelItemInfoBaseGui
{
    private static partial void ReturnToAdventure()
    {
        if (NStageInstance.Stage is { } stage)
            NPopupManager.sm_Instance?.Add_Adventure("bundle/gui/adventure/NStartAdventureGameDlgPreFab_Global.prefab", stage, 0.2f);
    }
}
