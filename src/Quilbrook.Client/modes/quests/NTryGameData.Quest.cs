using Quilbrook.Modes;

namespace Quilbrook.Battle;

// The quests' part of an attempt: the quest whose stage is tried.
public sealed partial class NTryGameData
{
    /// <summary>The quest whose stage this is, if any.</summary>
    public NQuestData? m_TryQuestData;

    /// <summary>Starts afresh on a quest's stage.</summary>
    public void BeginQuest(NQuestData quest)
    {
        Clear();
        (m_TryQuestData, TryStageData) = (quest, quest.m_StageData);
    }
}
