using Quilbrook.Data;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    /// <summary>What the next wave intro must know about the cut scene before it.</summary>
    public enum NSkipCutScene
    {
        None,
        ResumeGame,
        SkipCutScene,
    }

    public NSkipCutScene m_SkipCutScene;

    /// <summary>The wave is on the field already, so the next wave intro spawns none.</summary>
    public bool m_SkipWaveSpawn;

    private bool m_ExistWaveClearCutScene;

    public ref NSkipCutScene SkipCutScene => ref m_SkipCutScene;
    public ref bool SkipWaveSpawn => ref m_SkipWaveSpawn;
    public bool ExistWaveClearCutScene => m_ExistWaveClearCutScene;

    private static bool ShowsStory => NStageInstance.sm_Instance?.TryGameData.m_ShowStory == true;

    /// <summary>The cut scene to play before the current wave, if the player wants the story and its heroes are here.</summary>
    public NCutSceneData? GetWaveCutScene() =>
        NStageInstance.WaveRow(NEnemyManager.CurrentWave)?.m_WaveCutSceneData is { } cutScene && ShowsStory && IsCastPresent(cutScene)
            ? cutScene
            : null;

    /// <summary>Whether a cut scene follows the last wave. Only the adventure lets the player switch it off.</summary>
    public bool GetWaveClearCutScene() =>
        NStageInstance.Stage is { m_WaveClearCutScene: { } cutScene } stage
        && (stage.m_GameMode != NGameMode.Adventure || ShowsStory)
        && IsCastPresent(cutScene);

    public override void SetMainMusic()
    {
        var cutSceneStartsMusic = m_SkipCutScene == NSkipCutScene.None && !m_IsPatchGameMode && GetWaveCutScene() is { m_RecoverBgm: true };
        if (!cutSceneStartsMusic)
            base.SetMainMusic();
    }

    /// <summary>
    /// Notes whether the closing cut scene may play. Its cast takes the field only after the start, so the clear notes it again.
    /// </summary>
    private void NoteWaveClearCutScene()
    {
        if (!BattleStatus.PlaysUnderLoading)
            m_ExistWaveClearCutScene = GetWaveClearCutScene();
    }

    private static bool IsCastPresent(NCutSceneData cutScene) =>
        (cutScene.m_CardGroupList ?? []).All(group => group == 0 || Deck?.FindPlayerByCardGroup(group) is not null);
}
