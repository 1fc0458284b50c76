/*
 * Queues the start dialogs of adventure, infinite and daily stages, and prepares their data when
 * they open. The Add methods drop unusable input and pass the rest to RegistPopup, which compares
 * these entries by path and stage alone, so a second one for another chapter, floor or dungeon is
 * dropped while the first waits. Once the player is in the entry's stage, the queue removes it and
 * calls Push, which stores the choice in shared state before base.Push opens the dialog.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

// The entries that return to a stage's start dialog, after choosing that stage again.
public partial class NPopupManager
{
    /// <summary>On the difficulty that the player picked last.</summary>
    public void Add_Adventure(string path, int chapter, int slot, bool epic, float wait = UsualWait)
    {
        // Chapters and slots count from 1, so a zero in either queues nothing.
        if (chapter > 0 && slot > 0)
            RegistPopup(new AdventurePopup(path, chapter, slot, NUserInstance.sm_Instance?.LastLevelOfDifficulty ?? 0, epic, wait));
    }

    public void Add_Adventure(string path, NStageData? stage, float wait = UsualWait)
    {
        if (stage is not null)
            RegistPopup(new AdventurePopup(path, stage.m_Chapter, stage.m_Slot, stage.m_LevelOfDifficulty, stage.CheckEpic(), wait));
    }

    public void Add_Infinite(string path, bool isAngelTower, int floor, float wait = UsualWait)
    {
        // Floor 0 is valid, as the floor is an offset from the tower's first stage.
        if (floor >= 0)
            RegistPopup(new InfinitePopup(path, isAngelTower, floor, wait));
    }

    public void Add_Daily(string path, NDailyDungeonData? dungeon, NLevelOfDifficulty difficulty, float wait = UsualWait)
    {
        if (dungeon is not null)
            RegistPopup(new DailyPopup(path, dungeon, difficulty, wait));
    }

    public sealed class AdventurePopup(string path, int m_chpater, int m_slot, NLevelOfDifficulty m_lod, bool m_epic, float wait)
        : NPopupInfo(path, SceneStage_Aventure, wait)
    {
        public override Node? Push()
        {
            var stage = m_epic
                ? NDataManager.sm_Instance?.FindepicDungeonData(m_chpater, (int)m_lod)
                : NDataManager.sm_Instance?.FindStageData(m_chpater, m_slot, (int)m_lod);
            // With a depth of 10, stage index 11 opens and 12 is refused. Epic stages skip this
            // test, and a missing user passes it, since a null depth compares as false.
            if (stage is null || (!m_epic && NUserInstance.sm_Instance?.GetStageDepth(NStageDepth.Adventure) + 1 < stage.m_StageIndex))
            {
                NOkMessageBox.Notify(stage is null ? "Message_Adventure_0001" : "Message_Adventure_0003");
                // The queue has already removed the entry, so a refused one is not tried again,
                // and null lets the next one follow.
                return null;
            }
            NStageInstance.sm_Instance?.TryGameData.TryStageData = stage;
            return base.Push();
        }
    }

    public sealed class DailyPopup(string path, NDailyDungeonData m_dailyDungeondata, NLevelOfDifficulty m_Difficulty, float wait)
        : NPopupInfo(path, SceneStage_Daily, wait)
    {
        public override Node? Push()
        {
            // Both fields are set before GetStageData is called on the same object.
            var choice = NDailyDungeonManager.sm_Instance?.m_SendData;
            choice?.m_selectDaily = m_dailyDungeondata;
            choice?.m_Difficulty = m_Difficulty;
            NSceneDailyDungeonRootGui.sm_Instance?.UpdateDifficulty(m_dailyDungeondata, m_Difficulty);
            NSceneDailyDungeonRootGui.sm_Instance?.Build_RewardInfo();
            if (choice?.GetStageData() is { } entry)
                NStartDailyGameDlg.sm_TryStageData = NDataManager.sm_Instance?.FindStageData(entry.stageId);
            return base.Push();
        }
    }

    public sealed class InfinitePopup(string path, bool m_IsAngelTower, int m_Floor, float wait)
        : NPopupInfo(path, SceneStage_InfiniteSelect, wait)
    {
        public override Node? Push()
        {
            // A first stage of 300 and floor 5 look up stage 305. Without tower data the select
            // manager gives the first stage, or 0 if it is missing too.
            var first = NInfiniteInven.sm_Instance?.m_TowerData is { } towers
                ? (m_IsAngelTower ? towers.m_AngelStageBegin : towers.m_DragonStageBegin)
                : NInfiniteSelectManager.sm_Instance?.GetPatternStageIndex(m_IsAngelTower) ?? 0;
            NStartInfiGameDlg.sm_TryStageData = NDataManager.sm_Instance?.FindStageData(first + m_Floor);
            (NStartInfiGameDlg.sm_IsAngelTower, NStartInfiGameDlg.sm_Floor) = (m_IsAngelTower, m_Floor);
            return base.Push();
        }
    }
}
