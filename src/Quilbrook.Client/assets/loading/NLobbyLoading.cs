using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static GameLoad.CachingType;

namespace Quilbrook.Assets;

/// <summary>The scene after the title and after every battle. It readies the lobby's screens and goes on to the session's sub-stage.</summary>
public partial class NLobbyLoading : NLoadingBase
{
    public static new NLobbyLoading? sm_Instance => Current<NLobbyLoading>.Instance;

    /// <summary>Set by the title: the next lobby loading drops unused cached assets.</summary>
    public static bool IsCleanUpUnUsedResource { get; set; }

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_LobbyLoading;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsCleanUpUnUsedResource = false;
    }

    public override bool CleanUpUnUsedResource() => IsCleanUpUnUsedResource;

    public override void OnNotify_OnLoadBundle() => LeaveFor(NSession.sm_Session?.m_ToSubSceneStage ?? NSceneStage.SceneStage_None);

    public override void RegistLoad()
    {
        base.RegistLoad();
        RegistLobby(this);
        StartDownloadAndLoad();
    }

    /// <summary>
    /// The lobby's load step: the bundles that it opens, and what it reads and builds before its first frame, whichever
    /// loading scene comes before it. Besides this one, the registration's loading lists it, since a new player goes from
    /// the name straight into the lobby, which would otherwise read and build all this in the first frames shown of it.
    /// </summary>
    internal static void RegistLobby(NLoadingBase scene)
    {
        if (NUserInstance.sm_Instance is { } user)
        {
            if (NDataManager.GetGuildLevel(0) is > 0 and var level)
                scene.AddDownloadTag($"sceneLobbyLv{level}");
            scene.AddLoadTag("Tutorial");
            RegistAttendance(user, scene);
        }
        RegistDecks(scene);
        // What the lobby's first answers look up: the recipes that the reloaded bag can make, the collections' marks, the offers.
        if (NDataManager.sm_Instance is { } data)
            AddPreload(data.m_ItemCombineDataMap, data.m_CollectDataMap, data.m_CRMProductDataMap);
        AttendanceHeroModels().ForEach(model => AddPreload(model, textureLoad: true));
        RegistScreens();
    }

    /// <summary>Opens the bundles of the deck that has just fought, and preloads the one that stands in the lobby.</summary>
    private static void RegistDecks(NLoadingBase scene)
    {
        if (NCardTroopInven.sm_Instance is not { } troops || NSession.sm_Session is not { } session)
            return;
        foreach (var hero in troops.m_TroopDic.GetDeckCardArray(session.GetPreStageTroopType(0), troops.SelectedTroopsNo))
            scene.AddModelTag(BattleModelOf(hero));
        foreach (var hero in troops.m_TroopDic.GetDeckCardArray(TroopType.Troop_Base, (NTroopsNo)NConfigManager.LastDeck))
        {
            if (hero.CardData is null)
                Log.Info($"NLobbyLoading::OnPre_Load index: {hero.m_CardIndex}find failed.");
            else
                AddPreload(BattleModelOf(hero), textureLoad: true, destroy_type: UseKeep);
        }
    }

    private static void RegistScreens()
    {
        Preload(
            Immortality,
            "bundle/gui/hero/NSceneHeroRootGuiV3PreFab.prefab",
            "bundle/gui/hero/NHeroDeckInvenMatGuiPrefab.prefab",
            "bundle/gui/hero/NHeroDeckInvenGuiPrefab.prefab",
            "bundle/gui/lobby/NSceneLobbyRootGuiPreFab.prefab",
            "bundle/gui/adventure/NSceneAdventureRootGuiPreFab.prefab",
            "bundle/gui/adventure/NStartAdventureGameDlgPreFab_Global.prefab",
            "bundle/gui/post/NPostBoxPrefab.prefab",
            NUserInstance.IsLockContent(NPolicyLockContent.AdvSchoolV2)
                ? "bundle/gui/achievement/NPanelAdvSchoolDlgPrefab.prefab"
                : "bundle/gui/achievement/NPanelAdvSchoolDlgPrefabV2.prefab",
            "bundle/gui/achievement/NAchievementDlgPrefab.prefab"
        );
        if (NUserInstance.sm_Instance?.m_Invade_history is null)
            return;
        AddPreload("bundle/gui/invade/NPanelInvadeNotifyPopup.prefab");
        AddPreload("bundle/shape/effect/sceneEff/fx_bg_lobbylv1.prefab", textureLoad: true);
    }
}
