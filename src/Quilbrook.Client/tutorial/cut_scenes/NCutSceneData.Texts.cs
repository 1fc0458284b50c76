using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Tutorial;

// The texts and paths behind a cut scene's keys and ids.
public partial class NCutSceneData
{
    public string GetScenePath() => BattleEffects.Path(m_ScenePathId);

    public partial class NCutText
    {
        public string GetCutTextNS() => NUtil.Localize(m_Text);

        public string GetCardNameNS() => NUtil.Localize(m_CardNameNs);

        public string GetVoicePath() => BattleEffects.Path(m_VoicePath);
    }
}
