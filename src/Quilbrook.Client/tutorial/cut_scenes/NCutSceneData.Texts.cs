using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Tutorial;

/// <summary>The texts and paths behind a cut scene's keys and ids.</summary>
public static class NCutSceneDataTexts
{
    extension(NCutSceneData scene)
    {
        public string GetScenePath() => BattleEffects.Path(scene.m_ScenePathId);
    }

    extension(NCutSceneData.NCutText cut)
    {
        public string GetCutTextNS() => NUtil.Localize(cut.m_Text);

        public string GetCardNameNS() => NUtil.Localize(cut.m_CardNameNs);

        public string GetVoicePath() => BattleEffects.Path(cut.m_VoicePath);
    }
}
