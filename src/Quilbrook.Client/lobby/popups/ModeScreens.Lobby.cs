/*
 * Connects the mode screens to the lobby's popup queue, top menu and manager. Start dialogs queue
 * themselves with the choice they were showing, so that they reopen on it, while the adventure
 * scene can drop its queued dialogs again. The remaining methods forward to the lobby's current
 * instances and do nothing when those are absent.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;

namespace Quilbrook.Modes;

// The lobby's part of the modes' screens: the start dialogs that they leave behind for the way back, the top menu that
// they redraw, and the invasion's base and notices, which stand in the lobby's scene.
public partial class NStartAdventureGameDlg
{
    /// <summary>
    /// Queued under Key, the same path by which ForgetStartDialogs removes it.
    /// </summary>
    protected override void ReopenOnReturn() => NPopupManager.sm_Instance?.Add_Adventure(Key, Stage, ReopenDelay);

    private static partial void ReturnToCollection() =>
        NPopupManager.sm_Instance?.Add_Popup("bundle/gui/event/NPanelEventAdvCollectionDlg", NSceneStage.SceneStage_Lobby, ReopenDelay);
}

public partial class NStartDailyGameDlg
{
    protected override void ReopenOnReturn()
    {
        // Without a choice of day and difficulty there is nothing to reopen on, so the queue stays
        // as it is.
        if (Manager?.SendData is { } choice)
            NPopupManager.sm_Instance?.Add_Daily(NConstants.NStartDailyGameDlgPreFab_Path, choice.m_selectDaily, choice.m_Difficulty);
    }
}

public partial class NStartInfiGameDlg
{
    /// <summary>
    /// Tower and floor are static, so this can run without a dialog instance.
    /// </summary>
    private static partial void ReturnHere() => NPopupManager.sm_Instance?.Add_Infinite(Path, sm_IsAngelTower, sm_Floor, 0.2f);
}

public partial class NSceneAdventureRootGui
{
    private static partial void ForgetStartDialogs()
    {
        // Both dialogs are removed because either may have been queued for the adventure scene.
        NPopupManager.sm_Instance?.RemovePopInfo(NStartCrystalDungeonDlg.Key, NSceneStage.SceneStage_Aventure);
        NPopupManager.sm_Instance?.RemovePopInfo(NStartAdventureGameDlg.Key, NSceneStage.SceneStage_Aventure);
    }
}

public partial class NDailyDungeonManager
{
    private static partial bool HasTopMenu() => NPanelTopMenu.sm_Instance is not null;
}

public partial class NSceneSurvivalSelectRootGui
{
    private static partial void RedrawWealth() => NPanelTopMenu.sm_Instance?.UpdateWealtInfo();
}

public partial class NSceneLobbyInvadeRootGui
{
    public void OnClick_ChangePreStage() => NLobbyManager.sm_Instance?.ChangePreStage();

    private static partial NManagerBase? Lobby() => NLobbyManager.sm_Instance;

    private static partial void ShowTroop(int troop) => NLobbyManager.sm_Instance?.SpawnMainDeckForInvade(troop);
}

public partial class NPanelInvadeNotifyPopup
{
    public void OnClick_Revenge() => NLobbyManager.sm_Instance?.ChangeToInvade();
}
