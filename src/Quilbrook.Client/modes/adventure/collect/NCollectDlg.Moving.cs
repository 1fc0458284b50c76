/*
 * Takes the player to the stage selected in the list, then closes the list. OnClick_Move picks one
 * route from the stage's mode, the current scene and the saved map page. Away from the map it
 * changes scene, on another page it turns the map, and on the right page it opens the stage's
 * dialog.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

// Going to the selected stage, from wherever the player is.
public partial class NCollectDlg
{
    public void OnClick_Move()
    {
        if (m_LastSelect?.m_StageData is not { } stage || !IsTryStage(stage))
        {
            NOkMessageBox.Notify("DoNotFindCollectPlace");
            return;
        }

        // The order matters: a collection stage needs no map, and the page is compared only once
        // the map's scene is known to be showing. A dungeon's page is its chapter's Epic one, so
        // from the Normal page of the same chapter the map turns first.
        if (stage.m_GameMode == NGameMode.Event_AdvCollect)
            EnterCollectionStage(stage);
        else if (NSession.sm_Session?.m_SceneStage != NSceneStage.SceneStage_Aventure)
            LeaveForMap(stage);
        else if (StageSources.PageOf(stage) != MapPage.Saved)
            TurnMapTo(stage);
        else if (StageSources.IsDungeon(stage))
            ShowDungeon(stage);
        else
            ShowStage(stage);
        OnClick_Close();
    }

    private static void EnterCollectionStage(NStageData stage)
    {
        NStartAdventureGameDlg.Open(stage);
        // Open reads this back to preselect the same difficulty the next time the list is shown.
        Preferences.SetInt(CollectionLOD, Maths.Clamp((int)stage.m_LevelOfDifficulty, 0, (int)NLevelOfDifficulty.Hell));
    }

    private static void LeaveForMap(NStageData stage)
    {
        // The page is saved before the scene change, so the map can start from the target chapter
        // and difficulty.
        StageSources.PageOf(stage).Save();
        if (NUserInstance.sm_Instance is { } user)
            (user.CollectMoveStage, user.CollectMoveStageData) = (true, stage);
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_ByGui;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_Aventure);
    }

    private static void TurnMapTo(NStageData stage)
    {
        if (NSceneAdventureRootGui.sm_Instance is not { } map)
            return;
        Current<NPanelItemInfoBaseGui>.Instance?.OnClick_Close();
        NStartAdventureGameDlg.sm_Instance?.OnClick_Close();
        map.MoveFromCollect = true;
        map.ChangeWorldChapter(StageSources.PageOf(stage), stage.m_StageIndex);
    }

    private static void ShowDungeon(NStageData stage)
    {
        NStartAdventureGameDlg.sm_Instance?.OnClick_Close();
        if (NStartCrystalDungeonDlg.sm_Instance is not { } picker)
        {
            NAdventureManager.sm_Instance?.OpenCrystalDungeonDlg(stage.m_Chapter, difficulty: stage.m_LevelOfDifficulty);
            return;
        }
        // An open picker is only switched to the new chapter and step, since OpenCrystalDungeonDlg
        // would push another one.
        NStageInstance.sm_Instance?.TryCrystalChapter = stage.m_Chapter;
        picker.SetToggle_CrystalStep((int)stage.m_LevelOfDifficulty);
    }

    private static void ShowStage(NStageData stage)
    {
        NStartCrystalDungeonDlg.sm_Instance?.OnClick_Close();
        // An open dialog is given the new stage directly, because OpenStartAdventureGameDlg
        // returns at once while one is open.
        if (NStartAdventureGameDlg.sm_Instance is { } open)
            open.Show(stage);
        else
            NAdventureManager.sm_Instance?.OpenStartAdventureGameDlg(stage.m_Chapter, stage.m_Slot);
    }
}
