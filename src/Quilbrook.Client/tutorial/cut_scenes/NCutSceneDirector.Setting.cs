/*
 * PlayCutScene calls HideBattleGui and then InstallOverlay, in that order because clearing the
 * battle's GUI can doom an overlay that is still up. OnNotify_CutSceneEnd undoes the cut scene: it
 * drops timelines, line, step GUI and set, gives the units their controllers back, and then
 * chooses the way on by the session's stage. In a battle that way depends on the state of the
 * stage attempt: start the stage, leave it, or resume the waves.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

// Taking the screen from the scene that a cut scene plays in, and handing it back.
public partial class NCutSceneDirector
{
    /// <summary>Clears the stage and lets the scene go on.</summary>
    public void OnNotify_CutSceneEnd()
    {
        // Kept in a local because ClearCutScene sets the field to null, while the return to battle
        // still needs the scene's m_RecoverBgm and m_GoGame.
        var ended = m_CutSceneData;
        ClearCutSyncList();
        OnNotify_CutSceneText(null);
        CloseStepGui();
        ClearCutScene();
        RecoverControllers();

        switch (NSession.sm_Session?.m_SceneStage)
        {
            case NSceneStage.SceneStage_CutScene:
                NCutSceneManager.sm_Instance?.ExitCutScene();
                break;
            case NSceneStage.SceneStage_Game when NGameManager.sm_GameManager is { } game && ended != null:
                ReturnToBattle(game, ended);
                break;
            default:
                Overlay?.Node.Destroy();
                break;
        }
    }

    private static void HideBattleGui()
    {
        if (NSceneGameRootGui.sm_Instance is not { } hud)
            return;
        hud.ClearGameGui();
        hud.ShowGameGuiGroup(false);
        hud.ShowDeckInfo(false, 0);
        hud.ShowTactical(false, 0);
        // Only a tactical toggle that is on is switched off, and the skill is cancelled along with
        // it.
        if (hud.m_TgTactical is { Value: true } tactical)
        {
            tactical.Value = false;
            NGameManager.sm_GameManager?.CancelSkill();
        }
        NDeckManager.sm_Instance?.ShowDeckGauge(false);
    }

    /// <summary>
    /// An overlay that is alive and not doomed is used again. A new one is installed through the
    /// game manager during a battle, and through the base manager elsewhere.
    /// </summary>
    private void InstallOverlay()
    {
        // Clearing the battle's GUI may just have doomed the overlay of an earlier cut scene.
        if (Overlay is { Node.IsDoomed: false } || m_CutSceneGuiPath == "")
            return;
        if (NGameManager.sm_GameManager is { } game)
            game.SetGameGui(m_CutSceneGuiPath);
        else
            NManagerBase.sm_BaseInstance?.SetMainGui(m_CutSceneGuiPath);
    }

    private void ReturnToBattle(NGameManager game, NCutSceneData ended)
    {
        // PlayCutScene set the time scale to 1, so the player's chosen game speed has to be put
        // back here.
        if (NGameOption.sm_Instance is { } options)
            NSession.TimeScale = options.GameAcceleration();

        switch (NStageInstance.sm_Instance?.TryGameData.m_TryGameState)
        {
            case NTryGameState.TryGameState_StartCutScene:
                NStageInstance.sm_Instance?.StageStart();
                break;
            case NTryGameState.TryGameState_ClearCutScene:
                game.ChangePreStage();
                break;
            default:
                ResumeWaves(game, ended);
                break;
        }
    }

    private void ResumeWaves(NGameManager game, NCutSceneData ended)
    {
        foreach (var side in BattleStatus.Sides)
            side.ShowDeck(true);
        game.m_SkipCutScene = NGameManager.NSkipCutScene.ResumeGame;
        if (ended.m_RecoverBgm)
            RestoreMusic(game);

        // Read before SetGameState overwrites it. After the last wave the game goes to GameClear
        // and m_SkipWaveSpawn is left alone; otherwise it goes to IntroWave, and m_GoGame can set
        // the flag but never reset it.
        var wasLastWave = game.m_GameState == NGameState.NGameState_WaveClearCutScene;
        game.m_SkipWaveSpawn |= !wasLastWave && ended.m_GoGame;
        game.SetGameState(wasLastWave ? NGameState.NGameState_GameClear : NGameState.NGameState_IntroWave);
    }

    private void RestoreMusic(NManagerBase scene)
    {
        // A channel is stopped only if a step of the cut scene started something on it.
        if (m_Bgm != null)
            NAudioManager.sm_Instance?.StopMusic(NAudioManager.MusicChannel);
        if (m_Ambience != null)
            NAudioManager.sm_Instance?.StopMusic(NAudioManager.AmbientChannel);
        m_Bgm = m_Ambience = null;
        scene.SetMainMusic();
    }
}
