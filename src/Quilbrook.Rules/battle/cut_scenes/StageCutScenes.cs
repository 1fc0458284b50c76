using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The cut scenes that a stage's and a wave's rows name, as their own members.</summary>
public static class StageCutScenes
{
    extension(NStageData stage)
    {
        public NCutSceneData? m_StartCutScene => NDataManager.sm_Instance?.FindCutSceneData(stage.m_StartCutSceneId);
        public NCutSceneData? m_WaveClearCutScene => NDataManager.sm_Instance?.FindCutSceneData(stage.m_WaveClearCutSceneId);
    }

    extension(NSpawnTroopData wave)
    {
        public NCutSceneData? m_WaveCutSceneData => NDataManager.sm_Instance?.FindCutSceneData(wave.m_WaveCutSceneDataId);
    }
}
