using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Modes;

/// <summary>The controls over the quest map: its pages, and the way back to the whole view.</summary>
public partial class NSceneQuestRootGui : NSceneRootGuiBase
{
    /// <summary>One for each page, in order.</summary>
    public Toggle[] m_QuestToggleList = [];

    /// <summary>On while the whole map is in view.</summary>
    public required Toggle m_TgZoom;

    public static NSceneQuestRootGui? sm_Instance => Current<NSceneQuestRootGui>.Instance;

    public void OnClick_PreStage() => NQuestManager.sm_Instance?.ChangeToPreStage();

    public void OnToggleChange_QuestPage(int param)
    {
        if (m_QuestToggleList.ElementAtOrDefault(param - 1) is { Value: true })
            NQuestManager.sm_Instance?.InitQuest(param);
    }

    public void OnToggleChange_ResetZoom()
    {
        if (m_TgZoom.Value && !BattleStatus.IsTutorialPlaying)
            NQuestManager.sm_Instance?.ZoomOut();
    }
}
