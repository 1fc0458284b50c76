/*
 * Registers what is loaded ahead of a battle in adventure, collection and event stages. Both entry
 * methods end in RegistStageWithExperience, which adds the shared reward and level-up assets and
 * then the stage's waves.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using static GameLoad.CachingType;

namespace Quilbrook.Assets;

public partial class NLoadingManager
{
    [LoadsBattle(NGameMode.Adventure, NGameMode.Event_AdvCollect)]
    private void AdventureRegist(NStageData stage)
    {
        // The tag is per chapter, so stages of chapter 3 share Adv_Chapter_3.
        AddLoadTag($"Adv_Chapter_{stage.m_Chapter}");
        Preload(Immortality, "bundle/gui/adventure/NStartAdventureGameDlgPreFab_Global.prefab");
        Preload(UseKeep, "bundle/gui/ingame/NPanelRewardGuiPreFab.prefab");
        RegistStageWithExperience(stage, "bundle/gui/ingame/NPanelGameClearGuiPreFab.prefab");
    }

    [LoadsBattle(NGameMode.Event)]
    private void EventRegist(NStageData stage) => RegistStageWithExperience(stage, GameClearKey);

    /// <summary>
    /// The clear panel is passed in because adventure and event stages use different ones.
    /// </summary>
    private void RegistStageWithExperience(NStageData stage, string clearKey)
    {
        Preload(UseKeep, clearKey, RewardDirectKey);
        AddPreload("bundle/shape/effect/sceneEff/fx_levelUp.prefab", textureLoad: true, destroy_type: UseKeep);
        LoadRewardViewDirect();
        WaveRegist(stage);
    }
}
