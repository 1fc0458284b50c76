/*
 * Queues dialogs with the popup manager under a prefab path and a scene, so that they open again
 * when the player returns there. Three of the screens queue a fixed dialog for the lobby. The card
 * screen instead picks one in QueueWayBack from its current stage, the dialogs that are open and
 * the stage attempted. Without a popup manager nothing is queued.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The lobby's part of the heroes' screens: the dialogs that they leave behind, queued to open again on the way back.
public partial class NComposeChoice
{
    private static partial void ReturnHere() =>
        NPopupManager.sm_Instance?.Add_Popup(NConstants.NComposeChoice_Path, SceneStage_Lobby, ReopenDelay);
}

public partial class NBookChoiceDlg
{
    private static partial void ReturnHere() =>
        NPopupManager.sm_Instance?.Add_Popup(NConstants.NBookChoiceDlg_Path, SceneStage_Lobby, 0.2f);
}

public partial class NMercenaryDlg
{
    internal static partial void ReturnHere() =>
        NPopupManager.sm_Instance?.Add_Popup(NConstants.NPanelMercenaryDlg_Path, SceneStage_Lobby, 0.2f);
}

public partial class NUpdateCardInstInfo
{
    private static partial void QueueChallengeDialog(NSceneStage stage) =>
        NPopupManager.sm_Instance?.Add_Popup(NConstants.NStartChallengeDlgPrefab_Path, stage);

    /// <summary>
    /// Passes the manager on even when it is null; the overload checks for that.
    /// </summary>
    private static partial void QueueDailyDialog() => QueueDailyDialog(NPopupManager.sm_Instance);

    private static partial void QueueAdventureDialog()
    {
        // Without an attempted stage there is nothing for the dialog to show, so none is queued.
        if (AttemptedStage is { } stage)
            NPopupManager.sm_Instance?.Add_Adventure(NConstants.NStartAdventureGameDlg_Path, stage);
    }

    /// <summary>
    /// Returns false only when there is no popup manager. True does not mean that a dialog was
    /// queued: a stage without a matching case also ends in true.
    /// </summary>
    private partial bool QueueWayBack()
    {
        if (NPopupManager.sm_Instance is not { } popups)
            return false;
        switch (Stage)
        {
            // Stands first so that a visit from the post box wins over whatever the stage would
            // choose.
            case var _ when m_IsPostCheck:
                QueuePostBox(popups);
                break;
            // The open dialog decides which one returns, the crystal dungeon's being asked first.
            // If neither is open, nothing is queued.
            case SceneStage_Aventure when AttemptedStage is { } stage:
                if (IsOpen<NStartCrystalDungeonDlg>())
                    popups.Add_Adventure(NConstants.NStartCrystalDungeonDlgPreFab_Path, stage);
                else if (IsOpen<NStartAdventureGameDlg>())
                    popups.Add_Adventure(NConstants.NStartAdventureGameDlg_Path, stage);
                break;
            case SceneStage_InfiniteSelect when IsOpen<NStartInfiGameDlg>() && NStartInfiGameDlg.sm_TryStageData is not null:
                popups.Add_Infinite(NConstants.NStartInfiGameDlgPreFab_Path, NStartInfiGameDlg.sm_IsAngelTower, NStartInfiGameDlg.sm_Floor);
                break;
            case SceneStage_Daily:
                QueueDailyDialog(popups);
                break;
        }
        return true;
    }

    private static void QueueDailyDialog(NPopupManager? popups)
    {
        // The day and difficulty come from the manager's last choice; without one the dialog could
        // not be rebuilt.
        if (NDailyDungeonManager.sm_Instance?.m_SendData is { } chosen)
            popups?.Add_Daily(NConstants.NStartDailyGameDlgPreFab_Path, chosen.m_selectDaily, chosen.m_Difficulty);
    }

    /// <summary>Queues the post box on the post that the way back returns to.</summary>
    private static partial void QueuePostBox(NPopupManager popups);
}
