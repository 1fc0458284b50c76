/*
 * Plays a stage's opening cut scene from its loading scene, ends it through the back button's
 * question, and waits for the battle's loading to begin.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tutorial;

namespace Quilbrook.Tests;

public class CutSceneSetTests : ClientTest
{
    [Fact]
    public void AnOpeningWithASetOfItsOwnIsLoadedPlayedAndFollowedByTheBattlesLoading()
    {
        var tables = NDataManager.sm_Instance!;
        var (stage, attempt) = (tables.FindStageData(1)!, NStageInstance.sm_Instance!.TryGameData);
        // The set's path is reached through a string row, so the row is added under an
        // unused-looking high id, which the cut scene's m_ScenePathId is then given.
        tables.Add(new StringRow { Id = 999_999, Text = "bundle/scenes/cutscene/MeadowSet" });
        (stage.m_StartCutSceneId, tables.FindCutSceneData(1)!.m_ScenePathId) = (1, 999_999);
        (attempt.TryStageData, attempt.m_TryGameState) = (stage, NTryGameState.TryGameState_StartCutScene);

        // The stage and attempt must be set before this scene loads.
        Scenes.Load("sceneCutSceneLoading");
        StepUntil(() => Texts.Contains("Wren"));
        Assert.NotNull(NCutSceneManager.sm_Instance);

        PressBack();
        StepFrames(2);
        NMessageBoxYesNo.sm_Instance!.OnClick_Yes();
        StepUntil(() => NLoadingManager.sm_Instance is not null, seconds: 20);
        Assert.Equal(NTryGameState.TryGameState_Game, attempt.m_TryGameState);
    }
}
