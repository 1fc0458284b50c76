/*
 * Sends a new player straight into a configured quest or stage. Both methods record it in the
 * attempt's TryGameData before they send the start, and return false when its data cannot be
 * found, so the caller can tell that nothing was begun.
 */
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Assets;

// The stages' part of registration: the first quest or stage that a new player goes straight into.
public partial class NRegistManager
{
    private partial bool StartFirstQuest()
    {
        if (NDataManager.sm_Instance?.FindQuestDataMap(m_StartupQuestIndex) is not { m_StageData: not null } quest)
            return false;
        NStageInstance.sm_Instance?.TryGameData.BeginQuest(quest);
        NStageInstance.sm_Instance?.SendStartQuestGame();
        return true;
    }

    private partial bool StartFirstStage()
    {
        if (
            m_StartupStageIndex < 1
            || NDataManager.sm_Instance?.FindStageData(m_StartupStageIndex) is not { } stage
            || NStageInstance.sm_Instance is not { } attempts
        )
            return false;
        attempts.TryGameData.TryStageData = stage;
        if (stage.m_GameMode == NGameMode.Event)
            attempts.SendStartEventGame();
        else if (stage.m_GameMode == NGameMode.Adventure)
            attempts.SendStartAdventureGame();
        return true;
    }
}
