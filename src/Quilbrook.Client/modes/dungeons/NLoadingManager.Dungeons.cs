/*
 * Registers the assets that battles of the dungeon, survival, raid and road trial modes load. The
 * attribute on each method names the modes it serves. Each preloads its mode's own panels, then
 * registers the opponents: from the stage's waves, or for the road trial from the matched troops.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static GameLoad.CachingType;

namespace Quilbrook.Assets;

public partial class NLoadingManager
{
    [LoadsBattle(NGameMode.Infinity, NGameMode.Dragon, NGameMode.Babel, NGameMode.DailyDungeon)]
    private void DungeonRegist(NStageData stage)
    {
        // A daily dungeon passes null in place of the reward key; the other three modes pass the
        // key.
        Preload(UseKeep, GameClearKey, stage.m_GameMode == NGameMode.DailyDungeon ? null : RewardDirectKey);
        LoadRewardViewDirect();
        WaveRegist(stage);
    }

    [LoadsBattle(NGameMode.DeathTemple)]
    private void SurvivalRegist(NStageData stage)
    {
        Preload(UseKeep, "bundle/gui/survival/NPanelSurvivalIntervalGuiPreFab.prefab");
        WaveRegist(stage);
    }

    [LoadsBattle(NGameMode.Raid, NGameMode.Event_Raid)]
    private void RaidRegist(NStageData stage)
    {
        Preload(UseKeep, "bundle/gui/raid/NPanelRaidRewardGuiPreFab_Global.prefab");
        RegistLeader(NUserInstance.sm_Instance?.MasterCardInst);
        WaveRegist(stage);
    }

    [LoadsBattle(NGameMode.RoadTrial)]
    private void RoadTrialRegist(NStageData stage)
    {
        Preload(UseKeep, "bundle/gui/roadTrial/NPanelRoadTrialRewardGui_Global.prefab");
        // The opponents come from the match, not from the stage, so without match info none are
        // registered.
        if (NRoadTrialInven.sm_Instance?.m_RoadTrialMatchInfo?.m_TroopDic is { } troops)
            RegistCostumedOpponents(troops, TroopType.Troop_Pvp);
    }
}
