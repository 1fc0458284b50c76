namespace Quilbrook.Tutorial;

// What the lessons' scripts do in common: keep the Next button on a control, clear the tutorial, start a stage.
public partial class NTutoElementGui
{
    protected static NTutorialManagerGui? Player => NTutorialManagerGui.sm_Instance;

    protected int ElementIndex => GetTutorElementIndex();

    /// <summary>The page stands for a control of the game's screen: its Next button sits on it.</summary>
    protected void KeepNextOn(Component? control)
    {
        if (m_BtnNextObj is { } button && control.Live is { } target)
            button.Position = target.Node.Position with { Z = button.Position.Z };
    }

    /// <summary>A tutorial with a reward opens its dialog, whose OK sends the clear; one without sends it now.</summary>
    protected static void ClearTutorial()
    {
        if (Player?.TutoData is not { } tutorial)
            return;
        if (tutorial.m_TutoReward is not null)
            Player.PushTutoRewardDlg();
        else if (tutorial.m_TutoIndex != 0 && NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_TutorialClear(tutorial.m_TutoIndex));
    }

    /// <summary>Starts a stage of the event or adventure mode with the first deck; any other mode starts nothing.</summary>
    protected static void StartStage(int stageIndex)
    {
        if (NDataManager.sm_Instance?.FindStageData(stageIndex) is not { } stage || NStageInstance.sm_Instance is not { } attempts)
            return;
        NConfigManager.LastDeck = 1;
        NSession.sm_Session?.m_ToSceneStage = NSceneStage.SceneStage_GameLoading;
        var attempt = attempts.TryGameData;
        (attempt.TryStageData, attempt.m_TryGameState) = (stage, NTryGameState.TryGameState_Game);
        attempt.m_ShowStory = HasWaveCutScene(stage);
        if (stage.m_GameMode == NGameMode.Event)
            attempts.SendStartEventGame();
        else if (stage.m_GameMode == NGameMode.Adventure)
            attempts.SendStartAdventureGame();
    }

    protected static bool HasWaveCutScene(NStageData stage) => stage.m_SpawnWaveTroopList.Exists(wave => wave.m_WaveCutSceneDataId >= 1);
}
