using System.Reflection;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static GameLoad.CachingType;

namespace Quilbrook.Assets;

/// <summary>Marks the method of <see cref="NLoadingManager"/> that lists what battles of these modes need. It takes the stage's row.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class LoadsBattleAttribute(params NGameMode[] modes) : Attribute
{
    public NGameMode[] Modes => modes;
}

/// <summary>The scene before every battle: it works out what the battle needs. Each mode adds its own step, in its own folder.</summary>
public partial class NLoadingManager : NLoadingBase
{
    private const string GameClearKey = "bundle/gui/ingame/NPanelBattleGameClearGuiPreFab.prefab";

    /// <summary>By the mode's number: a map keyed by the modes compiled their comparer as the first battle's loading began.</summary>
    private static readonly Dictionary<int, MethodInfo> ModeSteps = StepsByMode();

    public static new NLoadingManager? sm_Instance => Current<NLoadingManager>.Instance;

    protected static NTryGameData? Attempt => NStageInstance.sm_Instance?.TryGameData;

    private static string RewardDirectKey =>
        NConfigManager.SimpleReward
            ? "bundle/gui/ingame/NPanelSimpleRewardDirectGui.prefab"
            : "bundle/gui/ingame/NPanelRewardDirectGui.prefab";

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_GameLoading;
        if (NRepeatGameInven.sm_Instance is { BatteryMode: true })
            NBatteryModeGui.Open(true);
        base.OnStart();
    }

    public override void RegistLoad()
    {
        base.RegistLoad();
        if (Attempt is not { m_TryStageData: { } stage } attempt)
        {
            // There is no battle to go to, and staying would strand the player.
            NSession.sm_Session?.m_ToSubSceneStage = NSceneStage.SceneStage_Lobby;
            LoadToSceneStage(NSceneStage.SceneStage_LobbyLoading);
            return;
        }
        RegistPrizeHeroes(attempt);
        MyDeckRegist(stage);
        AddDownloadTag(stage.GetLoadType(attempt.m_RandStageIdx));
        if (NUserInstance.sm_Instance?.IsForceTutorial() == true)
            AddLoadTag("Tutorial");
        NSession.sm_Session?.ClearRandTroop();
        if (stage.ExistPlayerClass(NConstantsCS.Troops.Mob_Class_Boss))
            AddPreload("bundle/gui/ingame/NPanelBossAppearGuiPreFab.prefab");
        foreach (var gauge in NCardManager.GaugeTemplatesOf(stage.m_GameMode))
            AddPreload(gauge);
        if (ModeSteps.TryGetValue((int)stage.m_GameMode, out var step))
            step.Invoke(this, BindingFlags.DoNotWrapExceptions, null, [stage], null);
        else
            WaveRegist(stage);
        foreach (var path in NUserInstance.sm_Instance?.GetTutorialPathList() ?? [])
            AddPreload(path, textureLoad: true);
        StartDownloadAndLoad();
    }

    public override void OnNotify_OnLoadBundle()
    {
        NSession.sm_Session?.m_ToSubSceneStage = NSceneStage.SceneStage_Game;
        LeaveFor(NSceneStage.SceneStage_Game);
    }

    /// <summary>Lists the player's side: the deck, the heroes that the stage lends, and a hired mercenary.</summary>
    public virtual void MyDeckRegist(NStageData? stageData)
    {
        foreach (var hero in DeckOf(stageData?.GetDeckTroopType() ?? TroopType.Troop_Base))
            RegistFighter(hero, BattleModelOf(hero), hero.IsSuccessor);
        foreach (var lent in stageData?.m_OverrideDeckIdxList ?? [])
            if (HeroRow(lent.m_CardIndex) is { } row)
                RegistPooledRow(row);
        if (
            stageData?.m_GameMode is NGameMode.Adventure or NGameMode.Raid or NGameMode.Event_Raid
            && NMercenaryInven.sm_Instance is { IsEffectiveHire: true, m_HireInfo.card: { } mercenary }
        )
        {
            RegistFighter(mercenary, PlainModelOf(mercenary), mercenary.IsSuccessor);
            AddPooling("bundle/shape/effect/sceneEff/fxSpawnMercenary.prefab");
        }
    }

    /// <summary>Lists the effects that show what the enemies drop.</summary>
    public void LoadRewardViewDirect()
    {
        if (Attempt?.m_DropInfo is not { } drops)
            return;
        if (drops.m_DropGold)
            Preload(UseKeep, "bundle/shape/effect/sceneEff/fx_reward_gold_chestBox.prefab");
        if (drops.m_DropCardList is [_, ..])
            Preload(UseKeep, "bundle/shape/effect/sceneEff/NCardEffectPreFab.prefab");
        if (drops.m_DropItemList is [_, ..])
            Preload(UseKeep, "bundle/shape/effect/sceneEff/fx_reward_item_chestBox.prefab");
    }

    // In plain loops: a query over pairs of a mode and a method compiles a dozen methods of its own as the first battle loads.
    private static Dictionary<int, MethodInfo> StepsByMode()
    {
        Dictionary<int, MethodInfo> steps = [];
        foreach (var step in typeof(NLoadingManager).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (step.GetCustomAttribute<LoadsBattleAttribute>() is not { } loads)
                continue;
            foreach (var mode in loads.Modes)
                steps.Add((int)mode, step);
        }
        return steps;
    }

    private static NCardInstance[] DeckOf(TroopType type) =>
        NCardTroopInven.sm_Instance is not { } troops ? []
        : type == TroopType.Troop_Base ? troops.m_TroopDic.GetDeckCardArray(type, troops.SelectedTroopsNo)
        : troops.m_TroopDic.GetDeckCardArray(type);

    // The heroes' rows are found in plain loops: the queries over the lists of numbers compiled their iterators as the first
    // battle's loading began.
    private static NCardData? HeroRow(int index) => NDataManager.sm_Instance?.FindCardData(index);

    /// <summary>Lists the heroes that this battle gives away. The attempt's reward list is used up by this.</summary>
    private void RegistPrizeHeroes(NTryGameData attempt)
    {
        foreach (var index in attempt.m_RewardCardIndexList ?? [])
            if (HeroRow((int)index) is { } row)
                AddModelTag(row.GetModelPath(false, false));
        attempt.m_RewardCardIndexList = null;
        foreach (var index in attempt.m_DropInfo.m_DropCardList ?? [])
        {
            if (index <= 0 || HeroRow(index) is not { } row)
                continue;
            var model = row.GetModelPath(false, false);
            AddModelTag(model);
            AddPreload(model, textureLoad: true);
        }
    }
}
