using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Lobby;

// The overlays of the modes that are still locked, and their labels, which name the stage to clear.
public partial class NBattleSelectDlgGui
{
    public required Node m_Lock_InfiTower;
    public required Node m_Lock_PvP;
    public required Node m_Lock_Daily;
    public required Node m_Lock_Raid;
    public required Node m_Lock_RoadTrial;
    public required Node m_Lock_Invade;
    public required Node m_Lock_Survival;
    public required Node m_Lock_Arena;
    public required Node m_Lock_Babel;

    public required Label m_LockLevel_InfiTower;
    public required Label m_LockLevel_PvP;
    public required Label m_LockLevel_Daily;
    public required Label m_LockLevel_Raid;
    public required Label m_LockLevel_RoadTrial;
    public required Label m_LockLevel_Invade;
    public required Label m_LockLevel_Survival;
    public required Label m_LockLevel_Arena;
    public required Label m_LockLevel_Babel;

    /// <summary>By <see cref="BattleMode"/>.</summary>
    private (Node Overlay, Label Label)[] Locks =>
        [
            (m_Lock_InfiTower, m_LockLevel_InfiTower),
            (m_Lock_PvP, m_LockLevel_PvP),
            (m_Lock_Daily, m_LockLevel_Daily),
            (m_Lock_Raid, m_LockLevel_Raid),
            (m_Lock_RoadTrial, m_LockLevel_RoadTrial),
            (m_Lock_Invade, m_LockLevel_Invade),
            (m_Lock_Survival, m_LockLevel_Survival),
            (m_Lock_Arena, m_LockLevel_Arena),
            (m_Lock_Babel, m_LockLevel_Babel),
        ];

    /// <summary>
    /// Each mode with its overlay, by number, where pairing them up compiled a query's iterator over pairs on the main thread in
    /// the frame that first opened the menu.
    /// </summary>
    private void UpdateLocks(NUserInstance user)
    {
        var locks = Locks;
        for (var i = 0; i < Math.Min(Modes.Length, locks.Length); i++)
        {
            var (mode, (overlay, label)) = (Modes[i], locks[i]);
            var stageIndex = NUserInstance.GetLockStageIndex(mode.UnlockedBy);
            overlay.Active = !user.IsClearStage(stageIndex);
            if (NDataManager.sm_Instance?.FindStageData(stageIndex) is { } stage)
                label.Text = NUtil.Localize("Label_BattleMenu_Lock_Stage", stage.GetStageNameOnlyDifficulty());
        }
    }
}
