/*
 * Plays a battle's cut scenes and settles which state follows. A wave's scene runs over its stage
 * once the turn queue, reserved skills and current skill are cleared. A clear scene plays in
 * place, or goes through a loading scene with the request kept in TryGameData, where
 * OnGameState_CutScene picks it up. The three state handlers first ask FightsWithoutCutScenes,
 * which itself moves the battle to BattleBegin, so a true answer leaves them only to return.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

public partial class NRealTurnGameManager
{
    /// <summary>The time that the last wave's fall is given before a later wave's cut scene.</summary>
    private const float LaterCutSceneDelay = 3;

    public IEnumerator OnGameState_WaveCutSceneCo(float waitTime, NCutSceneData cutSceneData) =>
        After(waitTime, () => BattleLessons.PlayCutScene(cutSceneData));

    protected override void OnGameState_WaveCutScene()
    {
        var wave = NEnemyManager.CurrentWave;
        if (FightsWithoutCutScenes() || NStageInstance.WaveRow(wave)?.m_WaveCutSceneData is not { } cutScene)
            return;

        ClearStageFor(cutScene);
        ClearTurnQueue();
        ClearPlayerSkillReserve();
        ClearSkill();
        if (cutScene.m_GoGame)
        {
            // Must be set before the state changes: while it is None, the wave intro turns back to
            // the cut scene state instead of bringing the wave on.
            m_SkipCutScene = NSkipCutScene.SkipCutScene;
            SetGameState(NGameState.NGameState_IntroWave);
        }
        StartRoutine(OnGameState_WaveCutSceneCo(wave > 0 ? LaterCutSceneDelay : 0, cutScene));
    }

    protected override void OnGameState_WaveClearCutScene()
    {
        if (FightsWithoutCutScenes() || NStageInstance.Stage is not { m_WaveClearCutScene: { } cutScene } stage)
            return;

        // The pattern needs a first entry, so an empty path list counts as no change of scene and
        // the cut scene plays here.
        if (stage.m_StageScenePathList is [var thisScene, ..] && thisScene != cutScene.m_ScenePathId)
        {
            NStageInstance.sm_Instance!.TryGameData.m_TryGameState = NTryGameState.TryGameState_ClearCutScene;
            LoadToSceneStage(NSceneStage.SceneStage_CutSceneLoading);
        }
        else
        {
            PlayInPlace(cutScene);
        }
    }

    protected override void OnGameState_CutScene()
    {
        if (FightsWithoutCutScenes())
            return;
        var attempt = NStageInstance.sm_Instance!.TryGameData;
        if (attempt is { m_TryGameState: NTryGameState.TryGameState_ClearCutScene, m_TryStageData.m_WaveClearCutScene: { } cutScene })
            PlayInPlace(cutScene);
    }

    /// <summary>Where no cut scene can be played, goes straight to the fight and answers true.</summary>
    private bool FightsWithoutCutScenes()
    {
        if (BattleLessons.HasCutScenes() && NStageInstance.sm_Instance is not null)
            return false;
        SetGameState(NGameState.NGameState_BattleBegin);
        return true;
    }

    private static void PlayInPlace(NCutSceneData cutScene)
    {
        ClearStageFor(cutScene);
        BattleLessons.PlayCutScene(cutScene);
    }

    private static void ClearStageFor(NCutSceneData cutScene)
    {
        if (cutScene.m_HideDeck)
            ForBothSides(side => side.ShowDeck(false));
    }
}
