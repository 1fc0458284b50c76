using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

// Arriving on the map or on a chapter: where the camera looks, and which dialog opens by itself.
public partial class NSceneAdventureRootGui
{
    /// <summary>Seconds for which the camera moves in before a dialog opens over it.</summary>
    private const float ApproachTime = 0.6f;

    private void Arrive()
    {
        if (CheckAdventureGameDlg())
            return;

        // Whoever asks for a move has written the position first.
        var mayHaveMove = User?.m_WorldSaveDataList is not null;
        ShowSavedPage();
        if (!mayHaveMove || User is not { } user || !OpenPendingMove(user))
            return;
        ForgetStartDialogs();
    }

    /// <summary>The stage that the player has come to play, whose chapter the map then arrives on.</summary>
    private static NStageData? AttemptedStage(out NSession? session)
    {
        session = NSession.sm_Session;
        return session?.m_SessionAction is NSessionAction.SessionAction_NextAdventure or NSessionAction.SessionAction_CollectToAdventure
            ? NStageInstance.Stage
            : null;
    }

    /// <summary>The page that the map arrives on: the attempted stage's chapter, or the saved page.</summary>
    private static MapPage ArrivalPage() =>
        AttemptedStage(out _) is { } stage ? MapPage.Saved with { Chapter = stage.m_Chapter } : MapPage.Saved;

    /// <summary>Opens the attempted stage when the player has come to play it.</summary>
    private bool CheckAdventureGameDlg()
    {
        if (AttemptedStage(out var session) is not { } stage || session is null)
            return false;

        ChangeWorldChapter(MapPage.Saved with { Chapter = stage.m_Chapter }, stage.m_StageIndex);
        Manager?.OpenStartAdventureGameDlg(stage.m_Chapter, stage.m_Slot);
        session.m_SessionAction = NSessionAction.SessionAction_None;
        return true;
    }

    private static bool OpenPendingMove(NUserInstance user)
    {
        var opened = false;
        if (user.AdvMoveStage)
        {
            opened = OpenDialogOf(user.AdvMoveStageData, null);
            user.AdvMoveStage = false;
        }
        else if (user.CollectMoveStage)
        {
            opened = OpenDialogOf(user.CollectMoveStageData, user.CollectMoveStageData?.m_LevelOfDifficulty);
            (user.CollectMoveStage, user.CollectMoveStageData) = (false, null);
        }
        return opened;
    }

    private static bool OpenDialogOf(NStageData? stage, NLevelOfDifficulty? dungeonStep)
    {
        if (stage?.m_GameMode == NGameMode.CrystalDungeon)
            Manager?.OpenCrystalDungeonDlg(stage.m_Chapter, difficulty: dungeonStep);
        else if (stage?.m_GameMode == NGameMode.Adventure)
            Manager?.OpenStartAdventureGameDlg(stage.m_Chapter, stage.m_Slot);
        else
            return false;
        return true;
    }

    private static void PullCameraBack()
    {
        if (Manager is { m_MainCamera: var camera } manager)
            camera.SetCameraMove(manager.m_CamFrom.Position with { X = camera.m_CamPos.X }, camera.m_CamTarPos);
    }

    /// <summary>Moves in on the stage that was asked for, or else on the next one; failing both, on the last slot.</summary>
    private void FrameNextStage(NAdvWorldMap map, MapPage page)
    {
        var wasAskedFor = m_MoveToLastStage || m_MoveFromCollect;
        var wanted = wasAskedFor ? m_SelectedStage : MapPage.Progress + 1;
        var slot = Array.Find(map.m_StageSlotList, slot => slot.StageIndex == wanted);
        var (left, right) = map.m_X_MinMax;
        Approach(
            slot is null ? map.m_StageCrystalSlot.Node.Position.X : left + (right - left) * slot.StageSlot / map.m_StageSlotList.Length,
            map
        );
        if (wasAskedFor && Manager is { } manager)
        {
            var dungeonStep = m_MoveToLastStage ? null : NDataManager.sm_Instance?.FindStageData(wanted)?.m_LevelOfDifficulty;
            manager.StartRoutine(
                slot is null && page.IsEpic
                    ? manager.OpenCrystalDungeonCo(ApproachTime, page.Chapter, dungeonStep)
                    : manager.OpenStartAdventureGameCo(ApproachTime, page.Chapter, slot?.StageSlot ?? map.m_StageCrystalSlot.StageSlot)
            );
        }
        m_MoveToLastStage = m_MoveFromCollect = false;
    }

    private static void Approach(float x, NAdvWorldMap map)
    {
        if (Manager is not { m_MainCamera: var camera } manager)
            return;
        var (left, right) = map.m_X_MinMax;
        NCameraDragGui.sm_Instance?.m_DragMoveMin.X = left;
        NCameraDragGui.sm_Instance?.m_DragMoveMax.X = right;

        x = Maths.Clamp(x, left, right);
        var (far, near) = (manager.m_CamFrom.Position with { X = x }, manager.m_CamTo.Position with { X = x });
        var target = near + (near - far).Normalized;
        camera.SetCameraDirectMove(far, target);
        camera.ApplyCamPosition(0);
        camera.SetCameraMove(near, target);
    }

    /// <summary>Drops the stages' start dialogs that wait to open again on the map, as a pending move replaces them.</summary>
    private static partial void ForgetStartDialogs();
}
